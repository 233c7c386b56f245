/*
 * Carries game events from the code that raises them to the subscribed handlers, by direct calls
 * on the raiser's stack. Subscribing is static and needs no bus object, so a component may
 * subscribe before a bus is enabled; raising needs one, which the instance property supplies once
 * a bus has been enabled. Both sides meet in the EventListeners of the current world, looked up
 * afresh on each use. A handler must therefore be removed while the same world is current as when
 * it was added, or the removal looks in another list.
 */
using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// The game's publish and subscribe hub. The listener lists belong to the world: one set for each
/// game, shared by every bus object in it and kept across scene loads. Subscribe with
/// <c>EventManager.event&lt;Name&gt; += handler</c> when enabled and remove the same handler when
/// disabled; raise with <c>EventTrigger&lt;Name&gt;</c> on any bus object.
/// </summary>
/// <remarks>
/// Each event keeps its listeners in a <see cref="HandlerList{T}"/>: chips join and leave on every
/// switch on and off, so the list changes in place rather than being rebuilt. <c>-=</c> removes the
/// last equal (target, method) pair, and a trigger walks the listeners as they were when it
/// began, so a listener that subscribes or unsubscribes during a trigger only changes later
/// triggers. A listener that throws stops the rest of that trigger; the runtime logs the exception.
/// </remarks>
public sealed class EventManager : Behaviour
{
    /// <summary>The bus components reach when they hold no reference of their own.</summary>
    public static EventManager? instance { get => ServiceRegistry.Current<EventManager>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>The listener lists of the running world: every bus object of a world triggers the same ones.</summary>
    static EventListeners Listeners => World.Current.Registry.GetOrAdd(static () => new EventListeners());

    protected override void OnEnable()
    {
        // The first bus enabled takes the slot and a later one leaves it alone. Asking IsAlive
        // lets a bus take over from one that is registered but no longer alive.
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the registered bus clears the slot, so destroying a spare one leaves the registered
        // one reachable. Afterwards the slot stays empty until a bus runs OnEnable or the property
        // is set.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// With accessors of its own the event has no delegate field behind it, so even code in this
    /// class cannot invoke it directly and has to walk the list, as the trigger does. The events
    /// below follow the same pattern.
    /// </summary>
    public static event MoveItemHandler? eventMoveItem
    {
        // The handler joins the world that is current when += runs, and the world's lists are made
        // here if this is their first use.
        add => Listeners.moveItem.Add(value);
        // A lambda written anew at -= is a different method and matches nothing, so pass the same
        // method group or a stored delegate.
        remove => Listeners.moveItem.Remove(value);
    }

    public void EventTriggerMoveItem(bool flag)
    {
        // The list is looked up once, before the first call, so the trigger stays with it even if
        // a handler makes another world current. Handlers run one after another before this method
        // returns, and when one raises an event itself, that nested trigger finishes before the
        // next handler here is called.
        foreach (var h in Listeners.moveItem.Walk()) h(flag);
    }

    public static event ColumnRedCellHandler? eventColumnRedCell
    {
        add => Listeners.columnRedCell.Add(value);
        remove => Listeners.columnRedCell.Remove(value);
    }

    /// <summary>
    /// The column is passed on as given, with no range check: a call with 2 hands 2 to the red
    /// listeners and does not raise the green, yellow or blue event.
    /// </summary>
    public void EventTriggerColumnRedCell(int column)
    {
        foreach (var h in Listeners.columnRedCell.Walk()) h(column);
    }

    public static event ColumnGreenCellHandler? eventColumnGreenCell
    {
        add => Listeners.columnGreenCell.Add(value);
        remove => Listeners.columnGreenCell.Remove(value);
    }

    public void EventTriggerColumnGreenCell(int column)
    {
        // Check the list name by eye when copying a trigger: the colour events all pass an int, so
        // walking the wrong list would still compile. In add and remove the differing delegate
        // types catch such a slip.
        foreach (var h in Listeners.columnGreenCell.Walk()) h(column);
    }

    public static event ColumnYellowCellHandler? eventColumnYellowCell
    {
        add => Listeners.columnYellowCell.Add(value);
        remove => Listeners.columnYellowCell.Remove(value);
    }

    public void EventTriggerColumnYellowCell(int column)
    {
        foreach (var h in Listeners.columnYellowCell.Walk()) h(column);
    }

    public static event ColumnBlueCellHandler? eventColumnBlueCell
    {
        add => Listeners.columnBlueCell.Add(value);
        remove => Listeners.columnBlueCell.Remove(value);
    }

    public void EventTriggerColumnBlueCell(int column)
    {
        foreach (var h in Listeners.columnBlueCell.Walk()) h(column);
    }

    public static event SetHatHandler? eventSetHat
    {
        add => Listeners.setHat.Add(value);
        remove => Listeners.setHat.Remove(value);
    }

    public void EventTriggerSetHat(int hatNum)
    {
        foreach (var h in Listeners.setHat.Walk()) h(hatNum);
    }

    public static event BuyNewHatHandler? eventBuyNewHat
    {
        add => Listeners.buyNewHat.Add(value);
        remove => Listeners.buyNewHat.Remove(value);
    }

    /// <summary>
    /// Takes a short where EventTriggerSetHat takes an int, so a caller holding an int must cast.
    /// An unchecked cast wraps outside -32768 to 32767: 40000 would arrive as -25536.
    /// </summary>
    public void EventTriggerBuyNewHat(short hatNum)
    {
        foreach (var h in Listeners.buyNewHat.Walk()) h(hatNum);
    }

    public static event PlaySoundHandler? eventPlaySound
    {
        add => Listeners.playSound.Add(value);
        remove => Listeners.playSound.Remove(value);
    }

    /// <summary>
    /// The key is handed on as it is, without a lookup here, so its spelling has to suit the
    /// listeners; DeveloperControls raises it with "SoundButton".
    /// </summary>
    public void EventTriggerPlaySound(string soundKey)
    {
        foreach (var h in Listeners.playSound.Walk()) h(soundKey);
    }

    public static event SelectHatMonsterHandler? eventSelectHatMonster
    {
        add => Listeners.selectHatMonster.Add(value);
        remove => Listeners.selectHatMonster.Remove(value);
    }

    public void EventTriggerSelectHatMonster(int colorId)
    {
        foreach (var h in Listeners.selectHatMonster.Walk()) h(colorId);
    }

    public static event StopMoveDotsHandler? eventStopMoveDots
    {
        add => Listeners.stopMoveDots.Add(value);
        remove => Listeners.stopMoveDots.Remove(value);
    }

    /// <summary>
    /// The flag is an argument for the listeners, not a switch on the trigger: false calls the same
    /// handlers as true.
    /// </summary>
    public void EventTriggerStopMoveDots(bool flag)
    {
        foreach (var h in Listeners.stopMoveDots.Walk()) h(flag);
    }

    public static event GameOverFinalHandler? eventGameOverFinal
    {
        add => Listeners.gameOverFinal.Add(value);
        remove => Listeners.gameOverFinal.Remove(value);
    }

    public void EventTriggerGameOverFinal(bool flag)
    {
        foreach (var h in Listeners.gameOverFinal.Walk()) h(flag);
    }

    public static event AtomBusterHandler? eventAtomBuster
    {
        add => Listeners.atomBuster.Add(value);
        remove => Listeners.atomBuster.Remove(value);
    }

    public void EventTriggerAtomBuster(bool flag)
    {
        foreach (var h in Listeners.atomBuster.Walk()) h(flag);
    }

    public static event BombBusterHandler? eventBombBuster
    {
        add => Listeners.bombBuster.Add(value);
        remove => Listeners.bombBuster.Remove(value);
    }

    public void EventTriggerBombBuster(bool flag)
    {
        foreach (var h in Listeners.bombBuster.Walk()) h(flag);
    }

    public static event SwipeDownDoingHandler? eventSwipeDownDoing
    {
        add => Listeners.swipeDownDoing.Add(value);
        remove => Listeners.swipeDownDoing.Remove(value);
    }

    public void EventTriggerSwipeDownDoing(bool flag)
    {
        foreach (var h in Listeners.swipeDownDoing.Walk()) h(flag);
    }

    public static event BuyContinueHandler? eventBuyContinue
    {
        add => Listeners.buyContinue.Add(value);
        remove => Listeners.buyContinue.Remove(value);
    }

    /// <summary>
    /// Returns nothing, so the raiser cannot learn from the call whether a listener was there or
    /// acted on it.
    /// </summary>
    public void EventTriggerBuyContinue(bool flag)
    {
        foreach (var h in Listeners.buyContinue.Walk()) h(flag);
    }

    public static event BombOpenShopHandler? eventBombOpenShop
    {
        add => Listeners.bombOpenShop.Add(value);
        remove => Listeners.bombOpenShop.Remove(value);
    }

    public void EventTriggerBombOpenShop(bool flag)
    {
        foreach (var h in Listeners.bombOpenShop.Walk()) h(flag);
    }

    public static event AtomOpenShopHandler? eventAtomOpenShop
    {
        add => Listeners.atomOpenShop.Add(value);
        remove => Listeners.atomOpenShop.Remove(value);
    }

    public void EventTriggerAtomOpenShop(bool flag)
    {
        foreach (var h in Listeners.atomOpenShop.Walk()) h(flag);
    }

    public static event MainPanelOpenShopHandler? eventMainPanelOpenShop
    {
        add => Listeners.mainPanelOpenShop.Add(value);
        remove => Listeners.mainPanelOpenShop.Remove(value);
    }

    /// <summary>
    /// Passes a short, unlike the bomb and atom shop events with their bool, so a handler written
    /// for those does not fit here.
    /// </summary>
    public void EventTriggerMainPanelOpenShop(short fromPanel)
    {
        foreach (var h in Listeners.mainPanelOpenShop.Walk()) h(fromPanel);
    }

    public static event GetCoinsShopHandler? eventGetCoinsShop
    {
        add => Listeners.getCoinsShop.Add(value);
        remove => Listeners.getCoinsShop.Remove(value);
    }

    public void EventTriggerGetCoinsShop(bool flag)
    {
        foreach (var h in Listeners.getCoinsShop.Walk()) h(flag);
    }

    public static event MonsterGoToSleepHandler? eventMonsterGoToSleep
    {
        add => Listeners.monsterGoToSleep.Add(value);
        remove => Listeners.monsterGoToSleep.Remove(value);
    }

    public void EventTriggerMonsterGoToSleep(bool flag)
    {
        foreach (var h in Listeners.monsterGoToSleep.Walk()) h(flag);
    }

    public static event UserShowBubbleEvntHandler? eventUserShowBubbleEvnt
    {
        add => Listeners.userShowBubbleEvnt.Add(value);
        remove => Listeners.userShowBubbleEvnt.Remove(value);
    }

    public void EventTriggerUserShowBubbleEvnt(bool flag)
    {
        foreach (var h in Listeners.userShowBubbleEvnt.Walk()) h(flag);
    }

    public static event BoostInColumnHandler? eventBoostInColumn
    {
        add => Listeners.boostInColumn.Add(value);
        remove => Listeners.boostInColumn.Remove(value);
    }

    public void EventTriggerBoostInColumn(int column)
    {
        foreach (var h in Listeners.boostInColumn.Walk()) h(column);
    }

    public static event HatsStyleChooseHandler? eventHatsStyleChoose
    {
        add => Listeners.hatsStyleChoose.Add(value);
        remove => Listeners.hatsStyleChoose.Remove(value);
    }

    /// <summary>
    /// Raising this writes no saved value by itself: hatsStyleChoose is a listener list here, while
    /// GameData has a short of the same name.
    /// </summary>
    public void EventTriggerHatsStyleChoose(short styleNum)
    {
        foreach (var h in Listeners.hatsStyleChoose.Walk()) h(styleNum);
    }

    public static event UserDoSwipeEvntHandler? eventUserDoSwipeEvnt
    {
        add => Listeners.userDoSwipeEvnt.Add(value);
        remove => Listeners.userDoSwipeEvnt.Remove(value);
    }

    public void EventTriggerUserDoSwipeEvnt(bool flag)
    {
        foreach (var h in Listeners.userDoSwipeEvnt.Walk()) h(flag);
    }

    public static event GM_InitAllParamsEvntHandler? eventGM_InitAllParamsEvnt
    {
        add => Listeners.gM_InitAllParamsEvnt.Add(value);
        remove => Listeners.gM_InitAllParamsEvnt.Remove(value);
    }

    /// <summary>
    /// Nothing is remembered of a raise, so a component that subscribes after this call is not told
    /// of it later; whoever needs it must be subscribed first.
    /// </summary>
    public void EventTriggerGM_InitAllParamsEvnt(bool flag)
    {
        foreach (var h in Listeners.gM_InitAllParamsEvnt.Walk()) h(flag);
    }

    public static event Dictionary_InitUpdateParamsEvntHandler? eventDictionary_InitUpdateParamsEvnt
    {
        add => Listeners.dictionary_InitUpdateParamsEvnt.Add(value);
        remove => Listeners.dictionary_InitUpdateParamsEvnt.Remove(value);
    }

    public void EventTriggerDictionary_InitUpdateParamsEvnt(bool flag)
    {
        foreach (var h in Listeners.dictionary_InitUpdateParamsEvnt.Walk()) h(flag);
    }

    public static event CountNewCoinsEvntHandler? eventCountNewCoinsEvnt
    {
        add => Listeners.countNewCoinsEvnt.Add(value);
        remove => Listeners.countNewCoinsEvnt.Remove(value);
    }

    /// <summary>
    /// The count is neither summed nor checked: raising 5 and then 3 gives a listener two calls,
    /// one with each number, and zero or a negative number is passed on too.
    /// </summary>
    public void EventTriggerCountNewCoinsEvnt(int coinsCount)
    {
        foreach (var h in Listeners.countNewCoinsEvnt.Walk()) h(coinsCount);
    }

    public static event HideDotsEvntHandler? eventHideDotsEvnt
    {
        add => Listeners.hideDotsEvnt.Add(value);
        remove => Listeners.hideDotsEvnt.Remove(value);
    }

    public void EventTriggerHideDotsEvnt(bool flag)
    {
        // If one handler unsubscribes another that this walk has not reached yet, the other is
        // still called this time, so handlers must bear one last call after their removal.
        foreach (var h in Listeners.hideDotsEvnt.Walk()) h(flag);
    }

    public static event ShowDailyBonusEvntHandler? eventShowDailyBonusEvnt
    {
        add => Listeners.showDailyBonusEvnt.Add(value);
        remove => Listeners.showDailyBonusEvnt.Remove(value);
    }

    public void EventTriggerShowDailyBonusEvnt(bool flag)
    {
        foreach (var h in Listeners.showDailyBonusEvnt.Walk()) h(flag);
    }

    public static event NewDotStyleEvntHandler? eventNewDotStyleEvnt
    {
        add => Listeners.newDotStyleEvnt.Add(value);
        remove => Listeners.newDotStyleEvnt.Remove(value);
    }

    public void EventTriggerNewDotStyleEvnt(short colorId)
    {
        foreach (var h in Listeners.newDotStyleEvnt.Walk()) h(colorId);
    }

    public static event SetLanguageGameEvntHandler? eventSetLanguageGameEvnt
    {
        add => Listeners.setLanguageGameEvnt.Add(value);
        remove => Listeners.setLanguageGameEvnt.Remove(value);
    }

    /// <summary>
    /// Only announces the number; GameData.localeNum is a separate value that this call does not
    /// touch.
    /// </summary>
    public void EventTriggerSetLanguageGameEvnt(short localeNum)
    {
        foreach (var h in Listeners.setLanguageGameEvnt.Walk()) h(localeNum);
    }

    public static event TapBubbleEvntHandler? eventTapBubbleEvnt
    {
        add => Listeners.tapBubbleEvnt.Add(value);
        remove => Listeners.tapBubbleEvnt.Remove(value);
    }

    public void EventTriggerTapBubbleEvnt(bool flag)
    {
        // An exception from a handler leaves this method as well, so the raiser's own code after
        // the trigger is skipped unless something on the way catches it.
        foreach (var h in Listeners.tapBubbleEvnt.Walk()) h(flag);
    }
}
