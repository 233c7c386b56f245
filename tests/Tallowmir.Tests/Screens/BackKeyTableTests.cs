/*
 * Checks the Escape key from a table: each row says how to reach a window, which window should
 * answer and what should be left afterwards. One theory starts a MenuWorld for a row, opens the
 * window, asks BackKey which window is on top, presses the key and runs the row's closing checks.
 * A second theory walks the objects of each screen and fails for a window that no row covers, so a
 * new window needs a new row. The helpers reach the live screens through static instances and
 * scene searches, so they work only while a MenuWorld is running.
 */
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;
using Tallowmir.Tests.Menus;

namespace Tallowmir.Tests.Screens;

/// <summary>
/// Escape, window by window: each window of each screen is opened through its own handler, the
/// key goes in through the runtime's input, and only the topmost window answers, as its back or
/// close button would; nothing behind it does.
/// </summary>
public class BackKeyTableTests
{
    /// <summary>
    /// One window: the screen it is on, the player it needs, how it is opened, where the answering
    /// window is (its path; null for none: the screen's own fallback answers) and what Escape leaves.
    /// </summary>
    internal sealed record Row(string Scene, Action<GameManager>? Player, Action<MenuWorld> Open, string? Window, Action<MenuWorld> After);

    /// <summary>
    /// Constants because they are also used in InlineData, which accepts nothing else.
    /// </summary>
    const string Menu = SceneNames.MainMenu;
    const string Play = SceneNames.PlayScreen;
    const string Canvas = "/Canvas/";
    const string Shop = ShopNames.WindowPath;
    const string Settings = Canvas + MenuSettingsBuilder.Name + "/" + MenuSettingsBuilder.SizeName + "/";
    /// <summary>
    /// Starts at a root object of its own, not at the canvas. The coverage test uses this prefix to
    /// recognise windows that are kept from screen to screen.
    /// </summary>
    const string Services = "/GooglePlayInGame/" + GameServicesScreenBuilder.Name + "/";

    /// <summary>A player past the guide, with a hat style chosen, whose first-visit question is answered.</summary>
    static void Player(GameManager gm)
    {
        // Low enough that no window opens by itself. Rows that want one call this first and then
        // override it: 120 with flHatsStyleChoose off brings the greeting style chooser, 80 with
        // firstDailyBonus on the daily bonus.
        gm.hiScore = 40;
        gm.flHatsStyleChoose = true;
    }

    /// <summary>The menu's services button, answered yes at the offer, then pressed again.</summary>
    static void ConnectAndPress(MenuWorld w, Action press)
    {
        press();
        // The waits let one window finish moving before the next press; the second press must find
        // the offer answered and gone.
        w.Host.RunSeconds(0.7f);
        w.Menu.Btn_ConnectToGPS();
        w.Host.RunSeconds(0.7f);
        press();
    }

    /// <summary>
    /// The object has to be alive even when it is expected to be hidden, so a destroyed or missing
    /// window fails instead of passing as closed. A hidden parent counts as hidden.
    /// </summary>
    static void Shown(GameObject? go, bool shown = true) => Assert.True(go.IsAlive() && go.activeInHierarchy == shown, (go?.name ?? "(none)") + (shown ? " is not shown" : " is still shown"));

    /// <summary>
    /// Looked up at each use, so a row gets the instance of the screen now running, and a missing
    /// one fails with a clear message rather than a null reference.
    /// </summary>
    static ShopManagerPuzzle TheShop => ShopManagerPuzzle.instance ?? throw new InvalidOperationException("no shop");
    static InGameGuiManager Gui => InGameGuiManager.instance ?? throw new InvalidOperationException("no play screen");

    /// <summary>The menu as the player left it: its buttons back, no quit question behind.</summary>
    static void MenuShown(MenuWorld w)
    {
        Shown(w.Menu.buttonHolder);
        // The quit question is what the menu itself opens when no window answers. Its absence
        // shows that the key did not also reach the menu behind the window.
        Shown(w.Menu.quitPanel, false);
    }

    /// <summary>The key, then time for the window to slide out and what it leads to to settle.</summary>
    static void Escape(MenuWorld w)
    {
        w.Host.Key(KeyCode.Escape);
        w.Host.RunSeconds(1.5f);
    }

    static void Invoke(string path)
    {
        var button = GameObject.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException("no button at " + path);
        // The click event is raised directly, without a pointer, so this check stands in for the
        // one a real press would go through: a hidden or disabled button fails the row.
        Assert.True(button.isActiveAndEnabled && button.interactable, path + " cannot be pressed");
        button.onClick.Invoke();
    }

