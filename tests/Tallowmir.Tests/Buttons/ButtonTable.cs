/*
 * Yields one ButtonRow per button through iterator methods that Rows chains together, with Row
 * filling in the scene, player and reach a caller leaves out. Reach arrays grow by spreading: the
 * steps to an inner window are the steps to its outer one plus another tap or wait. ShopRows and
 * RewardRows run once for the menu and once for the play screen, told apart by the key prefix and
 * scene they are given. Effects such as Opens, Closes and SavedWhere fail if their end state
 * already holds before the press, so a row's player and reach must leave that state still to be
 * reached.
 */
using System.Globalization;
using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;
using static Tallowmir.Tests.Buttons.ButtonEffect;
using static Tallowmir.Tests.Buttons.Step;

namespace Tallowmir.Tests.Buttons;

/// <summary>
/// What every button of the game is for, keyed by its screen and path. Each row starts the real
/// game for a player, reaches the state the button is meant to work in through other buttons and
/// keys, and names the effect of the press.
/// </summary>
internal static class ButtonTable
{
    /// <summary>
    /// The colon is part of the prefix: ButtonRow splits a key at its first colon, and Row tests
    /// for this prefix to pick the menu scene. The paths below start with a slash and carry no
    /// prefix, so they serve both in keys and as bare paths for Tap and the effects.
    /// </summary>
    private const string M = ButtonSurvey.Menu + ":";
    private const string P = ButtonSurvey.Play + ":";
    private const string K = ButtonSurvey.Kept + ":";
    private const string Shop = "/Canvas/ShopPanelManagerCopy/ShopPanel";
    private const string Settings = "/Canvas/SettingsPanel/PanelSize";
    private const string Reward = "/Canvas/WinClass_WatchAdResult/WinPanel/Panel";
    private const string Pause = "/Canvas/GamePausSettingsPanel/Panel";

    /// <summary>A player who has played a lot: guides over, a hat style chosen, coins and boosters to spend, the services not yet asked.</summary>
    public static readonly Player Veteran = new("veteran", gm =>
    {
        gm.hiScore = 200;
        gm.totalScore = 200;
        gm.gameCoins = 500;
        gm.allPoints = 500;
        gm.atomBuster = 3;
        gm.bombBuster = 3;
        gm.flHatsStyleChoose = true;
        gm.showConnectGoogleServices = true;
    });

    /// <summary>
    /// Builds a variation on Veteran. The order matters: Veteran's values go in first so that more
    /// can override them, and the save comes last so that the file holds both.
    /// </summary>
    private static Player Also(string name, Action<GameManager> more, bool videosAnswered = true) => new(name, gm =>
    {
        Veteran.Setup(gm);
        more(gm);
        // The file starts as the player is, so a saved change is the press's.
        gm.Save();
    }, videosAnswered);

    /// <summary>
    /// Unlocks hats 1 to lastHat and leaves index 0 alone. CountHat runs after the loop so that it
    /// sees the new flags. Owning(0) skips the loop and gives a veteran with no added hat, which is
    /// the player for buying hat 1; hat 5 is bought by Owning(4).
    /// </summary>
    private static Player Owning(int lastHat) => Also("owns hats 1-" + lastHat, gm =>
    {
        for (int h = 1; h <= lastHat; h++) gm.hatUnlocked[h] = true;
        gm.CountHat();
    });

    /// <summary>
    /// The rows are made lazily, and each enumeration builds new ones. The effects held in static
    /// properties, such as SoundStep and Resumes, are still one shared object that remembers one
    /// "before" value, so Before has to run right ahead of the press it belongs to.
    /// </summary>
    public static IEnumerable<ButtonRow> Rows()
    {
        foreach (var r in Menu()) yield return r;
        foreach (var r in MenuWindows()) yield return r;
        foreach (var r in PlayScreen()) yield return r;
        foreach (var r in ShopRows(M, SceneNames.MainMenu, [Tap("/Canvas/ButtonHolder/BtnShop")])) yield return r;
        // The play screen gets a second to run before its shop button is tapped, while the menu's
        // shop is tapped at once. This array is the start of each reach that ShopRows builds from
        // open.
        foreach (var r in ShopRows(P, SceneNames.PlayScreen, [Wait(1f), Tap("/Canvas/BottomPanel/ShopButton")])) yield return r;
        foreach (var r in Others()) yield return r;
    }

