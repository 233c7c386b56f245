/*
 * Plays a board on autoplay, then checks by reflection that ProcessState.ResetForTests leaves no
 * static instance property set and turns autoplay off.
 */
using System.Reflection;
using Tallowmir.Core;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests;

public class ProcessStateTests
{
    [Fact]
    public void Reset_forgets_every_class_level_instance_a_played_game_left()
    {
        var board = new BoardWorld(BoardWorld.Experienced, autoplay: true);
        board.Host.RunSeconds(2f);
        // Found by property name, so a new class in that assembly that declares a static instance
        // property is covered without a change here.
        var instances = typeof(GameManager).Assembly.GetTypes()
            .Select(t => t.GetProperty("instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .OfType<PropertyInfo>()
            .ToList();
        Assert.Contains(instances, f => f.GetValue(null) != null); // the game really left some behind

        ProcessState.ResetForTests();

        Assert.Empty(instances.Where(f => f.GetValue(null) != null).Select(f => f.DeclaringType!.Name));
        Assert.False(GameLaunch.Autoplay);
        board.Dispose();
    }
}
