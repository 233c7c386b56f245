using System.Collections;
using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Board;

/// <summary>
/// A monster: it knows its colour and its cell, reports its column after every move, eats the
/// chips of its colour that fly into it, plays its moods and shows a thought bubble when the
/// player has been idle for a moment.
/// </summary>
public sealed class Tile : Behaviour
{
    /// <summary>The number a cell that is not a column answers.</summary>
    public const int NoColumn = 10;

    public string dotToAllow = "";
    public short idColor;
    public string currentCellName = "";
    public GameObject? monsterObj;
    [PlaysStates(MonsterClips.Sleep, MonsterClips.Stay, MonsterClips.ReadyEat, MonsterClips.Eat)]
    public Animator? monsterAnim;
    [PlaysStates(BoardArt.CellAnimState)]
    public Animator? cellAnimator;
    public GameObject? monsterBubble;
    public GameObject? bubbleIcon;
    public Vector2 startingPosition;
    public Transform? myParent;
    public bool reCheckCells;
    public EventManager? em;

    // Bumped when the bubbles are called off, so a bubble still waiting to appear stays away.
    private int bubbleCall;

    private static GameManager Gm => GameManager.instance!;

    private EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    protected override void Awake()
    {
        var p = transform.localPosition;
        startingPosition = new Vector2(p.X, p.Y);
        myParent = transform.parent;
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.simulated = true;
        // A look for every column a move can send a chip down, made with the board.
        spareBoostLooks ??= WaitThenCall.Ready(onBoostLook ??= ReadyToEatIfUnder, 4);
        spareBubbleCalls ??= WaitThenCall.Ready(onBubbleCall ??= BubbleCallDue, 2);
    }

    protected override void Start()
    {
        idColor = Gm.GetIdColor(dotToAllow);
        currentCellName = CellName();
        if (ScoreHandler.instance.IsAlive()) ScoreHandler.instance.cellTiles.Add(this);

        monsterObj = transform.Find(MonsterArt.FigureName)?.gameObject;
        monsterAnim = monsterObj?.GetComponent<Animator>();
        var hatAnim = monsterObj?.transform.Find(MonsterArt.HatAnchorName);
        var pool = ObjectPooling.instance;

        if (hatAnim != null && pool.IsAlive())
        {
            if (pool.hatObj != null)
            {
                var hat = pool.hatObj.Make(hatAnim).gameObject;
                hat.transform.localScale = Vector3.One;
                var at = transform.position;
                hat.transform.position = new Vector3(at.X, at.Y + 0.3f, at.Z);
                foreach (var r in hat.GetComponentsInChildren<SpriteRenderer>(true)) r.sortingOrder = HatArt.BoardOrder;
                hat.SetActive(true);
            }
            hatAnim.Find(MonsterArt.BubbleName)?.gameObject.SetActive(false);

            if (pool.monsterBubble != null)
            {
                var cloud = pool.monsterBubble.Make(hatAnim);
                monsterBubble = cloud.gameObject;
                monsterBubble.transform.localScale = Vector3.One;
                monsterBubble.transform.localPosition = new Vector3(-0.13f, -0.2f, 0f);
                int color = dotToAllow switch
                {
                    "red" => 1,
                    "yellow" => 2,
                    "green" => 3,
                    _ => 0,
                };
                var icon = pool.chipPictures[color];
                var iconPlace = cloud.icon;
                if (icon != null && iconPlace != null)
                {
                    bubbleIcon = icon.Make(iconPlace).gameObject;
                    bubbleIcon.transform.localScale = new Vector3(0.9f, 0.9f, 0.9f);
                    bubbleIcon.transform.localPosition = Vector3.Zero;
                    foreach (var r in bubbleIcon.GetComponentsInChildren<SpriteRenderer>(true)) r.sortingOrder = ThoughtBubbleArt.IconOrder;
                    bubbleIcon.SetActive(true);
                }
                monsterBubble.SetActive(false);
            }
        }
        StartCoroutine(WaitFirstMood());
    }

    private IEnumerator WaitFirstMood()
    {
        yield return WaitForEndOfFrame.Instance;
        CheckParentForAnimation();
    }