    /// <summary>
    /// Without a scene argument, a key starting with "Menu:" starts in the main menu and any other
    /// key starts in the play screen. Rows for kept windows, previews and demos must therefore name
    /// their scene, or they would start in the wrong place.
    /// </summary>
    private static ButtonRow Row(string key, string window, ButtonEffect effect, Step[]? reach = null, Player? player = null, string? scene = null, string? fault = null, bool drawn = false, bool made = false) =>
        new(key, window, scene ?? (key.StartsWith(M, StringComparison.Ordinal) ? SceneNames.MainMenu : SceneNames.PlayScreen), player ?? Veteran, reach ?? [], effect, fault, drawn, made);

    /// <summary>The video break a video button makes: skipped it closes, watched to its end its Close pays the reward.</summary>
    private static IEnumerable<ButtonRow> VideoBreak(string screen, Step[] video, string reward)
    {
        // The video steps must end with the break on screen, because Closes holds only for a
        // window that was shown just before the press. The screen argument already ends in a
        // colon, giving keys such as "Menu:/VideoBreak/SkipButton".
        yield return Row(screen + "/VideoBreak/SkipButton", "video break", Closes("/VideoBreak"), video, made: true);
        // The wait lasts the full rewarded length before Close is pressed. The reward is a member
        // name that Saves looks up by reflection on both the session and the save file, so it must
        // be a public field of both; a missing one throws.
        yield return Row(screen + "/VideoBreak/CloseButton", "video break", All(Closes("/VideoBreak"), Saves(reward)), [.. video, Wait(LocalVideoAds.RewardedSeconds)], made: true);
    }

    private static IEnumerable<ButtonRow> Menu()
    {
        const string h = "/Canvas/ButtonHolder/";
        yield return Row(M + h + "BtnPlay", "menu", Loads(SceneNames.PlayScreen));
        yield return Row(M + h + "BtnShop", "menu", Opens(Shop + "/PanelMain"));
        yield return Row(M + h + "BtnShopHat", "menu", Opens(Shop + "/PanelHat"));
        // The services are local: once the player has agreed they open, online or not.
        Step[] agreed = [Tap(h + "BtnLeaderboard"), Tap("/Canvas/GooglePlayServisesPanel/BtnConnect")];
        // The reach already presses this same button once: that first press brings up the connect
        // window, and BtnConnect answers it. The row's own press is the second, and it is the one
        // that must open the panel.
        yield return Row(M + h + "BtnLeaderboard", "menu", Opens("/GooglePlayInGame/GameServicesScreen/LeaderboardPanel"), agreed);
        yield return Row(M + h + "BtnAchievement", "menu", Opens("/GooglePlayInGame/GameServicesScreen/AchievementsPanel"), agreed);
        yield return Row(M + h + "BtnRate", "menu", LinkTo("rating", gm => gm.gameLink));
        yield return Row(M + h + "BtnMoreGames", "menu", LinkTo("more games", gm => gm.moreGames));
        yield return Row(M + h + "BtnFacebook", "menu", LinkTo("social", gm => gm.facebookprofile));
        yield return Row(M + h + "BtnInfo", "menu", Opens("/Canvas/InfoPanel"));
        // SoundStep joins the music and sound flags into one text, so a step that changes either
        // flag counts, provided the save file then holds the same pair as the session.
        yield return Row(M + h + "BtnSound", "menu", SoundStep);
        yield return Row(M + h + "ShopBtn", "menu", Opens("/Canvas/ChipLookShop/ShopPanel"));
        yield return Row(M + h + "BtnSettings", "menu", Opens(Settings + "/PanelSettings"));
        // The hat panel opens with the tapped monster chosen.
        for (int i = 0; i < 4; i++)
            yield return Row(M + h + "MainMenuMonsters/ButtonMonster" + N(i), "menu",
                All(Opens(Shop + "/PanelHat"), Opens(Shop + "/PanelHat/PanSize/Monsters/ButtonMonster" + N(i) + "/narrow")));
    }

