/*
 * Builds the canvas that holds the leaderboard page and the achievements page, and hands the
 * finished GameServicesScreen back to the caller. Build creates the screen component first,
 * because both page builders wire buttons to it and fill its fields with the texts, bars and icons
 * they make. Each page starts from the same frame, made by Page, and adds its own rows inside the
 * window. Score, date, rule and state texts are left blank here, so nothing on the pages depends
 * on player data at build time. Both pages are inactive when Build returns.
 */
using System.Globalization;
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// The game services' leaderboard and achievements screens, on a canvas of their own that draws
/// over every scene (below the video break) and lives with the services link. Canvas units:
/// 1080 × 1920.
/// </summary>
public static class GameServicesScreenBuilder
{
    public const string Name = "GameServicesScreen";
    public const string LeaderboardName = "LeaderboardPanel";
    public const string AchievementsName = "AchievementsPanel";
    public const int SortingOrder = 20000;
    /// <summary>
    /// Sets the length of both the score and the date arrays, but the height of the list's well and
    /// the row spacing are written as literals in Leaderboard, so a change here needs those changed
    /// too.
    /// </summary>
    public const int BestRows = 10;
    /// <summary>
    /// The bars share a fixed 740 units of width, so a higher count makes each bar narrower and
    /// leaves the chart the same size.
    /// </summary>
    public const int ChartBars = 20;
    public const float WindowY = 20f;
    public static readonly Vector2 PanelSize = new(960, 1680);

