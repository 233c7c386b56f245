/*
 * Runs InternetChecker against real sockets on 127.0.0.1. The probe tests point a CheckerWorld at
 * a LoopbackServer or at an address that refuses, start a probe through CheckNow or the first
 * frame, then step the world until the answer is taken up. They compare the checker's state with
 * the server's request count, so a wrong flag and a surplus request show up separately. A server
 * is declared before the world that uses it, so the world is disposed first. The later tests cover
 * the schedule, the notice panels, the static instance and the proxy bypass.
 */
using System.Net;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Services;

public class InternetCheckerTests
{
    /// <summary>
    /// A 204 reply has no body by definition, so it needs no Content-Length; the other two state a
    /// length of zero so the client knows the reply is complete.
    /// </summary>
    private const string Status204 = "HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n";
    private const string Status404 = "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
    private const string Status500 = "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";

    // ---- what a probe makes of an answer -----------------------------------------------------

    public static TheoryData<string, string> AnyAnswer => new()
    {
        { "200", LoopbackServer.Ok },
        { "204", Status204 },
        { "404", Status404 },
        { "500", Status500 },
    };

    /// <summary>
    /// The first parameter only labels the row in the test output. The flag is still false until an
    /// answer is taken up, so even the 500 row can pass only through its reply.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnyAnswer))]
    public void Any_answer_at_all_counts_as_online(string _, string reply)
    {
        using var server = new LoopbackServer(reply);
        using var w = new CheckerWorld(server.Url);
        w.Checker.CheckNow();
        w.Settle();
        Assert.True(w.Checker.flagInternetAvailable);
        // CheckNow and the probe of the first frame must fold into one, or the server would count
        // two requests.
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_body_is_never_waited_for()
    {
        // The headers promise a gigabyte that never comes; the probe is done at the headers.
        using var server = new LoopbackServer("HTTP/1.1 200 OK\r\nContent-Length: 1000000000\r\n\r\n", holdOpen: true);
        // The server keeps the connection open, so a probe that read the body would hang until the
        // 20 s limit instead of ending early on a closed connection.
        using var w = new CheckerWorld(server.Url, timeoutSeconds: 20f);
        w.Checker.CheckNow();
        w.Settle();
        Assert.True(w.Checker.flagInternetAvailable);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("http://127.0.0.1:{target}/followed")]
    public void A_redirect_is_an_answer_and_is_not_followed(string location)
    {
        // Started before the other server because its port goes into the Location header of the
        // third row. The first two rows hold no {target}, so Replace leaves them as they are.
        using var target = new LoopbackServer();
        using var server = new LoopbackServer(
            $"HTTP/1.1 302 Found\r\nLocation: {location.Replace("{target}", target.Port.ToString())}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        using var w = new CheckerWorld(server.Url);
        w.Checker.CheckNow();
        w.Settle();
        Assert.True(w.Checker.flagInternetAvailable);
        Assert.Equal(1, server.Requests);
        // Matters for the http row, where a client that followed the redirect would raise this to
        // 1 and still report online.
        Assert.Equal(0, target.Requests);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("silent")]
    [InlineData("garbage")]
    public void No_usable_answer_counts_as_offline(string kind)
    {
        // The refused row yields null, which a using declaration accepts and skips on dispose; the
        // address then falls back to CheckerWorld.Refused.
        using var server = kind switch
        {
            "silent" => LoopbackServer.Silent(),
            "garbage" => new LoopbackServer("this is not HTTP\r\n\r\n"),
            _ => null,
        };
        // The one second limit is what ends the probe in the silent row, since that server reads
        // the request and then sends nothing.
        using var w = new CheckerWorld(server?.Url ?? CheckerWorld.Refused, timeoutSeconds: 1f);
        // Set by hand so that the False below has to come from the failed probe; a flag that was
        // already false would prove nothing.
        w.Checker.flagInternetAvailable = true;
        w.Checker.CheckNow();
        w.Settle();
        Assert.False(w.Checker.flagInternetAvailable);
        // The request did reach the servers that were there: the silent one ran into the time limit.
        if (server != null) Assert.Equal(1, server.Requests);
        // A failed request is an ordinary outcome and must not surface as an exception in the
        // world.
        Assert.Equal(0, w.Host.World.ExceptionCount);
    }

    /// <summary>
    /// The rows cover text that is no absolute address, a bare host without a scheme, and
    /// well-formed addresses whose scheme is neither http nor https.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("127.0.0.1")]
    [InlineData("file:///etc/hosts")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("javascript:alert(1)")]
    public void Only_http_and_https_addresses_are_requested(string url)
    {
        using var w = new CheckerWorld(url);
        // Starts from online, so the refusal to send must still be taken up as an offline answer
        // and not merely leave the flag alone.
        w.Checker.flagInternetAvailable = true;
        w.Checker.CheckNow();
        // Nothing was sent: the probe is over before any frame.
        Assert.True(w.Checker.PendingProbe!.IsCompleted);
        w.Settle();
        Assert.False(w.Checker.flagInternetAvailable);
    }

    [Fact]
    public void The_answer_is_taken_up_on_the_main_thread_during_a_frame()
    {
        using var server = new LoopbackServer();
        using var w = new CheckerWorld(server.Url);
        w.Checker.CheckNow();
        // Kept in a local because the checker drops its PendingProbe once a frame has taken the
        // answer up.
        var probe = w.Checker.PendingProbe;
        Assert.NotNull(probe);
        // Leaves the probe completed but not yet taken up, the state the asserts before RunFrame
        // depend on.
        w.AwaitRequest();
        Assert.True(probe.IsCompleted);

        // The request has ended on another thread; nothing has changed until a frame runs.
        Assert.False(w.Checker.flagInternetAvailable);
        var frame = w.Host.World.Clock.frameCount;
        w.Host.RunFrame();
        Assert.True(w.Checker.flagInternetAvailable);
        Assert.Equal(frame + 1, w.Host.World.Clock.frameCount);
        Assert.Null(w.Checker.PendingProbe);
    }

    /// <summary>
    /// Two further calls arrive while the first probe runs, yet they collapse into a single
    /// follow-up: three calls, two requests. The probe of the first frame adds none either.
    /// </summary>
    [Fact]
    public void Probes_asked_for_while_one_is_in_flight_make_one_more_request_after_it()
    {
        using var server = new LoopbackServer();
        using var w = new CheckerWorld(server.Url);
        w.Checker.CheckNow();
        var first = w.Checker.PendingProbe;
        w.Checker.CheckNow();
        w.Checker.CheckAndShowMessage();
        // The same task object shows that the later calls neither replaced nor restarted the
        // running probe.
        Assert.Same(first, w.Checker.PendingProbe);
        Assert.Equal(1, w.Checker.ProbesStarted);

        w.Settle();
        Assert.Equal(2, w.Checker.ProbesStarted);
        Assert.Equal(2, server.Requests);
        Assert.True(w.Checker.flagInternetAvailable);
    }

    // ---- the schedule ------------------------------------------------------------------------

    public static TheoryData<string, float, float?, float[]> Schedules => new()
    {
        // The first probe goes out in the first frame, then offline: every 15 s.
        { "refused", 15f, null, [0, 15, 30, 45, 60, 75, 90, 105, 120, 135, 150] },
        // A longer pause set on the checker.
        { "refused", 40f, null, [0, 40, 80, 120] },
        // Online from the first probe on: the pause after it was chosen while its answer was on
        // its way, every later one is 60 s.
        { "answering", 15f, null, [0, 15, 75, 135] },
        // A probe asked for in between changes nothing about the schedule.
        { "answering", 15f, 40f, [0, 15, 40, 75, 135] },
        { "refused", 15f, 20f, [0, 15, 20, 30, 45, 60, 75, 90, 105, 120, 135, 150] },
    };

    /// <summary>
    /// Steps through 160 s and notes the time of each probe start. In the row that asks at 40 s,
    /// the pause begun at 15 s runs on undisturbed, so the next scheduled probe still comes at 75 s
    /// and not at 100 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schedules))]
    public void Probes_run_every_pause_and_only_one_pause_is_ever_pending(string kind, float pause, float? askAt, float[] expected)
    {
        // Runs for the refused rows too, so the last assert can show that none of their probes
        // reached it.
        using var server = new LoopbackServer();
        using var w = new CheckerWorld(kind == "answering" ? server.Url : CheckerWorld.Refused, offlinePause: pause);
        var starts = new List<float>();
        bool asked = false;
        while (w.Time < 160f)
        {
            // Read before both CheckNow and Step, so a probe started by either one is noted in
            // this round.
            var before = w.Checker.ProbesStarted;
            // A null askAt never matches; otherwise the extra probe is asked for once, in the
            // first round at or past that time.
            if (askAt is { } at && !asked && w.Time >= at)
            {
                w.Checker.CheckNow();
                asked = true;
            }
            w.Step();
            if (w.Checker.ProbesStarted > before) starts.Add(w.Time);
            // One pause per scheduled probe so far (the first came with the start), plus the one now pending.
            var scheduled = Math.Max(0, starts.Count - 1) - (asked ? 1 : 0);
            // With starts at 0, 15 and the asked one at 40, scheduled is 2 - 1 = 1, and
            // PausesStarted may be 1 or 2. The lower bound allows for the frame between the end of
            // one pause and the start of the next.
            Assert.InRange(w.Checker.PausesStarted, scheduled, scheduled + 1);
        }
        // Each pause starts in the frame after the last one ended, so times drift by a frame a round.
        Assert.Equal(expected, starts.Select(t => MathF.Round(t)).ToArray());
        // In each row 160 s falls between two scheduled probes, so a pause must be running when
        // the loop ends.
        Assert.True(w.Checker.flagStartPause);
        Assert.Equal(kind == "answering", w.Checker.flagInternetAvailable);
        Assert.Equal(kind == "answering" ? expected.Length : 0, server.Requests);
    }

    /// <summary>
    /// The checker goes off at 10 s, in the middle of its first 15 s pause, and comes back at 20 s.
    /// The new schedule counts from there, so the next probe is due at 20 + 15 = 35 s.
    /// </summary>
    [Fact]
    public void A_checker_switched_off_and_on_probes_at_once_and_starts_its_schedule_again()
    {
        using var w = new CheckerWorld(CheckerWorld.Refused);
        w.StepUntil(10f);
        Assert.True(w.Checker.flagStartPause);
        Assert.Equal(1, w.Checker.ProbesStarted);
        w.Checker.gameObject.SetActive(false);
        Assert.False(w.Checker.flagStartPause);
        // Passes 15 s, when the abandoned pause would have ended. The count of 2 further down
        // leaves room only for the probe sent on switching on.
        w.StepUntil(20f);
        w.Checker.gameObject.SetActive(true);
        w.Step();
        Assert.True(w.Checker.flagStartPause);
        Assert.Equal(2, w.Checker.ProbesStarted);

        // Checks just before and just after 35 s, so a pause that resumed its old remainder of 5 s
        // would be caught at 25 s.
        w.StepUntil(34.9f);
        Assert.Equal(2, w.Checker.ProbesStarted);
        w.StepUntil(35.1f);
        Assert.Equal(3, w.Checker.ProbesStarted);
    }

    [Fact]
    public void The_first_probe_goes_out_in_the_first_frame_so_a_press_a_moment_after_the_start_is_answered_online()
    {
        using var server = new LoopbackServer();
        using var w = new CheckerWorld(server.Url);
        // CheckNow is not called here, so the probe can come only from the checker's own schedule.
        w.Step();
        Assert.Equal(1, w.Checker.ProbesStarted);
        w.Settle();
        Assert.True(w.Time < 0.5f, "settled at " + w.Time);
        // Returns the flag set by the first probe, so no notice comes up even though this call
        // asks for a probe of its own.
        Assert.True(w.Checker.CheckAndShowMessage());
        Assert.False(w.NoConnect!.activeSelf);
    }

    [Fact]
    public void A_probe_asked_for_before_the_first_frame_is_not_sent_twice()
    {
        using var server = new LoopbackServer();
        using var w = new CheckerWorld(server.Url);
        w.Checker.CheckNow();
        w.Settle();
        Assert.Equal(1, w.Checker.ProbesStarted);
        Assert.Equal(1, server.Requests);
    }

    // ---- the stale flag ----------------------------------------------------------------------

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, false)]
    public void CheckAndShowMessage_answers_from_the_flag_before_its_own_probe(bool wasOnline, bool nowOnline, bool first, bool second)
    {
        using var server = new LoopbackServer();
        // The first address sets the flag to wasOnline; the switch below then makes the flag stale
        // until the next probe is taken up.
        using var w = new CheckerWorld(wasOnline ? server.Url : CheckerWorld.Refused);
        w.Checker.CheckNow();
        w.Settle();
        Assert.Equal(wasOnline, w.Checker.flagInternetAvailable);

        w.SetProbe(nowOnline ? server.Url : CheckerWorld.Refused);
        // In the row (false, true, false, true) the flag is still false, so the call returns false
        // and shows the notice, while the probe it starts reaches the server. Only the second call
        // returns true.
        Assert.Equal(first, w.Checker.CheckAndShowMessage());
        Assert.Equal(!first, w.NoConnect!.activeSelf);
        w.Settle();
        Assert.Equal(nowOnline, w.Checker.flagInternetAvailable);

        // Waits until the first notice has hidden itself, so the panel state after the second call
        // is that call's own doing.
        w.StepUntil(w.Time + InternetChecker.PanelShowSeconds + 0.1f);
        Assert.False(w.NoConnect.activeSelf);
        Assert.Equal(second, w.Checker.CheckAndShowMessage());
        Assert.Equal(!second, w.NoConnect.activeSelf);
        Assert.False(w.AdsNotReady!.activeSelf);
        Assert.False(w.InternetConnect!.activeSelf);
    }