    private static IEnumerable<ButtonRow> MenuWindows()
    {
        Step[] looks = [Tap("/Canvas/ButtonHolder/ShopBtn")];
        const string l = "/Canvas/ChipLookShop/ShopPanel/PanSize/";
        // Look 0 is checked by styleInd becoming 0 in the save, so the player must start on
        // another look. Look 1 is unlocked as well as worn, which keeps the starting state
        // consistent.
        yield return Row(M + l + "lookRock", "chip looks", Look(0), looks, Also("wears the crystal look", gm => { gm.styleUnlocked[1] = true; gm.styleInd = 1; }));
        // A look not yet owned is bought with points and worn.
        yield return Row(M + l + "lookCrystal", "chip looks", All(Pays(l + "lookCrystal", currency: nameof(GameData.allPoints)), SavedWhere("the crystal look owned", d => d.styleUnlocked[1]), Look(1)), looks);
        // Three checks must hold after one press: points fall by the tag's price, the look is
        // owned, and it is worn. With 500 points and a tag reading 120, the save must hold 380. No
        // stock is named, so Pays checks the currency alone.
        yield return Row(M + l + "lookMeteor", "chip looks", All(Pays(l + "lookMeteor", currency: nameof(GameData.allPoints)), SavedWhere("the meteor look owned", d => d.styleUnlocked[2]), Look(2)), looks);
        yield return Row(M + l + "RewardAdsBtn", "chip looks", Opens("/VideoBreak"), [.. looks]);
        // These are the menu's only rows for the video break, and here the reward is points.
        // ShopRows leaves its own pair out on the menu because the keys would be the same.
        foreach (var r in VideoBreak(M, [.. looks, Tap(l + "RewardAdsBtn")], nameof(GameData.allPoints))) yield return r;
        yield return Row(M + l + "CloseBtn", "chip looks", Closes("/Canvas/ChipLookShop/ShopPanel"), looks);

        Step[] settings = [Tap("/Canvas/ButtonHolder/BtnSettings")];
        const string s = Settings + "/PanelSettings/";
        yield return Row(M + s + "SoundButton", "settings", SoundStep, settings);
        yield return Row(M + s + "BtnLanguage", "settings", Opens(Settings + "/PanelLanguage"), settings);
        // Settles reads GameSettings.Current before and after the press and compares the two as
        // text. It asks only that the value differs, not which way the switch went, and it does
        // not look at the save file.
        yield return Row(M + s + "Options/VideoConsentRow/Switch", "settings", Settles("videoConsent", g => g.videoConsent), settings);
        yield return Row(M + s + "Options/AnalyticsRow/Switch", "settings", Settles("analyticsEnabled", g => g.analyticsEnabled), settings);
        yield return Row(M + s + "Options/ColourMarksRow/Switch", "settings", Settles("colourBlindMarks", g => g.colourBlindMarks), settings);
        yield return Row(M + s + "BtnClose", "settings", Closes(Settings + "/PanelSettings"), settings);
        Step[] languages = [.. settings, Tap(s + "BtnLanguage")];
        for (int i = 0; i < 4; i++)
        {
            // SavedWhere needs the language to be a different one before the press. Button 0
            // therefore starts from language 1, and buttons 1 to 3 start from language 0.
            var other = (short)(i == 0 ? 1 : 0);
            yield return Row(M + Settings + "/PanelLanguage/ButtonLanguageNum" + N(i), "languages", Language(i), languages, Speaking(other));
        }
        yield return Row(M + Settings + "/PanelLanguage/BtnBackLanguage", "languages", Closes(Settings + "/PanelLanguage"), languages);

        Step[] about = [Tap("/Canvas/ButtonHolder/BtnInfo")];
        // The reach presses the title as many times as the default limit, and the row's own press
        // comes on top: a limit of 5 would make the sixth press the one that counts. Forgets also
        // needs the save file to exist just before that press, so a wipe one press early fails the
        // row.
        yield return Row(M + "/Canvas/InfoPanel/AboutTitle2TextTranslate", "about", All(Forgets, Quits),
            [.. about, .. Repeat(Tap("/Canvas/InfoPanel/AboutTitle2TextTranslate"), new GameSettings().resetPressLimit)]);
        yield return Row(M + "/Canvas/InfoPanel/BtnClose", "about", Closes("/Canvas/InfoPanel"), about);

        Step[] connect = [Tap("/Canvas/ButtonHolder/BtnLeaderboard")];
        yield return Row(M + "/Canvas/GooglePlayServisesPanel/BtnConnect", "connect", All(Saves(nameof(GameData.confirmConnectGoogleServices)), Closes("/Canvas/GooglePlayServisesPanel")), connect);
        yield return Row(M + "/Canvas/GooglePlayServisesPanel/BtnLater", "connect", Closes("/Canvas/GooglePlayServisesPanel"), connect);

        Step[] quit = [Hit(KeyCode.Escape)];
        yield return Row(M + "/Canvas/QuitPanel/BtnYes", "quit", Quits, quit);
        yield return Row(M + "/Canvas/QuitPanel/BtnNo", "quit", Closes("/Canvas/QuitPanel"), quit);

        // Nothing is added to the veteran; only the video question is left unanswered. The two
        // rows below have no reach, so the question must come up by itself, and Closes fails if it
        // does not.
        var consent = Also("not yet asked about videos", _ => { }, videosAnswered: false);
        yield return Row(M + "/Canvas/VideoConsentPanel/Page/Window/BtnAgree", "video question", All(Settles("videoConsent", g => g.videoConsent), Closes("/Canvas/VideoConsentPanel/Page")), player: consent);
        // Declining is checked as a change too, just like agreeing. The unanswered value must
        // therefore read differently from both answers, or one of these two rows could not hold.
        yield return Row(M + "/Canvas/VideoConsentPanel/Page/Window/BtnDecline", "video question", All(Settles("videoConsent", g => g.videoConsent), Closes("/Canvas/VideoConsentPanel/Page")), player: consent);

        foreach (var r in RewardRows(M, SceneNames.MainMenu)) yield return r;
    }

