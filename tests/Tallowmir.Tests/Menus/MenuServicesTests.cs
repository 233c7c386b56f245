/*
 * Drives the menu's connect, leaderboard and achievement screens and its privacy choices on real
 * scenes. Each test builds its own MenuWorld, which prepares the session before the menu loads,
 * then acts by clicks or direct handler calls and compares live objects with what was written to
 * the data folder. The world must be created first, since the instance fields are read from the
 * scenes it loads, and disposing it ends that world and its folder.
 */
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Menus;

public sealed class MenuServicesTests
{
    private const string Holder = MainMenuScene.ButtonHolderName;

    [Theory]
    [InlineData(MainMenuButtons.LeaderboardName, GameServicesScreenBuilder.LeaderboardName)]
    [InlineData(MainMenuButtons.AchievementName, GameServicesScreenBuilder.AchievementsName)]
    public void Connect_while_offline_keeps_the_consent_and_the_button_then_opens_its_screen_offline(string button, string screenName)
    {
        using var w = new MenuWorld();
        // Click fails on a button that is hidden or disabled, so the next press works only if the
        // connect panel is open by then.
        w.Click(Holder + "/" + button);
        w.Click(MainMenuPanels.ConnectPanelName + "/BtnConnect");

        Assert.True(w.Saved().confirmConnectGoogleServices);
        Assert.True(GooglePlayInGame.instance!.IsSignedIn);
        var screen = GameServicesScreen.instance!;
        // Connecting alone must not open a screen, which is why the same button is clicked a
        // second time below.
        Assert.False(screen.IsShown);

        // No probe has answered: the local screens open all the same, with no notice over them.
        Assert.False(InternetChecker.instance!.flagInternetAvailable);
        w.Click(Holder + "/" + button);
        Assert.True(screen.IsShown);
        Assert.False(InternetChecker.instance.noConnectionPanel!.activeSelf);
        // IsShown is shared by both screens, so the panel's own name tells whether the leaderboard
        // or the achievements came up.
        var panel = screen.transform.Find(screenName)!.gameObject;
        Assert.True(panel.activeSelf);
        screen.BtnClose();
        Assert.False(screen.IsShown);
    }

    [Fact]
    public void The_screens_show_what_was_posted()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.confirmConnectGoogleServices = true;
            gm.hiScore = 320;
        });
        var link = GooglePlayInGame.instance!;
        link.GPS_autorise(false);
        var gm = w.Session;
        gm.currentScore = 320;
        gm.totalScore = 900;
        link.HandleEMGameOverFinal(true);
        link.CheckAchievements();

        link.OpenLeaderboardsScore();
        var screen = GameServicesScreen.instance!;
        Assert.Equal("900", screen.totalScoreText!.text);
        Assert.Equal("1.  320", screen.bestScoreTexts[0]!.text);
        // One score was posted, so only the first row has text and only the first of the two bars
        // is visible.
        Assert.Equal("", screen.bestScoreTexts[1]!.text);
        Assert.False(screen.emptyText!.gameObject.activeSelf);
        Assert.Equal([true, false], screen.chartBars.Take(2).Select(b => b!.gameObject.activeSelf));

        link.OpenAchievementScore();
        Assert.False(screen.leaderboardPanel!.activeSelf);
        // A lock that is active means a badge not yet earned: here the first four are earned and
        // the last two are not.
        Assert.Equal([false, false, false, false, true, true], screen.badgeLocks.Select(l => l!.activeSelf));
        // The time is compared as exact text, so the clock behind it must read the same in every
        // run.
        Assert.Equal("2024-03-05 07:08", screen.badgeStates[0]!.text);
        Assert.Equal("Locked", screen.badgeStates[5]!.text);
        Assert.Equal("Score more than 50", screen.badgeRules[0]!.text);
    }

    [Fact]
    public void The_first_visit_asks_about_the_videos_once_and_the_answer_is_kept_and_passed_on()
    {
        using var w = new MenuWorld();
        var question = w.Ui(VideoConsentBuilder.Name).GetComponent<VideoConsentPanel>()!;
        Assert.True(question.IsOpen);
        question.BtnDecline();
        Assert.False(question.IsOpen);
        Assert.False(PrivacyChoices.VideoConsent);
        // The raw text is read because null means not yet asked: a refusal has to be written out
        // as false, or the question would count as unanswered.
        var file = File.ReadAllText(Path.Combine(w.DataFolder, GameSettings.FileName));
        Assert.Contains("\"videoConsent\": false", file);
        Assert.False(GameSettings.Load(w.DataFolder).videoConsent);
    }

    [Fact]
    public void The_settings_switches_change_the_video_consent_and_the_analytics_file_and_keep_other_settings()
    {
        // The press limit is a bystander that neither switch touches, so finding 20 after the
        // reload shows that saving one setting does not drop another.
        using var w = new MenuWorld(settingsJson: "{ \"resetPressLimit\": 20, \"videoConsent\": true }");
        Assert.False(w.Ui(VideoConsentBuilder.Name).GetComponent<VideoConsentPanel>()!.IsOpen);
        // Passing true also searches inactive children, so the options are found while the
        // settings window is closed.
        var options = w.Ui(MenuSettingsBuilder.Name).GetComponentInChildren<PrivacyOptions>(true)!;
        options.Refresh();
        Assert.Equal("ON", options.videoState!.text);
        Assert.Equal("ON", options.analyticsState!.text);

        options.BtnVideoConsent();
        options.BtnAnalytics();
        Assert.Equal("OFF", options.videoState.text);
        Assert.Equal("OFF", options.analyticsState.text);
        Assert.False(GameSettings.Current.analyticsEnabled);

        var kept = GameSettings.Load(w.DataFolder);
        Assert.False(kept.videoConsent);
        Assert.False(kept.analyticsEnabled);
        Assert.Equal(20, kept.resetPressLimit);
    }

    [Fact]
    public void The_demo_agrees_to_connect_when_the_menu_offers_it()
    {
        using var w = new MenuWorld(gm => gm.totalScore = 400, autoplay: true);
        Assert.True(w.Menu.GooglePlayServisesPanel!.activeSelf);
        // The test presses nothing itself; two seconds of autoplay have to bring about the
        // consent, the sign-in and the video answer.
        w.Host.RunSeconds(2f);
        Assert.True(w.Saved().confirmConnectGoogleServices);
        Assert.True(GooglePlayInGame.instance!.IsSignedIn);
        Assert.True(PrivacyChoices.VideoConsent);
    }
}