    public static GameServicesScreen Build(Transform parent)
    {
        var root = GameObject.CreateUI(Name, parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingLayerName = "overlay";
        canvas.sortingOrder = SortingOrder;
        var screen = root.AddComponent<GameServicesScreen>();
        screen.leaderboardPanel = Leaderboard(root.transform, screen);
        screen.achievementsPanel = Achievements(root.transform, screen);
        // Escape closes either page as its close button does.
        BackWindow.On(screen.leaderboardPanel, screen.BtnClose);
        BackWindow.On(screen.achievementsPanel, screen.BtnClose);
        // Hidden only after both pages are fully built and wired; whoever opens a page has to
        // activate its panel.
        screen.leaderboardPanel.SetActive(false);
        screen.achievementsPanel.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Makes the frame both pages share: a stretched root with a dimmed backdrop, a window, a
    /// ribbon title and a close button. The returned root is what gets shown or hidden, while the
    /// content belongs under the window given in panel, so that it moves with the window.
    /// </summary>
    static RectTransform Page(Transform root, string name, string titleKey, GameServicesScreen screen, out Transform panel)
    {
        var page = UiKit.Group(root, name, Vector2.Zero);
        page.Stretch();
        UiKit.Dim(page, "Dim");
        var win = UiKit.Panel(page, "Panel", PanelSize).At(0, WindowY);
        // Takes the same height the window was just placed at; the two must stay equal, hence the
        // shared constant.
        UiClips.AddWindow(win.gameObject, WindowY);
        var ribbon = UiKit.Ribbon(win.transform, "Title", PlayScreenPanels.T(titleKey), out var caption, 800);
        PlayScreenPanels.Translated(caption, titleKey);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
        var close = UiKit.Button(win.transform, "BtnClose", new Vector2(520, 150), UiColor.Green, PlayScreenPanels.T(TextKeys.BtnClose), UiIcon.Close).At(0, -730);
        PlayScreenPanels.Translated(close.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.BtnClose);
        close.onClick.AddListener(screen.BtnClose);
        panel = win.transform;
        return page;
    }

    static GameObject Leaderboard(Transform root, GameServicesScreen screen)
    {
        var page = Page(root, LeaderboardName, TextKeys.LbTitle, screen, out var t);

        var total = UiKit.Well(t, "Total", new Vector2(820, 130)).At(0, 620);
        UiKit.Icon(total.transform, "Trophy", UiIcon.Trophy, 100).Pin(new Vector2(0, 0.5f), new Vector2(24, 0));
        Caption(total.transform, "TotalCaption", TextKeys.LbTotal, new Vector2(420, 70), TextAnchor.MiddleLeft).Pin(new Vector2(0, 0.5f), new Vector2(140, 0));
        var totalValue = UiKit.Label(total.transform, "TotalScore", "0", UiKit.HeadingSize, UiPalette.GoldLight, TextAnchor.MiddleRight, new Vector2(240, 80));
        totalValue.Pin(new Vector2(1, 0.5f), new Vector2(-30, 0));
        screen.totalScoreText = totalValue;

        Caption(t, "BestCaption", TextKeys.LbBest, new Vector2(800, 64), TextAnchor.MiddleCenter, UiPalette.GoldLight).At(0, 500);
        // Ten rows of 52 plus 30 of margin give a height of 550; the 10 stands for BestRows.
        var list = UiKit.Well(t, "BestRounds", new Vector2(820, 10 * 52 + 30)).At(0, 200);
        screen.bestScoreTexts = new Text?[BestRows];
        screen.bestDateTexts = new Text?[BestRows];
        for (int i = 0; i < BestRows; i++)
        {
            // Centres the rows on the well: with ten rows the first sits at 4.5 * 52 = 234 and the
            // last at 234 - 468 = -234.
            float y = (BestRows - 1) / 2f * 52 - i * 52;
            var score = UiKit.Label(list.transform, "Score" + (i + 1), "", UiKit.SmallSize, UiPalette.Text, TextAnchor.MiddleLeft, new Vector2(360, 50)).At(-190, y);
            var date = UiKit.Label(list.transform, "Date" + (i + 1), "", UiKit.SmallSize - 4, UiPalette.Lavender, TextAnchor.MiddleRight, new Vector2(400, 50)).At(180, y);
            screen.bestScoreTexts[i] = score;
            screen.bestDateTexts[i] = date;
        }
        // Shares the well with the blank rows and lies across their middle, so it is meant to be
        // seen only when the rows hold nothing.
        var empty = Caption(list.transform, "Empty", TextKeys.LbEmpty, new Vector2(760, 120), TextAnchor.MiddleCenter);
        empty.wrap = true;
        screen.emptyText = empty;

        Caption(t, "RecentCaption", TextKeys.LbRecent, new Vector2(800, 64), TextAnchor.MiddleCenter, UiPalette.GoldLight).At(0, -140);
        var chart = UiKit.Well(t, "Chart", new Vector2(820, 340)).At(0, -360);
        // The well is 340 high and the bars stand 40 above its bottom, so a bar of 260 ends 40
        // below the top.
        screen.chartHeight = 260f;
        screen.chartBars = new RectTransform?[ChartBars];
        // With 20 bars a slot is 37 wide: the bar takes 70% of it, 25.9, with 15% free on each
        // side. The first bar starts at 45.55 and the last ends at 774.45, inside the 820 wide
        // well.
        float slot = 740f / ChartBars;
        for (int i = 0; i < ChartBars; i++)
        {
            var bar = GameObject.CreateUI("Bar" + (i + 1), chart.transform).AddComponent<Image>();
            bar.sprite = UiArt.BarFillGold;
            bar.type = ImageType.Sliced;
            bar.raycastTarget = false;
            var rt = bar.rectTransform;
            // Anchor and pivot at the bottom left keep a bar's foot in place, so changing the
            // height in sizeDelta grows it upwards only.
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 0);
            rt.anchoredPosition = new Vector2(40 + i * slot + slot * 0.15f, 40);
            rt.sizeDelta = new Vector2(slot * 0.7f, 10);
            bar.gameObject.SetActive(false);
            screen.chartBars[i] = rt;
        }
        var top = UiKit.Label(chart.transform, "Top", "", UiKit.SmallSize - 8, UiPalette.Lavender, TextAnchor.MiddleLeft, new Vector2(200, 40));
        top.Pin(new Vector2(0, 1), new Vector2(16, -4));
        screen.chartTopText = top;
        return page.gameObject;
    }

    static GameObject Achievements(Transform root, GameServicesScreen screen)
    {
        var page = Page(root, AchievementsName, TextKeys.AchTitle, screen, out var t);
        // The id list decides how many rows there are, and the four badge arrays follow its order.
        // The names array below must have at least as many entries, or reading names[i] throws.
        int n = GPGSIds.Achievements.Length;
        screen.badgeIcons = new Image?[n];
        screen.badgeStates = new Text?[n];
        screen.badgeLocks = new GameObject?[n];
        screen.badgeRules = new Text?[n];
        string[] names = [TextKeys.Ach50, TextKeys.Ach100, TextKeys.Ach200, TextKeys.Ach300, TextKeys.Ach400, TextKeys.Ach500];
        for (int i = 0; i < n; i++)
        {
            // Rows are 180 high and 205 apart, which leaves gaps of 25; a sixth row would sit at
            // 540 - 1025 = -485, above the close button at -730.
            var row = UiKit.Well(t, "Achievement" + (i + 1), new Vector2(840, 180)).At(0, 540 - i * 205);
            var medal = UiKit.Icon(row.transform, "Medal", i == n - 1 ? UiIcon.Crown : UiIcon.Medal, 140);
            medal.Pin(new Vector2(0, 0.5f), new Vector2(24, 0));
            // A child of the medal, pinned to its lower right corner, so it follows the medal; the
            // screen keeps its game object to switch it apart from the icon.
            var lockIcon = UiKit.Icon(medal.transform, "Lock", UiIcon.Lock, 70);
            lockIcon.Pin(new Vector2(1, 0), new Vector2(10, -6));
            Caption(row.transform, "Name", names[i], new Vector2(420, 64), TextAnchor.MiddleLeft, UiPalette.GoldLight).Pin(new Vector2(0, 0.5f), new Vector2(190, 34));
            var rule = UiKit.Label(row.transform, "Rule", "", UiKit.SmallSize - 4, UiPalette.Lavender, TextAnchor.MiddleLeft, new Vector2(420, 52));
            rule.resizeTextForBestFit = true;
            rule.resizeTextMaxSize = UiKit.SmallSize - 4;
            rule.resizeTextMinSize = 22;
            rule.maxLines = 1;
            rule.Pin(new Vector2(0, 0.5f), new Vector2(190, -32));
            var state = UiKit.Label(row.transform, "State", "", UiKit.SmallSize - 6, UiPalette.Text, TextAnchor.MiddleRight, new Vector2(220, 110));
            state.wrap = true;
            state.resizeTextForBestFit = true;
            state.resizeTextMaxSize = UiKit.SmallSize - 6;
            state.resizeTextMinSize = 22;
            state.Pin(new Vector2(1, 0.5f), new Vector2(-24, 0));
            screen.badgeIcons[i] = medal;
            screen.badgeStates[i] = state;
            screen.badgeLocks[i] = lockIcon.gameObject;
            screen.badgeRules[i] = rule;
        }
        return page.gameObject;
    }

    /// <summary>
    /// Makes a label whose text comes from a translation key. Because the length varies by
    /// language, the text may shrink from BodySize to CaptionFloor and take up to two lines within
    /// its box. Without a colour it uses the ordinary text colour.
    /// </summary>
    static Text Caption(Transform parent, string name, string key, Vector2 box, TextAnchor align, Color? color = null)
    {
        var text = UiKit.Label(parent, name, PlayScreenPanels.T(key), UiKit.BodySize, color ?? UiPalette.Text, align, box);
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = UiKit.BodySize;
        text.resizeTextMinSize = UiKit.CaptionFloor;
        text.maxLines = 2;
        PlayScreenPanels.Translated(text, key);
        return text;
    }
}
