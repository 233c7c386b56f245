using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Tests.Menus;

namespace Tallowmir.Tests.Save;

public sealed class SaveFailureNoticeTests
{
    [Theory]
    // saves in order (F failed, S succeeded) and the screen's looks (T), what each look finds
    [InlineData("F T", "1")]
    [InlineData("F T F T", "10")]
    [InlineData("F T F F F T", "10")]
    [InlineData("F T S F T", "11")]
    [InlineData("F T S S T F T", "101")]
    [InlineData("F F T T", "10")]
    [InlineData("F S F T T", "10")]
    [InlineData("S T", "0")]
    [InlineData("T F S T", "01")]
    [InlineData("F T S T S F T F T", "1010")]
    public void A_failed_save_is_told_once_and_again_only_after_a_save_succeeded(string events, string looks)
    {
        var notice = new SaveFailureNotice();
        var seen = "";
        foreach (var e in events.Split(' '))
        {
            if (e == "T") seen += notice.TakeDue() ? "1" : "0";
            else notice.Saved(e == "S");
        }
        Assert.Equal(looks, seen);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, 0)]
    [InlineData(SceneNames.MainMenu, 1)]
    [InlineData(SceneNames.PlayScreen, 2)]
    [InlineData(SceneNames.PlayScreen, 3)]
    public void A_failed_save_comes_up_on_screen_in_the_game_language_once_until_a_save_succeeds(string scene, short language)
    {
        using var w = new MenuWorld(gm => gm.SetLocaleNum(language), scene: scene, videosAnswered: true);
        var notice = EngineObject.FindObjectOfType<SaveFailedNotice>();
        Assert.NotNull(notice);
        var panel = notice.panel!;
        Assert.False(panel.activeSelf);

        var blocked = BlockSaves(w.DataFolder);
        w.Session.IncGameCoins(1);
        w.Host.RunFrame();
        Assert.True(panel.activeSelf);
        var table = new TextDictionary(_ => { }) { LocaleNum = language };
        Assert.Equal(table.GetTextDictionary(TextKeys.SaveFailed, false), panel.GetComponentInChildren<Text>()!.text);

        // Still failing: nothing more to tell, and the notice goes after its time.
        w.Session.IncGameCoins(1);
        w.Host.RunSeconds(SaveFailedNotice.ShowSeconds + 0.5f);
        Assert.False(panel.activeSelf);
        Assert.Equal(1, notice.Shown);

        // A save that succeeds, then one that fails again: told again.
        Directory.Delete(blocked, recursive: true);
        w.Session.IncGameCoins(1);
        w.Host.RunFrame();
        Assert.Equal(1, notice.Shown);
        BlockSaves(w.DataFolder);
        w.Session.IncGameCoins(1);
        w.Host.RunFrame();
        Assert.True(panel.activeSelf);
        Assert.Equal(2, notice.Shown);
        Assert.Equal(0, w.Host.World.ExceptionCount);
    }

    [Fact]
    public void A_save_that_fails_on_the_writers_thread_is_told_on_the_next_frame()
    {
        bool was = SaveWriter.OffTheFrame;
        try
        {
            using var w = new MenuWorld(videosAnswered: true);
            SaveWriter.OffTheFrame = true;
            var notice = EngineObject.FindObjectOfType<SaveFailedNotice>()!;
            BlockSaves(w.DataFolder);
            w.Session.IncGameCoins(1);
            SaveWriter.Shared.WaitIdle();
            w.Host.RunFrame();
            Assert.True(notice.panel!.activeSelf);
            Assert.Equal(1, notice.Shown);
        }
        finally
        {
            SaveWriter.Shared.WaitIdle();
            SaveWriter.OffTheFrame = was;
        }
    }

    // The last good copy's name taken by a folder with something in it: the save cannot put the
    // old record aside, so it fails and keeps the old file, as root too.
    private static string BlockSaves(string folder)
    {
        var inTheWay = Path.Combine(folder, GameDataFile.LastGoodFileName);
        File.Delete(inTheWay);
        Directory.CreateDirectory(Path.Combine(inTheWay, "in the way"));
        return inTheWay;
    }
}
