using Tallowmir.Art;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Menus;

public sealed class ColourAidSettingsTests
{
    private const string Panel = MenuSettingsBuilder.Name + "/" + MenuSettingsBuilder.SizeName + "/" + MenuSettingsBuilder.SettingsName + "/";
    private const string Switch = Panel + MenuSettingsBuilder.OptionsName + "/" + ColourAidOptionBuilder.RowName + "/Switch";
    private const string Close = Panel + MenuSettingsBuilder.CloseButtonName;

    [Fact]
    public void The_settings_switch_shows_the_marks_at_once_keeps_the_other_settings_and_holds_after_a_restart()
    {
        string kept;
        // A settings file from before the aid: it loads with the aid off.
        using (var w = new MenuWorld(settingsJson: "{ \"resetPressLimit\": 20 }", videosAnswered: true))
        {
            var marks = MenuMarks();
            Assert.Equal(4, marks.Select(m => m.sprite).Distinct().Count());
            Assert.All(marks, m => Assert.False(m.enabled));
            var option = OpenSettings(w);
            Assert.Equal("OFF", option.state!.text);

            w.Click(Switch);

            Assert.Equal("ON", option.state.text);
            // The monsters hide behind the open panel and come back wearing their marks.
            w.Click(Close);
            Assert.All(MenuMarks(), m => Assert.True(m.enabled));
            var file = GameSettings.Load(w.DataFolder);
            Assert.True(file.colourBlindMarks);
            Assert.Equal(20, file.resetPressLimit);
            kept = File.ReadAllText(Path.Combine(w.DataFolder, GameSettings.FileName));
        }
        using (var w = new MenuWorld(settingsJson: kept, videosAnswered: true))
        {
            Assert.All(MenuMarks(), m => Assert.True(m.enabled));
            var option = OpenSettings(w);
            Assert.Equal("ON", option.state!.text);

            w.Click(Switch);

            Assert.Equal("OFF", option.state.text);
            w.Click(Close);
            Assert.All(MenuMarks(), m => Assert.False(m.enabled));
            Assert.False(GameSettings.Load(w.DataFolder).colourBlindMarks);
        }
    }

    private static ColourAidOption OpenSettings(MenuWorld w)
    {
        w.Click(MainMenuScene.ButtonHolderName + "/" + MainMenuScene.SettingsButtonName);
        return w.Ui(MenuSettingsBuilder.Name).GetComponentInChildren<ColourAidOption>()!;
    }

    /// <summary>The marks of the menu's monsters.</summary>
    private static List<SpriteRenderer> MenuMarks()
    {
        var row = GameObject.Find("/Canvas")!.transform.Find(MainMenuScene.ButtonHolderName + "/" + MainMenuScene.MonstersName)!;
        var marks = row.gameObject.GetComponentsInChildren<ColourMarkView>().Select(v => v.picture!).ToList();
        Assert.Equal(4, marks.Count);
        return marks;
    }
}
