/*
 * Checks the static events of EventManager and the EventTrigger methods that raise them. A table
 * of names, argument types and values drives the reflection tests, and one test keeps that table
 * equal to the events declared. The others pin the list rules: what an unsubscribe removes, and
 * what a running trigger does when listeners leave or join. Further tests cover which bus is the
 * instance, what a bus from a left scene still reaches, and subscribing from many threads. Those
 * that raise events do it through the bus of a BusWorld, whose Calls list or a local list records
 * what was heard.
 */
using System.Reflection;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Bus;

public sealed class EventManagerTests
{
    /// <summary>
    /// Written by the handlers of the unsubscribe test. xUnit makes a new instance for each test,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> order = new();

    /// <summary>
    /// Each row holds the name without prefix, the argument type and a value. The casts to short
    /// matter: reflection will not pass a boxed int to a short parameter, and a boxed int would not
    /// equal the short that was heard.
    /// </summary>
    public static TheoryData<string, Type, object> Events => new()
    {
        { "MoveItem", typeof(bool), true },
        { "ColumnRedCell", typeof(int), 2 },
        { "ColumnGreenCell", typeof(int), 3 },
        { "ColumnYellowCell", typeof(int), 1 },
        { "ColumnBlueCell", typeof(int), 0 },
        { "SetHat", typeof(int), 7 },
        { "BuyNewHat", typeof(short), (short)5 },
        { "PlaySound", typeof(string), "SoundButton" },
        { "SelectHatMonster", typeof(int), 3 },
        { "StopMoveDots", typeof(bool), true },
        { "GameOverFinal", typeof(bool), true },
        { "AtomBuster", typeof(bool), true },
        { "BombBuster", typeof(bool), true },
        { "SwipeDownDoing", typeof(bool), true },
        { "BuyContinue", typeof(bool), true },
        { "BombOpenShop", typeof(bool), true },
        { "AtomOpenShop", typeof(bool), true },
        { "MainPanelOpenShop", typeof(short), (short)55 },
        { "GetCoinsShop", typeof(bool), true },
        { "MonsterGoToSleep", typeof(bool), false },
        { "UserShowBubbleEvnt", typeof(bool), false },
        { "BoostInColumn", typeof(int), 2 },
        { "HatsStyleChoose", typeof(short), (short)2 },
        { "UserDoSwipeEvnt", typeof(bool), true },
        { "GM_InitAllParamsEvnt", typeof(bool), true },
        { "Dictionary_InitUpdateParamsEvnt", typeof(bool), true },
        { "CountNewCoinsEvnt", typeof(int), 5 },
        { "HideDotsEvnt", typeof(bool), false },
        { "ShowDailyBonusEvnt", typeof(bool), true },
        { "NewDotStyleEvnt", typeof(short), (short)1 },
        { "SetLanguageGameEvnt", typeof(short), (short)3 },
        { "TapBubbleEvnt", typeof(bool), true },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_carries_its_argument_to_its_listeners_until_they_leave(string name, Type argType, object arg)
    {
        using var world = new BusWorld();
        var bus = BusWorld.SceneBus();

        // The names follow one pattern that the lookups rely on: MoveItem stands for the event
        // eventMoveItem, the delegate MoveItemHandler and the method EventTriggerMoveItem.
        EventInfo? ev = typeof(EventManager).GetEvent("event" + name, BindingFlags.Public | BindingFlags.Static);
        Assert.NotNull(ev);
        Type handlerType = ev.EventHandlerType!;
        Assert.Equal(name + "Handler", handlerType.Name);
        MethodInfo invoke = handlerType.GetMethod("Invoke")!;
        Assert.Equal(typeof(void), invoke.ReturnType);
        Assert.Equal([argType], invoke.GetParameters().Select(p => p.ParameterType));
        MethodInfo trigger = typeof(EventManager).GetMethod("EventTrigger" + name, [argType])!;
        Assert.NotNull(trigger);

        var heard = new List<object?>();
        var recorder = new Recorder(heard);
        // Each event has its own delegate type, so the handler is built at run time. Record is
        // closed over the exact argument type, because a method taking object cannot be bound to a
        // delegate that takes a bool, int or short.
        var handler = Delegate.CreateDelegate(handlerType, recorder,
            typeof(Recorder).GetMethod(nameof(Recorder.Record))!.MakeGenericMethod(argType));

        trigger.Invoke(bus, [arg]); // nobody listens yet: nothing happens
        ev.AddEventHandler(null, handler);
        trigger.Invoke(bus, [arg]);
        ev.RemoveEventHandler(null, handler);
        trigger.Invoke(bus, [arg]);

        // Of the three triggers only the middle one had a listener, so the value is heard exactly
        // once.
        Assert.Equal([arg], heard);
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_reaches_the_listeners_of_its_own_world_only(string name, Type argType, object arg)
    {
        EventInfo ev = typeof(EventManager).GetEvent("event" + name, BindingFlags.Public | BindingFlags.Static)!;
        MethodInfo trigger = typeof(EventManager).GetMethod("EventTrigger" + name, [argType])!;
        MethodInfo record = typeof(Recorder).GetMethod(nameof(Recorder.Record))!.MakeGenericMethod(argType);
        var heardA = new List<object?>();
        var heardB = new List<object?>();

        using var a = new BusWorld();
        var busA = BusWorld.SceneBus();
        // Subscribed before the second world exists, so this handler joins the list of world a;
        // the one below joins that of b.
        ev.AddEventHandler(null, Delegate.CreateDelegate(ev.EventHandlerType!, new Recorder(heardA), record));
        using var b = new BusWorld();
        var busB = BusWorld.SceneBus();
        ev.AddEventHandler(null, Delegate.CreateDelegate(ev.EventHandlerType!, new Recorder(heardB), record));

        a.Host.RunFrame(); // the world being stepped is the one the bus speaks to
        trigger.Invoke(busA, [arg]);
        b.Host.RunFrame();
        trigger.Invoke(busB, [arg]);
        // World b is triggered twice and a once, so the expected lists differ in length and a call
        // that reached the wrong world would show.
        trigger.Invoke(busB, [arg]);

        Assert.Equal([arg], heardA);
        Assert.Equal([arg, arg], heardB);
    }

    [Fact]
    public void Every_event_of_the_bus_is_in_the_table()
    {
        // Both sides are sorted and compared whole, so a new event without a row fails here, and
        // so does a row whose event is gone.
        var table = Events.Select(row => "event" + (string)row[0]).Order();
        var declared = typeof(EventManager).GetEvents(BindingFlags.Public | BindingFlags.Static).Select(e => e.Name).Order();
        Assert.Equal(table, declared);
    }

    [Fact]
    public void Trigger_without_listeners_does_nothing_and_logs_nothing()
    {
        using var world = new BusWorld();
        var logged = new List<string>();
        Log.SetSink(logged.Add);
        try
        {
            BusWorld.SceneBus().EventTriggerMoveItem(true);
            BusWorld.SceneBus().EventTriggerPlaySound("SoundButton");
        }
        finally
        {
            // The sink is static and outlives this test, so it is replaced even when a trigger
            // throws; otherwise later log lines would still go to this list.
            Log.SetSink(_ => { });
        }
        Assert.Empty(logged);
        Assert.Equal(0, world.Host.World.ExceptionCount);
    }

    [Fact]
    public void Unsubscribe_removes_the_last_equal_pair_only()
    {
        using var world = new BusWorld();
        MoveItemHandler a = f => order.Add("a");
        MoveItemHandler b = f => order.Add("b");
        var bus = BusWorld.SceneBus();

        // The list becomes a, b, a. Taking out the last a leaves a, b; taking out the first would
        // leave b, a, and the order heard after the first bar tells the two apart.
        EventManager.eventMoveItem += a;
        EventManager.eventMoveItem += b;
        EventManager.eventMoveItem += a;
        bus.EventTriggerMoveItem(true);
        order.Add("|");
        EventManager.eventMoveItem -= a; // the second a goes, the first stays ahead of b
        bus.EventTriggerMoveItem(true);
        order.Add("|");
        // A new lambda is not equal to a or b, so removing it changes nothing. The next line
        // removes the a that is left.
        EventManager.eventMoveItem -= (MoveItemHandler)(f => order.Add("never added"));
        EventManager.eventMoveItem -= a;
        EventManager.eventMoveItem -= a; // no longer there: nothing changes
        bus.EventTriggerMoveItem(true);

        Assert.Equal(["a", "b", "a", "|", "a", "b", "|", "b"], order);
    }

    [Fact]
    public void Listeners_of_two_objects_with_the_same_method_are_distinct_pairs()
    {
        using var world = new BusWorld("L1", "L2");
        var bus = BusWorld.SceneBus();

        // Both listeners subscribe the same method, and only the object it belongs to differs.
        // Switching L1 off runs its OnDisable, which must take out its own entry and leave that of
        // L2.
        GameObject.Find("L1")!.SetActive(false);
        bus.EventTriggerMoveItem(true);

        Assert.Equal(["L2:True"], world.Calls);
    }

    [Fact]
    public void Listener_that_disables_itself_mid_trigger_lets_the_others_run_and_misses_the_next_trigger()
    {
        using var world = new BusWorld("L1", "L2", "L3");
        // BusListener logs before it runs onCall, so L2 is heard once, then leaves the list while
        // the trigger is still going through it. L3 must not be skipped because of that.
        GameObject.Find("L2")!.GetComponent<BusListener>()!.onCall = self => self.gameObject.SetActive(false);
        var bus = BusWorld.SceneBus();

        bus.EventTriggerMoveItem(true);
        bus.EventTriggerMoveItem(false);

        Assert.Equal(["L1:True", "L2:True", "L3:True", "L1:False", "L3:False"], world.Calls);
    }

    [Fact]
    public void Listener_that_switches_off_a_later_one_mid_trigger_still_lets_it_hear_that_trigger_and_a_nested_trigger_sees_the_change()
    {
        using var world = new BusWorld("L1", "L2", "L3");
        var bus = BusWorld.SceneBus();
        GameObject.Find("L1")!.GetComponent<BusListener>()!.onCall = self =>
        {
            // Cleared before the nested trigger, which calls L1 again; left in place it would
            // start another trigger each time without end.
            self.onCall = null;
            GameObject.Find("L3")!.SetActive(false);
            bus.EventTriggerMoveItem(false); // walks the list as it is now
        };

        bus.EventTriggerMoveItem(true);
        bus.EventTriggerMoveItem(true);

        // The outer trigger keeps the list it started with, so L3 still hears True after it was
        // switched off. The nested one in between finds L1 and L2 only, and so does the second
        // outer trigger.
        Assert.Equal(["L1:True", "L1:False", "L2:False", "L2:True", "L3:True", "L1:True", "L2:True"], world.Calls);
    }

    [Fact]
    public void Listener_added_during_a_trigger_is_first_called_by_the_next_trigger()
    {
        using var world = new BusWorld("L1");
        GameObject.Find("L1")!.GetComponent<BusListener>()!.onCall = self =>
        {
            // Cleared so that the second trigger does not add another listener.
            self.onCall = null;
            world.AddListener("Late");
        };
        var bus = BusWorld.SceneBus();

        bus.EventTriggerMoveItem(true);
        bus.EventTriggerMoveItem(false);

        Assert.Equal(["L1:True", "L1:False", "Late:False"], world.Calls);
    }

    [Fact]
    public void Bus_of_a_left_scene_still_reaches_the_listeners_of_the_new_scene()
    {
        using var world = new BusWorld("Listener");
        var oldBus = BusWorld.SceneBus();

        SceneManager.LoadScene(BusWorld.SceneName);
        // The new scene is in place only after a frame, so its bus is looked up after this.
        world.Host.RunFrame();
        var newBus = BusWorld.SceneBus();
        // The old bus object is gone from the scene, yet its trigger still works, because the
        // listeners belong to the world and not to the bus that raises the event.
        oldBus.EventTriggerMoveItem(true);

        Assert.False(oldBus.IsAlive());
        Assert.NotSame(oldBus, newBus);
        Assert.Same(newBus, EventManager.instance);
        // The old scene's listener left the list when it was disabled; only the new one hears.
        Assert.Equal(["Listener:True"], world.Calls);
    }

    [Fact]
    public void First_enabled_bus_is_the_instance_until_it_is_destroyed()
    {
        using var world = new BusWorld();
        var first = BusWorld.SceneBus();
        Assert.Same(first, EventManager.instance);

        var second = new GameObject("SecondBus").AddComponent<EventManager>();
        Assert.Same(first, EventManager.instance);

        // Destroys the ScriptManagers object with the bus below it. The frame that follows carries
        // the destruction out, after which instance is null.
        EngineObject.Destroy(first.gameObject.transform.parent!.gameObject);
        world.Host.RunFrame();
        Assert.Null(EventManager.instance);

        // The live second bus does not take over by itself; the next bus to be enabled does.
        second.gameObject.SetActive(false);
        // Switching the object off and on enables its bus again, and that is when an empty
        // instance is filled.
        second.gameObject.SetActive(true);
        Assert.Same(second, EventManager.instance);
    }

    [Fact]
    public void Subscriptions_from_many_threads_are_neither_lost_nor_doubled()
    {
        using var world = new BusWorld();
        const int threads = 8, perThread = 500;
        int calls = 0;
        // The handlers share one target and one method, so they compare equal and only their
        // number matters. The value sent is 1, which makes calls the number of handlers still
        // subscribed.
        var handlers = Enumerable.Range(0, threads * perThread)
            .Select(_ => (CountNewCoinsEvntHandler)(n => Interlocked.Add(ref calls, n)))
            .ToArray();

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < perThread; i++)
                EventManager.eventCountNewCoinsEvnt += handlers[t * perThread + i];
            // Each thread first adds its 500 and then removes every second one, so a removal finds
            // an entry to take. Of 4000 handlers 2000 remain; a lost or doubled change would alter
            // that sum.
            for (int i = 0; i < perThread; i += 2)
                EventManager.eventCountNewCoinsEvnt -= handlers[t * perThread + i];
        });
        BusWorld.SceneBus().EventTriggerCountNewCoinsEvnt(1);

        Assert.Equal(threads * perThread / 2, calls);
    }

    /// <summary>
    /// Gives CreateDelegate an object to bind to, so each handler writes to the list it was made
    /// with. The value is boxed as it is added, which keeps its exact type for the comparison.
    /// </summary>
    private sealed class Recorder(List<object?> heard)
    {
        public void Record<T>(T value) => heard.Add(value);
    }
}