    // ---- the notice panels -------------------------------------------------------------------

    [Fact]
    public void The_panels_are_found_as_children_and_hidden_at_once()
    {
        using var w = new CheckerWorld(CheckerWorld.Refused);
        Assert.Same(w.NoConnect, w.Checker.noConnectionPanel);
        Assert.Same(w.AdsNotReady, w.Checker.adsNotReady);
        Assert.Same(w.InternetConnect, w.Checker.internetConnect);
        Assert.False(w.NoConnect!.activeSelf);
        Assert.False(w.AdsNotReady!.activeSelf);
        Assert.False(w.InternetConnect!.activeSelf);
        Assert.Empty(w.Host.World.FailedLookups);
    }

    /// <summary>Which panels show when: (time, panel shown then), and the visible ones at each check time.</summary>
    public static TheoryData<string, (float At, string Panel)[], (float At, string Visible)[]> PanelTimes => new()
    {
        {
            "two panels each keep their own four seconds",
            [(1f, "no"), (3f, "ads")],
            [(4.9f, "no ads"), (5.1f, "ads"), (6.9f, "ads"), (7.1f, "")]
        },
        {
            "all three at once",
            [(1f, "no"), (1f, "ads"), (1f, "con")],
            [(1.5f, "no ads con"), (4.9f, "no ads con"), (5.1f, "")]
        },
        {
            "shown again while showing: four seconds from the second showing",
            [(1f, "no"), (4f, "no")],
            [(5.1f, "no"), (7.9f, "no"), (8.1f, "")]
        },
        {
            "shown again after hiding",
            [(1f, "con"), (6f, "con")],
            [(5.1f, ""), (6.5f, "con"), (10.1f, "")]
        },
    };

