using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>The colour-blind aid's switch: its button shows ON or OFF and turns the marks on and off at once.</summary>
public sealed class ColourAidOption : Behaviour
{
    public Button? button;
    public Text? state;

    protected override void OnEnable() => Refresh();

    public void BtnColourAid()
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive()) sounds.SoundButton();
        ColourAid.Set(!ColourAid.On);
        Refresh();
    }

    public void Refresh()
    {
        bool on = ColourAid.On;
        if (state != null)
            state.text = GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(on ? TextKeys.OptOn : TextKeys.OptOff, false) : "";
        if (button != null) UiKit.Recolor(button, on ? UiColor.Green : UiColor.Grey);
    }
}
