/*
 * Builds the object tree behind WinClass_WatchAdResult in code and hands that component the
 * objects it works with. Build is the entry: it creates the component first, because the helpers
 * write their buttons, labels and panels into its fields. The calendar, amount and timer hang
 * directly on the panel, so they stay in place whichever of the two faces is switched on. The
 * calendar has to exist before the daily face, which gives it the claim glow. Nothing is kept
 * between calls; each call adds a new tree under the given canvas and returns its component with
 * the window body switched off.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The reward window of the daily bonus and the video chain, over a screen's canvas: a dimmed
/// backdrop, a panel with the five day cards (ticks on the days taken, locks on the days to come),
/// the amount, the countdown, and the two faces with their buttons. Canvas units: 1080 × 1920.
/// </summary>
public static class RewardWindowBuilder
{
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = "/Canvas")]
    public const string Name = "WinClass_WatchAdResult";
    public const string WindowName = "WinPanel";
    public const string PanelName = "Panel";
    public const string DailyName = "DailyPanel";
    public const string BonusName = "BonusPanel";
    public const string TimerName = "TimerPanel";
    public const string CalendarName = "Days";
    /// <summary>The watch button's caption under the button object.</summary>
    public const string WatchButtonName = "ButtonMoreReward";
    /// <summary>
    /// Watch names the caption with this constant and looks it up by the same constant straight
    /// afterwards, so both uses have to stay together.
    /// </summary>
    public const string WatchCaptionName = "TextTranslate";

    public const float WindowY = 40f;
    /// <summary>
    /// Also the size of both face groups, so a y inside a face counts from the same centre as a y
    /// on the panel itself.
    /// </summary>
    public static readonly Vector2 PanelSize = new(960, 1360);
    /// <summary>The video offer is as wide as the window allows: its caption, with the number of coins, is the longest of the row.</summary>
    const float WatchWidth = 820, SmallWidth = 600;
    /// <summary>
    /// Five cards with four gaps take 5 × 170 + 4 × 12 = 898 units, which leaves 31 on each side of
    /// the 960 wide panel. Check that sum before widening a card or adding a day.
    /// </summary>
    public const float CardWidth = 170f;
    public const float CardHeight = 236f;
    public const float CardGap = 12f;

    public static WinClass_WatchAdResult Build(Transform canvas)
    {
        var root = UiKit.Group(canvas, Name, new Vector2(10, 10));
        var win = root.gameObject.AddComponent<WinClass_WatchAdResult>();

        var window = UiKit.Group(root, WindowName, Vector2.Zero);
        window.Stretch();
        UiKit.Dim(window, "Dim");
        // On the play screen the score row, the bottom bar and the hint make way for the window.
        window.gameObject.AddComponent<ShopHudCover>();
        var panel = UiKit.Panel(window, PanelName, PanelSize).At(0, WindowY);
        // The clip gets the same height the panel was just placed at; change both together, or the
        // animation and the layout disagree about where the panel rests.
        win.winAnim = UiClips.AddWindow(panel.gameObject, WindowY);
        // The stretched body, not the panel: switching it takes the dimming and the panel
        // together, while the root with the component on it stays active.
        win.winPanel = window.gameObject;

        Balance(panel.transform);
        var calendar = Calendar(panel.transform, win);
        Amount(panel.transform, win);
        Timer(panel.transform, win);
        // Needs the finished calendar, because the claim button's glow is stored there and not in
        // the window.
        win.dailyPanel = DailyFace(panel.transform, win, calendar);
        win.bonusPanel = BonusFace(panel.transform, win);

        // The link goes both ways: the calendar reads its state from the window, and the window
        // calls Refresh through its shown delegate.
        calendar.window = win;
        win.shown = calendar.Refresh;
        root.gameObject.AddComponent<AutoplayRewards>().window = win;
        // Hidden until a face opens; the window hides itself too when it wakes.
        window.gameObject.SetActive(false);
        return win;
    }

    // ---- shared parts ----------------------------------------------------------------------

    static RewardCalendar Calendar(Transform panel, WinClass_WatchAdResult win)
    {
        // The window's own tick array decides how many cards there are, so it must already be
        // allocated when the component has just been added.
        int days = win.galkaArr.Length;
        var row = UiKit.Group(panel, CalendarName, new Vector2(days * CardWidth + (days - 1) * CardGap, CardHeight));
        row.anchoredPosition = new Vector2(0, 300);
        var calendar = row.gameObject.AddComponent<RewardCalendar>();
        calendar.dayLabels = new Text?[days];
        calendar.glows = new GameObject?[days];
        // One lock fewer than there are days. With five days there are four locks, and index 0
        // belongs to the second card.
        win.lockArr = new GameObject?[days - 1];
        for (int i = 0; i < days; i++)
        {
            // Centres the row on x = 0 for odd and even counts alike. With five days the step is
            // 182, which gives -364, -182, 0, 182 and 364.
            float x = (i - (days - 1) / 2f) * (CardWidth + CardGap);
            // Made before its card so that the card is drawn over it and only a rim of 45 units
            // shows on each side. The star is a placeholder sprite, and the aspect lock is dropped
            // because the glow is stretched to 260 × 326.
            var glow = UiKit.Icon(row, "Glow" + (i + 1), UiIcon.Star, CardWidth + 70);
            glow.sprite = EffectArt.GlowSprite;
            glow.preserveAspect = false;
            glow.rectTransform.sizeDelta = new Vector2(CardWidth + 90, CardHeight + 90);
            glow.color = Color.white;
            glow.At(x, 0);
            UiClips.AddPressed(glow.gameObject, pulse: true);
            glow.gameObject.SetActive(false);
            calendar.glows[i] = glow.gameObject;

            var card = UiKit.Well(row, "Day" + (i + 1), new Vector2(CardWidth, CardHeight)).At(x, 0);
            var day = UiKit.Label(card.transform, "DayText", "", UiKit.SmallSize - 4, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(CardWidth - 16, 50));
            // Day names differ in length between languages, so the label shrinks down to 22 and
            // stays on one line instead of wrapping into the coin below.
            day.resizeTextForBestFit = true;
            day.resizeTextMaxSize = UiKit.SmallSize - 4;
            day.resizeTextMinSize = 22;
            day.maxLines = 1;
            day.Pin(new Vector2(0.5f, 1), new Vector2(0, -14));
            calendar.dayLabels[i] = day;
            UiKit.Icon(card.transform, "Coin", UiIcon.Coin, 84).At(0, 4);
            // The number is the day's position counted from 1, so the first card reads 1 and the
            // fifth reads 5.
            UiKit.Label(card.transform, "Coins", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.BodySize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(CardWidth - 20, 60))
                .Pin(new Vector2(0.5f, 0), new Vector2(0, 12));

            // A taken day is stamped with a big tick over its coin.
            var tick = UiKit.Icon(card.transform, "Tick", UiIcon.Tick, 120);
            tick.At(10, -4);
            tick.gameObject.SetActive(false);
            win.galkaArr[i] = tick.gameObject;
            // The first day is never locked: lock i sits on the card after it.
            if (i > 0)
            {
                var lockIcon = UiKit.Icon(card.transform, "Lock", UiIcon.Lock, 96);
                lockIcon.At(0, 4);
                win.lockArr[i - 1] = lockIcon.gameObject;
            }
        }
        return calendar;
    }

    /// <summary>The player's coins, over the panel's top right corner: claimed coins fly there.</summary>
    static void Balance(Transform panel)
    {
        var pill = UiKit.Counter(panel, "Balance", UiIcon.Coin, out var number, 230);
        pill.Pin(new Vector2(1, 1), new Vector2(-20, 200));
        // The counter refills the number itself and bumps it as each coin lands.
        var counter = number.gameObject.AddComponent<CoinsCounter>();
        counter.countText = number;
        // The mark goes on the pill's icon, not on the pill, so the icon is the point the coins
        // head for. The lookup relies on UiKit.Counter naming its icon child this way.
        pill.transform.Find(UiKit.IconChild)!.gameObject.AddComponent<CoinTargetMark>();
    }

    static void Amount(Transform panel, WinClass_WatchAdResult win)
    {
        var amount = UiKit.Counter(panel, "CoinsReward", UiIcon.Coin, out var number, 320).At(0, 70);
        amount.rectTransform.sizeDelta = new Vector2(320, 120);
        // Best fit is limited by the maximum size and not by fontSize, so both are raised to let
        // the amount grow to title size.
        number.fontSize = UiKit.TitleSize;
        number.resizeTextMaxSize = UiKit.TitleSize;
        win.coinsReward = number;
    }

    static void Timer(Transform panel, WinClass_WatchAdResult win)
    {
        // The two lines share the 150 high well without touching: the caption covers 6 to 62 above
        // the centre, and the digits cover 5 down to -65. The well starts hidden, and the window
        // gets it as timerPanel to switch.
        var timer = UiKit.Well(panel, TimerName, new Vector2(760, 150)).At(0, -90);
        var caption = UiKit.Label(timer.transform, "TimerInfo", PlayScreenPanels.T(TextKeys.DailyBonusTimerText), UiKit.SmallSize, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(720, 56));
        caption.resizeTextForBestFit = true;
        caption.resizeTextMaxSize = UiKit.SmallSize;
        caption.resizeTextMinSize = UiKit.CaptionFloor;
        caption.maxLines = 1;
        caption.At(0, 34);
        var digits = UiKit.Label(timer.transform, "AdsTimer", "00:00", UiKit.HeadingSize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(500, 70));
        digits.At(0, -30);
        win.timerInfo = caption;
        win.adsTimer = digits;
        win.timerPanel = timer.gameObject;
        timer.gameObject.SetActive(false);
    }

    // ---- the faces -------------------------------------------------------------------------

    static GameObject DailyFace(Transform panel, WinClass_WatchAdResult win, RewardCalendar calendar)
    {
        // The upper part is stacked tightly: the text line covers 627 to 497, the day label 496 to
        // 420, and the shared card row starts at 418. Making one of them taller means moving its
        // neighbours.
        var face = UiKit.Group(panel, DailyName, PanelSize);
        Title(face, TextKeys.DailyBonusTitle);
        Line(face, "DailyBonusText", TextKeys.DailyBonusText, 562);
        var day = UiKit.Label(face, "DayNumTxt", PlayScreenPanels.T(TextKeys.TxtDay) + " 1", UiKit.HeadingSize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(600, 76));
        day.At(0, 458);
        win.dayNumTxt = day;

        // Lies behind the 700 × 150 claim button because it is made first, and reaches 60 units
        // past it on each side. It is not hidden here, unlike the button; the calendar receives it
        // as claimGlow.
        var claimGlow = UiKit.Icon(face, "ClaimGlow", UiIcon.Star, 300);
        claimGlow.sprite = EffectArt.GlowSprite;
        claimGlow.preserveAspect = false;
        claimGlow.rectTransform.sizeDelta = new Vector2(820, 270);
        claimGlow.color = Color.white.WithAlpha(0.8f);
        claimGlow.At(0, -300);
        UiClips.AddPressed(claimGlow.gameObject, pulse: true);
        var claim = Wide(face, "BtnClaimDailyReward", UiColor.Green, TextKeys.BtnClaimReward, UiIcon.Gift, -300);
        UiClips.AddPressed(claim.gameObject, pulse: true);
        claim.onClick.AddListener(win.BtnClaimRewardDaily);
        win.btnClaimDailyReward = claim.gameObject;
        calendar.claimGlow = claimGlow.gameObject;

        var watch = Watch(face, "BtnWatchBonusAdsDaily", -300, out win.txtButtonDaily);
        watch.onClick.AddListener(win.BtnRewardAdsBonus);
        // The window switches the holder, not the button. The holder is what Watch left inactive,
        // so activating the button alone would show nothing. The video offer also shares y = -300
        // with the claim button, so the two would overlap if both were on.
        win.btnWatchBonusAdsDaily = watch.transform.parent!.gameObject;

        var close = Wide(face, "BtnCloseDailyBonus", UiColor.Blue, TextKeys.DailyBonusSkip, UiIcon.Close, -480, SmallWidth);
        close.onClick.AddListener(win.BtnCloseDailyBonus);
        win.btnCloseDailyBonus = close.gameObject;
        UiKit.OneSize(face, claim, watch, close);
        return face.gameObject;
    }

    /// <summary>
    /// Starts switched off, while the daily face is left on inside the hidden body. Both faces send
    /// their video button to the same handler, BtnRewardAdsBonus.
    /// </summary>
    static GameObject BonusFace(Transform panel, WinClass_WatchAdResult win)
    {
        var face = UiKit.Group(panel, BonusName, PanelSize);
        Title(face, TextKeys.WatchAdTitle);
        // Shows the text of WatchBonusInfo0 at first but gets no translation component, which
        // could put that text back over whatever is later written through bonusText.
        win.bonusText = Line(face, "BonusText", TextKeys.WatchBonusInfo0, 480, translated: false);

        var watch = Watch(face, "BtnWatchBonusAds", -300, out win.txtButtonBonus);
        watch.onClick.AddListener(win.BtnRewardAdsBonus);
        win.btnWatchBonusAds = watch.transform.parent!.gameObject;

        var skip = Wide(face, "BtnSkipBonus", UiColor.Blue, TextKeys.Skip, UiIcon.Close, -480, SmallWidth);
        skip.onClick.AddListener(win.BtnSkipBonusAds);
        win.btnSkipBonus = skip.gameObject;
        // Takes the same place as the skip button, so only one of the two can be shown without
        // overlapping.
        var ok = Wide(face, "BtnOkBonus", UiColor.Green, TextKeys.ButtonOk, UiIcon.Tick, -480, SmallWidth);
        ok.onClick.AddListener(win.BtnOkBonus);
        win.btnOkBonus = ok.gameObject;
        ok.gameObject.SetActive(false);
        UiKit.OneSize(face, watch, skip, ok);
        face.gameObject.SetActive(false);
        return face.gameObject;
    }

    static void Title(RectTransform face, string key)
    {
        var ribbon = UiKit.Ribbon(face, "Title", PlayScreenPanels.T(key), out var caption, 800);
        PlayScreenPanels.Translated(caption, key);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
    }

    /// <summary>
    /// Builds a centred text that shrinks to fit 840 × 130. With translated set to false it is
    /// filled once from the key and not tied to it.
    /// </summary>
    static Text Line(RectTransform face, string name, string key, float y, bool translated = true)
    {
        var text = UiKit.Label(face, name, PlayScreenPanels.T(key), UiKit.BodySize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(840, 130));
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = UiKit.BodySize;
        text.resizeTextMinSize = UiKit.SmallSize - 4;
        text.At(0, y);
        if (translated) PlayScreenPanels.Translated(text, key);
        return text;
    }

    /// <summary>A watch-a-video button under a holder, caption "ButtonMoreReward/TextTranslate".</summary>
    static Button Watch(RectTransform face, string name, float y, out Text? caption)
    {
        // The holder carries the face's own name for the offer, while the button inside has the
        // same name in both faces. Only the holder is hidden, so one switch on it brings back the
        // button with its caption.
        var holder = UiKit.Group(face, name, new Vector2(WatchWidth, 150));
        holder.anchoredPosition = new Vector2(0, y);
        var button = UiKit.Button(holder, WatchButtonName, new Vector2(WatchWidth, 150), UiColor.Orange, PlayScreenPanels.T(TextKeys.WatchBonusMore1), UiIcon.Video, WatchCaptionName);
        // Yields null instead of failing when the button has no caption child, so callers pass on
        // a nullable label.
        caption = button.transform.Find(WatchCaptionName)?.gameObject.GetComponent<Text>();
        holder.gameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Returns the button already hidden, so whoever receives it has to switch it on. The width
    /// covers the whole button, icon included.
    /// </summary>
    static Button Wide(RectTransform face, string name, UiColor color, string key, UiIcon icon, float y, float width = 700)
    {
        var button = UiKit.Button(face, name, new Vector2(width, 150), color, PlayScreenPanels.T(key), icon);
        PlayScreenPanels.Translated(button.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, key);
        button.gameObject.SetActive(false);
        return button.At(0, y);
    }
}