    /// <summary>
    /// Replays showings and checks on one clock. For a panel shown at 1 s and again at 4 s, the
    /// second showing has to cancel the first hide at 5 s and move it to 8 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(PanelTimes))]
    public void Each_panel_hides_four_seconds_after_its_last_showing(string _, (float At, string Panel)[] shows, (float At, string Visible)[] checks)
    {
        using var w = new CheckerWorld(CheckerWorld.Refused);
        // Merges both lists into one timeline, because StepUntil only moves forward. At equal
        // times a showing sorts before a check, so the check would see its effect.
        var events = shows.Select(s => (s.At, Show: true, s.Panel, Visible: ""))
            .Concat(checks.Select(c => (c.At, Show: false, Panel: "", c.Visible)))
            .OrderBy(e => e.At).ThenByDescending(e => e.Show);
        foreach (var e in events)
        {
            w.StepUntil(e.At);
            if (e.Show)
            {
                Action show = e.Panel switch
                {
                    "no" => w.Checker.ShowNoConnectPanel,
                    "ads" => w.Checker.ShowNoAdsPanel,
                    _ => w.Checker.ShowInternetConnectPanel,
                };
                show();
                continue;
            }
            // The names are joined in the fixed order no, ads, con, so the Visible strings in the
            // data must list them in that order with one space between.
            var visible = string.Join(" ", new[] { ("no", w.NoConnect!), ("ads", w.AdsNotReady!), ("con", w.InternetConnect!) }
                .Where(p => p.Item2.activeSelf).Select(p => p.Item1));
            Assert.True(e.Visible == visible, $"at {e.At} s: expected \"{e.Visible}\", visible \"{visible}\"");
        }
    }