    /// <summary>The daily bonus and the video chain, on the menu or over the board.</summary>
    private static IEnumerable<ButtonRow> RewardRows(string screen, string scene)
    {
        var due = Also("due a daily bonus", gm => gm.firstDailyBonus = true);
        // There is no reach because the daily window must open by itself for a player who is due.
        // The steps in claimed press this button and wait two seconds before they go on to the
        // window's other buttons.
        yield return Row(screen + Reward + "/DailyPanel/BtnClaimDailyReward", "daily bonus", Saves(nameof(GameData.gameCoins)), player: due, scene: scene);
        Step[] claimed = [Tap(Reward + "/DailyPanel/BtnClaimDailyReward"), Wait(2f)];
        yield return Row(screen + Reward + "/DailyPanel/BtnWatchBonusAdsDaily/ButtonMoreReward", "daily bonus", Opens("/VideoBreak"), claimed, due, scene);
        yield return Row(screen + Reward + "/DailyPanel/BtnCloseDailyBonus", "daily bonus", Closes(Reward + "/DailyPanel"), claimed, due, scene);
        // A video watched to its end shows the chain's face.
        Step[] watched = [.. claimed, Tap(Reward + "/DailyPanel/BtnWatchBonusAdsDaily/ButtonMoreReward"), Wait(LocalVideoAds.RewardedSeconds), Tap("/VideoBreak/CloseButton"), Wait(2f)];
        yield return Row(screen + Reward + "/BonusPanel/BtnWatchBonusAds/ButtonMoreReward", "video chain", Opens("/VideoBreak"), watched, due, scene);
        yield return Row(screen + Reward + "/BonusPanel/BtnSkipBonus", "video chain", Closes(Reward + "/BonusPanel"), watched, due, scene);
        // The chain's last video shows OK in place of the next one.
        Step[] next = [Tap(Reward + "/BonusPanel/BtnWatchBonusAds/ButtonMoreReward"), Wait(LocalVideoAds.RewardedSeconds), Tap("/VideoBreak/CloseButton"), Wait(2f)];
        // The one video in watched is followed by three more from next, so OK is expected after
        // the fourth. If the chain's length changes, the number of next spreads here must change
        // with it.
        yield return Row(screen + Reward + "/BonusPanel/BtnOkBonus", "video chain", Closes(Reward + "/BonusPanel"), [.. watched, .. next, .. next, .. next], due, scene);
    }

