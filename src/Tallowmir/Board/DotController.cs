using System.Collections;
using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Board;

/// <summary>
/// One chip: it falls one place or flies into its monster when the spawner says so, counts its
/// ice down once per move, forwards taps to its bubble, goes when a booster hits it, and keeps
/// its pictures in drawing order. The spawner decides the rules; the chip carries them out.
/// </summary>
public sealed class DotController : Behaviour
{
    /// <summary>The board's drawing order of a chip picture; its light, ice and bubble draw one above.</summary>
    public const int BoardOrder = 6;
    public const int HighlightOrder = 10;

    /// <summary>Where a flight into the monster below ends.</summary>
    public const float BoostTargetY = -2.15f;

    private static readonly WaitForSeconds IceWait = new(0.1f);
    private static readonly WaitForSeconds IceHideWait = new(0.3f);

    public short colorNum;
    public int columnSpawn;
    public int columnPosition;
    public bool spawnNow = true;
    public bool flagDoMove;
    public Vector3 targetPuzzle;
    public float speedPuzzle = 5f;
    public float stepToMove = 0.96f;
    public bool boost;
    public Vector3 boostTarget;
    public float speedBoostMath;
    public float multiplyParam;
    public float forceY;
    public GameObject? boostLight;
    public bool dotFrozenMode;
    public short dotFrozenStep;
    public GameObject? iceBlock;
    public Animator? iceAnim;
    public Text? frozenStepCount;
    public bool bubbleBlock;
    public TapTapBubble? tapTapBubble;
    [PlaysStates(ChipArt.PopState, ChipArt.DestroyState)]
    public Animator? dotAnimator;
    public SpriteRenderer? img;
    public GameObject? imgObj;
    public SpriteRenderer? sptRender;
    public Sprite[] blockImgs = [];

    // A chip hit by a booster leaves its column once, however many boosters follow.
    private bool hitByBooster;

    // The order last given to the pictures; a moving chip asks every frame.
    private int appliedOrder = BoardOrder;
    private string appliedLayer = "default";

    private static GameManager Gm => GameManager.instance!;

    protected override void Awake()
    {
        imgObj = transform.Find(ChipArt.PictureName)?.gameObject;
        sptRender = imgObj?.GetComponent<SpriteRenderer>();
        dotAnimator = GetComponent<Animator>();
    }

    protected override void Start()
    {
        if (dotFrozenMode && iceBlock.IsAlive()) iceAnim = iceBlock.GetComponent<Animator>();
        spawnNow = true;
        speedPuzzle = 5f;
        if (GameManager.instance.IsAlive()) stepToMove = Gm.stepMoveDots;
        img = GetComponent<SpriteRenderer>();
        if (boostLight.IsAlive())
        {
            boostLight.transform.localScale = new Vector3(1f, 0.5f, 1f);
            boostLight.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        }
        int look = GameManager.instance.IsAlive() ? Gm.styleInd : 0;
        if (img != null && look >= 0 && look < blockImgs.Length) img.sprite = blockImgs[look];
    }

    // The chip's listeners, made once: a chip joins and leaves the bus every time it is dealt.
    private MoveItemHandler? onMoveItem;
    private SwipeDownDoingHandler? onSwipeDown;
    private StopMoveDotsHandler? onStopMove;
    private BuyContinueHandler? onBuyContinue;
    private AtomBusterHandler? onAtom;
    private BombBusterHandler? onBomb;
    private NewDotStyleEvntHandler? onNewStyle;
    // Room for the chip's pictures with ice or a bubble on it.
    private readonly List<SpriteRenderer> renderers = new(8);

