using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Menus;

/// <summary>
/// One button of the language panel; its object name ends in the language it selects. The button
/// of the language in use is marked (its colour and a tick) and follows every language change.
/// </summary>
public sealed class ButtonLanguage : Behaviour
{
    /// <summary>The button's face, recoloured while its language is in use.</summary>
    public Button? face;
    public UiColor idleColor = UiColor.Purple;
    public UiColor activeColor = UiColor.Green;
    /// <summary>Shown while its language is in use.</summary>
    public GameObject? activeMark;

    /// <summary>Whether this button's language is the one in use.</summary>
    public bool isActiveLanguage { get; private set; }

    protected override void OnEnable()
    {
        EventManager.eventDictionary_InitUpdateParamsEvnt += HandleEMDictionary_InitUpdateParamsEvnt;
        ShowActive();
    }

    protected override void OnDisable() =>
        EventManager.eventDictionary_InitUpdateParamsEvnt -= HandleEMDictionary_InitUpdateParamsEvnt;

    public void HandleEMDictionary_InitUpdateParamsEvnt(bool flag) => ShowActive();

    public void BtnSetLanguage()
    {
        var sound = SoundManager.instance;
        if (sound.IsAlive()) sound.SoundButton();

        // Every enabled label already shows the new language when SetLocaleNum returns.
        if (!LanguageButtonName.TryParseIndex(gameObject.name, out int index))
            Log.Warn("language button without a language number in its name: " + gameObject.name);
        else if (GameManager.instance.IsAlive())
            GameManager.instance.SetLocaleNum((short)index);

        var settings = SettingsPanel.instance;
        if (settings.IsAlive()) settings.BtnClosePanelLanguage();
    }

    void ShowActive()
    {
        var dictionary = GameDictionary.instance;
        bool active = dictionary.IsAlive() && LanguageButtonName.TryParseIndex(gameObject.name, out int index) && index == dictionary.localeNum;
        isActiveLanguage = active;
        if (activeMark.IsAlive()) activeMark.SetActive(active);
        if (face.IsAlive()) UiKit.Recolor(face, active ? activeColor : idleColor);
    }
}