    private static IEnumerable<ButtonRow> PlayScreen()
    {
        Step[] settle = [Wait(1f)];
        yield return Row(P + "/Canvas/GameUiPanel/SettingsButton", "board", Opens("/Canvas/GamePausSettingsPanel"), settle);
        // A booster works on a board that has filled up to its reach; below it, its note shows.
        yield return Row(P + "/Canvas/BottomPanel/BtnAtomBuster", "board", Saves(nameof(GameData.atomBuster)), [.. settle, FilledHigh]);
        yield return Row(P + "/Canvas/BottomPanel/BtnBombBuster", "board", Saves(nameof(GameData.bombBuster)), [.. settle, FilledHigh]);
        yield return Row(P + "/Canvas/BottomPanel/TargetsButton", "board", Opens("/Canvas/GameTargetsPanel"), settle);
        yield return Row(P + "/Canvas/BottomPanel/PauseButton", "board", Opens("/Canvas/GamePausePanel"), settle);
        yield return Row(P + "/Canvas/BottomPanel/ShopButton", "board", Opens(Shop + "/PanelMain"), settle);

        Step[] pause = [.. settle, Tap("/Canvas/BottomPanel/PauseButton"), Wait(1f)];
        yield return Row(P + "/Canvas/GamePausePanel/BtnContinue", "pause", Closes("/Canvas/GamePausePanel"), pause);
        yield return Row(P + "/Canvas/GamePausePanel/BtnContinueAds", "pause", Opens("/VideoBreak"), [.. pause]);

        Step[] gear = [.. settle, Tap("/Canvas/GameUiPanel/SettingsButton")];
        // As with the title on the menu's about window, the reach uses up the default press limit
        // and the row's press is one more. Both the deleted save and the quit request must follow.
        yield return Row(P + Pause + "/Title", "play settings", All(Forgets, Quits), [.. gear, .. Repeat(Tap(Pause + "/Title"), new GameSettings().resetPressLimit)]);
        yield return Row(P + Pause + "/SoundButton", "play settings", SoundStep, gear);
        yield return Row(P + Pause + "/ColourMarksRow/Switch", "play settings", Settles("colourBlindMarks", g => g.colourBlindMarks), gear);
        for (int i = 0; i < 4; i++)
        {
            var other = (short)(i == 0 ? 1 : 0);
            yield return Row(P + Pause + "/ButtonLanguageNum" + N(i), "play settings", Language(i), gear, Speaking(other));
        }
        yield return Row(P + Pause + "/BtnPlay", "play settings", Closes("/Canvas/GamePausSettingsPanel"), gear);
        yield return Row(P + Pause + "/BtnShop", "play settings", Opens(Shop + "/PanelMain"), gear);
        yield return Row(P + Pause + "/BtnRestart", "play settings", Opens("/Canvas/ConfirmWin"), gear);
        yield return Row(P + Pause + "/BtnHome", "play settings", Opens("/Canvas/ConfirmWin"), gear);

        // BtnRestart and BtnHome both open this window. The reach comes through BtnHome, and that
        // is why Yes is expected to load the main menu.
        yield return Row(P + "/Canvas/ConfirmWin/PanelMain/Panel/BtnYes", "confirm", Loads(SceneNames.MainMenu), [.. gear, Tap(Pause + "/BtnHome")]);
        yield return Row(P + "/Canvas/ConfirmWin/PanelMain/Panel/BtnNo", "confirm", Closes("/Canvas/ConfirmWin"), [.. gear, Tap(Pause + "/BtnHome")]);

        // A preview scene starts with the window in question, so no reach is needed. The key still
        // says "Play" because the survey names a screen by the manager that is alive, not by the
        // scene's name.
        yield return Row(P + "/Canvas/GameStartTimer/BtnSkipTimer", "countdown", Closes("/Canvas/GameStartTimer"), scene: PlayWindowPreview.Prefix + "ContinueCountdown");
        // This taps the same booster button as the board row but leaves out FilledHigh, so the
        // press brings up the note instead of spending a booster.
        yield return Row(P + "/Canvas/BusterInfoPanel/BtnClose", "booster note", Closes("/Canvas/BusterInfoPanel"), [.. settle, Tap("/Canvas/BottomPanel/BtnAtomBuster")]);

        const string over = "/Canvas/GameOverPanel/";
        var lost = PlayWindowPreview.Prefix + "GameOver";
        yield return Row(P + over + "BtnDoubleReward", "game over", Opens("/VideoBreak"), [Wait(1f)], scene: lost);
        yield return Row(P + over + "BtnRetry", "game over", Reloads, scene: lost);
        yield return Row(P + over + "BtnHome", "game over", Loads(SceneNames.MainMenu), scene: lost);
        // The row is marked drawn because sharing reads the screen. The check is only that the
        // clipboard's text differs from what it was before the press.
        yield return Row(P + over + "BtnShare", "game over", Clipboard, scene: lost, drawn: true);

        Step[] targets = [.. settle, Tap("/Canvas/BottomPanel/TargetsButton")];
        yield return Row(P + "/Canvas/GameTargetsPanel/BtnClose", "targets", Closes("/Canvas/GameTargetsPanel"), targets);
        yield return Row(P + "/Canvas/GameTargetsPanel/BtnShop", "targets", Opens(Shop + "/PanelHat"), targets);

        foreach (var r in RewardRows(P, SceneNames.PlayScreen)) yield return r;

        var guide = PlayWindowPreview.Prefix + "Guide";
        yield return Row(P + "/Canvas/GuideTargetsPanel/TargetsButton", "targets guide", Opens("/Canvas/GameTargetsPanel"), scene: guide + "Targets");
        yield return Row(P + "/Canvas/GuideTargetsPanel/BtnSkip", "targets guide", Closes("/Canvas/GuideTargetsPanel"), scene: guide + "Targets");
        yield return Row(P + "/Canvas/GuideShopPanel/ShopButton", "shop guide", Opens(Shop + "/PanelMain"), scene: guide + "Shop");
        yield return Row(P + "/Canvas/GuideShopPanel/BtnSkip", "shop guide", Closes("/Canvas/GuideShopPanel"), scene: guide + "Shop");
        yield return Row(P + "/Canvas/GuideShopPanel_OpenHatButton/OpenHats", "shop guide", Opens(Shop + "/PanelHat"), scene: guide + "OpenHats");
        yield return Row(P + "/Canvas/GuideShopPanel_BuyHatInfo/BtnOk", "shop guide", Closes("/Canvas/GuideShopPanel_BuyHatInfo"), [Wait(2.5f)], scene: guide + "HatInfo");
// The second note follows the first in the same preview scene, so its reach waits as the row above
// does and then presses the first note's OK.
yield return Row(P + "/Canvas/GuideShopPanel_BuyHatInfo2/BtnOk", "shop guide", Closes("/Canvas/GuideShopPanel_BuyHatInfo2"), [Wait(2.5f), Tap("/Canvas/GuideShopPanel_BuyHatInfo/BtnOk")], scene: guide + "HatInfo");
        yield return Row(P + "/Canvas/GuideBubbleItem/Card/BtnOk", "bubble guide", Closes("/Canvas/GuideBubbleItem"), scene: guide + "Bubble");
        const string practice = "/Canvas/GuideBubbleItem/Card/PracticePlace/PracticeBubble";
        // The reach taps the bubble twice and the row's press is the third. Closes needs the guide
        // to be still open after two taps, so a guide that ended sooner would fail here.
        yield return Row(P + practice, "bubble guide", Closes("/Canvas/GuideBubbleItem"), [Tap(practice), Tap(practice)], scene: guide + "Bubble");
        yield return Row(P + "/Canvas/GuideFrozenItem/Card/BtnOk", "ice guide", Closes("/Canvas/GuideFrozenItem"), scene: guide + "Ice");

        // These windows live in the persistent scene, which the survey names "Kept" whichever
        // scene is active. The starting scene has to be given, since Row would otherwise choose
        // the play screen.
        yield return Row(K + "/GooglePlayInGame/GameServicesScreen/LeaderboardPanel/Panel/BtnClose", "leaderboard", Closes("/GooglePlayInGame/GameServicesScreen/LeaderboardPanel"), scene: "GameServicesLeaderboard");
        yield return Row(K + "/GooglePlayInGame/GameServicesScreen/AchievementsPanel/Panel/BtnClose", "achievements", Closes("/GooglePlayInGame/GameServicesScreen/AchievementsPanel"), scene: "GameServicesAchievements");
    }