    [Fact]
    public void Without_panels_the_checker_still_works_and_shows_nothing()
    {
        using var server = new LoopbackServer();
        using var w = new CheckerWorld(server.Url, panels: false);
        w.Checker.ShowNoConnectPanel();
        w.Checker.ShowNoAdsPanel();
        w.Checker.ShowInternetConnectPanel();
        // No probe has been taken up yet, so the answer is false, and the notice it would bring up
        // has no panel to show on.
        Assert.False(w.Checker.CheckAndShowMessage());
        w.Settle();
        Assert.True(w.Checker.CheckAndShowMessage());
        // Runs past the four second hide time and the 15 s pause, so an error in a late hide or a
        // later probe would be counted.
        w.StepUntil(20f);
        Assert.Equal(0, w.Host.World.ExceptionCount);
        // The panels are handed over by the builder, so none is looked up by its name.
        Assert.Empty(w.Host.World.FailedLookups);
    }

    [Fact]
    public void Panels_left_showing_when_the_checker_is_switched_off_are_hidden()
    {
        using var w = new CheckerWorld(CheckerWorld.Refused);
        w.Step();
        w.Checker.ShowNoAdsPanel();
        w.Checker.gameObject.SetActive(false);
        // Switching the object on again must not bring the old notice back. The second showing
        // then proves that the hide timer still works after the restart.
        w.Checker.gameObject.SetActive(true);
        Assert.False(w.AdsNotReady!.activeSelf);
        w.Checker.ShowNoAdsPanel();
        w.StepUntil(w.Time + InternetChecker.PanelShowSeconds + 0.1f);
        Assert.False(w.AdsNotReady.activeSelf);
    }