    // The listeners, made once: a monster at an end of the row is switched off and on again each
    // time it passes to the other end.
    private SwipeDownDoingHandler? onSwipeDown;
    private MoveItemHandler? onMoveItem;
    private BoostInColumnHandler? onBoost;
    private MonsterGoToSleepHandler? onSleep;
    private UserShowBubbleEvntHandler? onShowBubble;

    protected override void OnEnable()
    {
        EventManager.eventSwipeDownDoing += onSwipeDown ??= HandleEMSwipeDownDoing;
        EventManager.eventMoveItem += onMoveItem ??= HandleEMMoveItem;
        EventManager.eventBoostInColumn += onBoost ??= HandleEMBoostInColumn;
        EventManager.eventMonsterGoToSleep += onSleep ??= HandleEMMonsterGoToSleep;
        EventManager.eventUserShowBubbleEvnt += onShowBubble ??= HandleEMUserShowBubbleEvnt;
    }

    protected override void OnDisable()
    {
        EventManager.eventSwipeDownDoing -= onSwipeDown;
        EventManager.eventMoveItem -= onMoveItem;
        EventManager.eventBoostInColumn -= onBoost;
        EventManager.eventMonsterGoToSleep -= onSleep;
        EventManager.eventUserShowBubbleEvnt -= onShowBubble;
    }

    // ---- bus -------------------------------------------------------------------------------

    public void HandleEMSwipeDownDoing(bool flag) => ReportCellPositions();

    public void HandleEMMoveItem(bool flag)
    {
        if (flag) return;
        reCheckCells = false;
        ReportCellPositions();
        CheckParentForAnimation();
    }

    // The end-of-frame looks of chips sent, used again once they are done.
    private Stack<WaitThenCall>? spareBoostLooks;
    private Action<int>? onBoostLook;

    public void HandleEMBoostInColumn(int column) =>
        WaitThenCall.AtFrameEnd(this, spareBoostLooks ??= new Stack<WaitThenCall>(), onBoostLook ??= ReadyToEatIfUnder, column);

    public void HandleEMMonsterGoToSleep(bool flag)
    {
        if (flag) PlayAnimMonster(MonsterClips.Sleep);
        else CheckParentForAnimation();
    }

    public void HandleEMUserShowBubbleEvnt(bool flag)
    {
        if (!flag || CellName() == "Grid")
        {
            bubbleCall++;
            monsterBubble?.SetActive(false);
            return;
        }
        var gm = Gm;
        if (!gm.makeStudy)
        {
            ShowBubbleRandom(true);
            return;
        }
        var spawner = SpawnController.instance;
        if (!spawner.IsAlive()) return;
        int row = gm.currentScore;
        if (row >= 0 && row < spawner.studyDotsArr.GetLength(0) && spawner.studyDotsArr[row, 0] == idColor)
            ShowBubbleRandom(true);
    }

    // ---- reporting -------------------------------------------------------------------------

    /// <summary>The cell the monster stands on: its slot's parent.</summary>
    public Transform? Cell() => transform.parent?.parent;

    private string CellName() => Cell()?.gameObject.name ?? "";

    public void ReportCellPositions()
    {
        currentCellName = CellName();
        if (Cell()?.gameObject.tag == "CellColumn") ColumnCellTrigger();
    }

    public void ColumnCellTrigger()
    {
        var bus = Bus;
        if (bus == null) return;
        int column = GetColumnNumber();
        switch (dotToAllow)
        {
            case "red": bus.EventTriggerColumnRedCell(column); break;
            case "yellow": bus.EventTriggerColumnYellowCell(column); break;
            case "green": bus.EventTriggerColumnGreenCell(column); break;
            case "blue": bus.EventTriggerColumnBlueCell(column); break;
        }
    }

    public int GetColumnNumber() => currentCellName switch
    {
        "Cell1" => 0,
        "Cell2" => 1,
        "Cell3" => 2,
        "Cell4" => 3,
        _ => NoColumn,
    };

    // ---- moods -----------------------------------------------------------------------------