    protected override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (DotController)pattern;
        colorNum = p.colorNum;
        columnSpawn = p.columnSpawn;
        columnPosition = p.columnPosition;
        spawnNow = p.spawnNow;
        flagDoMove = p.flagDoMove;
        targetPuzzle = p.targetPuzzle;
        speedPuzzle = p.speedPuzzle;
        stepToMove = p.stepToMove;
        boost = p.boost;
        boostTarget = p.boostTarget;
        speedBoostMath = p.speedBoostMath;
        multiplyParam = p.multiplyParam;
        forceY = p.forceY;
        boostLight = map.Of(p.boostLight);
        dotFrozenMode = p.dotFrozenMode;
        dotFrozenStep = p.dotFrozenStep;
        iceBlock = map.Of(p.iceBlock);
        iceAnim = map.Of(p.iceAnim);
        frozenStepCount = map.Of(p.frozenStepCount);
        bubbleBlock = p.bubbleBlock;
        tapTapBubble = map.Of(p.tapTapBubble);
        dotAnimator = map.Of(p.dotAnimator);
        img = map.Of(p.img);
        imgObj = map.Of(p.imgObj);
        sptRender = map.Of(p.sptRender);
        blockImgs = p.blockImgs;
        hitByBooster = false;
        appliedOrder = BoardOrder;
        appliedLayer = "default";
        renderers.Clear();
        return true;
    }

    // Made as the copy is made, while the screen fills its pool, rather than when it is first dealt.
    protected override void OnBuilt()
    {
        MakeListeners();
        // Room for its ice or bubble and a burst beside its own pictures.
        transform.ReserveChildren(transform.childCount + 2);
    }

    private void MakeListeners()
    {
        onMoveItem ??= HandleEMMoveItem;
        onSwipeDown ??= HandleSwipeDownDoing;
        onStopMove ??= HandleEMStopMoveDots;
        onBuyContinue ??= HandleEMBuyContinue;
        onAtom ??= HandleEMAtomBuster;
        onBomb ??= HandleEMBombBuster;
        onNewStyle ??= HandleEMNewDotStyleEvnt;
    }

    protected override void OnEnable()
    {
        MakeListeners();
        EventManager.eventMoveItem += onMoveItem;
        EventManager.eventSwipeDownDoing += onSwipeDown;
        EventManager.eventStopMoveDots += onStopMove;
        EventManager.eventBuyContinue += onBuyContinue;
        EventManager.eventAtomBuster += onAtom;
        EventManager.eventBombBuster += onBomb;
        EventManager.eventNewDotStyleEvnt += onNewStyle;
    }

    protected override void OnDisable()
    {
        EventManager.eventMoveItem -= onMoveItem;
        EventManager.eventSwipeDownDoing -= onSwipeDown;
        EventManager.eventStopMoveDots -= onStopMove;
        EventManager.eventBuyContinue -= onBuyContinue;
        EventManager.eventAtomBuster -= onAtom;
        EventManager.eventBombBuster -= onBomb;
        EventManager.eventNewDotStyleEvnt -= onNewStyle;
    }

    // ---- bus -------------------------------------------------------------------------------

    // A chip is frozen only from the moment it is dealt, so one that is not frozen now never
    // will be: its ice check would wait and find nothing to do.
    public void HandleEMMoveItem(bool flag)
    {
        if (!flag && dotFrozenMode) StartUnheldCoroutine(CheckFrozen());
    }

    public void HandleSwipeDownDoing(bool flag)
    {
        if (dotFrozenMode) StartUnheldCoroutine(CheckFrozen());
    }

    public void HandleEMStopMoveDots(bool flag)
    {
        if (spawnNow) SetDrawingOrder(BoardOrder, "default");
    }

    /// <summary>A lost round: the chips still at their spawn place are lifted above the dimming layer.</summary>
    public void HandleEMBuyContinue(bool flag)
    {
        if (!spawnNow) return;
        SetDrawingOrder(HighlightOrder, "ui_sort");
        dotAnimator?.Play(ChipArt.PopState);
    }

    public void HandleEMAtomBuster(bool flag)
    {
        var gm = Gm;
        if (columnPosition > gm.maxPosition - gm.atomBusterSize - 1) BoosterHit();
    }

    public void HandleEMBombBuster(bool flag)
    {
        if (columnPosition + 1 == Gm.maxPosition) BoosterHit();
    }

    public void HandleEMNewDotStyleEvnt(short colorId)
    {
        if (colorId == colorNum) dotAnimator?.Play(ChipArt.PopState);
    }

    // ---- operations the spawner calls ------------------------------------------------------

    /// <summary>Starts a fall of one place.</summary>
    public void DoMoveStart()
    {
        flagDoMove = true;
        GetTargetPosition();
        CounterMoviesDots(true);
    }

    public void GetTargetPosition()
    {
        var p = transform.localPosition;
        targetPuzzle = new Vector3(p.X, p.Y - stepToMove, 0f);
        columnPosition++;
    }

    /// <summary>Starts the flight into the monster below.</summary>
    public void BoostStart()
    {
        CounterMoviesDots(true);
        var p = transform.position;
        boostTarget = new Vector3(p.X, BoostTargetY, p.Z);
        speedBoostMath = Vector3.Distance(p, boostTarget);
        boost = true;
        multiplyParam = 1f / (10f - speedBoostMath) * 30f;
        // Only the first flight of a move is heard.
        var spawner = SpawnController.instance;
        if (SoundManager.instance.IsAlive() && !(spawner.IsAlive() && spawner.boostNow2)) SoundManager.instance.SoundBoostObj();
    }

    /// <summary>Counts chips in motion on the spawner; the last one to stop starts the spawn.</summary>
    public void CounterMoviesDots(bool flagMoveDot)
    {
        var spawner = SpawnController.instance;
        if (!spawner.IsAlive()) return;
        if (flagMoveDot) spawner.moveNowDotsCount++;
        else if (spawner.moveNowDotsCount > 0) spawner.moveNowDotsCount--;
        if (spawner.moveNowDotsCount == 0) spawner.SpawnDots();
    }

    /// <summary>Once per move: the ice counts one down, and thaws 0.3 s after it shows 0.</summary>
    public IEnumerator CheckFrozen() => IceCheck.Take(this);

    /// <summary>Ice checks for a full board of frozen chips, made while the screen starts.</summary>
    public static void MakeIceChecksAhead(int chips) => IceCheck.MakeAhead(chips);

    /// <summary>The ice counts one down; true when it has reached 0 and thaws.</summary>
    private bool CountIceDown()
    {
        iceAnim?.Play(IceArt.PressedState);
        var spawner = SpawnController.instance;
        var iceParent = iceBlock.IsAlive() ? iceBlock.transform.parent?.gameObject : null;
        if (spawner.IsAlive() && iceParent != null) spawner.ShowDestroyEffect(iceParent, false, "white");
        dotFrozenStep--;
        if (frozenStepCount != null) frozenStepCount.text = NumberText.Of(dotFrozenStep);
        if (dotFrozenStep > 0) return false;
        dotFrozenMode = false;
        return true;
    }

    /// <summary>
    /// One move's ice check. Every move checks each frozen chip and chips come from a pool, so
    /// the checks are kept for the next one once they are done.
    /// </summary>
    private sealed class IceCheck : IEnumerator
    {
        // Kept by the world: a check is never handed to a chip of another game.
        private static Stack<IceCheck> Spare => World.Current.Registry.GetOrAdd(static () => new Stack<IceCheck>());
        private DotController? dot;
        private object? wait;
        private int step;

        /// <summary>Makes checks ahead until <paramref name="count"/> wait, one for every chip a board can hold.</summary>
        public static void MakeAhead(int count)
        {
            while (Spare.Count < count) Spare.Push(new IceCheck());
        }

        public static IceCheck Take(DotController dot)
        {
            var spare = Spare;
            var check = spare.Count > 0 ? spare.Pop() : new IceCheck();
            check.dot = dot;
            check.step = 0;
            check.wait = null;
            return check;
        }

        public object? Current => wait;

        public bool MoveNext()
        {
            switch (step)
            {
                case 0:
                    // The spawner's check of this move has already seen the chip frozen.
                    step = 1;
                    wait = IceWait;
                    return true;
                case 1:
                    if (!dot!.dotFrozenMode || !dot.CountIceDown()) return Done();
                    step = 2;
                    wait = IceHideWait;
                    return true;
                case 2:
                    if (dot!.iceBlock.IsAlive()) dot.iceBlock.SetActive(false);
                    return Done();
                default:
                    return false;
            }
        }

        private bool Done()
        {
            dot = null;
            wait = null;
            step = 3;
            Spare.Push(this);
            return false;
        }

        public void Reset() => step = 0;
    }

    // ---- every frame -----------------------------------------------------------------------

    protected override void Update()
    {
        if (!GameManager.instance.IsAlive()) return;
        float dt = Time.deltaTime;
        float speed = Gm.newGameSpeed;
        if (boost)
        {
            spawnNow = false;
            SetDrawingOrder(BoardOrder, "default");
            forceY = multiplyParam * speed;
            if (boostLight.IsAlive())
            {
                boostLight.SetActive(true);
                // The trail grows as the chip flies: the amounts are per 1/60 s, so it grows alike at any frame rate.
                float frames = dt * 60f;
                var t = boostLight.transform;
                t.localScale += new Vector3(0f, forceY * 0.05f * 0.25f / 1.5f / 1.2f * frames, 0f);
                t.localPosition += new Vector3(0f, forceY * 0.025f * 0.25f / 1.5f / 1.2f * frames, 0f);
            }
            transform.position = MoveTowards(transform.position, boostTarget, forceY * dt);
        }
        if (flagDoMove && transform.localPosition != targetPuzzle && targetPuzzle != Vector3.Zero)
        {
            spawnNow = false;
            SetDrawingOrder(BoardOrder, "default");
            transform.localPosition = MoveTowards(transform.localPosition, targetPuzzle, speedPuzzle * dt * speed);
        }
        if (flagDoMove && transform.localPosition == targetPuzzle)
        {
            flagDoMove = false;
            CounterMoviesDots(false);
        }
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len == 0f) return to;
        return from + d / len * maxStep;
    }

    // ---- pointer ---------------------------------------------------------------------------

    protected override void OnMouseDown() => TapBubble();

    protected override void OnMouseEnter() => TapBubble();

    private void TapBubble()
    {
        if (bubbleBlock && tapTapBubble.IsAlive()) tapTapBubble.BtnTapTap();
    }

    // ---- boosters --------------------------------------------------------------------------

    private void BoosterHit()
    {
        if (hitByBooster) return;
        // A chip already eaten has left its column: the booster must not take its neighbour's entry.
        var spawner = SpawnController.instance;
        if (!spawner.IsAlive() || spawner.ColumnIndexOf(columnSpawn, gameObject) < 0) return;
        hitByBooster = true;
        // A chip hit on its way down ends its motion here, or the step would wait for it for ever;
        // a flight cut short must not reach the monster and be eaten a second time.
        bool moving = flagDoMove || boost;
        flagDoMove = false;
        boost = false;
        if (boostLight.IsAlive()) boostLight.SetActive(false);
        var body = GetComponent<Collider2D>();
        if (body != null) body.enabled = false;
        DestroyDotNow();
        DestroyFx();
        if (moving) spawner.ChipStoppedByBooster();
    }

    /// <summary>Leaves the column (always its lowest chip, as the boosters hit from the bottom) and goes with a burst.</summary>
    public void DestroyDotNow()
    {
        var spawner = SpawnController.instance;
        if (!spawner.IsAlive()) return;
        int entry = spawner.ColumnIndexOf(columnSpawn, gameObject);
        if (entry >= 0) spawner.RemoveDotsSpawnArray(columnSpawn, entry, false);
        spawner.DestroyDot(gameObject, gameObject, true);
    }

    /// <summary>A burst in the template colour and a flash where the chip was.</summary>
    public void DestroyFx()
    {
        var pool = ObjectPooling.instance;
        if (!pool.IsAlive()) return;
        if (pool.GetBurst(null, transform.position) is { } burst)
        {
            burst.transform.rotation = transform.rotation;
            burst.SetActive(true);
            burst.GetComponent<ParticleSystem>()?.Play();
        }
        if (pool.GetFlash(transform.position) is { } flash)
        {
            flash.transform.rotation = transform.rotation;
            flash.SetActive(true);
        }
    }

    // ---- drawing order ---------------------------------------------------------------------

    /// <summary>"dotImg" pictures at <paramref name="v"/>, their light, ice and bubble at v + 1, the colour mark above them all.</summary>
    public void SetDrawingOrder(int v, string layer)
    {
        if (v == appliedOrder && layer == appliedLayer) return;
        appliedOrder = v;
        appliedLayer = layer;
        // Looked up each time, since ice or a bubble may have joined the chip since.
        GetComponentsInChildren(true, renderers);
        foreach (var r in renderers)
        {
            switch (r.gameObject.name)
            {
                case ChipArt.PictureName:
                    r.sortingOrder = v;
                    r.sortingLayerName = layer;
                    break;
                case ChipArt.LightName or IceArt.PictureName or BubbleArt.PictureName:
                    r.sortingOrder = v + 1;
                    r.sortingLayerName = layer;
                    break;
                case ColourMarkArt.MarkName:
                    r.sortingOrder = v + ColourMarkArt.ChipOrderAbovePicture;
                    r.sortingLayerName = layer;
                    break;
            }
        }
    }
}
