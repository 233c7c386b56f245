/*
 * Writes the bus events it subscribes to into a list of strings in the order they arrive, so a
 * test can act on the board and then ask Count how often an exact entry occurred. Create it after
 * the set-up whose events should not count, and dispose it before the next test.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Board;

/// <summary>Counts the board's bus events while it is alive; the lists are static, so it unsubscribes on dispose.</summary>
internal sealed class BusLog : IDisposable
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// Every subscription here needs its counterpart in Dispose; one left over would keep this
    /// object reachable from the static event and recording during later tests.
    /// </summary>
    public BusLog()
    {
        EventManager.eventMoveItem += OnMoveItem;
        EventManager.eventSwipeDownDoing += OnDown;
        EventManager.eventStopMoveDots += OnStop;
        EventManager.eventBuyContinue += OnBuyContinue;
        EventManager.eventColumnBlueCell += OnBlue;
        EventManager.eventColumnRedCell += OnRed;
        EventManager.eventColumnYellowCell += OnYellow;
        EventManager.eventColumnGreenCell += OnGreen;
        EventManager.eventBoostInColumn += OnBoost;
        EventManager.eventUserShowBubbleEvnt += OnBubble;
        EventManager.eventMonsterGoToSleep += OnSleep;
        EventManager.eventTapBubbleEvnt += OnTap;
        EventManager.eventNewDotStyleEvnt += OnStyle;
        EventManager.eventUserDoSwipeEvnt += OnSwipe;
        EventManager.eventGetCoinsShop += OnCoins;
    }

    /// <summary>
    /// Matches the whole entry, argument included: "StopMoveDots(True)" is found, "StopMoveDots" is
    /// not. A bool is written with a capital letter.
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);

    private void OnMoveItem(bool f) => Events.Add($"MoveItem({f})");
    /// <summary>
    /// Drops the argument, as some other handlers do, so the entry is the bare name and both values
    /// count together.
    /// </summary>
    private void OnDown(bool f) => Events.Add("SwipeDownDoing");
    private void OnStop(bool f) => Events.Add($"StopMoveDots({f})");
    private void OnBuyContinue(bool f) => Events.Add("BuyContinue");
    private void OnBlue(int c) => Events.Add($"ColumnBlueCell({c})");
    private void OnRed(int c) => Events.Add($"ColumnRedCell({c})");
    private void OnYellow(int c) => Events.Add($"ColumnYellowCell({c})");
    private void OnGreen(int c) => Events.Add($"ColumnGreenCell({c})");
    private void OnBoost(int c) => Events.Add($"BoostInColumn({c})");
    private void OnBubble(bool f) => Events.Add($"UserShowBubbleEvnt({f})");
    private void OnSleep(bool f) => Events.Add($"MonsterGoToSleep({f})");
    private void OnTap(bool f) => Events.Add("TapBubbleEvnt");
    private void OnStyle(short c) => Events.Add($"NewDotStyleEvnt({c})");
    private void OnSwipe(bool f) => Events.Add("UserDoSwipeEvnt");
    private void OnCoins(bool f) => Events.Add("GetCoinsShop");

    /// <summary>
    /// Removing by method group works because delegates with the same target and method are equal;
    /// lambdas written anew here would not be removed.
    /// </summary>
    public void Dispose()
    {
        EventManager.eventMoveItem -= OnMoveItem;
        EventManager.eventSwipeDownDoing -= OnDown;
        EventManager.eventStopMoveDots -= OnStop;
        EventManager.eventBuyContinue -= OnBuyContinue;
        EventManager.eventColumnBlueCell -= OnBlue;
        EventManager.eventColumnRedCell -= OnRed;
        EventManager.eventColumnYellowCell -= OnYellow;
        EventManager.eventColumnGreenCell -= OnGreen;
        EventManager.eventBoostInColumn -= OnBoost;
        EventManager.eventUserShowBubbleEvnt -= OnBubble;
        EventManager.eventMonsterGoToSleep -= OnSleep;
        EventManager.eventTapBubbleEvnt -= OnTap;
        EventManager.eventNewDotStyleEvnt -= OnStyle;
        EventManager.eventUserDoSwipeEvnt -= OnSwipe;
        EventManager.eventGetCoinsShop -= OnCoins;
    }
}