    /// <summary>Plays a mood from a random point of its clip, so the monsters do not move in step.</summary>
    public void PlayAnimMonster(string name_anim)
    {
        monsterAnim?.Play(name_anim, 0, Rng.Range(0, 100) * 0.01f);
    }

    public void CheckParentForAnimation()
    {
        if (CellName() == "Grid")
        {
            PlayAnimMonster(MonsterClips.Sleep);
            return;
        }
        if (monsterAnim == null) return;
        var state = monsterAnim.GetCurrentAnimatorStateInfo(0);
        if (!state.IsName(MonsterClips.Eat) && !state.IsName(MonsterClips.Stay)) PlayAnimMonster(MonsterClips.Stay);
    }

    /// <summary>Only the monster under the column a chip was sent from gets ready to eat.</summary>
    public void ReadyToEatIfUnder(int columnNum)
    {
        if (GetColumnNumber() == columnNum) monsterAnim?.Play(MonsterClips.ReadyEat);
    }

    /// <summary>
    /// After a random wait of whole hundredths from 0 to 0.49 s, shows or hides the bubble (double
    /// size during the guide), unless the bubbles were called off meanwhile.
    /// </summary>
    public void ShowBubbleRandom(bool activeFlag)
    {
        int call = bubbleCall;
        float wait = Rng.Range(0, 50) * 0.01f;
        WaitThenCall.AfterSeconds(this, spareBubbleCalls ??= new Stack<WaitThenCall>(), onBubbleCall ??= BubbleCallDue, wait, call * 2 + (activeFlag ? 1 : 0));
    }

    // The bubble's calls, made with the board and used again: every idle pause calls the bubbles.
    private Stack<WaitThenCall>? spareBubbleCalls;
    private Action<int>? onBubbleCall;

    private void BubbleCallDue(int callAndFlag)
    {
        if (callAndFlag >> 1 != bubbleCall || !monsterBubble.IsAlive()) return;
        monsterBubble.SetActive((callAndFlag & 1) != 0);
        float s = Gm.makeStudy ? 2f : 1f;
        monsterBubble.transform.localScale = new Vector3(s, s, s);
    }

    // ---- eating ----------------------------------------------------------------------------

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var gm = Gm;
        if (other.gameObject.tag == dotToAllow)
        {
            if (gm.HatCoinForChip(idColor)) StartCoinFlight();
            // Once it is the monster's child the chip would share the monster's body, and any
            // chip of this colour that touched it would count as eaten without being sent.
            other.enabled = false;
            other.transform.SetParent(transform);
            monsterAnim?.Play(MonsterClips.Eat);
            var sound = SoundManager.instance;
            if (sound.IsAlive()) sound.PlaySound(sound.soundDestroyDot);
            var spawner = SpawnController.instance;
            if (spawner.IsAlive())
                spawner.TriggerFunction(other.gameObject, gameObject, other.gameObject.GetComponent<DotController>(), reCheckCells, true);
            return;
        }
        var tag = other.gameObject.tag;
        if (tag != "Tile" && tag != "Cell") cellAnimator?.Play(BoardArt.CellAnimState);
    }

    /// <summary>The hat coin flies from above the monster to the coin counter; then it is paid.</summary>
    private void StartCoinFlight()
    {
        var pool = ObjectPooling.instance;
        if (pool.IsAlive() && pool.getCoin != null)
        {
            var at = transform.position;
            var coin = pool.GetCoin(new Vector3(at.X, at.Y + 1.5f, at.Z))!;
            coin.SetActive(true);
        }
        Gm.IncLevelCoins();
    }

    // ---- drag mode -------------------------------------------------------------------------

    public void PickUp()
    {
        transform.localScale = new Vector3(1.1f, 1.1f, 1.1f);
        SetFirstPictureOrder(2);
        myParent = transform.parent;
    }

    public void Drop()
    {
        transform.localScale = Vector3.One;
        SetFirstPictureOrder(1);
        if (myParent != null) transform.SetParent(myParent, false);
        transform.localPosition = new Vector3(startingPosition.X, startingPosition.Y, 0f);
    }

    private void SetFirstPictureOrder(int order)
    {
        if (transform.childCount == 0) return;
        var r = transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>();
        if (r != null) r.sortingOrder = order;
    }
}
