/*
 * Declares the shapes that game event listeners must have: each returns nothing and takes one
 * argument, so an event can carry a single flag, number or key and gets no answer back. Delegates
 * with the same shape are still separate types, so a variable of one can't be assigned to another,
 * though one method with a fitting parameter can be attached to several.
 */
namespace Tallowmir.Core;

// One listener signature per bus event; see EventManager.

public delegate void MoveItemHandler(bool flag);

public delegate void ColumnRedCellHandler(int column);

public delegate void ColumnGreenCellHandler(int column);

public delegate void ColumnYellowCellHandler(int column);

public delegate void ColumnBlueCellHandler(int column);

public delegate void SetHatHandler(int hatNum);

/// <summary>
/// Takes a short where SetHatHandler takes an int; C# doesn't convert between them when binding a
/// method, so one listener method can't serve both.
/// </summary>
public delegate void BuyNewHatHandler(short hatNum);

public delegate void PlaySoundHandler(string soundKey);

public delegate void SelectHatMonsterHandler(int colorId);

public delegate void StopMoveDotsHandler(bool flag);

public delegate void GameOverFinalHandler(bool flag);

public delegate void AtomBusterHandler(bool flag);

public delegate void BombBusterHandler(bool flag);

public delegate void SwipeDownDoingHandler(bool flag);

public delegate void BuyContinueHandler(bool flag);

public delegate void BombOpenShopHandler(bool flag);

public delegate void AtomOpenShopHandler(bool flag);

public delegate void MainPanelOpenShopHandler(short fromPanel);

public delegate void GetCoinsShopHandler(bool flag);

public delegate void MonsterGoToSleepHandler(bool flag);

public delegate void UserShowBubbleEvntHandler(bool flag);

public delegate void BoostInColumnHandler(int column);

public delegate void HatsStyleChooseHandler(short styleNum);

public delegate void UserDoSwipeEvntHandler(bool flag);

public delegate void GM_InitAllParamsEvntHandler(bool flag);

public delegate void Dictionary_InitUpdateParamsEvntHandler(bool flag);

/// <summary>
/// CoinsCounter's listener of this shape ignores the amount and redraws from GameManager's counts,
/// which CoinController updates before triggering.
/// </summary>
public delegate void CountNewCoinsEvntHandler(int coinsCount);

public delegate void HideDotsEvntHandler(bool flag);

public delegate void ShowDailyBonusEvntHandler(bool flag);

public delegate void NewDotStyleEvntHandler(short colorId);

public delegate void SetLanguageGameEvntHandler(short localeNum);

public delegate void TapBubbleEvntHandler(bool flag);
