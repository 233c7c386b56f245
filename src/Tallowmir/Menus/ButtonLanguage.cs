using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>One button of the language panel; its object name ends in the language it selects.</summary>
public sealed class ButtonLanguage : Behaviour
{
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
}
