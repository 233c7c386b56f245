using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Monkey;

/// <summary>
/// The seeded monkey of a run: its input before every frame, the board's rules and the screens'
/// ways out checked after it. Broken rules are counted; the first ones are logged with the frame
/// and the state of the board.
/// </summary>
public sealed class MonkeyRun
{
    /// <summary>How many broken rules are written to the log; the rest are only counted.</summary>
    public const int LoggedViolations = 20;

    /// <summary>Presses of buttons after which a screen that is still shown has no way out the monkey can find.</summary>
    public const int ClicksToLeaveAScreen = 600;

    /// <summary>Game seconds a screen may show nothing to press before it counts as a dead end.</summary>
    public const float NothingToPressSeconds = 8f;

    private readonly MonkeyInput input;
    private readonly BoardInvariants board = new();
    private readonly List<string> broken = new();
    private readonly List<ReachableButtons.Reach> controls = new();
    private string screen = "";
    private int clicksAtScreen;
    private int offeredAtScreen;
    private float nothingSince = -1f;
    private bool screenStuck;
    private long frame;

    public MonkeyRun(int seed) => input = new MonkeyInput(seed);

    /// <summary>Broken rules so far.</summary>
    public int Violations { get; private set; }

    public void BeforeFrame(World world)
    {
        frame++;
        input.BeforeFrame(world);
    }

    public void AfterFrame(World world)
    {
        broken.Clear();
        board.Check(broken);
        CheckWayOut(world);
        // The hidden reset deletes the save and quits; the monkey plays on instead, so a run of N
        // frames is N frames. A quit for a reached round limit ends the run as usual.
        if (world.QuitRequested && !GameLaunch.RoundLimitReached)
        {
            Log.Once("monkey: the game asked to quit (the hidden reset); the run goes on");
            world.CancelQuit();
        }
        foreach (var rule in broken)
        {
            Violations++;
            if (Violations <= LoggedViolations)
                Log.Warn($"monkey violation {Violations} at frame {frame} (t={Time.time:0.00}): {rule} | {BoardInvariants.Describe()} | last presses: {input.LastPressed}");
        }
    }

    /// <summary>
    /// Every screen has a way out: something to press, and a way to another screen (or back to
    /// play) within a bounded number of presses.
    /// </summary>
    private void CheckWayOut(World world)
    {
        var gm = GameManager.instance;
        bool playing = SpawnController.instance.IsAlive() && gm.IsAlive() && !gm.isGameOver && !gm.isGamePause;
        string now = SceneManager.GetActiveScene().name + (playing ? ":play" : ":window");
        if (now != screen)
        {
            screen = now;
            clicksAtScreen = input.ControlClicks;
            nothingSince = -1f;
            screenStuck = false;
            return;
        }
        if (playing) return;
        // A scene's windows and pages are screens of their own: a press that brought other
        // buttons up left the screen it was made on, however long the scene itself stays.
        if (input.ControlsOffered != offeredAtScreen)
        {
            offeredAtScreen = input.ControlsOffered;
            clicksAtScreen = input.ControlClicks;
            screenStuck = false;
        }
        if (!screenStuck && input.ControlClicks - clicksAtScreen > ClicksToLeaveAScreen)
        {
            screenStuck = true;
            broken.Add($"no way out of {screen} found in {ClicksToLeaveAScreen} presses");
        }
        if (frame % 30 != 0) return;
        ReachableButtons.Find(world, controls);
        if (controls.Count > 0)
        {
            nothingSince = -1f;
            return;
        }
        if (nothingSince < 0f) nothingSince = Time.time;
        else if (Time.time - nothingSince > NothingToPressSeconds)
        {
            broken.Add($"{screen} shows nothing to press");
            nothingSince = Time.time;
        }
    }
}
