/*
 * Drives the daily bonus window inside running sessions: when it opens, which day and amount it
 * offers, what a claim changes and what a moved clock does. Apart from the first test, which plays
 * a board, the tests build a RewardWorld whose setup writes session fields, place the last offer
 * with LastOfferHoursAgo, then call the window or run frames and read both back. The date and the
 * next streak day are stored when an offer opens, while the coins are paid only by the claim.
 * Frames drive the window's own checks and redraws, but local time moves only when a test advances
 * it.
 */
using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Rewards;

public sealed class DailyBonusTests
{
    [Fact]
    public void The_first_bonus_opens_mid_round_when_the_best_first_reaches_80_and_pauses_the_round()
    {
        using var w = new BoardWorld(gm =>
        {
            gm.firstDailyBonus = true;
            // One short of the threshold, so the second of play below has to leave the window
            // closed.
            gm.hiScore = 79;
            gm.needGuideNewGamePlay = false;
        });
        Assert.True(w.WaitForInput());
        var win = WinClass_WatchAdResult.instance!;
        w.Host.RunSeconds(1f);
        Assert.False(win.winPanel!.activeSelf);

        var gm = w.Session;
        // Some minutes into the first day of play.
        ((ManualLocalClock)w.World.LocalClock).Advance(TimeSpan.FromMinutes(10));
        gm.hiScore = 80;
        w.Host.RunFrame();

        Assert.True(win.winPanel.activeSelf);
        Assert.True(win.dailyPanel!.activeSelf);
        Assert.Equal("DAY 1", win.dayNumTxt!.text);
        Assert.Equal("1", win.coinsReward!.text);
        Assert.True(gm.isGamePause);
        Assert.False(gm.firstDailyBonus);
        // The stored day moves on when the offer opens, not when it is claimed: day 1 is on show
        // while 2 already waits for the next offer.
        Assert.Equal(2, gm.countDailyBonus);

        int coins = gm.gameCoins;
        win.btnClaimDailyReward!.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(coins + 1, gm.gameCoins);
        Assert.True(win.timerPanel!.activeSelf);
        win.btnCloseDailyBonus!.GetComponent<Button>()!.onClick.Invoke();
        Assert.False(win.winPanel.activeSelf);
        // Closing the window gives the round back; the pause flag is read only once the board
        // takes input again.
        Assert.True(w.WaitForInput());
        Assert.False(gm.isGamePause);
    }

