using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Board;

/// <summary>
/// The single owner of the four columns. It runs the board step of a column when the monster
/// under it reports, places the next chips once every chip of the step has come to rest, ends
/// the round when no column has room, removes eaten chips and sets the booster flags.
/// </summary>
public sealed partial class SpawnController : Behaviour
{
    /// <summary>The marker of "no chip below has been handled yet".</summary>
    private const int NoPosition = -5;

    public static SpawnController? instance { get => ServiceRegistry.Current<SpawnController>(); set => ServiceRegistry.SetCurrent(value); }

    public PointList ListOfPointLists = new();
    public short columnGameCount = 4;
    public short colorGameCount = 4;
    public short checkAllColumn;
    public int moveNowDotsCount;
    public List<int> startFields = new();
    public List<int> startColors = new();
    public bool boostNow2;

    /// <summary>The scripted chips of the first-play guide: colour index, column.</summary>
    public int[,] studyDotsArr = new int[14, 2];

    /// <summary>Where a new chip of each column appears (x and y).</summary>
    public Transform?[] spawnPosition = new Transform?[4];

    /// <summary>The spawn-place marker of each column.</summary>
    [PlaysStates(BoardArt.ReadyState, BoardArt.NotReadyState)]
    public Animator?[] spawnPlace = new Animator?[4];

    public EventManager? em;

    /// <summary>The guide's chips: colour index and column, one row per guide step.</summary>
    public static readonly int[,] StudyDots =
    {
        { 3, 3 }, { 0, 1 }, { 2, 3 }, { 0, 0 }, { 1, 0 }, { 3, 2 }, { 0, 1 },
        { 3, 2 }, { 1, 2 }, { 0, 2 }, { 3, 2 }, { 0, 2 }, { 1, 2 }, { 2, 2 },
    };

    private static GameManager Gm => GameManager.instance!;

