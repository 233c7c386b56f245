using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>The settings panel's row for the colour-blind aid, below the privacy switches.</summary>
public static class ColourAidOptionBuilder
{
    public const string RowName = "ColourMarksRow";
    public const int RowIndex = 2;

    public static ColourAidOption? Build(SettingsPanel settings)
    {
        var options = settings.settingsPanel?.transform.Find(MenuSettingsBuilder.OptionsName);
        if (options == null) return null;
        var button = PrivacyOptionsBuilder.Row(options, RowName, TextKeys.OptColourMarks, RowIndex, out var state);
        var option = button.transform.parent!.gameObject.AddComponent<ColourAidOption>();
        option.button = button;
        option.state = state;
        button.onClick.AddListener(option.BtnColourAid);
        return option;
    }
}