    static string ShopButton(string panel, int n) => Shop + "/" + panel + "/" + ShopNames.SizeName + "/" + ShopWindowBuilder.ButtonName(n);

    /// <summary>A round lost with the board full: the offer to continue.</summary>
    static void LoseRound(MenuWorld w)
    {
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(1.5f);
        // Checked here so that a row whose offer never came up fails while opening, not later as a
        // wrong answer to Escape.
        Shown(TheShop.panelGameOver);
    }

    /// <summary>A new player led by the shop guide to the first hat, bought: its first note.</summary>
    static void FirstHatNote(MenuWorld w)
    {
        // Goes the way the guide leads: its button opens the shop, the next step opens the hats,
        // and slot 1 is pressed to buy. The rows that use this set 25 coins and leave out Player,
        // so the player still counts as new.
        Gui.ShowShopGuide();
        w.Host.RunSeconds(0.5f);
        Gui.BtnShopFromGameGuide();
        w.Host.RunSeconds(0.5f);
        TheShop.BtnHatGuide();
        w.Host.RunSeconds(0.5f);
        Invoke(Shop + "/" + ShopManagerPuzzle.PanelHatName + "/" + ShopNames.SizeName + "/" + HatPanelBuilder.SlotsName + "/" + HatPanelBuilder.SlotPrefix + "1");
    }

    static void ShopMainShown(MenuWorld w)
    {
        // One step back and no further: the shop stays open on its main page. A key answered twice
        // would have closed the shop as well.
        Shown(TheShop.shopPanel);
        Shown(TheShop.panelMain);
        Shown(TheShop.panelHat, false);
    }

    static void RoundRuns(MenuWorld w)
    {
        // The pause window is the play screen's own answer when nothing is open. Finding it hidden
        // shows the key stopped at the window above, and the round must be running again too.
        Shown(Gui.gamePausePanel, false);
        Assert.False(w.Session.isGamePause, "the round is still paused");
    }

