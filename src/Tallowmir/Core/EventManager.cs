using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// The game's publish and subscribe hub. The listener lists are static: one set for the whole
/// program, shared by every bus object and kept across scene loads. Subscribe with
/// <c>EventManager.event&lt;Name&gt; += handler</c> when enabled and remove the same handler when
/// disabled; raise with <c>EventTrigger&lt;Name&gt;</c> on any bus object.
/// </summary>
/// <remarks>
/// A field-like event of a delegate type is exactly the list this needs: <c>+=</c> and <c>-=</c>
/// build a new invocation list and publish it with a compare-and-swap loop, <c>-=</c> removes the
/// last equal (target, method) pair, and a trigger reads the field once and walks that snapshot,
/// so a listener that subscribes or unsubscribes during a trigger only changes later triggers.
/// A listener that throws stops the rest of that trigger; the runtime logs the exception.
/// </remarks>
public sealed class EventManager : Behaviour
{
    /// <summary>The bus components reach when they hold no reference of their own.</summary>
    public static EventManager? instance;

    protected override void OnEnable()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static event MoveItemHandler? eventMoveItem;

    public void EventTriggerMoveItem(bool flag) => eventMoveItem?.Invoke(flag);

    public static event ColumnRedCellHandler? eventColumnRedCell;

    public void EventTriggerColumnRedCell(int column) => eventColumnRedCell?.Invoke(column);

    public static event ColumnGreenCellHandler? eventColumnGreenCell;

    public void EventTriggerColumnGreenCell(int column) => eventColumnGreenCell?.Invoke(column);

    public static event ColumnYellowCellHandler? eventColumnYellowCell;

    public void EventTriggerColumnYellowCell(int column) => eventColumnYellowCell?.Invoke(column);

    public static event ColumnBlueCellHandler? eventColumnBlueCell;

    public void EventTriggerColumnBlueCell(int column) => eventColumnBlueCell?.Invoke(column);

    public static event SetHatHandler? eventSetHat;

    public void EventTriggerSetHat(int hatNum) => eventSetHat?.Invoke(hatNum);

    public static event BuyNewHatHandler? eventBuyNewHat;

    public void EventTriggerBuyNewHat(short hatNum) => eventBuyNewHat?.Invoke(hatNum);

    public static event PlaySoundHandler? eventPlaySound;

    public void EventTriggerPlaySound(string soundKey) => eventPlaySound?.Invoke(soundKey);

    public static event SelectHatMonsterHandler? eventSelectHatMonster;

    public void EventTriggerSelectHatMonster(int colorId) => eventSelectHatMonster?.Invoke(colorId);

    public static event StopMoveDotsHandler? eventStopMoveDots;

    public void EventTriggerStopMoveDots(bool flag) => eventStopMoveDots?.Invoke(flag);

    public static event GameOverFinalHandler? eventGameOverFinal;

    public void EventTriggerGameOverFinal(bool flag) => eventGameOverFinal?.Invoke(flag);

    public static event AtomBusterHandler? eventAtomBuster;

    public void EventTriggerAtomBuster(bool flag) => eventAtomBuster?.Invoke(flag);

    public static event BombBusterHandler? eventBombBuster;

    public void EventTriggerBombBuster(bool flag) => eventBombBuster?.Invoke(flag);

    public static event SwipeDownDoingHandler? eventSwipeDownDoing;

    public void EventTriggerSwipeDownDoing(bool flag) => eventSwipeDownDoing?.Invoke(flag);

    public static event BuyContinueHandler? eventBuyContinue;

    public void EventTriggerBuyContinue(bool flag) => eventBuyContinue?.Invoke(flag);

    public static event BombOpenShopHandler? eventBombOpenShop;

    public void EventTriggerBombOpenShop(bool flag) => eventBombOpenShop?.Invoke(flag);

    public static event AtomOpenShopHandler? eventAtomOpenShop;

    public void EventTriggerAtomOpenShop(bool flag) => eventAtomOpenShop?.Invoke(flag);

    public static event MainPanelOpenShopHandler? eventMainPanelOpenShop;

    public void EventTriggerMainPanelOpenShop(short fromPanel) => eventMainPanelOpenShop?.Invoke(fromPanel);

    public static event GetCoinsShopHandler? eventGetCoinsShop;

