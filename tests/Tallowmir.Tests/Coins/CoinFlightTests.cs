/*
 * Follows single coins through rest, glide and landing. Most tests place a coin with
 * CoinWorld.Coin, run frames until its apruveMove flag shows that the glide has begun, and then
 * compare position, arrivals and displayed count with values worked out here. The glide is checked
 * against the clock at several frame rates, and the landing with the icon present, absent or
 * hidden. The last tests cover the displayed count's limits and its unset value, zero.
 */
using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Coins;

/// <summary>One coin's rest, glide and landing, with and without the counter's icon on the screen.</summary>
public class CoinFlightTests
{
    /// <summary>
    /// Well below the icon and to its left, so a glide has a distance to cover on both axes.
    /// </summary>
    private static readonly Vector3 Low = new(-1.5f, -3f, 0);

    /// <summary>The u at which the smooth curve reaches <paramref name="p"/> (0 to 1), by halving.</summary>
    private static float Solve(float p)
    {
        // The curve is below p at lo and at least p at hi, and each halving keeps that true for a
        // p above 0 and up to 1. Forty halvings shrink the gap to the limit of a float, and
        // returning hi gives a point where p has been reached.
        float lo = 0, hi = 1;
        for (int i = 0; i < 40; i++)
        {
            var mid = (lo + hi) / 2;
            if (CoinController.SmoothStep(0, 1, mid) < p) lo = mid;
            else hi = mid;
        }
        return hi;
    }

    /// <summary>Runs frames until the coin's glide has begun; the time it began.</summary>
    private static float RunToGlide(CoinWorld w, CoinController coin)
    {
        // The limit is in frames, so it depends on the step: 600 frames are 10 s at 1/60 and 20 s
        // at 1/30, both far beyond the longest rest.
        Assert.True(w.Host.RunUntil(() => coin.apruveMove, 600));
        return w.Now;
    }

    [Theory]
    [InlineData(3.0f, 1f / 60f)]
    [InlineData(1.5f, 1f / 60f)]
    [InlineData(3.0f, 1f / 30f)]
    [InlineData(1.5f, 1f / 144f)]
    public void The_glide_follows_the_smooth_curve_by_the_clock_and_lands_within_0_3_of_the_icon(float speed, float step)
    {
        using var w = new CoinWorld(step: step);
        var icon = CoinTarget.Icon()!.transform.position;
        var coin = w.Coin(Low);
        w.Host.RunFrame();
        // Set after the coin's first frame, so that the random speed a coin gets at its start does
        // not replace it.
        coin.speed = speed;
        var began = RunToGlide(w, coin);
        var start = coin.transform.position;
        Assert.Equal(Low, start);

        // The time the curve needs to come within 0.3 of the icon's height.
        var need = (icon.Y - CoinController.ArriveBelow - start.Y) / (icon.Y - start.Y);
        // Turns the curve's u back into seconds: u is time / GlideSeconds * speed, so time is u *
        // GlideSeconds / speed. With a glide of 1.2 s and speed 3, u = 0.5 is reached after 0.2 s.
        var landsAfter = Solve(need) * CoinController.GlideSeconds / speed;
        var landedAt = float.NaN;
        while (coin.IsAlive())
        {
            w.Host.RunFrame();
            // Worked out from the total time since the glide began, not added up per frame, so the
            // same formula must hold at 30, 60 and 144 frames a second.
            var u = (w.Now - began) / CoinController.GlideSeconds * speed;
            var expected = new Vector2(CoinController.SmoothStep(start.X, icon.X, u), CoinController.SmoothStep(start.Y, icon.Y, u));
            var at = coin.transform.position;
            Assert.Equal(expected.X, at.X, 4);
            Assert.Equal(expected.Y, at.Y, 4);
            // The && binds before the ||: the time is noted in the first frame at landing height,
            // while landedAt is still NaN, and again in the frame in which the coin is gone. A
            // coin that lingered at that height would therefore end with the later time and fail
            // the range below.
            if (!coin.IsAlive() || float.IsNaN(landedAt) && at.Y >= icon.Y - CoinController.ArriveBelow) landedAt = w.Now - began;
            Assert.True(w.Now - began < 1f, "the coin never landed");
        }

        // A landing can only be seen at the end of a frame, so it may come up to one step after
        // the computed moment. The extra 1e-3 allows for float rounding.
        Assert.InRange(landedAt, landsAfter - 1e-3f, landsAfter + step + 1e-3f);
        Assert.Equal([1], w.Arrivals);
    }

