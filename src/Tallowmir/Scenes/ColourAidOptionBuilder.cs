using System.Numerics;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>The colour-blind aid's row: in the menu's settings panel below the privacy switches, and in the pause settings.</summary>
public static class ColourAidOptionBuilder
{
    public const string RowName = "ColourMarksRow";
    public const int RowIndex = 2;

    /// <summary>The row in the menu's settings panel.</summary>
    public static ColourAidOption? Build(SettingsPanel settings)
    {
        var options = settings.settingsPanel?.transform.Find(MenuSettingsBuilder.OptionsName);
        if (options == null) return null;
        return Wire(PrivacyOptionsBuilder.Row(options, RowName, TextKeys.OptColourMarks, RowIndex, out var state), state);
    }

    /// <summary>The row in another window (the pause settings), centred at <paramref name="at"/>.</summary>
    public static ColourAidOption BuildIn(Transform window, Vector2 at, float width)
    {
        var button = PrivacyOptionsBuilder.Row(window, RowName, TextKeys.OptColourMarks, out var state, width);
        ((RectTransform)button.transform.parent!).anchoredPosition = at;
        return Wire(button, state);
    }

    static ColourAidOption Wire(Button button, Text? state)
    {
        var option = button.transform.parent!.gameObject.AddComponent<ColourAidOption>();
        option.button = button;
        option.state = state;
        button.onClick.AddListener(option.BtnColourAid);
        return option;
    }
}