    /// <summary>
    /// The key is the test's name and must be unique: this form of initializer lets a later row
    /// silently replace an earlier one of the same name. The lambdas run only inside the test, once
    /// the world exists, so they may use the live screens. Rows said to wait expect Escape to leave
    /// their window as it was.
    /// </summary>
    static readonly Dictionary<string, Row> Rows = new()
    {
        // ---- the menu ----
        ["menu, nothing open: the quit question"] = new(Menu, Player, _ => { }, null,
            w => Shown(w.Menu.quitPanel)),
        ["menu, the quit question"] = new(Menu, Player, w => w.Menu.AskQuit(), Canvas + MainMenuPanels.QuitPanelName,
            w =>
            {
                MenuShown(w);
                // Escape on the question means no: it closes and the game goes on.
                Assert.False(w.Host.World.QuitRequested);
            }),
        ["menu, about"] = new(Menu, Player, w => w.Menu.BtnInfo(), Canvas + MainMenuPanels.InfoPanelName,
            w => { Shown(w.Menu.infoPanel, false); MenuShown(w); }),
        ["menu, the services offer"] = new(Menu, Player, w => w.Menu.BtnLeaderboard(), Canvas + MainMenuPanels.ConnectPanelName,
            w =>
            {
                Shown(w.Menu.GooglePlayServisesPanel, false);
                MenuShown(w);
                // Leaving the offer with Escape must not count as agreeing to connect.
                Assert.False(w.Session.confirmConnectGoogleServices);
            }),
        ["menu, the leaderboard"] = new(Menu, Player, w => ConnectAndPress(w, w.Menu.BtnLeaderboard), Services + GameServicesScreenBuilder.LeaderboardName,
            w => { Assert.False(GameServicesScreen.instance!.IsShown); MenuShown(w); }),
        ["menu, the achievements"] = new(Menu, Player, w => ConnectAndPress(w, w.Menu.BtnAchievement), Services + GameServicesScreenBuilder.AchievementsName,
            w => { Assert.False(GameServicesScreen.instance!.IsShown); MenuShown(w); }),
        ["menu, the settings"] = new(Menu, Player, w => Settings_().BtnOpenSettingsPanel(), Settings + MenuSettingsBuilder.SettingsName,
            w => { Shown(Settings_().settingsPanel, false); MenuShown(w); }),
        ["menu, the language page from the settings"] = new(Menu, Player,
            w =>
            {
                // Opened by way of the settings, so there is a page to go back to. The first
                // start's row calls OpenLanguagePanel directly, and there Escape must leave the
                // page open until a language is picked.
                Settings_().BtnOpenSettingsPanel();
                w.Host.RunSeconds(0.5f);
                Settings_().BtnOpenLanguagePanel();
            }, Settings + MenuSettingsBuilder.LanguageName,
            w => { Shown(Settings_().languagePanel, false); Shown(Settings_().settingsPanel); Shown(w.Menu.quitPanel, false); }),
        ["menu, the first start's language page: it waits for a language"] = new(Menu, Player, w => Settings_().OpenLanguagePanel(), Settings + MenuSettingsBuilder.LanguageName,
            w => { Shown(Settings_().languagePanel); Shown(w.Menu.quitPanel, false); }),
        ["menu, the chip looks"] = new(Menu, Player, w => Looks().ShopBtn(), Canvas + ShopWindowBuilder.LookShopName + "/" + ShopNames.WindowName,
            w => { Shown(Looks().shopPanel, false); MenuShown(w); }),
        ["menu, the shop"] = new(Menu, Player, w => w.Menu.BtnShop(""), Shop,
            w => { Shown(TheShop.shopPanel, false); MenuShown(w); }),
        ["menu, the shop's hats, then the shop"] = new(Menu, Player,
            w =>
            {
                w.Menu.BtnShop("");
                w.Host.RunSeconds(0.5f);
                // Button 5 of the main page leads to the hats. Reached this way, the hats go back
                // to the shop first; opened straight from the menu with BtnShopHat, as in a later
                // row, a single Escape closes the shop.
                Invoke(ShopButton(ShopManagerPuzzle.PanelMainName, 5));
            }, Shop,
            w =>
            {
                ShopMainShown(w);
                // The second Escape must be answered by the same shop window, now on its main
                // page, and this time close it.
                Escape(w);
                Shown(TheShop.shopPanel, false);
                MenuShown(w);
            }),
        ["menu, the hats"] = new(Menu, Player, w => w.Menu.BtnShopHat(""), Shop,
            w => { Shown(TheShop.shopPanel, false); MenuShown(w); }),
        ["menu, the style chooser"] = new(Menu, Player,
            w =>
            {
                w.Menu.BtnShopHat("");
                w.Host.RunSeconds(0.5f);
                // The chooser lies over the hats, so Escape has to uncover the hat page and not
                // leave the shop.
                TheShop.BtnOpenWinHatsStyle();
            }, Shop,
            w => { Shown(TheShop.panelHatsStyle, false); Shown(TheShop.panelHat); Shown(w.Menu.quitPanel, false); }),
        ["menu, the greeting style chooser of a best past 100"] = new(Menu, gm => { Player(gm); gm.hiScore = 120; gm.flHatsStyleChoose = false; }, _ => { }, Shop,
            w => { Shown(TheShop.panelHatsStyle, false); Shown(TheShop.panelHat); Shown(w.Menu.quitPanel, false); }),
        ["menu, the shop's atoms"] = new(Menu, Player,
            w =>
            {
                w.Menu.BtnShop("");
                w.Host.RunSeconds(0.5f);
                TheShop.BtnCurrencyPanel(ShopManagerPuzzle.PanelAtomName, false, "");
            }, Shop, ShopMainShown),
        ["menu, the shop's coins"] = new(Menu, Player,
            w =>
            {
                w.Menu.BtnShop("");
                w.Host.RunSeconds(0.5f);
                TheShop.BtnCurrencyPanel(ShopManagerPuzzle.PanelCoinsName, false, "");
            }, Shop, ShopMainShown),
        ["menu, the daily bonus"] = new(Menu, gm => { Player(gm); gm.hiScore = 80; gm.firstDailyBonus = true; }, _ => { }, Canvas + RewardWindowBuilder.Name + "/" + RewardWindowBuilder.WindowName,
            w => { Assert.False(WinClass_WatchAdResult.instance!.IsShown); Shown(w.Menu.quitPanel, false); }),
        ["menu, the daily bonus over the shop"] = new(Menu, Player,
            w =>
            {
                w.Menu.BtnShop("");
                w.Host.RunSeconds(0.5f);
                // Shown on top of an open shop to check the order: the reward window answers first
                // and the shop stays on its main page.
                WinClass_WatchAdResult.instance!.ShowDailyBonus();
            }, Canvas + RewardWindowBuilder.Name + "/" + RewardWindowBuilder.WindowName,
            w => { Assert.False(WinClass_WatchAdResult.instance!.IsShown); ShopMainShown(w); Shown(w.Menu.quitPanel, false); }),
        ["menu, the videos' question"] = new(Menu, null, _ => { }, Canvas + VideoConsentBuilder.Name + "/" + VideoConsentBuilder.PageName,
            w =>
            {
                Assert.False(Consent().IsOpen);
                // Closing the page without an answer has to leave consent off.
                Assert.False(PrivacyChoices.VideoConsent);
                Shown(w.Menu.quitPanel, false);
            }),
        ["menu, a video break still running: it waits for its own buttons"] = new(Menu, Player, _ => AdsManager.instance!.ShowRewardedAd(AdsManager.CoinReward), "/" + LocalVideoBreak.ObjectName,
            w =>
            {
                Assert.NotNull(Break());
                Shown(w.Menu.quitPanel, false);
            }),
        ["menu, a video break that has ended"] = new(Menu, Player,
            w =>
            {
                AdsManager.instance!.ShowRewardedAd(AdsManager.CoinReward);
                // A running break ignores Escape, as the row before shows, so this one runs on
                // until the break reports its end. Only then may the key remove it.
                w.Host.RunUntil(() => Break()?.ended == true, 60 * 60);
            }, "/" + LocalVideoBreak.ObjectName,
            w => { Assert.Null(Break()); Shown(w.Menu.quitPanel, false); }),

        // ---- the play screen ----
        ["play, a running round: it pauses"] = new(Play, Player, _ => { }, null,
            w => { Shown(Gui.gamePausePanel); Assert.True(w.Session.isGamePause); }),
        ["play, the pause window"] = new(Play, Player, _ => Gui.BtnPauseGame(), Canvas + PlayScreenPanels.PausePanelName, RoundRuns),
        ["play, the settings"] = new(Play, Player, _ => Gui.BtnPausSettings(), Canvas + PauseSettingsBuilder.PanelName,
            w => { Shown(Gui.gamePausSettingsPanel, false); RoundRuns(w); }),
        ["play, the question whether to leave"] = new(Play, Player,
            w =>
            {
                Gui.BtnPausSettings();
                // The settings must have settled before the question opens over them, as they are
                // what Escape should bring back.
                w.Host.RunSeconds(0.6f);
                Gui.BtnOpenConfirmWin(ConfirmWindow.OpenMainMenuTheme);
            }, Canvas + PlayScreenPanels.ConfirmWinName,
            w =>
            {
                Shown(Gui.confirmWin, false);
                Shown(Gui.gamePausSettingsPanel);
                // Still on the play screen: Escape answered the question with no and did not leave
                // for the menu.
                Assert.Equal(Play, w.Scene);
                // The settings shown again answer the next Escape, not the question sent away.
                Escape(w);
                Shown(Gui.gamePausSettingsPanel, false);
                RoundRuns(w);
            }),
        ["play, the booster note"] = new(Play, Player, w => { w.Session.apruveAtom = false; Gui.BtnAtomBuster(); }, Canvas + PlayScreenPanels.BusterInfoPanelName,
            w => { Shown(Gui.busterInfoPanel, false); Shown(Gui.gamePausePanel, false); }),
        ["play, the targets"] = new(Play, Player, _ => Gui.BtnTargets(), Canvas + TargetsPanelBuilder.PanelName,
            w => { Shown(Gui.gameTargetsPanel, false); RoundRuns(w); }),
        ["play, the shop"] = new(Play, Player, _ => Gui.BtnShopFromGame(), Shop,
            w => { Shown(TheShop.shopPanel, false); RoundRuns(w); }),
        ["play, the shop's hats, then the shop"] = new(Play, Player,
            w =>
            {
                Gui.BtnShopFromGame();
                w.Host.RunSeconds(0.5f);
                Invoke(ShopButton(ShopManagerPuzzle.PanelMainName, 5));
            }, Shop,
            w =>
            {
                ShopMainShown(w);
                Escape(w);
                Shown(TheShop.shopPanel, false);
                RoundRuns(w);
            }),
        ["play, the style chooser"] = new(Play, Player,
            w =>
            {
                Gui.BtnShopFromGame();
                w.Host.RunSeconds(0.5f);
                Invoke(ShopButton(ShopManagerPuzzle.PanelMainName, 5));
                w.Host.RunSeconds(0.5f);
                Invoke(Shop + "/" + ShopManagerPuzzle.PanelHatName + "/" + ShopNames.SizeName + "/" + ShopNames.HatsStyleButtonName);
            }, Shop,
            w => { Shown(TheShop.panelHatsStyle, false); Shown(TheShop.panelHat); }),
        ["play, the atoms from an empty booster"] = new(Play, Player, w => { w.Session.atomBuster = 0; w.Session.apruveAtom = true; Gui.BtnAtomBuster(); }, Shop,
            w => { Shown(TheShop.shopPanel, false); RoundRuns(w); }),
        ["play, the continue offer: it waits for its own buttons"] = new(Play, Player, LoseRound, Shop,
            w => { Shown(TheShop.panelGameOver); Shown(Gui.gameOverPanel, false); }),
        ["play, the countdown after a continue: it waits"] = new(Play, Player,
            w =>
            {
                w.Session.GameOverHappend(true);
                Gui.AllowToContinue(true);
                // Enough for the countdown to come up. The test then runs another 1.5 seconds
                // before the key, and the countdown must still be the topmost window.
                w.Host.RunFrames(2);
            }, Canvas + PlayScreenPanels.GameStartTimerName,
            w => Shown(Gui.gamePausePanel, false)),
        ["play, the game-over panel: home"] = new(Play, Player,
            w =>
            {
                // LoseRound stops at the continue offer; skipping that offer is what brings up the
                // game-over panel, where Escape acts as the home button.
                LoseRound(w);
                TheShop.BtnSkipContinue();
            }, Canvas + GameOverNames.PanelName,
            w => Assert.True(w.RunUntilScene(Menu, 3))),
        ["play, the targets guide"] = new(Play, Player, _ => Gui.ShowTargetsGuide(), Canvas + GuideNames.TargetsGuideName,
            w => { Shown(Gui.guideTargetsPanel, false); RoundRuns(w); }),
        ["play, the shop guide"] = new(Play, Player, _ => Gui.ShowShopGuide(), Canvas + GuideNames.ShopGuideName,
            w => Shown(Gui.guideShopPanel, false)),
        ["play, the ice guide"] = new(Play, Player, _ => Gui.ShowFrozenGuide(), Canvas + GuideNames.IceGuideName,
            w => { Shown(Overlay(GuideNames.IceGuideName), false); RoundRuns(w); }),
        ["play, the bubble guide"] = new(Play, Player, _ => Gui.ShowBubbleGuide(), Canvas + GuideNames.BubbleGuideName,
            w => { Shown(Overlay(GuideNames.BubbleGuideName), false); RoundRuns(w); }),
        ["play, the first hat's note"] = new(Play, gm => gm.gameCoins = 25, FirstHatNote, Canvas + GuideNames.HatInfoStepName,
            w =>
            {
                Shown(Overlay(GuideNames.HatInfoStepName), false);
                // The first note hands over to the second instead of ending the guide, just as its
                // own button would.
                Shown(Overlay(GuideNames.HatInfo2StepName));
            }),
        ["play, the first hat's second note"] = new(Play, gm => gm.gameCoins = 25,
            w =>
            {
                FirstHatNote(w);
                w.Host.RunSeconds(0.7f);
                // Moves on from the first note by its button, so this row starts from the second
                // one. Escape there ends the guide and closes the shop with it.
                TheShop.BtnTut5();
            }, Canvas + GuideNames.HatInfo2StepName,
            w =>
            {
                Shown(Overlay(GuideNames.HatInfo2StepName), false);
                Shown(TheShop.shopPanel, false);
            }),
        ["play, the daily bonus"] = new(Play, gm => { Player(gm); gm.hiScore = 80; gm.firstDailyBonus = true; }, w => w.Host.RunUntil(() => WinClass_WatchAdResult.instance?.IsShown == true, 60 * 10),
            Canvas + RewardWindowBuilder.Name + "/" + RewardWindowBuilder.WindowName,
            w => Assert.False(WinClass_WatchAdResult.instance!.IsShown)),
        ["play, the daily bonus over the shop"] = new(Play, Player,
            w =>
            {
                // The same order check as on the menu, here with a round behind the shop.
                Gui.BtnShopFromGame();
                w.Host.RunSeconds(0.5f);
                WinClass_WatchAdResult.instance!.ShowDailyBonus();
            }, Canvas + RewardWindowBuilder.Name + "/" + RewardWindowBuilder.WindowName,
            w => { Assert.False(WinClass_WatchAdResult.instance!.IsShown); ShopMainShown(w); }),
        ["play, a video break still running: it waits for its own buttons"] = new(Play, Player,
            w => { Gui.BtnPauseGame(); w.Host.RunSeconds(0.6f); AdsManager.instance!.ShowRewardedAd(AdsManager.CoinReward); }, "/" + LocalVideoBreak.ObjectName,
            w => { Assert.NotNull(Break()); Shown(Gui.gamePausePanel); }),
    };

