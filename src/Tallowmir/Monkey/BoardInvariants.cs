using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Monkey;

/// <summary>
/// The rules the board and the session keep after every frame, whatever the input: every chip in
/// exactly one column list and at its place, no two chips in one place, the count of chips in
/// motion matching the chips that move, every motion ending, counters and stocks never negative,
/// and a playing board that takes a move again within a few seconds. <see cref="Check"/> reports
/// each broken rule once per episode, so a fault that lasts is counted once, not every frame.
/// </summary>
public sealed class BoardInvariants
{
    /// <summary>A fall or a flight takes well under a second; one that lasts this long never ends.</summary>
    public const float StuckMotionSeconds = 4f;

    /// <summary>A step and its spawn are over in about a second; a board closed longer waits for nothing.</summary>
    public const float InputWaitSeconds = 6f;

    private const float PlaceTolerance = 0.02f;

    private readonly Dictionary<DotController, float> motionSince = new(); // seconds in motion while shown
    private readonly HashSet<string> standing = new();
    private readonly Dictionary<string, string> seenNow = new();
    private readonly HashSet<GameObject> listed = new();
    private readonly List<DotController> scratch = new();
    private SwipeInputController? swipe;
    private float closedSince = -1f;
    private float hiddenSince = -1f;

    /// <summary>A window hides the board for a moment before the round is paused under it.</summary>
    public const float HiddenBoardSeconds = 1f;

    /// <summary>Checks the rules now; each newly broken one is added to <paramref name="broken"/>.</summary>
    public void Check(List<string> broken)
    {
        seenNow.Clear();
        var gm = GameManager.instance;
        if (gm.IsAlive()) CheckSession(gm);
        var spawner = SpawnController.instance;
        if (spawner.IsAlive() && gm.IsAlive())
        {
            CheckColumns(spawner, gm);
            CheckBoardChips(spawner);
            CheckMotion(spawner);
            CheckInputOpens(gm);
        }
        else
        {
            motionSince.Clear();
            closedSince = -1f;
        }
        // A rule counts again once it has held for a frame.
        standing.RemoveWhere(r => !seenNow.ContainsKey(r));
        foreach (var (rule, detail) in seenNow)
            if (standing.Add(rule)) broken.Add(detail.Length == 0 ? rule : $"{rule}: {detail}");
    }

    /// <summary>A broken rule; <paramref name="rule"/> names it (a fault that lasts is one fault), <paramref name="detail"/> tells the figures.</summary>
    private void Fail(string rule, string detail = "") => seenNow.TryAdd(rule, detail);

    private void CheckSession(GameManager gm)
    {
        if (gm.gameCoins < 0) Fail("coins below zero", $"{gm.gameCoins}");
        if (gm.atomBuster < 0) Fail("atom stock below zero", $"{gm.atomBuster}");
        if (gm.bombBuster < 0) Fail("bomb stock below zero", $"{gm.bombBuster}");
        if (gm.currentScore < 0) Fail("score below zero", $"{gm.currentScore}");
        if (gm.hiScore < 0) Fail("best score below zero", $"{gm.hiScore}");
        if (gm.points < 0) Fail("points below zero", $"{gm.points}");
        if (gm.countMoveNow < 0) Fail("sliding monsters below zero", $"{gm.countMoveNow}");
    }

    private void CheckColumns(SpawnController spawner, GameManager gm)
    {
        listed.Clear();
        var columns = spawner.ListOfPointLists.list;
        for (int c = 0; c < columns.Count; c++)
        {
            scratch.Clear();
            foreach (var chip in columns[c].list)
            {
                if (!chip.IsAlive())
                {
                    Fail("a column lists a chip that is gone", $"column {c}");
                    continue;
                }
                if (!listed.Add(chip)) Fail("a chip is listed twice", chip.name);
                var dot = chip.GetComponent<DotController>();
                if (dot == null) continue;
                if (dot.columnSpawn != c) Fail("a chip is listed in another column than its own", $"chip of column {dot.columnSpawn} in column {c}");
                if (dot.columnPosition < 0 || dot.columnPosition >= gm.maxPosition) Fail("a chip stands outside the six places", $"column {c} place {dot.columnPosition}");
                if (!dot.boost) scratch.Add(dot);
                if (!dot.boost && !dot.flagDoMove) CheckResting(dot, c);
            }
            if (columns[c].list.Count > gm.maxPosition) Fail("a column holds more than six chips", $"column {c}: {columns[c].list.Count}");
            for (int a = 0; a < scratch.Count; a++)
                for (int b = a + 1; b < scratch.Count; b++)
                    if (scratch[a].columnPosition == scratch[b].columnPosition)
                        Fail("two chips in one place", $"place {scratch[a].columnPosition} of column {c}");
        }
    }

