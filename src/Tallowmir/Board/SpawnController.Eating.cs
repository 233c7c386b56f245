using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

// Chips leaving the board: eaten by a monster or removed by a booster.
public sealed partial class SpawnController
{
    // ---- eating and removing ---------------------------------------------------------------

    /// <summary>A monster has eaten the lowest chip of a column.</summary>
    public void TriggerFunction(GameObject other, GameObject CellObj, DotController? script, bool reCheckCells, bool effectDestroy)
    {
        // The eaten chip is its column's lowest; it is taken out by itself, so a list that is out
        // of step never loses the wrong chip.
        if (script != null)
        {
            int entry = ColumnIndexOf(script.columnSpawn, other);
            if (entry >= 0) RemoveDotsSpawnArray(script.columnSpawn, entry, reCheckCells);
        }
        DestroyDot(CellObj, other, effectDestroy);
        if (moveNowDotsCount > 0) moveNowDotsCount--;
        // The spawn comes before the point, so it still sees the score from before this chip.
        if (moveNowDotsCount == 0) SpawnDots();
        var score = ScoreHandler.instance;
        if (score.IsAlive())
        {
            score.boostNow2 = false;
            score.scoreInc = false;
            score.boostEnd = true;
            score.IncScore();
        }
    }

    /// <summary>Takes a chip off the screen, with a burst on <paramref name="CellObjPosition"/> if asked.</summary>
    public void DestroyDot(GameObject CellObjPosition, GameObject other, bool effectDestroy)
    {
        if (effectDestroy) ShowDestroyEffect(CellObjPosition, false, "");
        // The spawner keeps the wait, so a chip hidden in the meantime still goes.
        if (other.IsAlive()) StartUnheldCoroutine(DotGoing.Take(DotsGoing, other, 0.2f));
    }

    /// <summary>The chip shrinks away, then goes; faster on a faster board.</summary>
    public System.Collections.IEnumerator DestroyDotPause(GameObject other, float setPause) =>
        DotGoing.Take(DotsGoing, other, setPause);

    // A chip is eaten every few frames: its shrink-and-go routine is made once and used again,
    // and enough for a booster's sweep are made with the board.
    private Stack<DotGoing>? dotsGoing;
    private const int GoingAhead = 16;

    private Stack<DotGoing> DotsGoing => dotsGoing ??= DotGoing.Made(GoingAhead);

    /// <summary>A particle burst on an object; colour code "white" makes it white.</summary>
    public GameObject? ShowDestroyEffect(GameObject CellObjPosition, bool destroyAfterPlay, string colorCode)
    {
        var pool = ObjectPooling.instance;
        if (!pool.IsAlive() || pool.partSystem == null || !CellObjPosition.IsAlive()) return null;
        var burst = pool.GetBurst(CellObjPosition.transform, CellObjPosition.transform.position)!;
        burst.transform.rotation = CellObjPosition.transform.rotation;
        burst.SetActive(true);
        var ps = burst.GetComponent<ParticleSystem>();
        if (ps != null)
        {
            if (colorCode == "white") ps.startColor = new Color(1f, 1f, 1f, 1f);
            ps.Play();
        }
        return burst;
    }

    public void RemoveDotsSpawnArray(int column, int keyField, bool reCheckCells)
    {
        if (column < 0 || column >= ListOfPointLists.list.Count) return;
        var list = ListOfPointLists.list[column].list;
        if (keyField >= 0 && keyField < list.Count) list.RemoveAt(keyField);
    }

    /// <summary>Where a chip stands in its column list, or −1 when it is not in it.</summary>
    public int ColumnIndexOf(int column, GameObject chip)
    {
        if (column < 0 || column >= ListOfPointLists.list.Count) return -1;
        return ListOfPointLists.list[column].list.IndexOf(chip);
    }

    /// <summary>
    /// A booster took a chip that was falling or flying: it counts as stopped. When it was the last
    /// one in motion the step is over, and the spawn follows at the end of the frame, once every
    /// chip of the booster has left its column.
    /// </summary>
    public void ChipStoppedByBooster()
    {
        if (moveNowDotsCount > 0) moveNowDotsCount--;
        if (moveNowDotsCount == 0 && !spawnAfterBooster) StartCoroutine(SpawnAfterBooster());
    }

    private bool spawnAfterBooster;

    private System.Collections.IEnumerator SpawnAfterBooster()
    {
        spawnAfterBooster = true;
        yield return WaitForEndOfFrame.Instance;
        spawnAfterBooster = false;
        if (moveNowDotsCount == 0) SpawnDots();
    }

    public void AddDotsSpawnArray(int column, GameObject item) => ListOfPointLists.list[column].list.Add(item);

    public GameObject? GetDotInfo(int column, int num)
    {
        if (column < 0 || column >= ListOfPointLists.list.Count) return null;
        var list = ListOfPointLists.list[column].list;
        return num >= 0 && num < list.Count ? list[num] : null;
    }

    /// <summary>Whether a booster would hit anything now: the bomb the last place, the atom the bottom three.</summary>
    public void CheckForBuster()
    {
        var gm = Gm;
        gm.apruveAtom = false;
        gm.apruveBomb = false;
        foreach (var column in ListOfPointLists.list)
        {
            if (column.list.Count == 0) continue;
            var dot = column.list[0].IsAlive() ? column.list[0].GetComponent<DotController>() : null;
            if (dot == null) continue;
            if (dot.columnPosition + 1 == gm.maxPosition) gm.apruveBomb = true;
            if (dot.columnPosition > gm.maxPosition - gm.atomBusterSize - 1) gm.apruveAtom = true;
        }
    }

    public void StopMoveDotsTrigger() => Bus?.EventTriggerStopMoveDots(true);

    public void BoostInColumnTrigger(int column) => Bus?.EventTriggerBoostInColumn(column);
}
