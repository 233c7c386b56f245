/*
 * Checks the object tree and the random source through their public calls. The first two tests
 * start a headless world before touching GameObject, whose constructor and static Find are given
 * no world and rely on the running one. The random test needs no world, since it builds its
 * RandomSource objects straight from seeds.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

public class ObjectTests
{
    [Fact]
    public void Lookups_by_absolute_path_relative_path_name_and_tag()
    {
        var host = TestWorld.Start(_ =>
        {
            var sm = new GameObject("ScriptManagers");
            new GameObject("EventManager", sm.transform);
            var grid = new GameObject("Grid");
            var cell = new GameObject("Cell1", grid.transform) { tag = "CellColumn" };
            var hidden = new GameObject("Hidden", grid.transform);
            // Switched off before Deep is made, so Deep is inactive through its parent although
            // its own flag is untouched.
            hidden.SetActive(false);
            new GameObject("Deep", hidden.transform);
        });
        Assert.Equal("EventManager", GameObject.Find("/ScriptManagers/EventManager")?.name);
        Assert.Equal("Cell1", GameObject.Find("Cell1")?.name);
        Assert.Equal("Cell1", GameObject.Find("Grid/Cell1")?.name);
        Assert.Equal("Cell1", GameObject.FindWithTag("CellColumn")?.name);
        var grid = GameObject.Find("/Grid")!;
        Assert.Equal("Deep", grid.transform.Find("Hidden/Deep")?.gameObject.name); // relative finds inactive too
        Assert.Null(GameObject.Find("/Grid/Hidden")); // absolute finds active objects only
        Assert.Null(GameObject.Find("/Nope/EventManager"));
        // A miss gives null instead of throwing, and the world also notes the path that failed.
        Assert.Contains("/Nope/EventManager", host.World.FailedLookups);
        Assert.Equal("/Grid/Cell1", GameObject.Find("Cell1")!.transform.GetPath());
    }

    [Fact]
    public void World_positions_follow_the_parent_chain_and_setting_them_moves_the_local_one()
    {
        TestWorld.Start();
        var parent = new GameObject("P");
        parent.transform.position = new Vector3(2, 1, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.localRotation = 90;
        var child = new GameObject("C", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // Scale, then rotation, then position: (1,0,0) doubles to (2,0,0), turns 90 degrees to
        // (0,2,0), and the parent's (2,1,0) makes it (2,3,0).
        AssertNear(new Vector3(2, 3, 0), child.transform.position);
        child.transform.position = new Vector3(0, 1, 0);
        // The same steps undone: (0,1,0) less (2,1,0) is (-2,0,0), turned back 90 degrees is
        // (0,2,0), halved is (0,1,0).
        AssertNear(new Vector3(0, 1, 0), child.transform.localPosition);
        child.transform.SetParent(null);
        AssertNear(new Vector3(0, 1, 0), child.transform.position);
    }

    /// <summary>
    /// Compares by distance because a turned position passes through float arithmetic and need not
    /// be exact.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_ranges_keep_their_ends()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var seqA = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        var seqB = Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToArray();
        // All of a's draws ran before b's first one, so equal arrays also show that the two
        // sources share no state.
        Assert.Equal(seqA, seqB);
        Assert.NotEqual(seqA, Enumerable.Range(0, 50).Select(_ => new RandomSource(43).Range(0, 1000)).ToArray());

        var r = new RandomSource(1);
        var ints = Enumerable.Range(0, 10000).Select(_ => r.Range(0, 4)).ToArray();
        Assert.Equal(new[] { 0, 1, 2, 3 }, ints.Distinct().Order().ToArray()); // 4 never comes
        // With equal ends there is nothing to draw from, and the lower end comes back.
        Assert.Equal(5, r.Range(5, 5));
        var floats = Enumerable.Range(0, 100000).Select(_ => r.Range(0f, 1f)).ToArray();
        Assert.All(floats, f => Assert.InRange(f, 0f, 1f));
        var r2 = new RandomSource(3);
        // Unlike the integer range, the float one can reach its top end. The sequence is lazy and
        // Take(1) stops it at the first 1, so 40 million is only the limit of the search.
        Assert.Contains(1f, Enumerable.Range(0, 40_000_000).Select(_ => r2.value).Where(v => v >= 1f).Take(1));
    }
}
