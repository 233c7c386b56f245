/*
 * Checks that the static instance properties in the game's assembly follow the newest world: once
 * a second host is created they are all null, while the played world keeps its registrations until
 * End empties them.
 */
using System.Reflection;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests;

public class WorldInstancesTests
{
    /// <summary>
    /// GetProperty gives null for a type without such a property, and OfType drops those nulls.
    /// </summary>
    static List<PropertyInfo> Instances() => typeof(GameManager).Assembly.GetTypes()
        .Select(t => t.GetProperty("instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .OfType<PropertyInfo>()
        .ToList();

    [Fact]
    public void A_new_world_sees_none_of_the_instances_a_played_game_left_and_an_ended_world_lets_them_go()
    {
        var board = new BoardWorld(BoardWorld.Experienced, autoplay: true);
        board.Host.RunSeconds(2f);
        var instances = Instances();
        // An exact count keeps the checks below from passing on an incomplete list; adding or
        // removing an instance property changes it.
        Assert.Equal(24, instances.Count);
        var played = board.Host.World;
        Assert.Contains(instances, p => p.GetValue(null) != null); // the game really registered some

        var fresh = new HeadlessHost(new WorldOptions { Seed = 2 });
        Assert.Empty(instances.Where(p => p.GetValue(null) != null).Select(p => p.DeclaringType!.Name));
        Assert.True(played.Registry.Count >= 10, $"{played.Registry.Count} registered");

        played.End();
        Assert.Equal(0, played.Registry.Count);
        fresh.World.End();
        board.Dispose();
    }
}