    /// <summary>
    /// The trailing underscore keeps it apart from the Settings path constant.
    /// </summary>
    static SettingsPanel Settings_() => GameObject.Find(Canvas + MenuSettingsBuilder.Name)!.GetComponent<SettingsPanel>()!;
    static ShopManager Looks() => EngineObject.FindObjectOfType<ShopManager>() ?? throw new InvalidOperationException("no chip-look shop");
    static VideoConsentPanel Consent() => GameObject.Find(Canvas + VideoConsentBuilder.Name)!.GetComponent<VideoConsentPanel>()!;
    static LocalVideoBreak? Break() => EngineObject.FindObjectOfType<LocalVideoBreak>();
    static GameObject Overlay(string name) => UserGuide.instance!.mainDictionary[name];

    /// <summary>
    /// Only names go to the theory, which looks the row up again; each window then has a readable
    /// case of its own.
    /// </summary>
    public static TheoryData<string> Windows => new(Rows.Keys);

    /// <summary>
    /// A null player means the videos' question has not been answered, so it opens by itself at the
    /// start. In the other rows it counts as answered and cannot cover the window under test.
    /// </summary>
    static MenuWorld Start(Row row) =>
        new(row.Player, scene: row.Scene, videosAnswered: row.Player != null);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Escape_is_answered_by_the_topmost_window_only(string window)
    {
        var row = Rows[window];
        using var w = Start(row);
        // Lets the screen settle and gives windows that open by themselves time to appear; for
        // rows with an empty Open this is how their window comes up.
        w.Host.RunSeconds(1);
        row.Open(w);
        // The window slides in, and the key is read again.
        w.Host.RunSeconds(1.5f);

        var key = EngineObject.FindObjectOfType<BackKey>()!;
        var top = key.TopmostWindow()?.BackWindowObject;
        // Asked before the key is pressed, so a failure names the window that would have answered.
        // Null on both sides means no window is open and the screen's fallback takes the key.
        Assert.Equal(row.Window, top == null ? null : PathOf(top));
        Escape(w);
        row.After(w);
        Assert.Equal(0, w.Host.World.ExceptionCount);
    }