    private void CheckResting(DotController dot, int column)
    {
        var p = dot.transform.localPosition;
        float x = BoardLayout.ColumnX(column), y = BoardLayout.PlaceY(dot.columnPosition);
        if (MathF.Abs(p.X - x) > PlaceTolerance || MathF.Abs(p.Y - y) > PlaceTolerance)
            Fail("a resting chip is off its place", $"column {column} place {dot.columnPosition} at ({p.X:0.00}, {p.Y:0.00})");
    }

    /// <summary>Every chip on the board, eaten and booster-hit ones aside, is in a column list.</summary>
    private void CheckBoardChips(SpawnController spawner)
    {
        var pool = ObjectPooling.instance;
        if (!pool.IsAlive()) return;
        var holder = pool.transform;
        for (int i = 0; i < holder.childCount; i++)
        {
            var chip = holder.GetChild(i).gameObject;
            if (!chip.activeSelf || chip.GetComponent<DotController>() == null) continue;
            var body = chip.GetComponent<Collider2D>();
            if (body == null || !body.enabled) continue;
            if (!listed.Contains(chip)) Fail("a chip on the board is in no column", chip.name);
        }
    }

    private void CheckMotion(SpawnController spawner)
    {
        int moving = 0;
        scratch.Clear();
        foreach (var column in spawner.ListOfPointLists.list)
            foreach (var chip in column.list)
            {
                var dot = chip.IsAlive() ? chip.GetComponent<DotController>() : null;
                if (dot == null || !(dot.flagDoMove || dot.boost)) continue;
                moving++;
                scratch.Add(dot);
                // A chip hidden with the board under a window stands still; only its shown time counts.
                motionSince.TryGetValue(dot, out var shown);
                if (chip.activeInHierarchy) shown += Time.deltaTime;
                motionSince[dot] = shown;
                if (shown > StuckMotionSeconds)
                    Fail(dot.boost ? "a chip stays between its column and the monster" : "a chip never ends its fall", $"column {dot.columnSpawn}");
            }
        if (motionSince.Count != scratch.Count)
        {
            var still = new HashSet<DotController>(scratch);
            foreach (var gone in motionSince.Keys.Where(d => !still.Contains(d)).ToList()) motionSince.Remove(gone);
        }
        if (spawner.moveNowDotsCount < 0) Fail("chips in motion below zero", $"{spawner.moveNowDotsCount}");
        else if (spawner.moveNowDotsCount != moving) Fail("the spawner's count of chips in motion is not the chips that move", $"it counts {spawner.moveNowDotsCount}, {moving} move");
    }

    /// <summary>While the round plays, input opens again within a few seconds of a move, and the board is shown.</summary>
    private void CheckInputOpens(GameManager gm)
    {
        bool playing = !gm.isGameOver && !gm.isGamePause;
        var pool = ObjectPooling.instance;
        bool shown = pool.IsAlive() && pool.gameObject.activeInHierarchy && EngineObject.FindObjectOfType<Tile>() != null;
        if (playing && !shown)
        {
            if (hiddenSince < 0f) hiddenSince = Time.time;
            else if (Time.time - hiddenSince > HiddenBoardSeconds) Fail("the round plays on with the board hidden");
        }
        else hiddenSince = -1f;

        if (!swipe.IsAlive()) swipe = EngineObject.FindObjectOfType<SwipeInputController>();
        if (!swipe.IsAlive() || gm.isGameOver || gm.isGamePause || swipe.allowInputRead)
        {
            closedSince = -1f;
            return;
        }
        float now = Time.time;
        if (closedSince < 0f) closedSince = now;
        else if (now - closedSince > InputWaitSeconds) Fail("the board waits for a move that does not come");
    }

    /// <summary>A short picture of the board for the log: per column the chips lowest first, then the flags.</summary>
    public static string Describe()
    {
        var gm = GameManager.instance;
        var spawner = SpawnController.instance;
        if (!gm.IsAlive()) return "no session";
        var parts = new List<string>
        {
            $"scene={SceneManager.GetActiveScene().name}",
            $"over={gm.isGameOver} pause={gm.isGamePause} score={gm.currentScore} coins={gm.gameCoins} sliding={gm.countMoveNow}",
        };
        if (spawner.IsAlive())
        {
            var pool = ObjectPooling.instance;
            bool chipsShown = pool.IsAlive() && pool.gameObject.activeInHierarchy;
            bool monstersShown = EngineObject.FindObjectOfType<Tile>() != null;
            parts.Add($"moving={spawner.moveNowDotsCount} checked={spawner.checkAllColumn} chips_shown={chipsShown} monsters_shown={monstersShown}");
            var columns = spawner.ListOfPointLists.list;
            for (int c = 0; c < columns.Count; c++)
            {
                var chips = columns[c].list.Select(g =>
                {
                    var d = g.IsAlive() ? g.GetComponent<DotController>() : null;
                    if (d == null) return "?";
                    string state = d.boost ? "^" : d.flagDoMove ? "v" : "";
                    return $"{g.tag}@{d.columnPosition}{state}";
                });
                parts.Add($"c{c}=[{string.Join(",", chips)}]");
            }
        }
        return string.Join(" ", parts);
    }
}
