using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Buttons;

/// <summary>
/// Every screen and window by keys alone: each opens with a button focused (its main one where a
/// player expects one), and Tab visits every button a finger could press there, then comes round
/// to where it began; Shift+Tab goes the same way back.
/// </summary>
public class FocusTests
{
    private static readonly Lazy<List<ButtonRow>> Table = new(() => ButtonTable.Rows().ToList());

    /// <summary>The button a window opens on, where one is plainly its main one; "" for none (the board plays the arrows).</summary>
    private static readonly Dictionary<string, string> Mains = new()
    {
        ["menu"] = "/Canvas/ButtonHolder/BtnPlay",
        ["board"] = "",
        ["pause"] = "/Canvas/GamePausePanel/BtnContinue",
        ["play settings"] = "/Canvas/GamePausSettingsPanel/Panel/BtnPlay",
        ["game over"] = "/Canvas/GameOverPanel/BtnRetry",
        ["continue offer"] = "/Canvas/ShopPanelManagerCopy/ShopPanel/PanelGameOver/PanSize/Button3",
        ["daily bonus"] = "/Canvas/WinClass_WatchAdResult/WinPanel/Panel/DailyPanel/BtnClaimDailyReward",
        ["quit"] = "/Canvas/QuitPanel/BtnNo",
        ["confirm"] = "/Canvas/ConfirmWin/PanelMain/Panel/BtnNo",
        ["video question"] = "/Canvas/VideoConsentPanel/Page/Window/BtnDecline",
        ["about"] = "/Canvas/InfoPanel/BtnClose",
        ["settings"] = "/Canvas/SettingsPanel/PanelSize/PanelSettings/SoundButton",
        ["shop PanelMain"] = "/Canvas/ShopPanelManagerCopy/ShopPanel/PanelMain/PanSize/Button1",
        // The hat for sale, not the first monster or the back arrow.
        ["shop PanelHat"] = "/Canvas/ShopPanelManagerCopy/ShopPanel/PanelHat/PanSize/Hats/ButtonHat1",
        ["leaderboard"] = "/GooglePlayInGame/GameServicesScreen/LeaderboardPanel/Panel/BtnClose",
    };

    /// <summary>Each window of the game's own screens, reached the shortest way the button table knows.</summary>
    private static IEnumerable<ButtonRow> Windows() =>
        Table.Value.Where(r => r.Screen is ButtonSurvey.Menu or ButtonSurvey.Play or ButtonSurvey.Kept && r.Effect is not ButtonEffect.Hidden && r.Fault == null)
            .GroupBy(r => r.Screen + " " + r.Window + " " + r.Scene)
            .Select(g => g.OrderBy(r => r.Reach.Length).First());

    public static IEnumerable<object[]> WindowKeys() => Windows().Select(r => new object[] { r.Key });

    [Theory]
    [MemberData(nameof(WindowKeys))]
    public void A_window_opens_on_its_main_button_and_Tab_goes_round_every_button_it_shows(string key)
    {
        var row = Table.Value.Single(r => r.Key == key);
        using var w = new ButtonWorld(row);
        foreach (var step in row.Reach)
            Assert.True(EveryButtonTests.Take(w, row, step, out var blocked), blocked);
        w.Host.RunSeconds(1f);
        var ring = EngineObject.FindObjectOfType<FocusRing>();
        Assert.True(ring != null, "no focus ring on " + w.SceneName);
        var shown = ring.Reachable.Select(r => ButtonSurvey.PathOf(r.Button.transform)).ToHashSet();
        Assert.NotEmpty(shown);
        var opened = Path(ring.Focused);
        if (Mains.TryGetValue(row.Window, out var main)) Assert.Equal(main, opened);
        else Assert.True(shown.Contains(opened), $"{row.Window} opens on \"{opened}\", none of its buttons: {string.Join(", ", shown)}");

        // The pointer moved puts the ring away; the first Tab brings it back where it was (on the board, to the first button).
        w.Host.World.Input.Post(InputEvent.PointerMove(w.Host.World.RealTime(), new System.Numerics.Vector2(5, 5)));
        w.Host.RunFrame();
        Assert.False(ring.RingShown, "the ring stayed up while the pointer moved");
        w.Host.Key(KeyCode.Tab);
        Assert.True(ring.RingShown, "the ring did not come back with Tab");
        if (main != "") Assert.Equal(opened, Path(ring.Focused));
        var start = Path(ring.Focused);
        var round = new List<string> { start };
        for (int i = 0; i < shown.Count; i++)
        {
            w.Host.Key(KeyCode.Tab);
            round.Add(Path(ring.Focused));
        }
        Assert.Equal(start, round[^1]);
        Assert.True(shown.SetEquals(round), $"Tab went {string.Join(" → ", round)}; shown: {string.Join(", ", shown)}");
        var back = new List<string> { start };
        w.Host.World.Input.PressKey(KeyCode.Shift);
        for (int i = 0; i < shown.Count; i++)
        {
            w.Host.Key(KeyCode.Tab);
            back.Add(Path(ring.Focused));
        }
        back.Reverse();
        Assert.Equal(round, back);
    }

    private static string Path(Button? b) => b == null ? "" : ButtonSurvey.PathOf(b.transform);

    /// <summary>
    /// Keys from the menu's PLAY of a veteran to a button, which Return presses and Escape closes
    /// again: the focus comes back to the button that opened the window or panel.
    /// </summary>
    [Theory]
    [InlineData("Down")]                   // the shop
    [InlineData("Down Right")]             // the hats
    [InlineData("Down Return Down Right")] // a panel of the shop, back to the shop's first page
    [InlineData("Down Down")]              // the chip looks
    [InlineData("Up")]                     // a monster, which opens the hats wearing its colour
    public void Closing_a_window_brings_the_focus_back_to_the_button_that_opened_it(string keys)
    {
        var row = new ButtonRow("Menu:focus", "menu", Tallowmir.Names.SceneNames.MainMenu, ButtonTable.Veteran, [], ButtonEffect.Quits);
        using var w = new ButtonWorld(row);
        var ring = EngineObject.FindObjectOfType<FocusRing>()!;
        Assert.Equal("BtnPlay", ring.Focused?.name);
        void Press(KeyCode key)
        {
            w.Host.Key(key);
            w.Host.RunSeconds(1.2f);
        }
        foreach (var key in keys.Split(' ')) Press(Enum.Parse<KeyCode>(key));
        var opener = Path(ring.Focused);
        Press(KeyCode.Return);
        Assert.NotEqual(opener, Path(ring.Focused));
        Press(KeyCode.Escape);
        Assert.Equal(opener, Path(ring.Focused));
    }
}
