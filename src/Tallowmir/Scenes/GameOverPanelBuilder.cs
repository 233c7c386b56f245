/*
 * Builds the game-over window from top to bottom and hands its parts to two holders: the
 * GameOverWindow component added here and the InGameGuiManager passed in. Both get the same label
 * objects, so a text set through one shows through the other. The clicks go to methods of the gui,
 * which must therefore exist before the build. No figures of a round are filled in here; the score
 * starts as 0.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;
using static Tallowmir.Names.GameOverNames;

namespace Tallowmir.Scenes;

/// <summary>
/// The play screen's game-over panel: the score, the record line or the best score, the points
/// and coins of the round, the double-reward video, retry, home and share. Canvas units of the
/// 1080 × 1920 canvas.
/// </summary>
internal static class GameOverPanelBuilder
{
    /// <summary>The two wide buttons, as wide as the window allows, for the longest reward caption.</summary>
    const float ButtonWidth = 780;

    public static GameObject Build(InGameGuiManager gui, Transform canvas)
    {
        // The name is looked up below /Canvas, so the canvas passed in has to be that one.
        var win = PlayScreenPanels.Window(canvas, PanelName, new Vector2(900, 1380), TextKeys.GameOverTitle, out var anim, 20);
        var window = win.gameObject.AddComponent<GameOverWindow>();
        window.gui = gui;
        window.anim = anim;
        gui.gameOverPanelAnim = anim;
        var t = win.transform;

        window.score = UiKit.Label(t, "GoScore", "0", 190, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(700, 240)).At(0, 440);
        gui.goScore = window.score;

        var record = UiKit.Group(t, "GoRecordInfo", new Vector2(760, 110));
        record.anchoredPosition = new Vector2(0, 290);
        var recordText = UiKit.Label(record, "NewRecordTextTranslate", PlayScreenPanels.T(TextKeys.NewRecord), UiKit.HeadingSize + 8, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(560, 110));
        // The key is given twice, to T for the caption's first text and to Translated along with
        // the label; change both together.
        PlayScreenPanels.Translated(recordText, TextKeys.NewRecord);
        UiKit.Icon(record, "CrownL", UiIcon.Crown, 96).At(-320, 4);
        UiKit.Icon(record, "CrownR", UiIcon.Crown, 96).At(320, 4);
        // The pulse clip is asked for first and then made the default state, so the row pulses
        // without being triggered.
        UiClips.AddPressed(record.gameObject, pulse: true).defaultState = UiClips.Pulse;
        // The record line shows or hides as a whole.
        var recordLabel = record.gameObject.AddComponent<Text>();
        recordLabel.raycastTarget = false;
        // Both holders get the empty Text on the group, not the visible caption. Its game object
        // carries the caption and both crowns, so switching that object moves all three together;
        // recordText would leave the crowns behind.
        window.recordInfo = recordLabel;
        gui.goRecordInfo = recordLabel;

        // Shares the height 290 with the record line, so the two overlap unless one is hidden.
        window.bestScore = UiKit.Label(t, "BestScore", "BEST: 0", UiKit.HeadingSize, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(700, 100)).At(0, 290);
        gui.bestScore = window.bestScore;

        var well = UiKit.Well(t, "Rewards", new Vector2(780, 300));
        well.At(0, 60);
        // As wide as the well: the caption's English word is shorter than its translations.
        var rewardCaption = UiKit.Label(well.transform, "RewardTextTranslate", PlayScreenPanels.T(TextKeys.GOReward), UiKit.SmallSize, UiPalette.Lavender,
            size: new Vector2(700, UiKit.SmallSize * 1.5f));
        PlayScreenPanels.Translated(rewardCaption, TextKeys.GOReward);
        rewardCaption.At(0, 100);
        var pointsPill = UiKit.Counter(well.transform, "GoPoints", UiIcon.Points, out var pts, 300).At(-170, -20);
        window.points = pts;
        gui.goPoints = pts;
        var pointsCaption = UiKit.Label(well.transform, "PointsTextTranslate", PlayScreenPanels.T(TextKeys.HudPoints), UiKit.SmallSize - 4, UiPalette.Lavender);
        PlayScreenPanels.Translated(pointsCaption, TextKeys.HudPoints);
        // Each caption stands 20 to the right of its counter: −170 gives −150 here, and 170 gives
        // 190 for the coins.
        pointsCaption.At(-150, -100);
        _ = pointsPill;
        UiKit.Counter(well.transform, "GoCoins", UiIcon.Coin, out var coins, 300).At(170, -20);
        window.coins = coins;
        gui.goCoins = coins;
        var coinsCaption = UiKit.Label(well.transform, "CoinsTextTranslate", PlayScreenPanels.T(TextKeys.HudCoins), UiKit.SmallSize - 4, UiPalette.Lavender);
        PlayScreenPanels.Translated(coinsCaption, TextKeys.HudCoins);
        coinsCaption.At(190, -100);

        // The rows of buttons step down by 180: −170, −350, then −530 for the two icon buttons.
        var doubleUp = PlayScreenPanels.Wide(t, "BtnDoubleReward", UiColor.Yellow, TextKeys.DoubleUp, UiIcon.Video, -170, ButtonWidth);
        doubleUp.onClick.AddListener(gui.BtnDoubleRewardAds);
        UiClips.AddPressed(doubleUp.gameObject, pulse: true).defaultState = UiClips.Pulse;
        window.doubleReward = doubleUp;
        gui.btnDoubleReward = doubleUp.gameObject;

        var retry = PlayScreenPanels.Wide(t, RetryName, UiColor.Green, TextKeys.ButtonReplay, UiIcon.Retry, -350, ButtonWidth);
        retry.onClick.AddListener(gui.RetryBtn);
        FocusMain.On(retry.transform.parent!.gameObject, retry);
        window.retry = retry;
        // Takes both wide buttons, so it has to wait until the second one is built.
        UiKit.OneSize(win, doubleUp, retry);
        var home = UiKit.IconButton(t, HomeName, UiIcon.Home, UiColor.Red, 150).At(-160, -530);
        home.onClick.AddListener(gui.HomeBtn);
        window.home = home;
        var share = UiKit.IconButton(t, "BtnShare", UiIcon.Share, UiColor.Purple, 150).At(160, -530);
        share.onClick.AddListener(gui.ShareBtn);
        window.share = share;
        // Handed over last, when the window's fields are all set, so the gui does not receive a
        // half-filled window.
        gui.gameOverWindow = window;
        return win.gameObject;
    }
}
