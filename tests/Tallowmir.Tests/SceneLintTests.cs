/*
 * Takes its cases from the registered scenes themselves: one headless host is made just to list
 * their names, then each name is booted in a fresh host, so a newly registered scene is covered
 * without a change here.
 */
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests;

/// <summary>Every scene is built and run for a while with no exception and no failed lookup of a named object.</summary>
public class SceneLintTests
{
    public static IEnumerable<object[]> SceneNames()
    {
        var host = new HeadlessHost(new WorldOptions());
        GameScenes.Register(host.World);
        for (int i = 0; i < host.World.Scenes.Count; i++) yield return new object[] { host.World.Scenes.Get(i)!.Name };
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_runs_for_ten_seconds_without_exceptions_or_missing_objects(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-lint-");
        try
        {
            // The fixed seed makes a failing run repeatable, and the folder of its own keeps saved
            // data from leaking between scenes.
            var host = new HeadlessHost(new WorldOptions { Seed = 3, Services = new InMemoryServices(dir.FullName) });
            GameScenes.Register(host.World);
            host.World.Boot(scene);
            host.RunSeconds(10f);
            Assert.Equal(0, host.World.ExceptionCount);
            Assert.Empty(host.World.FailedLookups);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