    /// <summary>The shop window's rows, for the play screen's shop and the menu's copy alike.</summary>
    private static IEnumerable<ButtonRow> ShopRows(string screen, string scene, Step[] open)
    {
        // Builds keys such as
        // "Menu:/Canvas/ShopPanelManagerCopy/ShopPanel/PanelAtom/PanSize/Button1" and passes the
        // scene on. Go below builds the same path without the screen, because Tap takes a bare
        // path.
        ButtonRow R(string panel, string button, ButtonEffect effect, Step[] reach, Player? player = null) =>
            Row(screen + Shop + "/" + panel + "/PanSize/" + button, "shop " + panel, effect, reach, player, scene);
        Step Go(string panel, string button) => Tap(Shop + "/" + panel + "/PanSize/" + button);

        yield return R("PanelMain", "BtnGoBack", Closes(Shop + "/PanelMain"), open);
        yield return R("PanelMain", "Button1", Opens(Shop + "/PanelCoins"), open);
        yield return R("PanelMain", "Button2", Opens(Shop + "/PanelAtom"), open);
        yield return R("PanelMain", "Button3", Opens(Shop + "/PanelBomb"), open);
        yield return R("PanelMain", "Button5", Opens(Shop + "/PanelHat"), open);

        Step[] coins = [.. open, Go("PanelMain", "Button1")];
        yield return R("PanelCoins", "BtnGoBack", Closes(Shop + "/PanelCoins"), coins);
        yield return R("PanelCoins", "Button4", Opens("/VideoBreak"), [.. coins]);
        // The video break sits at the same path whichever button opened it, so each screen can
        // have one pair of rows for it. The menu's pair comes from the chip looks window; the play
        // screen's comes from here and pays coins.
        if (screen == P)
            foreach (var r in VideoBreak(P, [.. coins, Go("PanelCoins", "Button4")], nameof(GameData.gameCoins))) yield return r;

        foreach (var (panel, main, member) in new[] { ("PanelAtom", "Button2", nameof(GameData.atomBuster)), ("PanelBomb", "Button3", nameof(GameData.bombBuster)) })
        {
            Step[] reach = [.. open, Go("PanelMain", main)];
            yield return R(panel, "BtnGoBack", Closes(Shop + "/" + panel), reach);
            // Buttons below RewardButton sell for coins, and RewardButton itself opens a video.
            // Pays reads the count from the caption: a player with 3 boosters and 500 coins who
            // presses "×10" tagged 50 must end with 13 and 450 in the save.
            for (int n = 1; n < ShopManagerPuzzle.RewardButton; n++) yield return R(panel, "Button" + N(n), Pays(Shop + "/" + panel + "/PanSize/Button" + N(n), member), reach);
            yield return R(panel, "Button" + N(ShopManagerPuzzle.RewardButton), Opens("/VideoBreak"), [.. reach]);
        }

        Step[] hats = [.. open, Go("PanelMain", "Button5")];
        yield return R("PanelHat", "BtnGoBack", Closes(Shop + "/PanelHat"), hats);
        yield return R("PanelHat", "BtnHatsStyle", Opens(Shop + "/PanelHatsStyle"), hats);
        // Another monster is chosen first, because the "narrow" mark under the tapped one must be
        // hidden before the press for Opens to hold. The remainder wraps the choice round: monster
        // 3 is tapped after monster 0.
        for (int i = 0; i < 4; i++)
            yield return R("PanelHat", "Monsters/ButtonMonster" + N(i), Opens(Shop + "/PanelHat/PanSize/Monsters/ButtonMonster" + N(i) + "/narrow"), [.. hats, Go("PanelHat", "Monsters/ButtonMonster" + N((i + 1) % 4))]);
        // The cross takes the selected monster's hat off; every other slot sells its hat once the one before is owned.
        yield return R("PanelHat", "Hats/ButtonHat0", SavedWhere("the blue monster bare", d => d.hatInd[0] == 0), [.. screen == P ? Guided(hats) : hats, Go("PanelHat", "Monsters/ButtonMonster0")], Also("the blue monster wears hat 1", gm => { gm.hatUnlocked[1] = true; gm.CountHat(); gm.hatInd[0] = 1; gm.CheckHatSelected(); }));
        // With one to three hats and the next affordable, a round opens with the shop guide, which is skipped.
        for (int n = 1; n < GameManager.hatCount; n++)
            yield return R("PanelHat", "Hats/ButtonHat" + N(n), All(Pays(Shop + "/PanelHat/PanSize/Hats/ButtonHat" + N(n)), Owned(n)),
                screen == P && n is >= 2 and <= 4 ? Guided(hats) : hats, Owning(n - 1));

        Step[] style = [.. hats, Go("PanelHat", "BtnHatsStyle")];
        for (int k = 0; k < 3; k++)
        {
            var other = (short)(k == 0 ? 1 : 0);
            // The copy matters: the lambda runs long after this line, and a for loop has one k
            // shared by its passes, so capturing k would compare with a later value. Look,
            // Language and Owned avoid this by taking the number as a parameter.
            var chosen = (short)k;
            yield return R("PanelHatsStyle", "BtnHatsStyleNum" + N(k), SavedWhere("hat style " + N(k), d => d.hatsStyleChoose == chosen), style, Also("draws hats in style " + other, gm => gm.hatsStyleChoose = other));
        }
        yield return R("PanelHatsStyle", "BtnGoBack", Closes(Shop + "/PanelHatsStyle"), style);

        if (screen == P)
        {
            // The offer is already open in this preview scene, so its rows have no reach. Button3
            // must change isGameOver, while going back must bring up the game over panel.
            var offer = PlayWindowPreview.Prefix + "Continue";
            yield return Row(P + Shop + "/PanelGameOver/PanSize/Button3", "continue offer", Resumes, scene: offer);
            yield return Row(P + Shop + "/PanelGameOver/PanSize/Button4", "continue offer", Opens("/VideoBreak"), [], scene: offer);
            yield return Row(P + Shop + "/PanelGameOver/PanSize/BtnGoBack", "continue offer", Opens("/Canvas/GameOverPanel"), scene: offer);
        }
        else
        {
            // The continue offer belongs to a round: on the menu it is never shown.
            foreach (var b in new[] { "Button3", "Button4", "BtnGoBack" })
                yield return Row(M + Shop + "/PanelGameOver/PanSize/" + b, "continue offer", NeverShown(Shop + "/PanelGameOver"), [Tap("/Canvas/ButtonHolder/BtnShop")]);
        }
    }

