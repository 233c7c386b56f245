/*
 * Checks that a registry belongs to one world and that static access goes to whichever world is
 * current. Keeper.instance reads and writes the current world's registry, and running a host's
 * frame makes its world current, so the same property gives different objects as hosts take turns.
 * The tests keep the hosts they start to look into each registry directly. Tally is a plain class,
 * showing that entries need not be components.
 */
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

public class ServiceRegistryTests
{
    /// <summary>A component that stands for its kind in its own world, as the game's singletons do.</summary>
    sealed class Keeper : Behaviour
    {
        public static Keeper? instance { get => ServiceRegistry.Current<Keeper>(); set => ServiceRegistry.SetCurrent(value); }
        public Keeper? seenInUpdate;
        /// <summary>
        /// The first Keeper to wake in a world takes the place; a later one leaves it alone.
        /// </summary>
        protected internal override void Awake() => instance ??= this;
        protected internal override void Update() => seenInUpdate = instance;
        protected internal override void OnDestroy()
        {
            // Only the registered Keeper clears the entry, so destroying a spare one would not
            // unregister the other.
            if (instance == this) instance = null;
        }
    }

    sealed class Tally { public int n; }

    /// <summary>
    /// Reads the instance both during Update and after the frame, over several turns, so a world
    /// left current by the other host would show.
    /// </summary>
    [Fact]
    public void Each_world_reads_its_own_instance_while_two_are_stepped_in_turn()
    {
        Keeper? a = null, b = null;
        var hostA = TestWorld.Start(_ => a = new GameObject("K").AddComponent<Keeper>());
        var hostB = TestWorld.Start(_ => b = new GameObject("K").AddComponent<Keeper>());
        Assert.NotSame(a, b);
        for (int i = 0; i < 3; i++)
        {
            hostA.RunFrame();
            Assert.Same(a, a!.seenInUpdate);
            Assert.Same(a, Keeper.instance);
            hostB.RunFrame();
            Assert.Same(b, b!.seenInUpdate);
            Assert.Same(b, Keeper.instance);
        }
        Assert.Same(a, hostA.World.Registry.Get<Keeper>());
        Assert.Same(b, hostB.World.Registry.Get<Keeper>());
    }

    [Fact]
    public void A_destroyed_instance_is_cleared_in_its_world_only()
    {
        Keeper? a = null, b = null;
        var hostA = TestWorld.Start(_ => a = new GameObject("K").AddComponent<Keeper>());
        var hostB = TestWorld.Start(_ => b = new GameObject("K").AddComponent<Keeper>());
        // World B was started last and is current. A is made current first because the static
        // Destroy is not told which world it concerns.
        hostA.World.MakeCurrent();
        EngineObject.Destroy(a!.gameObject);
        hostA.RunFrame();
        Assert.Null(hostA.World.Registry.Get<Keeper>());
        Assert.Null(Keeper.instance);
        Assert.Same(b, hostB.World.Registry.Get<Keeper>());
        hostB.RunFrame();
        Assert.Same(b, Keeper.instance);
    }

    [Fact]
    public void A_fresh_world_has_nothing_registered_and_an_ended_world_lets_go()
    {
        var old = TestWorld.Start(_ => new GameObject("K").AddComponent<Keeper>());
        old.World.Registry.GetOrAdd(() => new Tally()).n = 5;
        // One entry for the Keeper, which registered itself in Awake, and one for the Tally.
        Assert.Equal(2, old.World.Registry.Count);

        var fresh = TestWorld.Start();
        Assert.Null(Keeper.instance);
        Assert.Equal(0, fresh.World.Registry.GetOrAdd(() => new Tally()).n);

        old.World.End();
        Assert.Equal(0, old.World.Registry.Count);
        Assert.Same(fresh.World, World.CurrentOrNull); // ending another world leaves the running one alone
        fresh.World.End();
        Assert.False(World.HasCurrent);
        Assert.Null(Keeper.instance); // no world: the façade answers nothing
        Keeper.instance = null;       // and a write outside any world is dropped, not thrown
    }

    /// <summary>
    /// The factory runs only when the entry is missing, so the second one is never called and made
    /// stays at 1.
    /// </summary>
    [Fact]
    public void Made_once_then_the_same_object_is_handed_back()
    {
        var host = TestWorld.Start();
        int made = 0;
        var first = host.World.Registry.GetOrAdd(() => { made++; return new Tally(); });
        var second = host.World.Registry.GetOrAdd(() => { made++; return new Tally(); });
        Assert.Same(first, second);
        Assert.Equal(1, made);
        // Setting null takes the entry out, and Get then answers null without making a new one.
        host.World.Registry.Set<Tally>(null);
        Assert.Null(host.World.Registry.Get<Tally>());
    }
}
