using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// In the demo mode, answers the reward window as a player would, through its own buttons: it
/// claims a daily bonus on offer and closes the window, and leaves the bonus face by skip or OK,
/// each after the window has been seen for a moment.
/// </summary>
public sealed class AutoplayRewards : Behaviour
{
    public WinClass_WatchAdResult? window;

    /// <summary>Game seconds each state of the window is seen before the next button.</summary>
    public float seenFor = 1f;

    private float since = -1f;

    protected override void Update()
    {
        var win = window;
        if (!GameLaunch.Autoplay || !win.IsAlive() || !win.IsShown)
        {
            since = -1f;
            return;
        }
        if (since < 0f) since = Time.time;
        if (Time.time - since < seenFor) return;
        since = Time.time;
        var button = Next(win);
        button?.onClick.Invoke();
    }

    private static Button? Next(WinClass_WatchAdResult win)
    {
        if (Active(win.dailyPanel))
            return Active(win.btnClaimDailyReward) ? ButtonOf(win.btnClaimDailyReward) : ButtonOf(win.btnCloseDailyBonus);
        if (Active(win.bonusPanel))
            return Active(win.btnSkipBonus) ? ButtonOf(win.btnSkipBonus) : ButtonOf(win.btnOkBonus);
        return null;
    }

    private static bool Active(GameObject? go) => go.IsAlive() && go.activeInHierarchy;

    private static Button? ButtonOf(GameObject? go) => go.IsAlive() ? go.GetComponent<Button>() : null;
}