    private EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        MakeColumns();
    }

    protected override void Start()
    {
        studyDotsArr = (int[,])StudyDots.Clone();
        MakeColumns();
        _ = DotsGoing;
    }

    protected override void OnEnable()
    {
        EventManager.eventColumnRedCell += HandleEMColumnRedCell;
        EventManager.eventColumnYellowCell += HandleEMColumnYellowCell;
        EventManager.eventColumnGreenCell += HandleEMColumnGreenCell;
        EventManager.eventColumnBlueCell += HandleEMColumnBlueCell;
        EventManager.eventMoveItem += HandleEMMoveItem;
        EventManager.eventSwipeDownDoing += HandleEMSwipeDownDoing;
    }

    protected override void OnDisable()
    {
        EventManager.eventColumnRedCell -= HandleEMColumnRedCell;
        EventManager.eventColumnYellowCell -= HandleEMColumnYellowCell;
        EventManager.eventColumnGreenCell -= HandleEMColumnGreenCell;
        EventManager.eventColumnBlueCell -= HandleEMColumnBlueCell;
        EventManager.eventMoveItem -= HandleEMMoveItem;
        EventManager.eventSwipeDownDoing -= HandleEMSwipeDownDoing;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // A column holds at most six chips; its list has that room from the start.
    private const int ColumnRoom = 8;

    private void MakeColumns()
    {
        ListOfPointLists = new PointList();
        for (int i = 0; i < columnGameCount; i++) ListOfPointLists.list.Add(new Point { list = new List<GameObject>(ColumnRoom) });
    }

    public void HandleEMColumnRedCell(int column) => CheckColumn(column, "red");

    public void HandleEMColumnYellowCell(int column) => CheckColumn(column, "yellow");

    public void HandleEMColumnGreenCell(int column) => CheckColumn(column, "green");

    public void HandleEMColumnBlueCell(int column) => CheckColumn(column, "blue");

    public void HandleEMMoveItem(bool flag) { }

    public void HandleEMSwipeDownDoing(bool flag) { }

    // ---- the board step --------------------------------------------------------------------

    /// <summary>
    /// One column's part of a move: the lowest chip goes into a monster of its colour unless it is
    /// frozen or wrapped, every other chip with room below falls one place.
    /// </summary>
    public void CheckColumn(int i, string tag)
    {
        if (i < 0 || i >= ListOfPointLists.list.Count) return;
        var gm = Gm;
        checkAllColumn++;
        var column = ListOfPointLists.list[i].list;
        int n = column.Count;
        bool ready = n < gm.maxPosition;
        int p = NoPosition;
        // The list is only shortened when a chip is eaten, frames later, so it can be walked as it is.
        for (int j = 0; j < n; j++)
        {
            var chip = column[j];
            var dot = chip.IsAlive() ? chip.GetComponent<DotController>() : null;
            if (dot == null) continue;
            bool blocked = dot.bubbleBlock || dot.dotFrozenMode;
            if (j == 0 && n == gm.maxPosition && chip.tag != tag)
            {
                ready = false;
                break;
            }
            if (j == 0 && !blocked && chip.tag == tag)
            {
                BoostInColumnTrigger(i);
                dot.BoostStart();
                ready = true;
                boostNow2 = true;
                checkAllColumn--;
                p = NoPosition;
                continue;
            }
            if (dot.columnPosition >= gm.maxPosition - 1 || (p != NoPosition && dot.columnPosition >= p))
            {
                p = dot.columnPosition - 1;
                continue;
            }
            int from = dot.columnPosition;
            dot.DoMoveStart();
            p = dot.columnPosition;
            checkAllColumn--;
            if (from == 0) ready = true;
        }
        if (ready) PlaySpawnPlace(i, BoardArt.ReadyState);
        if (checkAllColumn == columnGameCount) SpawnDots();
    }

    /// <summary>
    /// Some column's lowest chip, free to go (not frozen, not wrapped, not flying), sits over the
    /// monster of its colour: a step down sends it in.
    /// </summary>
    public bool ChipOverItsMonster()
    {
        foreach (var monster in Gm.moveItems)
        {
            var tile = monster.IsAlive() ? monster.GetComponent<Tile>() : null;
            if (tile == null) continue;
            int c = tile.GetColumnNumber();
            if (c < 0 || c >= ListOfPointLists.list.Count) continue;
            var column = ListOfPointLists.list[c].list;
            if (column.Count == 0 || !column[0].IsAlive() || column[0].tag != tile.dotToAllow) continue;
            var dot = column[0].GetComponent<DotController>();
            if (dot != null && !dot.bubbleBlock && !dot.dotFrozenMode && !dot.boost) return true;
        }
        return false;
    }

    /// <summary>The columns with room go to <see cref="startFields"/>; true (and the round is lost) when there is none.</summary>
    public bool CheckColumnEnd()
    {
        startFields.Clear();
        bool room = false;
        for (int i = 0; i < ListOfPointLists.list.Count; i++)
        {
            if (ListOfPointLists.list[i].list.Count >= Gm.maxPosition) continue;
            room = true;
            // A booster used while the board stepped can leave a column short below a chip still
            // resting on the spawn place: that column has room, but takes its next chip only once
            // the next move has moved that one down.
            if (!SpawnPlaceTaken(i)) startFields.Add(i);
        }
        if (room) return false;
        Gm.GameOverHappend(false);
        return true;
    }

    private bool SpawnPlaceTaken(int column)
    {
        foreach (var chip in ListOfPointLists.list[column].list)
        {
            var dot = chip.IsAlive() ? chip.GetComponent<DotController>() : null;
            if (dot != null && dot.columnPosition == 0) return true;
        }
        return false;
    }

    // ---- the spawn -------------------------------------------------------------------------

    /// <summary>Places the next chips: never two in one column, never two of one colour.</summary>
    public void SpawnDots()
    {
        var gm = Gm;
        checkAllColumn = 0;
        boostNow2 = false;
        startFields.Clear();
        if (CheckColumnEnd()) return;

        startColors.Clear();
        for (int c = 0; c < colorGameCount; c++) startColors.Add(c);

        int r = Rng.Range(0, 100);
        bool easy = gm.EasyStepAfterBuyContinueCheck();
        int roll = easy ? ProschetRange(r, 87, 3, 0, 10) : ProschetRange(r, 50, 40, 8, 2);
        var sound = SoundManager.instance;
        if (sound.IsAlive()) sound.PlaySound(sound.soundSpawn);

        if (gm.makeStudy && gm.studyStep >= 0 && gm.studyStep < studyDotsArr.GetLength(0))
        {
            // The guide places its chip in its column without a room check: the monsters'
            // starting order keeps every column within its six places.
            ChooseColorAndSpawn(studyDotsArr[gm.studyStep, 1], studyDotsArr[gm.studyStep, 0], "", 0);
        }
        else
        {
            int k = ChipCount(gm, easy, roll, out int d);
            PlaceChips(gm, k, d);
        }
        StopMoveDotsTrigger();
        CheckForBuster();
    }

    /// <summary>How many chips this spawn places and the divisor of the special-chip chances.</summary>
    private int ChipCount(GameManager gm, bool easy, int roll, out int d)
    {
        if (gm.CheckSkipGuide()) return SpawnChoice.CountAfterGuide(gm, easy, startFields.Count, columnGameCount, out d);
        var gui = InGameGuiManager.instance;
        if (gui.IsAlive())
        {
            int score = gm.currentScore;
            if (score >= gm.whenShowTargetsGuide && !gui.showTargetsGuide && gm.hiScoreOld < gm.whenShowTargetsGuide)
                gui.ShowTargetsGuide();
            else if (score >= gm.whenShowShopGuide && !gui.showShopGuide && gm.hiScoreOld < gm.whenShowShopGuide)
                gui.ShowShopGuide();
        }
        return SpawnChoice.CountInGuide(gm.studyStep, roll, out d);
    }

    private void PlaceChips(GameManager gm, int k, int d)
    {
        var gui = InGameGuiManager.instance;
        for (int placed = 0; placed < k && startFields.Count > 0; placed++)
        {
            int idx = GetRandomNumFor4(startFields.Count);
            int cidx = GetRandomNumFor4(startColors.Count);
            int column = startFields[idx];
            int color = startColors[cidx];

            var (mode, steps) = SpawnChoice.Special(gm, d);
            if (mode == SpawnChoice.Ice)
            {
                if (gui.IsAlive() && !gui.showFrozenGuide && (gm.hiScoreOld < gm.scoreForFrozen || !gm.needGuideNewGamePlay))
                    gui.ShowFrozenGuide();
            }
            else if (mode == SpawnChoice.Bubble)
            {
                gm.countSpawnBubblesLevel++;
                if (gui.IsAlive() && !gui.showBubbleGuide && (gm.hiScoreOld < gm.scoreForBubble || !gm.needGuideNewGamePlay))
                    gui.ShowBubbleGuide();
            }
            ChooseColorAndSpawn(column, color, mode, steps);
            startFields.RemoveAt(idx);
            startColors.RemoveAt(cidx);

            if (gm.hatBuyNumber is >= 1 and <= 3 && gm.TryGetNextHatPrice(out short next) && next < gm.gameCoins && gui.IsAlive())
                gui.ShowShopGuide();
        }
    }

    /// <summary>The chip count of a roll in [0, 100): 1, 2 or 3 by the weights, 4 otherwise.</summary>
    public int ProschetRange(int rangeDots, int rangeFor1dot, int rangeFor2dot, int rangeFor3dot, int rangeFor4dot) =>
        SpawnChoice.Weighted(rangeDots, rangeFor1dot, rangeFor2dot, rangeFor3dot, rangeFor4dot);

    /// <summary>An index below <paramref name="param"/> (at most 4); the first is slightly favoured.</summary>
    public int GetRandomNumFor4(int param) => SpawnChoice.FavourFirst(param);

    /// <summary>Colour 0 to 3 as its template; any other colour places nothing.</summary>
    public void ChooseColorAndSpawn(int spawnCollumn, int spawnColor, string dotFrozenMode, short dotFrozenStep)
    {
        string? name = spawnColor switch
        {
            0 => "Blue",
            1 => "Red",
            2 => "Yellow",
            3 => "Green",
            _ => null,
        };
        if (name != null) SpawnDot(spawnCollumn, name, dotFrozenMode, dotFrozenStep);
    }

    public void SpawnDot(int a, string colorDot, string dotFrozenMode, short dotFrozenStep)
    {
        if (a < 0 || a >= ListOfPointLists.list.Count) return;
        var pool = ObjectPooling.instance;
        var chip = pool.IsAlive() ? pool.GetDotCopy(colorDot) : null;
        if (chip == null) return;
        var at = spawnPosition[a];
        var place = at.IsAlive() ? at.position : Vector3.Zero;
        chip.transform.position = new Vector3(place.X, place.Y, 0);
        chip.transform.rotation = transform.rotation;
        PlaySpawnPlace(a, BoardArt.NotReadyState);
        chip.SetActive(true);
        var dot = chip.GetComponent<DotController>();
        if (dot == null) return;
        dot.columnSpawn = a;
        dot.columnPosition = 0;
        AddDotsSpawnArray(a, chip);

        if (dotFrozenMode == SpawnChoice.Ice) ChipBlocks.Freeze(pool!, dot, dotFrozenStep);
        else if (dotFrozenMode == SpawnChoice.Bubble) ChipBlocks.Wrap(pool!, dot, dotFrozenStep);
    }

    private void PlaySpawnPlace(int column, string state)
    {
        if (column >= 0 && column < spawnPlace.Length && spawnPlace[column].IsAlive()) spawnPlace[column]!.Play(state);
    }
}