    // ---- instance and proxy ------------------------------------------------------------------

    [Fact]
    public void The_first_live_checker_is_the_instance()
    {
        using var w = new CheckerWorld(CheckerWorld.Refused);
        Assert.Same(w.Checker, InternetChecker.instance);
        var second = new GameObject("Second").AddComponent<InternetChecker>();
        Assert.Same(w.Checker, InternetChecker.instance);
        // Removes the object at once, so the cleared instance can be read without running a frame.
        // The second checker is still alive but is not promoted; the next one created takes the
        // place.
        EngineObject.DestroyImmediate(w.Checker.gameObject);
        Assert.Null(InternetChecker.instance);
        var third = new GameObject("Third").AddComponent<InternetChecker>();
        Assert.Same(third, InternetChecker.instance);
        Assert.NotSame(second, third);
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://[::1]/", true)]
    [InlineData("https://example.org/", false)]
    public void Requests_to_this_machine_never_go_through_a_proxy(string url, bool direct)
    {
        // The inner proxy claims every address, so a direct route can come only from the wrapper.
        var proxy = new LoopbackDirectProxy(new ProxyForEverything());
        var uri = new Uri(url);
        Assert.Equal(direct, proxy.IsBypassed(uri));
        // A null proxy means a direct connection, so GetProxy and IsBypassed have to agree on each
        // address.
        Assert.Equal(direct, proxy.GetProxy(uri) == null);
    }

    private sealed class ProxyForEverything : IWebProxy
    {
        public ICredentials? Credentials { get; set; }
        public Uri? GetProxy(Uri destination) => new("http://proxy.invalid:3128/");
        public bool IsBypassed(Uri host) => false;
    }
}
