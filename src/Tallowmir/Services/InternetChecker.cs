using System.Collections;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// Knows whether the last probe of the network got an answer, probes as soon as it starts and then
/// on a schedule (every <see cref="makePausePingTime"/> seconds while offline, every
/// <see cref="OnlinePingTime"/> seconds while online) and shows the short notices that go with the network features.
/// The request runs off the main thread; its answer is picked up by a waiting routine, so the
/// flag only ever changes on the main thread, during a frame, and no frame waits for the network.
/// The address and the time limit come from <see cref="GameSettings.Current"/>; whether a real
/// request goes out at all is the world's <see cref="NetworkAccess"/> (runs without a window get
/// a fixed answer). Against the real network the pauses count real seconds: a fast-stepped world
/// would otherwise probe many times a second.
/// </summary>
public sealed class InternetChecker : Behaviour
{
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = "/Canvas/InternetChecker")]
    public const string NoConnectPanelName = "NoConnectPanel";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = "/Canvas/InternetChecker")]
    public const string AdsNotReadyName = "AdsNotReady";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = "/Canvas/InternetChecker")]
    public const string InternetConnectName = "InternetConnect";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = "/Canvas/InternetChecker")]
    public const string LinkFailedName = "LinkFailed";

    public const float OnlinePingTime = 60f;
    public const float PanelShowSeconds = 4f;

    /// <summary>A shorter offline pause would hammer the probed server.</summary>
    public const float MinPingTime = 1f;

    /// <summary>The first checker created while none is live.</summary>
    public static InternetChecker? instance { get => ServiceRegistry.Current<InternetChecker>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>Whether the last completed probe got an answer. False until one has.</summary>
    public bool flagInternetAvailable;

    /// <summary>True while the waiting routine between probes is pending, so only one ever is.</summary>
    public bool flagStartPause;

    /// <summary>Seconds between probes while offline.</summary>
    public float makePausePingTime = 15f;

    // Children of the checker's object; a scene may also hand them in before the checker wakes.
    public GameObject? noConnectionPanel;
    public GameObject? adsNotReady;
    public GameObject? internetConnect;
    public GameObject? linkFailed;

    private CancellationTokenSource cancel = new();
    private bool probing;
    private bool started;
    private bool probeAgain;
    private readonly Dictionary<GameObject, Coroutine> panelTimers = new();

    /// <summary>The request in flight, if any.</summary>
    internal Task<bool>? PendingProbe { get; private set; }

    /// <summary>Requests started so far, scheduled or asked for.</summary>
    internal int ProbesStarted { get; private set; }

    /// <summary>Waiting routines between probes started so far.</summary>
    internal int PausesStarted { get; private set; }

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
        // The notices are handed over by the builder.
        HidePanels();
    }

    protected override void OnEnable()
    {
        if (cancel.IsCancellationRequested) cancel = new CancellationTokenSource();
        // Switched on again: what the flag says may be long out of date.
        if (started) ProbeAtOnce();
    }

    protected override void Start()
    {
        started = true;
        // The first press of a screen must not wait a whole pause for its answer.
        ProbeAtOnce();
    }

    /// <summary>A probe now, unless one asked for already is under way.</summary>
    private void ProbeAtOnce()
    {
        if (!probing) CheckNow();
    }

    protected override void Update()
    {
        if (flagStartPause) return;
        StartUnheldCoroutine(ChekIntrnet(flagInternetAvailable ? OnlinePingTime : MathF.Max(MinPingTime, makePausePingTime)));
    }

    protected override void OnDisable()
    {
        // Switching off stops the routines, and with them the pause, the probe and the panel
        // timers: forget them all, or the schedule would never start again.
        StopAllCoroutines();
        cancel.Cancel();
        flagStartPause = false;
        probing = false;
        probeAgain = false;
        PendingProbe = null;
        panelTimers.Clear();
        HidePanels();
    }

    protected override void OnDestroy()
    {
        cancel.Cancel();
        if (instance == this) instance = null;
    }

    /// <summary>Starts one probe; the flag changes when it completes.</summary>
    public void CheckNow()
    {
        if (!isActiveAndEnabled) return;
        if (probing)
        {
            // One request at a time; the one asked for now starts when the current one ends,
            // so its answer is never older than the call.
            probeAgain = true;
            return;
        }
        StartUnheldCoroutine(GetText());
    }

    /// <summary>
    /// Starts one probe and answers from the flag as it was before it: true when online; otherwise
    /// shows the no-connection notice and answers false. Right after the network comes back the
    /// answer is still false; the call after the probe has completed is true.
    /// </summary>
    public bool CheckAndShowMessage()
    {
        var available = flagInternetAvailable;
        CheckNow();
        if (available) return true;
        ShowNoConnectPanel();
        return false;
    }

    public void ShowNoConnectPanel() => ShowPanel(noConnectionPanel);

    public void ShowNoAdsPanel() => ShowPanel(adsNotReady);

    public void ShowInternetConnectPanel() => ShowPanel(internetConnect);

    /// <summary>A link the system would not open: the player learns it did not, rather than seeing nothing happen.</summary>
    public void ShowLinkFailedPanel() => ShowPanel(linkFailed);

    public void InternetAvailable()
    {
        if (!flagInternetAvailable) Log.Info("connectivity: online");
        flagInternetAvailable = true;
    }

    public void InternetIsNotAvailable()
    {
        if (flagInternetAvailable) Log.Info("connectivity: offline");
        flagInternetAvailable = false;
    }

    // The pause and the probe run over and over for the life of the screen, one at a time each:
    // each is one routine of the checker's, used again with its waits.
    private Pause? pause;
    private Probe? probeRoutine;

    /// <summary>Waits <paramref name="seconds"/> (real time when the probe goes to the network), then probes.</summary>
    private IEnumerator ChekIntrnet(float seconds) => (pause ??= new Pause(this)).Arm(seconds);

    /// <summary>Probes until no probe is asked for while one runs, and sets the flag from each answer.</summary>
    private IEnumerator GetText() => (probeRoutine ??= new Probe(this)).Arm();

    private sealed class Pause : IEnumerator
    {
        private readonly InternetChecker owner;
        private readonly SecondsWait gameTime = new();
        private readonly WaitUntil realTime;
        private float seconds;
        private double until;
        private object? wait;
        private int step;

        public Pause(InternetChecker owner)
        {
            this.owner = owner;
            realTime = new WaitUntil(RealTimeReached);
        }

        private bool RealTimeReached() => World.Current.RealTime() >= until;

        public Pause Arm(float length)
        {
            seconds = length;
            step = 0;
            return this;
        }

        public object? Current => wait;

        public bool MoveNext()
        {
            if (step == 0)
            {
                step = 1;
                owner.flagStartPause = true;
                owner.PausesStarted++;
                if (NetworkAccess.For(World.Current).CountsRealTime)
                {
                    until = World.Current.RealTime() + seconds;
                    wait = realTime;
                }
                else
                {
                    gameTime.seconds = seconds;
                    wait = gameTime;
                }
                return true;
            }
            if (step != 1) return false;
            step = 2;
            owner.CheckNow();
            owner.flagStartPause = false;
            return false;
        }

        public void Reset() => step = 0;
    }

    private sealed class Probe : IEnumerator
    {
        private readonly InternetChecker owner;
        private readonly WaitUntil answered;
        private Task<bool>? sent;
        private int step;

        public Probe(InternetChecker owner)
        {
            this.owner = owner;
            answered = new WaitUntil(Answered);
        }

        private bool Answered() => sent == null || sent.IsCompleted;

        public Probe Arm()
        {
            step = 0;
            sent = null;
            return this;
        }

        public object? Current => answered;

        public bool MoveNext()
        {
            if (step == 0)
            {
                step = 1;
                owner.probing = true;
                return Send();
            }
            if (step != 1 || sent == null) return false;
            var probe = sent;
            sent = null;
            owner.PendingProbe = null;
            if (probe.IsCompletedSuccessfully && probe.Result) owner.InternetAvailable();
            else owner.InternetIsNotAvailable();
            if (owner.probeAgain) return Send();
            owner.probing = false;
            step = 2;
            return false;
        }

        private bool Send()
        {
            owner.probeAgain = false;
            owner.ProbesStarted++;
            var settings = GameSettings.Current;
            sent = NetworkAccess.For(World.Current).Start(settings.connectivityProbeUrl, settings.connectivityProbeTimeoutSeconds, owner.cancel.Token);
            owner.PendingProbe = sent;
            return true;
        }

        public void Reset() => step = 0;
    }

    private void ShowPanel(GameObject? panel)
    {
        if (!panel.IsAlive() || !isActiveAndEnabled) return;
        panel.SetActive(true);
        // Shown again while showing: it stays for the full time from now.
        if (panelTimers.Remove(panel, out var running)) StopCoroutine(running);
        var timer = StartCoroutine(OffPanel(panel));
        if (timer != null) panelTimers[panel] = timer;
    }

    private IEnumerator OffPanel(GameObject panel)
    {
        yield return new WaitForSeconds(PanelShowSeconds);
        panelTimers.Remove(panel);
        if (panel.IsAlive()) panel.SetActive(false);
    }

    private void HidePanels()
    {
        if (noConnectionPanel.IsAlive()) noConnectionPanel.SetActive(false);
        if (adsNotReady.IsAlive()) adsNotReady.SetActive(false);
        if (internetConnect.IsAlive()) internetConnect.SetActive(false);
        if (linkFailed.IsAlive()) linkFailed.SetActive(false);
    }
}