    /// <summary>Every window that answers Escape on the menu and the play screen has its row.</summary>
    [Theory]
    [InlineData(Menu)]
    [InlineData(Play)]
    public void Every_window_of_the_screen_has_its_row(string scene)
    {
        using var w = new MenuWorld(Player, scene: scene, videosAnswered: true);
        w.Host.RunSeconds(0.5f);
        var windows = new List<IBackWindow>();
        var roots = new List<GameObject>(SceneManager.GetActiveScene().GetRootGameObjects());
        // Kept objects live outside the active scene, so their roots have to be added or their
        // windows would escape the check.
        roots.AddRange(w.Host.World.PersistentScene.GetRootGameObjects());
        var missing = new List<string>();
        // The kept objects' windows are the same on every screen: a row on any screen covers them.
        var covered = Rows.Values.Where(r => r.Window != null && (r.Scene == scene || r.Window.StartsWith(Services, StringComparison.Ordinal))).Select(r => r.Window!).ToHashSet();
        foreach (var root in roots)
        {
            // Passing true includes inactive objects; most windows are closed at this point and
            // would otherwise be missed.
            foreach (var window in root.GetComponentsInChildren<IBackWindow>(true))
            {
                // A window that names no object is identified by the object its component sits on.
                var go = window.BackWindowObject ?? ((Component)window).gameObject;
                var path = PathOf(go);
                if (!covered.Contains(path)) missing.Add(path);
            }
        }
        // Paths are gathered first so that one failure lists every uncovered window of the screen.
        Assert.Empty(missing);
    }

    static string PathOf(GameObject go)
    {
        var names = new List<string>();
        // Climbs from the object to its root, then turns the names round: W under Canvas is
        // collected as W, Canvas and becomes /Canvas/W, the form the table's paths are written in.
        for (var t = go.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return "/" + string.Join("/", names);
    }
}
