/*
 * Drives a LocalVideoBreak inside a BreakWorld, frame by frame, and checks its texts, its buttons
 * and what it reports. OpenRewarded starts a rewarded break and returns the list that its callback
 * fills, so an empty list means that nothing has been reported yet. A rewarded break offers Skip
 * until the countdown ends and Close afterwards, while a plain one has neither Skip nor a
 * callback. Leaving the scene, shielding the game behind, movement and language have tests of
 * their own.
 */
using System.Numerics;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Ads;

/// <summary>The desktop's video break, driven frame by frame and tapped where a player would tap.</summary>
public class VideoBreakTests
{
    private static List<ShowResult> OpenRewarded(BreakWorld w)
    {
        var results = new List<ShowResult>();
        w.Ads.Show(LocalVideoAds.RewardedPlacement, results.Add);
        w.Host.RunFrame();
        return results;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_rewarded_break_counts_down_five_seconds_with_Skip_and_then_offers_Close(float step)
    {
        using var w = new BreakWorld(step: step);
        var results = OpenRewarded(w);
        var b = w.Break;
        // NaN means not ended yet, so the loop stores only the first ended frame and later ones
        // cannot overwrite it.
        var endedAt = float.NaN;

        // The loop runs half a second past the end, so that it also covers frames after the
        // countdown.
        while (w.Host.World.Clock.time - b.openedAt < LocalVideoAds.RewardedSeconds + 0.5f)
        {
            var elapsed = w.Host.World.Clock.time - b.openedAt;
            if (!b.ended)
            {
                // Seconds left are rounded up: 4.5 shows "5" and exactly 4 shows "4". Taking off
                // 1e-4 keeps a float error such as 4.00001 from showing "5" for one frame too
                // long.
                Assert.Equal(((int)MathF.Ceiling(LocalVideoAds.RewardedSeconds - elapsed - 1e-4f)).ToString(), b.countdownText!.text);
                Assert.True(b.skipButton!.gameObject.activeSelf);
                Assert.False(b.closeButton!.gameObject.activeSelf);
                Assert.Equal(LocalVideoBreak.Say(TextKeys.AdBreakRewardIn), b.captionText!.text);
            }
            else if (float.IsNaN(endedAt)) endedAt = elapsed;
            // Halfway, at 2.5 seconds, the bar is at 0.5; the clamp holds it at 1 once the time is
            // over.
            Assert.Equal(Math.Clamp(elapsed / LocalVideoAds.RewardedSeconds, 0f, 1f), b.progressFill!.fillAmount, 4);
            w.Host.RunFrame();
        }

        // It ends in the first frame at or past five seconds.
        Assert.InRange(endedAt, LocalVideoAds.RewardedSeconds - 1e-3f, LocalVideoAds.RewardedSeconds + step + 1e-3f);
        Assert.False(b.skipButton!.gameObject.activeSelf);
        Assert.True(b.closeButton!.gameObject.activeSelf);
        Assert.False(b.countdownBadge!.activeSelf);
        Assert.True(b.rewardBadge!.activeSelf);
        Assert.Equal("Thank you for watching!", b.captionText!.text);
        // Nothing is reported until the player closes it.
        w.Host.RunSeconds(10f);
        Assert.Empty(results);
        Assert.Same(b, w.Break);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_left()
    {
        using var w = new BreakWorld();
        OpenRewarded(w);
        var b = w.Break;
        var seen = new List<string>();

        while (!b.ended)
        {
            // A text is added only when it differs from the last one, so the many frames of one
            // second leave a single entry.
            if (seen.Count == 0 || seen[^1] != b.countdownText!.text) seen.Add(b.countdownText!.text);
            w.Host.RunFrame();
        }

        // The exact list also rules out a "0" showing before the break has ended.
        Assert.Equal(["5", "4", "3", "2", "1"], seen);
    }

    [Fact]
    public void Skip_before_the_end_reports_skipped_once_and_takes_the_break_away()
    {
        using var w = new BreakWorld();
        var results = OpenRewarded(w);
        w.Host.RunSeconds(2f);

        w.Tap(w.Break.skipButton!.gameObject);

        Assert.Equal([ShowResult.Skipped], results);
        Assert.Empty(w.Breaks());
        // With the break gone the service must let go of it, or the next video could not be
        // offered.
        Assert.Null(w.Ads.showing);
        Assert.True(w.Ads.IsReady(LocalVideoAds.RewardedPlacement));
        // Two seconds had passed before the skip, so six more go beyond the full time, and the
        // countdown must not add a Finished to the list.
        w.Host.RunSeconds(6f);
        Assert.Equal([ShowResult.Skipped], results);
    }

    [Fact]
    public void Close_after_the_end_reports_finished()
    {
        using var w = new BreakWorld();
        var results = OpenRewarded(w);
        // The extra 0.1 seconds keeps summed float steps from stopping just short of the end,
        // where Close is still hidden.
        w.Host.RunSeconds(LocalVideoAds.RewardedSeconds + 0.1f);

        w.Tap(w.Break.closeButton!.gameObject);

        Assert.Equal([ShowResult.Finished], results);
        Assert.Empty(w.Breaks());
    }

    [Fact]
    public void A_press_beside_the_buttons_changes_nothing()
    {
        using var w = new BreakWorld();
        var results = OpenRewarded(w);
        var b = w.Break;

        // Two presses fall during the countdown and one after it, so neither state may treat a
        // stray press as Skip or Close.
        w.Host.Tap(new Vector2(20, 940));
        w.Host.Tap(new Vector2(270, 480));
        w.Host.RunSeconds(LocalVideoAds.RewardedSeconds + 0.1f);
        w.Host.Tap(new Vector2(20, 20));

        Assert.Empty(results);
        Assert.Same(b, w.Break);
    }

    [Fact]
    public void A_plain_break_runs_three_seconds_without_Skip_and_closes_silently()
    {
        using var w = new BreakWorld();
        w.Ads.Show();
        w.Host.RunFrame();
        var b = w.Break;
        Assert.False(b.skipButton!.gameObject.activeSelf);
        Assert.Equal("3", b.countdownText!.text);
        Assert.Equal("BACK TO THE GAME IN", b.captionText!.text);

        // Where Skip would be, a press only meets the dark layer.
        w.Host.Tap(BreakWorld.ScreenOf(b.closeButton!.gameObject));
        // Close is still inactive at this moment, but its place on the screen can be worked out
        // all the same.
        Assert.Same(b, w.Break);

        // At 60 frames a second the 0.1 left over is six frames, which must also cover those
        // already spent on opening and tapping. More steps before this line could end the break
        // too early.
        w.Host.RunSeconds(LocalVideoAds.PlainSeconds - 0.1f);
        Assert.False(b.ended);
        w.Host.RunSeconds(0.2f);
        Assert.True(b.ended);
        // A plain break has no reward badge at all, rather than a hidden one.
        Assert.Null(b.rewardBadge);
        w.Tap(b.closeButton.gameObject);

        Assert.Empty(w.Breaks());
        // With no callback to listen to, the outcome is read from the break itself.
        Assert.Equal(ShowResult.Finished, b.result);
    }

    [Fact]
    public void While_it_is_up_nothing_of_the_game_behind_takes_a_press_or_a_swipe()
    {
        using var w = new BreakWorld();
        var gameButton = GameObject.Find("/Canvas/GameButton")!;
        var window = GameObject.Find("/ShopCanvas/Window")!;
        w.Tap(gameButton);
        w.Tap(window);
        w.Host.Drag(new Vector2(100, 300), new Vector2(400, 300));
        // One hit on each control proves that they do respond, so unchanged counts later can only
        // come from the break.
        Assert.Equal((1, 1, 1), (w.GameClicks, w.WindowClicks, w.Drags));

        var results = OpenRewarded(w);
        w.Tap(window);
        w.Host.Drag(new Vector2(100, 300), new Vector2(400, 300));
        w.Host.Tap(BreakWorld.ScreenOf(gameButton) + new Vector2(200, 0));
        Assert.Equal((1, 1, 1), (w.GameClicks, w.WindowClicks, w.Drags));
        // The empty list shows that the presses meant for the game did not hit Skip by accident
        // either.
        Assert.Empty(results);

        w.Host.RunSeconds(LocalVideoAds.RewardedSeconds);
        w.Tap(w.Break.closeButton!.gameObject);
        w.Tap(window);
        w.Host.Drag(new Vector2(100, 300), new Vector2(400, 300));
        // Window and drag each gain one after the break has closed. The game button is not pressed
        // again, so its 1 also shows that the tap on Close did not fall through to it.
        Assert.Equal((1, 2, 2), (w.GameClicks, w.WindowClicks, w.Drags));
    }

    [Fact]
    public void A_break_cut_off_by_leaving_the_screen_reports_failed()
    {
        using var w = new BreakWorld();
        var results = OpenRewarded(w);
        w.Host.RunSeconds(1f);

        SceneManager.LoadScene("Other");
        // The frame lets the scene change take effect, and the lost break must then report exactly
        // once.
        w.Host.RunFrame();

        Assert.Equal([ShowResult.Failed], results);
        // A failed break must free the service too, or leaving a screen would block later videos.
        Assert.True(w.Ads.IsReady(LocalVideoAds.RewardedPlacement));
    }

    [Fact]
    public void The_monsters_hop_and_the_chips_fall_while_it_runs()
    {
        using var w = new BreakWorld();
        OpenRewarded(w);
        var b = w.Break;
        var hops = new HashSet<float>();
        var chipHeights = new List<float>();

        // Thirty frames are half a second at the default step, enough for more than ten different
        // hop heights.
        for (int i = 0; i < 30; i++)
        {
            hops.Add(b.monsters[0]!.anchoredPosition.Y);
            chipHeights.Add(b.chips[0]!.anchoredPosition.Y);
            w.Host.RunFrame();
        }

        Assert.True(hops.Count > 10);
        Assert.All(hops, y => Assert.InRange(y, b.stageFloor, b.stageFloor + 50));
        // Only the first and last heights are compared, so the chip has to end up lower but need
        // not fall evenly.
        Assert.True(chipHeights[^1] < chipHeights[0]);
    }

    [Theory]
    [InlineData(0, "A SHORT VIDEO BREAK", "SKIP", "YOUR REWARD IN")]
    [InlineData(1, "КОРОТКАЯ ВИДЕОПАУЗА", "ПРОПУСТИТЬ", "НАГРАДА ЧЕРЕЗ")]
    [InlineData(2, "UMA PAUSA PARA UM VÍDEO", "PULAR", "SUA RECOMPENSA EM")]
    [InlineData(3, "UNA PAUSA PARA UN VIDEO", "SALTAR", "TU RECOMPENSA EN")]
    public void Its_texts_come_from_the_dictionary_in_the_game_language(int language, string title, string skip, string caption)
    {
        using var w = new BreakWorld();
        var dictionary = new GameObject("GameDictionary").AddComponent<GameDictionary>();
        // The language is chosen before the break opens; the rows use 0 for English, 1 for
        // Russian, 2 for Portuguese and 3 for Spanish.
        dictionary.localeNum = language;
        OpenRewarded(w);
        var b = w.Break;

        Assert.Equal(title, b.titleText!.text);
        Assert.Equal(skip, b.skipButton!.GetComponentInChildren<Text>()!.text);
        Assert.Equal(caption, b.captionText!.text);
    }
}