    public void EventTriggerGetCoinsShop(bool flag) => eventGetCoinsShop?.Invoke(flag);

    public static event MonsterGoToSleepHandler? eventMonsterGoToSleep;

    public void EventTriggerMonsterGoToSleep(bool flag) => eventMonsterGoToSleep?.Invoke(flag);

    public static event UserShowBubbleEvntHandler? eventUserShowBubbleEvnt;

    public void EventTriggerUserShowBubbleEvnt(bool flag) => eventUserShowBubbleEvnt?.Invoke(flag);

    public static event BoostInColumnHandler? eventBoostInColumn;

    public void EventTriggerBoostInColumn(int column) => eventBoostInColumn?.Invoke(column);

    public static event HatsStyleChooseHandler? eventHatsStyleChoose;

    public void EventTriggerHatsStyleChoose(short styleNum) => eventHatsStyleChoose?.Invoke(styleNum);

    public static event UserDoSwipeEvntHandler? eventUserDoSwipeEvnt;

    public void EventTriggerUserDoSwipeEvnt(bool flag) => eventUserDoSwipeEvnt?.Invoke(flag);

    public static event GM_InitAllParamsEvntHandler? eventGM_InitAllParamsEvnt;

    public void EventTriggerGM_InitAllParamsEvnt(bool flag) => eventGM_InitAllParamsEvnt?.Invoke(flag);

    public static event Dictionary_InitUpdateParamsEvntHandler? eventDictionary_InitUpdateParamsEvnt;

    public void EventTriggerDictionary_InitUpdateParamsEvnt(bool flag) => eventDictionary_InitUpdateParamsEvnt?.Invoke(flag);

    public static event CountNewCoinsEvntHandler? eventCountNewCoinsEvnt;

    public void EventTriggerCountNewCoinsEvnt(int coinsCount) => eventCountNewCoinsEvnt?.Invoke(coinsCount);

    public static event HideDotsEvntHandler? eventHideDotsEvnt;

    public void EventTriggerHideDotsEvnt(bool flag) => eventHideDotsEvnt?.Invoke(flag);

    public static event ShowDailyBonusEvntHandler? eventShowDailyBonusEvnt;

    public void EventTriggerShowDailyBonusEvnt(bool flag) => eventShowDailyBonusEvnt?.Invoke(flag);

    public static event NewDotStyleEvntHandler? eventNewDotStyleEvnt;

    public void EventTriggerNewDotStyleEvnt(short colorId) => eventNewDotStyleEvnt?.Invoke(colorId);

    public static event SetLanguageGameEvntHandler? eventSetLanguageGameEvnt;

    public void EventTriggerSetLanguageGameEvnt(short localeNum) => eventSetLanguageGameEvnt?.Invoke(localeNum);

    public static event TapBubbleEvntHandler? eventTapBubbleEvnt;

    public void EventTriggerTapBubbleEvnt(bool flag) => eventTapBubbleEvnt?.Invoke(flag);

    /// <summary>Forgets every listener and the instance. Tests only: the game never resets the lists.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        eventMoveItem = null;
        eventColumnRedCell = null;
        eventColumnGreenCell = null;
        eventColumnYellowCell = null;
        eventColumnBlueCell = null;
        eventSetHat = null;
        eventBuyNewHat = null;
        eventPlaySound = null;
        eventSelectHatMonster = null;
        eventStopMoveDots = null;
        eventGameOverFinal = null;
        eventAtomBuster = null;
        eventBombBuster = null;
        eventSwipeDownDoing = null;
        eventBuyContinue = null;
        eventBombOpenShop = null;
        eventAtomOpenShop = null;
        eventMainPanelOpenShop = null;
        eventGetCoinsShop = null;
        eventMonsterGoToSleep = null;
        eventUserShowBubbleEvnt = null;
        eventBoostInColumn = null;
        eventHatsStyleChoose = null;
        eventUserDoSwipeEvnt = null;
        eventGM_InitAllParamsEvnt = null;
        eventDictionary_InitUpdateParamsEvnt = null;
        eventCountNewCoinsEvnt = null;
        eventHideDotsEvnt = null;
        eventShowDailyBonusEvnt = null;
        eventNewDotStyleEvnt = null;
        eventSetLanguageGameEvnt = null;
        eventTapBubbleEvnt = null;
    }
}
