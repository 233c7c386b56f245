/*
 * Builds the pause-settings window and wires it to the controller that runs the round. Build works
 * down the window from its title, makes each control, hangs a handler on it and stores it in the
 * PauseSettingsWindow component. Presses go to the InGameGuiManager or, for sound, to the
 * SoundManager found at the moment of the press; restart and home only open the confirm window.
 * The sound button's icon goes back to the caller, which hands it to the sound controller made
 * later.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// The play screen's pause-settings window: the coins, the sound button, the language flags, play,
/// shop, restart and home, the colour-blind aid's switch, and the hidden reset on its title. Canvas units of the 1080 × 1920 canvas.
/// </summary>
internal static class PauseSettingsBuilder
{
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string PanelName = "GamePausSettingsPanel";
    /// <summary>The sound button's icon, below the canvas.</summary>
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string SoundIconPath = PanelName + "/" + BodyName + "/" + SoundButtonName + "/" + SoundIconName;
    /// <summary>
    /// These three names make up SoundIconPath, and the objects in Build are named from the same
    /// constants, so a rename here moves the path and the objects together.
    /// </summary>
    private const string BodyName = "Panel";
    private const string SoundButtonName = "SoundButton";
    private const string SoundIconName = "SoundButtonIcon";
    private static readonly Vector2 PairSize = new(380, 150);
    /// <summary>
    /// PairX is half the distance between the centres of the lower two buttons. At 380 wide they
    /// span -390 to -10 and 10 to 390, a gap of 20.
    /// </summary>
    private const float PairX = 200f, PairIcon = 76f;
    /// <summary>The window reaches this much lower than the other play windows, for the colour-blind aid's row.</summary>
    private const float Drop = 85f;
    /// <summary>
    /// The height grows by twice the drop while Build lowers the centre by one drop, so the top
    /// edge stays put: 40 + 650 = 690 without the drop, and -45 + 735 = 690 with it.
    /// </summary>
    private static readonly Vector2 Size = new(900, 1300 + 2 * Drop);

    /// <param name="soundIcon">The sound button's icon, for the sound controller.</param>
    public static GameObject Build(InGameGuiManager gui, Transform canvas, out Image soundIcon)
    {
        var root = UiKit.Group(canvas, PanelName, Size);
        root.anchoredPosition = new Vector2(0, PlayScreenPanels.WindowY - Drop);
        // The slide clips get the same resting height as the group above; change both together.
        UiClips.AddWindow(root.gameObject, PlayScreenPanels.WindowY - Drop);
        var win = UiKit.Panel(root, BodyName, Size);
        var ribbon = UiKit.Ribbon(win.transform, "Title", PlayScreenPanels.T(TextKeys.TitleSettings), out var caption, 760);
        PlayScreenPanels.Translated(caption, TextKeys.TitleSettings);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
        // The hidden reset: the title takes presses without looking like a button.
        ribbon.raycastTarget = true;
        var reset = ribbon.gameObject.AddComponent<Button>();
        reset.targetGraphic = ribbon;
        reset.pressedTint = Color.white;
        reset.pressedScale = 1f;
        var window = root.gameObject.AddComponent<PauseSettingsWindow>();
        window.gui = gui;
        reset.onClick.AddListener(gui.BtnResetGameManager);
        window.reset = reset;

        // Adding the drop to a height keeps the control where it would stand in a window without
        // the extra row: the coins lie at 505 in the window and at 505 - 45 = 460 on the canvas.
        UiKit.Counter(win.transform, "PauseCoins", UiIcon.Coin, out var coins, 300).At(0, 420 + Drop);
        window.coins = coins;
        gui.pauseCoins = coins;

        var sound = UiKit.IconButton(win.transform, SoundButtonName, UiIcon.SoundOn, UiColor.Blue, 170).At(-250, 220 + Drop);
        soundIcon = sound.transform.Find(UiKit.IconChild)!.gameObject.GetComponent<Image>()!;
        // Renamed only after the lookup by the kit's child name; SoundIconPath leads here by the
        // new name.
        soundIcon.gameObject.name = SoundIconName;
        // The sound controller is built after this window, so it is looked up at each press;
        // without one the press does nothing.
        sound.onClick.AddListener(() => SoundManager.instance?.SoundBtn());
        window.sound = sound;
        var soundCaption = UiKit.Label(win.transform, "SoundTextTranslate", PlayScreenPanels.T(TextKeys.TitleSound), UiKit.SmallSize, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(340, 60));
        soundCaption.resizeTextForBestFit = true;
        soundCaption.resizeTextMaxSize = UiKit.SmallSize;
        soundCaption.resizeTextMinSize = UiKit.CaptionFloor;
        soundCaption.maxLines = 1;
        PlayScreenPanels.Translated(soundCaption, TextKeys.TitleSound);
        soundCaption.At(-250, 100 + Drop);

        var langCaption = UiKit.Label(win.transform, "LanguageTextTranslate", PlayScreenPanels.T(TextKeys.TitleLanguage), UiKit.SmallSize, UiPalette.Lavender);
        PlayScreenPanels.Translated(langCaption, TextKeys.TitleLanguage);
        langCaption.At(150, 336 + Drop);
        for (int i = 0; i < GameLanguages.Count; i++)
        {
            var flag = UiKit.Button(win.transform, LanguageButtonName.For(i), new Vector2(130, 130), UiColor.Purple);
            var badge = GameObject.CreateUI(UiKit.IconChild, flag.transform).AddComponent<Image>();
            badge.sprite = UiArt.LanguageBadge(i);
            badge.preserveAspect = true;
            badge.raycastTarget = false;
            badge.rectTransform.sizeDelta = new Vector2(96, 96);
            badge.rectTransform.anchoredPosition = new Vector2(0, 4);
            // Two flags to a row: language 3 gets column 1 and row 1, so it stands at x 240 and y
            // 155. A fifth would land at y 5, over the play button, whose top edge is at 50.
            var col = i % 2;
            var row = i / 2;
            flag.At(60 + col * 180, 220 + Drop - row * 150);
            LanguageButtonKit.Make(flag, UiColor.Purple);
        }

        // The two lists' buttons line up, and the lower pair is wide enough for its longest caption in every language.
        var play = PlayScreenPanels.Wide(win.transform, "BtnPlay", UiColor.Green, TextKeys.ButtonPlay, UiIcon.Play, -110 + Drop, 2 * PairX + PairSize.X);
        play.onClick.AddListener(gui.BtnPlayGame);
        FocusMain.On(win.gameObject, play);
        window.play = play;
        var shop = PlayScreenPanels.Wide(win.transform, "BtnShop", UiColor.Orange, TextKeys.Shop, UiIcon.Shop, -280 + Drop, 2 * PairX + PairSize.X);
        shop.onClick.AddListener(() => gui.BtnShop(""));
        window.shop = shop;
        var retry = UiKit.Button(win.transform, "BtnRestart", PairSize, UiColor.Blue, PlayScreenPanels.T(TextKeys.ButtonReplay), UiIcon.Retry, iconSize: PairIcon).At(-PairX, -450 + Drop);
        PlayScreenPanels.Translated(retry.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, TextKeys.ButtonReplay);
        retry.onClick.AddListener(() =>
        {
            SoundManager.instance?.SoundButton();
            gui.BtnOpenConfirmWin(ConfirmWindow.RestartTheme);
        });
        window.restart = retry;
        var home = UiKit.Button(win.transform, "BtnHome", PairSize, UiColor.Red, PlayScreenPanels.T(TextKeys.BtnHome), UiIcon.Home, iconSize: PairIcon).At(PairX, -450 + Drop);
        PlayScreenPanels.Translated(home.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, TextKeys.BtnHome);
        home.onClick.AddListener(() =>
        {
            SoundManager.instance?.SoundButton();
            gui.BtnOpenConfirmWin(ConfirmWindow.OpenMainMenuTheme);
        });
        window.home = home;
        UiKit.OneSize(win, play, shop, retry, home);
        // Placed without the drop, this row takes the space the taller window gains at its foot,
        // above the lower edge at -735.
        var marks = ColourAidOptionBuilder.BuildIn(win.transform, new Vector2(0, -560), 760);
        window.colourMarks = marks.button;
        gui.pauseSettingsWindow = window;
        return root.gameObject;
    }
}