    [Theory]
    [InlineData(3.0f, 0.4f)]
    [InlineData(1.5f, 0.8f)]
    public void A_whole_glide_takes_1_2_seconds_divided_by_the_speed(float speed, float seconds)
    {
        // For speed 3 and 0.4 s, u is 0.4 / 1.2 * 3 = 1, the end of the curve; 0.01 s earlier it
        // is 0.975. Three times the duration still gives 1, so the curve has to hold its end
        // value.
        float Progress(float t) => CoinController.SmoothStep(0, 1, t / CoinController.GlideSeconds * speed);

        Assert.Equal(1f, Progress(seconds));
        Assert.True(Progress(seconds - 0.01f) < 1f);
        Assert.Equal(0.5f, Progress(seconds / 2), 5);
        Assert.Equal(0f, Progress(0));
        Assert.Equal(1f, Progress(seconds * 3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_coin_rests_0_65_to_0_85_seconds_where_it_appeared_with_a_speed_of_1_5_to_3(int seed)
    {
        using var w = new CoinWorld(seed: seed);
        var coin = w.Coin(Low);
        w.Host.RunFrame();
        var appeared = w.Now;

        var began = RunToGlide(w, coin);

        // The rest is measured in whole frames, so its end may be noticed up to one step late.
        Assert.InRange(began - appeared, 0.65f - 1e-3f, 0.85f + w.Host.Step + 1e-3f);
        Assert.InRange(coin.speed, 1.5f, 3f);
        Assert.Equal(Low, coin.transform.position);
    }

    [Fact]
    public void On_arrival_the_displayed_count_rises_by_the_coin_and_the_counter_bumps_one_frame_later()
    {
        using var w = new CoinWorld();
        w.Gm.gameCoins = 30;
        w.Gm.oldCoinsForCount = 25;
        var coin = w.Coin(Low, worth: 5);
        RunToGlide(w, coin);
        var counterAnim = w.Counter!.anim!;
        // Puts another state in place first, so that the pressed state seen at the end can only
        // come from this arrival.
        counterAnim.Play("idle");

        Assert.True(w.Host.RunUntil(() => !coin.IsAlive(), 120));

        Assert.Equal(30, w.Gm.oldCoinsForCount);
        Assert.Equal([5], w.Arrivals);
        // The count is already up in the landing frame, but the counter's text and bump follow in
        // the next one.
        Assert.Equal("idle", counterAnim.currentStateName);
        w.Host.RunFrame();
        Assert.Equal("30", w.Counter.countText!.text);
        Assert.Equal(CoinArt.PressedState, counterAnim.currentStateName);
    }

    public enum NoTarget { NoCounter, HiddenWindow }

    [Theory]
    [InlineData(NoTarget.NoCounter)]
    [InlineData(NoTarget.HiddenWindow)]
    public void Without_the_icon_on_screen_a_coin_lands_where_it_rested_in_the_first_frame_of_its_glide(NoTarget why)
    {
        using var w = new CoinWorld(counter: why != NoTarget.NoCounter);
        // The counter still exists here, but GameObject.Find passes over hidden objects, so the
        // coin finds no target in this case either.
        if (why == NoTarget.HiddenWindow) GameObject.Find("/Canvas/ShopPanelManagerCopy/ShopPanel")!.SetActive(false);
        // Cleared after the setup, so the final check covers the coin's own search: looking for an
        // icon that is not there must not be recorded as a failed lookup.
        w.Host.World.FailedLookups.Clear();
        w.Gm.gameCoins = 30;
        w.Gm.oldCoinsForCount = 29;
        var coin = w.Coin(Low);
        w.Host.RunFrame();
        Assert.Null(coin.targetPos);

        RunToGlide(w, coin);
        Assert.True(coin.IsAlive());
        // Without a target there is nothing to glide to. The coin is alive when the glide begins,
        // and one frame later it has landed at its resting place and still paid its worth.
        w.Host.RunFrame();

        Assert.False(coin.IsAlive());
        Assert.Equal(Low, coin.transform.position);
        Assert.Equal([1], w.Arrivals);
        Assert.Equal(30, w.Gm.oldCoinsForCount);
        Assert.Empty(w.Host.World.FailedLookups);
    }

    [Fact]
    public void A_coin_that_starts_level_with_the_icon_lands_in_the_first_frame_of_its_glide()
    {
        using var w = new CoinWorld();
        // 0.2 below the icon is already inside the landing distance of 0.3. The coin is well off
        // to the side, which shows that only the height decides the landing.
        var icon = CoinTarget.Icon()!.transform.position;
        var coin = w.Coin(new Vector3(2f, icon.Y - 0.2f, 0));

        RunToGlide(w, coin);
        w.Host.RunFrame();

        Assert.False(coin.IsAlive());
        Assert.Equal([1], w.Arrivals);
    }

    [Fact]
    public void A_coin_whose_screen_goes_first_adds_nothing()
    {
        using var w = new CoinWorld();
        w.Gm.oldCoinsForCount = 12;
        w.Coin(Low, worth: 5);
        w.Host.RunSeconds(0.3f);

        // At 0.3 s the coin is still resting. Loading another scene removes it with its screen,
        // and the 2 s that follow would be enough for a rest and a glide.
        SceneManager.LoadScene(CoinWorld.Bare);
        w.Host.RunSeconds(2f);

        Assert.Empty(w.Arrivals);
        Assert.Equal(12, w.Gm.oldCoinsForCount);
    }

    /// <summary>
    /// 25 + 5 fits under 40, while 38 + 5 = 43 is cut to 40. A count already above the balance
    /// comes down to it, and a zero stays zero. In the last row the plain int sum would overflow,
    /// yet the result has to be the balance.
    /// </summary>
    [Theory]
    [InlineData(25, 5, 40, 30)]
    [InlineData(38, 5, 40, 40)]
    [InlineData(40, 26, 20, 20)]
    [InlineData(0, 1, 150, 0)]
    [InlineData(int.MaxValue - 1, 26, int.MaxValue, int.MaxValue)]
    public void The_displayed_count_never_passes_the_balance_and_an_unset_count_stays_unset(int shown, int worth, int balance, int after) =>
        Assert.Equal(after, CoinsCounter.AddArrived(shown, worth, balance));

    [Fact]
    public void A_hat_coin_landing_after_play_reset_the_count_leaves_the_counter_on_the_balance()
    {
        using var w = new CoinWorld();
        w.Gm.gameCoins = 150;
        // Zero stands for "not set". The landing coin leaves it so, and the counter shows the
        // balance of 150 instead.
        w.Gm.oldCoinsForCount = 0;
        var coin = w.Coin(Low);

        Assert.True(w.Host.RunUntil(() => !coin.IsAlive(), 200));
        w.Host.RunFrame();

        Assert.Equal(0, w.Gm.oldCoinsForCount);
        Assert.Equal("150", w.Counter!.countText!.text);
        // The next counter to open starts from the balance, not from one coin.
        w.Counter.gameObject.SetActive(false);
        // Showing the counter again opens it afresh: the count is still unset, so it is filled
        // from the balance.
        w.Counter.gameObject.SetActive(true);
        w.Host.RunFrame();
        Assert.Equal(150, w.Gm.oldCoinsForCount);
        Assert.Equal("150", w.Counter.countText.text);
    }
}