    private static IEnumerable<ButtonRow> Others()
    {
        // Neither the menu's nor the play screen's manager belongs to this screen, so the survey
        // names it by its scene. The screen in the key and the scene argument must therefore be
        // the same name.
        yield return Row("RuntimeSample:/Canvas/Button", "sample", Shows("/Canvas/Button/Label"), scene: "RuntimeSample");
        // The demo opens its first video by itself.
        yield return Row("AdsDemo:/Canvas/WatchButton", "video demo", Opens("/VideoBreak"), [Tap("/VideoBreak/SkipButton")], scene: "AdsDemo");
        yield return Row("AdsDemo:/VideoBreak/SkipButton", "video demo", Closes("/VideoBreak"), scene: "AdsDemo");
        // Only the closing is checked, with no Saves for a reward as in VideoBreak. The rows are
        // not marked made, since the demo brings up its video without a press.
        yield return Row("AdsDemo:/VideoBreak/CloseButton", "video demo", Closes("/VideoBreak"), [Wait(LocalVideoAds.RewardedSeconds)], scene: "AdsDemo");
        // A demo keeps nothing in the save: its coins land on its own counter.
        yield return Row("CoinsDemo:/Canvas/WatchButton", "coins demo", Shows("/Canvas/ShopPanelManagerCopy/ShopPanel/CountCoinsText"), [Wait(4f)], scene: "CoinsDemo");
        // The kit's buttons share one check: the text at AnswerPath must differ after the press.
        // An answer equal to the text already there would count as no effect.
        foreach (var b in new[] { "/Canvas/PauseButton", "/Canvas/GamePausSettingsPanel/IconButton0", "/Canvas/GamePausSettingsPanel/IconButton1", "/Canvas/GamePausSettingsPanel/IconButton2", "/Canvas/GamePausSettingsPanel/IconButton3", "/Canvas/GamePausSettingsPanel/BtnPlay", "/Canvas/GamePausSettingsPanel/BtnShop", "/Canvas/GamePausSettingsPanel/BtnQuit", "/Canvas/BtnReward", "/Canvas/BtnLocked" })
            yield return Row("UiGallery:" + b, "interface kit", Shows(UiGalleryScene.AnswerPath), scene: "UiGallery");
    }

    private static ButtonEffect Look(int look) => SavedWhere("chip look " + N(look), d => d.styleInd == look);

    private static ButtonEffect Language(int i) => SavedWhere("language " + N(i), d => d.localeNum == i);

    private static ButtonEffect Owned(int hat) => SavedWhere("hat " + N(hat) + " owned", d => d.hatUnlocked[hat]);

    private static Player Speaking(short language) => Also("speaks language " + language, gm => gm.localeNum = language);

    /// <summary>
    /// Skips the shop guide that would otherwise be in the way, then follows the usual reach. The
    /// first wait gives the guide time to appear; reach still begins with its own wait, which runs
    /// after the skip.
    /// </summary>
    private static Step[] Guided(Step[] reach) => [Wait(1f), Tap("/Canvas/GuideShopPanel/BtnSkip"), .. reach];

    /// <summary>
    /// Puts the same Step object in the array the given number of times; zero gives an empty array
    /// and so no presses.
    /// </summary>
    private static Step[] Repeat(Step step, int times) => Enumerable.Repeat(step, times).ToArray();

    /// <summary>
    /// These numbers become parts of object paths, which must match the scene's names exactly, so
    /// they are written without regard to the machine's culture.
    /// </summary>
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
