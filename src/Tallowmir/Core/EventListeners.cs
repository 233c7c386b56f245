/*
 * Holds the lists behind the static events of EventManager, which reaches this object through the
 * current world's registry at every subscribe, unsubscribe and trigger. An add or remove accessor
 * changes one list and the matching trigger walks it, so these fields are all the listener state
 * there is. One object carries them all, so the lists come into being together and another world
 * starts from fresh ones.
 */
namespace Tallowmir.Core;

/// <summary>The bus's listeners of one world, a list for each event; made with the world's first subscription or trigger.</summary>
internal sealed class EventListeners
{
    /// <summary>
    /// Readonly keeps the list object itself in place: listeners come and go inside it, but no list
    /// can be swapped for another while a trigger walks it.
    /// </summary>
    internal readonly HandlerList<MoveItemHandler> moveItem = new();
    /// <summary>
    /// The column events have a list and a delegate type for each colour, so the choice of event
    /// tells the colour and the argument does not.
    /// </summary>
    internal readonly HandlerList<ColumnRedCellHandler> columnRedCell = new();
    internal readonly HandlerList<ColumnGreenCellHandler> columnGreenCell = new();
    internal readonly HandlerList<ColumnYellowCellHandler> columnYellowCell = new();
    internal readonly HandlerList<ColumnBlueCellHandler> columnBlueCell = new();
    internal readonly HandlerList<SetHatHandler> setHat = new();
    internal readonly HandlerList<BuyNewHatHandler> buyNewHat = new();
    internal readonly HandlerList<PlaySoundHandler> playSound = new();
    internal readonly HandlerList<SelectHatMonsterHandler> selectHatMonster = new();
    internal readonly HandlerList<StopMoveDotsHandler> stopMoveDots = new();
    internal readonly HandlerList<GameOverFinalHandler> gameOverFinal = new();
    internal readonly HandlerList<AtomBusterHandler> atomBuster = new();
    internal readonly HandlerList<BombBusterHandler> bombBuster = new();
    internal readonly HandlerList<SwipeDownDoingHandler> swipeDownDoing = new();
    internal readonly HandlerList<BuyContinueHandler> buyContinue = new();
    internal readonly HandlerList<BombOpenShopHandler> bombOpenShop = new();
    internal readonly HandlerList<AtomOpenShopHandler> atomOpenShop = new();
    internal readonly HandlerList<MainPanelOpenShopHandler> mainPanelOpenShop = new();
    internal readonly HandlerList<GetCoinsShopHandler> getCoinsShop = new();
    internal readonly HandlerList<MonsterGoToSleepHandler> monsterGoToSleep = new();
    internal readonly HandlerList<UserShowBubbleEvntHandler> userShowBubbleEvnt = new();
    internal readonly HandlerList<BoostInColumnHandler> boostInColumn = new();
    internal readonly HandlerList<HatsStyleChooseHandler> hatsStyleChoose = new();
    internal readonly HandlerList<UserDoSwipeEvntHandler> userDoSwipeEvnt = new();
    internal readonly HandlerList<GM_InitAllParamsEvntHandler> gM_InitAllParamsEvnt = new();
    internal readonly HandlerList<Dictionary_InitUpdateParamsEvntHandler> dictionary_InitUpdateParamsEvnt = new();
    internal readonly HandlerList<CountNewCoinsEvntHandler> countNewCoinsEvnt = new();
    internal readonly HandlerList<HideDotsEvntHandler> hideDotsEvnt = new();
    internal readonly HandlerList<ShowDailyBonusEvntHandler> showDailyBonusEvnt = new();
    internal readonly HandlerList<NewDotStyleEvntHandler> newDotStyleEvnt = new();
    internal readonly HandlerList<SetLanguageGameEvntHandler> setLanguageGameEvnt = new();
    /// <summary>
    /// A new event needs a list here with a delegate type of its own, plus an event and a trigger
    /// in EventManager that name the same field.
    /// </summary>
    internal readonly HandlerList<TapBubbleEvntHandler> tapBubbleEvnt = new();
}