    /// <summary>
    /// Under 48 hours the stored day is offered and the one after it is stored: 30 hours with day 2
    /// gives DAY 2 and stores 3, and day 5 wraps to 1. From 48 hours on, day 1 is offered and 1 is
    /// stored, so the following offer is day 1 once more.
    /// </summary>
    public static TheoryData<string, double, short, string, short> Offers => new()
    {
        // what, hours since the last offer, streak day stored, day offered, streak day after
        { "a day and six hours later: the next day", 30, 2, "DAY 2", 3 },
        { "just over a day later", 24.01, 4, "DAY 4", 5 },
        { "after the fifth day: the first again", 30, 5, "DAY 5", 1 },
        { "two days and two hours later: day 1, and it stays at 1", 50, 3, "DAY 1", 1 },
        { "exactly two days later counts as too long", 48, 3, "DAY 1", 1 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offer_goes_on_with_the_streak_within_two_days_and_starts_again_after(string what, double hours, short day, string offered, short after)
    {
        using var w = new RewardWorld(gm =>
        {
            gm.firstDailyBonus = false;
            gm.countDailyBonus = day;
        });
        w.LastOfferHoursAgo(hours);

        Assert.True(w.Window.CheckAndShowDailyBonus(), what);
        Assert.True(w.Shown && w.DailyFace, what);
        Assert.Equal(offered, w.DayText);
        // A day pays as many coins as its number, so the digits cut from "DAY 4" must equal the
        // amount text "4".
        Assert.Equal(offered["DAY ".Length..], w.Amount);
        Assert.Equal(after, w.Gm.countDailyBonus);
        Assert.True(w.Active(w.Window.btnClaimDailyReward), what);
        // The offer stores its date: the next one is due a day from now.
        Assert.Equal(GameDataFirstStart.StoredDate(w.Clock.Now), w.Gm.startTimeDailyBonus);
        Assert.Equal(86400f, w.Window.GetTimerLeft("daily"), 0.5f);
    }

    /// <summary>
    /// The moves add up, so a row is easiest to read as positions relative to the first check. The
    /// second row stands at 0, 25, 0, 25, 0, 25: offers come at 0 and at 25, and after that the
    /// clock never gets past 25. The fourth stands at 0, -25, -1, 0, 24, so its second offer waits
    /// for 24, a full day after the first.
    /// </summary>
    public static TheoryData<string, double[], bool[]> ClockMoves => new()
    {
        // what, the clock's moves in hours between two due-checks (the first from a day and a
        // quarter after the last offer), whether each check offers a bonus
        { "back 25 hours and forth in turns", [0, -25, 25, -25, 25, -25, 25, -25, 25, -25], [true, false, false, false, false, false, false, false, false, false] },
        { "forth 25 hours and back in turns", [0, 25, -25, 25, -25, 25], [true, true, false, false, false, false] },
        { "back a year, forth a year, a day on", [0, -24 * 366, 24 * 366, 23.99, 0.01], [true, false, false, false, true] },
        { "back 25 hours, then the days come again", [0, -25, 24, 1, 24], [true, false, false, false, true] },
        { "an honest player, a day and a bit each", [0, 24.5, 24.5, 24.5], [true, true, true, true] },
    };

    [Theory]
    [MemberData(nameof(ClockMoves))]
    public void A_clock_moved_back_offers_nothing_until_a_day_after_the_last_offer_comes_again(string what, double[] moves, bool[] offered)
    {
        using var w = new RewardWorld(gm =>
        {
            gm.firstDailyBonus = false;
            gm.countDailyBonus = 2;
            gm.gameCoins = 0;
        });
        w.LastOfferHoursAgo(30);
        var seen = new bool[moves.Length];
        int paid = 0;
        for (int i = 0; i < moves.Length; i++)
        {
            w.Clock.Advance(TimeSpan.FromHours(moves[i]));
            // A check counts as an offer only when the window reports one and the claim button is
            // really there to press.
            seen[i] = w.Window.CheckAndShowDailyBonus() && w.Active(w.Window.btnClaimDailyReward);
            if (seen[i])
            {
                // Read while the offer is still open, so the expected sum does not depend on what
                // the claim or the close does to this field.
                paid += w.Window.claimCoins;
                w.Window.BtnClaimRewardDaily();
                w.Window.BtnCloseDailyBonus();
            }
            Assert.False(w.Shown && !seen[i], what + ": a window with nothing to claim at check " + i);
            // Holds after each check: a new offer starts a full day again, and a clock behind the
            // last offer makes the wait longer than a day, not negative.
            Assert.True(w.Window.GetTimerLeft("daily") > 0, what);
        }
        Assert.True(offered.SequenceEqual(seen), what + ": " + string.Join(",", seen));
        // The balance began at 0, so it must equal the sum of the claimed offers; a payout outside
        // them would show here.
        Assert.Equal(paid, w.Gm.gameCoins);
    }

    /// <summary>
    /// The countdown is 24 hours plus the hours set back, less the one second that passed after the
    /// claim. For 25 hours back that is 49:00:00 less a second, 48:59:59; for 366 days, 24 + 8784
    /// hours less a second, 8807:59:59. Hours are not folded into days.
    /// </summary>
    [Theory]
    // hours the clock goes back after a claim, the countdown then
    [InlineData(1, "24:59:59")]
    [InlineData(25, "48:59:59")]
    [InlineData(24 * 366, "8807:59:59")]
    public void An_open_countdown_with_the_clock_set_back_counts_to_a_day_after_the_claim_and_reopens_nothing(double hours, string shown)
    {
        using var w = new RewardWorld(gm => gm.firstDailyBonus = false);
        w.LastOfferHoursAgo(25);
        w.Window.CheckAndShowDailyBonus();
        w.Window.BtnClaimRewardDaily();
        int coins = w.Gm.gameCoins;
        w.Clock.Advance(TimeSpan.FromSeconds(1));
        w.Host.RunFrame();
        Assert.Equal("23:59:59", w.Countdown);

        w.Clock.Advance(TimeSpan.FromHours(-hours));
        // Two seconds of frames let the window's checks and redraws run, while the local clock
        // stands still; that is why the text ends in 59 and not 57.
        w.Host.RunSeconds(2f);
        Assert.Equal(shown, w.Countdown);
        Assert.True(w.Active(w.Window.timerPanel));
        Assert.False(w.Active(w.Window.btnClaimDailyReward));
        Assert.Equal(coins, w.Gm.gameCoins);
    }

    [Fact]
    public void Within_a_day_of_the_last_offer_nothing_is_shown_and_the_menu_goes_on()
    {
        using var w = new RewardWorld(gm => gm.firstDailyBonus = false);
        // Six minutes short of a day.
        w.LastOfferHoursAgo(23.9);
        Assert.False(w.Window.CheckAndShowDailyBonus());
        Assert.False(w.Shown);
    }

    /// <summary>
    /// After 50 hours the streak is broken: day 1 is offered and 1 stays stored. The next offer
    /// therefore shows day 1 again but stores 2, which the third one shows.
    /// </summary>
    [Fact]
    public void Two_days_away_offers_day_1_and_the_offer_a_day_later_is_day_1_again_then_day_2()
    {
        using var w = new RewardWorld(gm =>
        {
            gm.firstDailyBonus = false;
            gm.countDailyBonus = 4;
        });
        string[] seen = new string[3];
        w.LastOfferHoursAgo(50);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(w.Window.CheckAndShowDailyBonus());
            seen[i] = w.DayText;
            w.Window.BtnClaimRewardDaily();
            w.Window.BtnCloseDailyBonus();
            // Over a day and under two, so the next check is due and the streak is kept.
            w.Clock.Advance(TimeSpan.FromHours(25));
        }
        Assert.Equal(["DAY 1", "DAY 1", "DAY 2"], seen);
    }

    [Fact]
    public void The_window_checks_by_itself_every_five_minutes_and_each_second_while_its_countdown_is_open()
    {
        using var w = new RewardWorld(gm => gm.firstDailyBonus = false);
        // 36 seconds short of a day, so the minute added below takes the clock 24 seconds past it.
        w.LastOfferHoursAgo(23.99);
        w.Host.RunSeconds(10f);
        Assert.False(w.Shown);
        // The day ends within the next five minutes; the check after that opens the window.
        w.Clock.Advance(TimeSpan.FromMinutes(1));
        // One whole interval of the window's own timer, so a check must fall within it; the test
        // makes no check itself.
        w.Host.RunSeconds(w.Window.dailyCheckStep);
        Assert.True(w.Shown && w.DailyFace);
        Assert.Equal("DAY 1", w.DayText);
    }

    [Fact]
    public void Claiming_pays_the_day_ends_a_running_cooldown_and_offers_a_new_chain_of_two_coins()
    {
        using var w = new RewardWorld(gm =>
        {
            gm.firstDailyBonus = false;
            gm.countDailyBonus = 3;
            // A cooldown under way and a video chain well advanced, so that the asserts after the
            // claim can tell a real reset from untouched defaults.
            gm.startBonusTimerFlag = true;
            gm.countBonusWatchLoop = 5;
            gm.numNextBonusTimer = 4;
            gm.gameCoins = 10;
        });
        w.LastOfferHoursAgo(30);
        w.Window.CheckAndShowDailyBonus();
        w.Window.BtnClaimRewardDaily();

        var gm = w.Gm;
        // The 10 coins set up plus 3 for day 3.
        Assert.Equal(13, gm.gameCoins);
        Assert.False(gm.startBonusTimerFlag);
        Assert.Equal(1, gm.countBonusWatchLoop);
        Assert.Equal(2, gm.rewardedAdsCoin);
        Assert.False(w.Active(w.Window.btnClaimDailyReward));
        Assert.True(w.Active(w.Window.btnWatchBonusAdsDaily) && w.Active(w.Window.btnCloseDailyBonus) && w.Active(w.Window.timerPanel));
        Assert.Equal("GET 2 MORE COINS", w.Window.txtButtonDaily!.text);
        // Ticks on the days taken, the claimed one included; the days to come stay locked.
        Assert.Equal([true, true, true, false, false], w.Window.galkaArr.Select(t => t!.activeSelf));
        // Four locks serve five days because day 1 has none: index i belongs to day i + 2, so with
        // day 3 claimed the last two entries lock days 4 and 5.
        Assert.Equal([false, false, true, true], w.Window.lockArr.Select(l => l!.activeSelf));
        w.Clock.Advance(TimeSpan.FromSeconds(1));
        w.Host.RunFrame();
        Assert.Equal("Free bonus in:", w.Window.timerInfo!.text);
        Assert.Equal("23:59:59", w.Countdown);
        // The save holds it all.
        var saved = w.Game.Dump();
        Assert.Contains("startBonusTimerFlag=false", saved);
        Assert.Contains("countBonusWatchLoop=1", saved);
    }

    /// <summary>
    /// The day on offer has neither tick nor lock until it is claimed. For day 4 the ticks cover
    /// days 1 to 3, and of the four locks, which begin at day 2, only the one for day 5 is on.
    /// </summary>
    public static TheoryData<short, bool[], bool[]> Calendars => new()
    {
        { 1, [false, false, false, false, false], [true, true, true, true] },
        { 4, [true, true, true, false, false], [false, false, false, true] },
        { 5, [true, true, true, true, false], [false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Calendars))]
    public void The_day_on_offer_shows_ticks_on_the_days_before_and_locks_after(short day, bool[] ticks, bool[] locks)
    {
        using var w = new RewardWorld(gm =>
        {
            gm.firstDailyBonus = false;
            gm.countDailyBonus = day;
        });
        w.LastOfferHoursAgo(25);
        w.Window.CheckAndShowDailyBonus();
        Assert.Equal(ticks, w.Window.galkaArr.Select(t => t!.activeSelf));
        Assert.Equal(locks, w.Window.lockArr.Select(l => l!.activeSelf));
    }

    /// <summary>
    /// Both dates lie four hours back. The daily timer has 20 of its 24 hours left. The bonus
    /// timer's five minutes are long over, and it runs on below zero, 300 - 14400 = -14100, instead
    /// of stopping at 0. Names must match to the letter: a capital or a trailing space makes a name
    /// unknown, and an unknown name gives 0.
    /// </summary>
    [Theory]
    [InlineData("daily", 3600 * 20f)]
    [InlineData("bonusTimer", 5 * 60f - 4 * 3600)]
    [InlineData("", 86400f - 4 * 3600)]
    [InlineData("Daily", 0f)]
    [InlineData("cooldown", 0f)]
    [InlineData("daily ", 0f)]
    public void Time_left_of_each_timer_and_of_an_unknown_name(string name, float left)
    {
        using var w = new RewardWorld(gm => gm.numNextBonusTimer = 3);
        w.Gm.startTimeNextBonus = GameDataFirstStart.StoredDate(w.Clock.Now.AddHours(-4));
        w.LastOfferHoursAgo(4);
        Assert.Equal(left, w.Window.GetTimerLeft(name), 1f);
    }
}

public sealed class DemoRewardTests
{
    [Fact]
    public void The_demo_claims_the_daily_bonus_and_closes_the_window_through_its_buttons()
    {
        using var w = new RewardWorld(gm =>
        {
            gm.firstDailyBonus = false;
            gm.countDailyBonus = 3;
            gm.gameCoins = 0;
        });
        // Set only after the fixture is built, because opening a fixture resets the launch
        // settings and would clear the flag.
        GameLaunch.Autoplay = true;
        w.LastOfferHoursAgo(30);
        w.Window.CheckAndShowDailyBonus();
        w.Host.RunSeconds(0.5f);
        Assert.True(w.Shown);
        // Half a second in, the offer is still unclaimed, so the demo leaves it on view for a
        // moment before it presses anything.
        Assert.Equal(0, w.Gm.gameCoins);
        w.Host.RunSeconds(3f);
        Assert.False(w.Shown);
        Assert.Equal(3, w.Gm.gameCoins);
    }
}

/// <summary>
/// During a claim the session's balance and the balance on show part ways: the text keeps the old
/// number while coins are in the air and reaches the new one after they land.
/// </summary>
public sealed class ClaimFlightTests
{
    [Fact]
    public void Claimed_coins_fly_to_the_window_balance_which_ends_on_the_new_balance()
    {
        using var w = new RewardWorld(gm =>
        {
            gm.firstDailyBonus = false;
            gm.countDailyBonus = 4;
            gm.gameCoins = 23;
        });
        w.LastOfferHoursAgo(25);
        w.Window.CheckAndShowDailyBonus();
        w.Host.RunFrames(3);
        // Looked up by its path under the panel, so renaming or moving the Balance object in the
        // builder breaks this line first.
        var balance = w.Window.winPanel!.transform.Find(RewardWindowBuilder.PanelName + "/Balance/" + UiKit.TextChild)!.GetComponent<Text>()!;
        Assert.Equal("23", balance.text);

        w.Window.BtnClaimRewardDaily();
        w.Host.RunFrames(3);
        // Still the old number three frames after the claim; a text that jumped to 27 at once
        // would fail here.
        Assert.Equal("23", balance.text);
        Assert.NotEmpty(Tallowmir.Tests.Coins.CoinFlights.Flying(w.Host));
        Tallowmir.Tests.Coins.CoinFlights.LandAll(w.Host);
        w.Host.RunFrames(2);
        Assert.Equal(27, w.Gm.gameCoins);
        Assert.Equal("27", balance.text);
    }
}
