using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// The game's publish and subscribe hub. The listener lists are static: one set for the whole
/// program, shared by every bus object and kept across scene loads. Subscribe with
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

    protected override void OnEnable()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static readonly HandlerList<MoveItemHandler> s_moveItem = new();

    public static event MoveItemHandler? eventMoveItem
    {
        add => s_moveItem.Add(value);
        remove => s_moveItem.Remove(value);
    }

    public void EventTriggerMoveItem(bool flag)
    {
        foreach (var h in s_moveItem.Walk()) h(flag);
    }

    static readonly HandlerList<ColumnRedCellHandler> s_columnRedCell = new();

    public static event ColumnRedCellHandler? eventColumnRedCell
    {
        add => s_columnRedCell.Add(value);
        remove => s_columnRedCell.Remove(value);
    }

    public void EventTriggerColumnRedCell(int column)
    {
        foreach (var h in s_columnRedCell.Walk()) h(column);
    }

    static readonly HandlerList<ColumnGreenCellHandler> s_columnGreenCell = new();

    public static event ColumnGreenCellHandler? eventColumnGreenCell
    {
        add => s_columnGreenCell.Add(value);
        remove => s_columnGreenCell.Remove(value);
    }

    public void EventTriggerColumnGreenCell(int column)
    {
        foreach (var h in s_columnGreenCell.Walk()) h(column);
    }

    static readonly HandlerList<ColumnYellowCellHandler> s_columnYellowCell = new();

    public static event ColumnYellowCellHandler? eventColumnYellowCell
    {
        add => s_columnYellowCell.Add(value);
        remove => s_columnYellowCell.Remove(value);
    }

    public void EventTriggerColumnYellowCell(int column)
    {
        foreach (var h in s_columnYellowCell.Walk()) h(column);
    }

    static readonly HandlerList<ColumnBlueCellHandler> s_columnBlueCell = new();

    public static event ColumnBlueCellHandler? eventColumnBlueCell
    {
        add => s_columnBlueCell.Add(value);
        remove => s_columnBlueCell.Remove(value);
    }

    public void EventTriggerColumnBlueCell(int column)
    {
        foreach (var h in s_columnBlueCell.Walk()) h(column);
    }

    static readonly HandlerList<SetHatHandler> s_setHat = new();

    public static event SetHatHandler? eventSetHat
    {
        add => s_setHat.Add(value);
        remove => s_setHat.Remove(value);
    }

    public void EventTriggerSetHat(int hatNum)
    {
        foreach (var h in s_setHat.Walk()) h(hatNum);
    }

    static readonly HandlerList<BuyNewHatHandler> s_buyNewHat = new();

    public static event BuyNewHatHandler? eventBuyNewHat
    {
        add => s_buyNewHat.Add(value);
        remove => s_buyNewHat.Remove(value);
    }

    public void EventTriggerBuyNewHat(short hatNum)
    {
        foreach (var h in s_buyNewHat.Walk()) h(hatNum);
    }

    static readonly HandlerList<PlaySoundHandler> s_playSound = new();

    public static event PlaySoundHandler? eventPlaySound
    {
        add => s_playSound.Add(value);
        remove => s_playSound.Remove(value);
    }

    public void EventTriggerPlaySound(string soundKey)
    {
        foreach (var h in s_playSound.Walk()) h(soundKey);
    }

    static readonly HandlerList<SelectHatMonsterHandler> s_selectHatMonster = new();

    public static event SelectHatMonsterHandler? eventSelectHatMonster
    {
        add => s_selectHatMonster.Add(value);
        remove => s_selectHatMonster.Remove(value);
    }

    public void EventTriggerSelectHatMonster(int colorId)
    {
        foreach (var h in s_selectHatMonster.Walk()) h(colorId);
    }

    static readonly HandlerList<StopMoveDotsHandler> s_stopMoveDots = new();

    public static event StopMoveDotsHandler? eventStopMoveDots
    {
        add => s_stopMoveDots.Add(value);
        remove => s_stopMoveDots.Remove(value);
    }

    public void EventTriggerStopMoveDots(bool flag)
    {
        foreach (var h in s_stopMoveDots.Walk()) h(flag);
    }

    static readonly HandlerList<GameOverFinalHandler> s_gameOverFinal = new();

    public static event GameOverFinalHandler? eventGameOverFinal
    {
        add => s_gameOverFinal.Add(value);
        remove => s_gameOverFinal.Remove(value);
    }

    public void EventTriggerGameOverFinal(bool flag)
    {
        foreach (var h in s_gameOverFinal.Walk()) h(flag);
    }

    static readonly HandlerList<AtomBusterHandler> s_atomBuster = new();

    public static event AtomBusterHandler? eventAtomBuster
    {
        add => s_atomBuster.Add(value);
        remove => s_atomBuster.Remove(value);
    }

    public void EventTriggerAtomBuster(bool flag)
    {
        foreach (var h in s_atomBuster.Walk()) h(flag);
    }

    static readonly HandlerList<BombBusterHandler> s_bombBuster = new();

    public static event BombBusterHandler? eventBombBuster
    {
        add => s_bombBuster.Add(value);
        remove => s_bombBuster.Remove(value);
    }

    public void EventTriggerBombBuster(bool flag)
    {
        foreach (var h in s_bombBuster.Walk()) h(flag);
    }

    static readonly HandlerList<SwipeDownDoingHandler> s_swipeDownDoing = new();

    public static event SwipeDownDoingHandler? eventSwipeDownDoing
    {
        add => s_swipeDownDoing.Add(value);
        remove => s_swipeDownDoing.Remove(value);
    }

    public void EventTriggerSwipeDownDoing(bool flag)
    {
        foreach (var h in s_swipeDownDoing.Walk()) h(flag);
    }

    static readonly HandlerList<BuyContinueHandler> s_buyContinue = new();

    public static event BuyContinueHandler? eventBuyContinue
    {
        add => s_buyContinue.Add(value);
        remove => s_buyContinue.Remove(value);
    }

    public void EventTriggerBuyContinue(bool flag)
    {
        foreach (var h in s_buyContinue.Walk()) h(flag);
    }

    static readonly HandlerList<BombOpenShopHandler> s_bombOpenShop = new();

    public static event BombOpenShopHandler? eventBombOpenShop
    {
        add => s_bombOpenShop.Add(value);
        remove => s_bombOpenShop.Remove(value);
    }

    public void EventTriggerBombOpenShop(bool flag)
    {
        foreach (var h in s_bombOpenShop.Walk()) h(flag);
    }

    static readonly HandlerList<AtomOpenShopHandler> s_atomOpenShop = new();

    public static event AtomOpenShopHandler? eventAtomOpenShop
    {
        add => s_atomOpenShop.Add(value);
        remove => s_atomOpenShop.Remove(value);
    }

    public void EventTriggerAtomOpenShop(bool flag)
    {
        foreach (var h in s_atomOpenShop.Walk()) h(flag);
    }

    static readonly HandlerList<MainPanelOpenShopHandler> s_mainPanelOpenShop = new();

    public static event MainPanelOpenShopHandler? eventMainPanelOpenShop
    {
        add => s_mainPanelOpenShop.Add(value);
        remove => s_mainPanelOpenShop.Remove(value);
    }

    public void EventTriggerMainPanelOpenShop(short fromPanel)
    {
        foreach (var h in s_mainPanelOpenShop.Walk()) h(fromPanel);
    }

    static readonly HandlerList<GetCoinsShopHandler> s_getCoinsShop = new();

    public static event GetCoinsShopHandler? eventGetCoinsShop
    {
        add => s_getCoinsShop.Add(value);
        remove => s_getCoinsShop.Remove(value);
    }

    public void EventTriggerGetCoinsShop(bool flag)
    {
        foreach (var h in s_getCoinsShop.Walk()) h(flag);
    }

    static readonly HandlerList<MonsterGoToSleepHandler> s_monsterGoToSleep = new();

    public static event MonsterGoToSleepHandler? eventMonsterGoToSleep
    {
        add => s_monsterGoToSleep.Add(value);
        remove => s_monsterGoToSleep.Remove(value);
    }

    public void EventTriggerMonsterGoToSleep(bool flag)
    {
        foreach (var h in s_monsterGoToSleep.Walk()) h(flag);
    }

    static readonly HandlerList<UserShowBubbleEvntHandler> s_userShowBubbleEvnt = new();

    public static event UserShowBubbleEvntHandler? eventUserShowBubbleEvnt
    {
        add => s_userShowBubbleEvnt.Add(value);
        remove => s_userShowBubbleEvnt.Remove(value);
    }

    public void EventTriggerUserShowBubbleEvnt(bool flag)
    {
        foreach (var h in s_userShowBubbleEvnt.Walk()) h(flag);
    }

    static readonly HandlerList<BoostInColumnHandler> s_boostInColumn = new();

    public static event BoostInColumnHandler? eventBoostInColumn
    {
        add => s_boostInColumn.Add(value);
        remove => s_boostInColumn.Remove(value);
    }

    public void EventTriggerBoostInColumn(int column)
    {
        foreach (var h in s_boostInColumn.Walk()) h(column);
    }

    static readonly HandlerList<HatsStyleChooseHandler> s_hatsStyleChoose = new();

    public static event HatsStyleChooseHandler? eventHatsStyleChoose
    {
        add => s_hatsStyleChoose.Add(value);
        remove => s_hatsStyleChoose.Remove(value);
    }

    public void EventTriggerHatsStyleChoose(short styleNum)
    {
        foreach (var h in s_hatsStyleChoose.Walk()) h(styleNum);
    }

    static readonly HandlerList<UserDoSwipeEvntHandler> s_userDoSwipeEvnt = new();

    public static event UserDoSwipeEvntHandler? eventUserDoSwipeEvnt
    {
        add => s_userDoSwipeEvnt.Add(value);
        remove => s_userDoSwipeEvnt.Remove(value);
    }

    public void EventTriggerUserDoSwipeEvnt(bool flag)
    {
        foreach (var h in s_userDoSwipeEvnt.Walk()) h(flag);
    }

    static readonly HandlerList<GM_InitAllParamsEvntHandler> s_gM_InitAllParamsEvnt = new();

    public static event GM_InitAllParamsEvntHandler? eventGM_InitAllParamsEvnt
    {
        add => s_gM_InitAllParamsEvnt.Add(value);
        remove => s_gM_InitAllParamsEvnt.Remove(value);
    }

    public void EventTriggerGM_InitAllParamsEvnt(bool flag)
    {
        foreach (var h in s_gM_InitAllParamsEvnt.Walk()) h(flag);
    }

    static readonly HandlerList<Dictionary_InitUpdateParamsEvntHandler> s_dictionary_InitUpdateParamsEvnt = new();

    public static event Dictionary_InitUpdateParamsEvntHandler? eventDictionary_InitUpdateParamsEvnt
    {
        add => s_dictionary_InitUpdateParamsEvnt.Add(value);
        remove => s_dictionary_InitUpdateParamsEvnt.Remove(value);
    }

    public void EventTriggerDictionary_InitUpdateParamsEvnt(bool flag)
    {
        foreach (var h in s_dictionary_InitUpdateParamsEvnt.Walk()) h(flag);
    }

    static readonly HandlerList<CountNewCoinsEvntHandler> s_countNewCoinsEvnt = new();

    public static event CountNewCoinsEvntHandler? eventCountNewCoinsEvnt
    {
        add => s_countNewCoinsEvnt.Add(value);
        remove => s_countNewCoinsEvnt.Remove(value);
    }

    public void EventTriggerCountNewCoinsEvnt(int coinsCount)
    {
        foreach (var h in s_countNewCoinsEvnt.Walk()) h(coinsCount);
    }

    static readonly HandlerList<HideDotsEvntHandler> s_hideDotsEvnt = new();

    public static event HideDotsEvntHandler? eventHideDotsEvnt
    {
        add => s_hideDotsEvnt.Add(value);
        remove => s_hideDotsEvnt.Remove(value);
    }

    public void EventTriggerHideDotsEvnt(bool flag)
    {
        foreach (var h in s_hideDotsEvnt.Walk()) h(flag);
    }

    static readonly HandlerList<ShowDailyBonusEvntHandler> s_showDailyBonusEvnt = new();

    public static event ShowDailyBonusEvntHandler? eventShowDailyBonusEvnt
    {
        add => s_showDailyBonusEvnt.Add(value);
        remove => s_showDailyBonusEvnt.Remove(value);
    }

    public void EventTriggerShowDailyBonusEvnt(bool flag)
    {
        foreach (var h in s_showDailyBonusEvnt.Walk()) h(flag);
    }

    static readonly HandlerList<NewDotStyleEvntHandler> s_newDotStyleEvnt = new();

    public static event NewDotStyleEvntHandler? eventNewDotStyleEvnt
    {
        add => s_newDotStyleEvnt.Add(value);
        remove => s_newDotStyleEvnt.Remove(value);
    }

    public void EventTriggerNewDotStyleEvnt(short colorId)
    {
        foreach (var h in s_newDotStyleEvnt.Walk()) h(colorId);
    }

    static readonly HandlerList<SetLanguageGameEvntHandler> s_setLanguageGameEvnt = new();

    public static event SetLanguageGameEvntHandler? eventSetLanguageGameEvnt
    {
        add => s_setLanguageGameEvnt.Add(value);
        remove => s_setLanguageGameEvnt.Remove(value);
    }

    public void EventTriggerSetLanguageGameEvnt(short localeNum)
    {
        foreach (var h in s_setLanguageGameEvnt.Walk()) h(localeNum);
    }

    static readonly HandlerList<TapBubbleEvntHandler> s_tapBubbleEvnt = new();

    public static event TapBubbleEvntHandler? eventTapBubbleEvnt
    {
        add => s_tapBubbleEvnt.Add(value);
        remove => s_tapBubbleEvnt.Remove(value);
    }

    public void EventTriggerTapBubbleEvnt(bool flag)
    {
        foreach (var h in s_tapBubbleEvnt.Walk()) h(flag);
    }

    /// <summary>Forgets every listener and the instance. Tests only: the game never resets the lists.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        s_moveItem.Clear();
        s_columnRedCell.Clear();
        s_columnGreenCell.Clear();
        s_columnYellowCell.Clear();
        s_columnBlueCell.Clear();
        s_setHat.Clear();
        s_buyNewHat.Clear();
        s_playSound.Clear();
        s_selectHatMonster.Clear();
        s_stopMoveDots.Clear();
        s_gameOverFinal.Clear();
        s_atomBuster.Clear();
        s_bombBuster.Clear();
        s_swipeDownDoing.Clear();
        s_buyContinue.Clear();
        s_bombOpenShop.Clear();
        s_atomOpenShop.Clear();
        s_mainPanelOpenShop.Clear();
        s_getCoinsShop.Clear();
        s_monsterGoToSleep.Clear();
        s_userShowBubbleEvnt.Clear();
        s_boostInColumn.Clear();
        s_hatsStyleChoose.Clear();
        s_userDoSwipeEvnt.Clear();
        s_gM_InitAllParamsEvnt.Clear();
        s_dictionary_InitUpdateParamsEvnt.Clear();
        s_countNewCoinsEvnt.Clear();
        s_hideDotsEvnt.Clear();
        s_showDailyBonusEvnt.Clear();
        s_newDotStyleEvnt.Clear();
        s_setLanguageGameEvnt.Clear();
        s_tapBubbleEvnt.Clear();
    }
}
