/*
 * Boots the program's first scene in a simulated world and checks what stands afterwards: the
 * event bus, the persistent session, the next scene and the save file. Tests work in a
 * SessionWorld of their own and reach the session through the static GameManager.instance, so the
 * world must be disposed before another is built. The last test goes through the assembly's entry
 * point instead and reads what it prints.
 */
using System.Reflection;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Core;

public sealed class BootSceneTests
{
    [Fact]
    public void Executable_starts_in_the_boot_scene_which_holds_the_bus_and_the_session()
    {
        using var game = new SessionWorld();
        // The first scene is the one a build lists first, whatever it is called.
        Assert.Equal(0, game.Host.World.Scenes.Get(GameScenes.FirstScene)!.BuildIndex);

        game.Host.World.Boot(GameScenes.FirstScene);

        Assert.NotNull(GameObject.Find(ManagerNames.EventManagerPath)?.GetComponent<EventManager>());
        Assert.Same(EventManager.instance, game.Bus);
        Assert.NotNull(GameManager.instance);
        Assert.Same(game.Host.World.PersistentScene, GameManager.instance.gameObject.Scene);
    }

    [Fact]
    public void Boot_runs_the_sessions_start_up_then_goes_on_with_no_exception_or_failed_lookup()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);

        game.Start(GameScenes.FirstScene);
        Assert.Equal(BootSceneBuilder.NextScene, SceneManager.GetActiveScene().name);
        Assert.True(File.Exists(game.SaveFile));
        game.Host.RunSeconds(5);

        // The loading screen has brought the menu by then.
        Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().name);
        // 1 is the language number a Russian device gets; the default would be 0, so this also
        // shows that the device language got through.
        Assert.Equal(1, game.Session.localeNum);
        Assert.Equal(0, game.Host.World.ExceptionCount);
        Assert.Empty(game.Host.World.FailedLookups);
    }

    [Fact]
    public void Booting_again_leaves_the_first_session_in_charge()
    {
        using var game = new SessionWorld();
        var first = game.Start(GameScenes.FirstScene);
        // Set on the field without a save, so 99 can be seen later only if this very object stays
        // in charge; a session loaded from the file would show the saved coins.
        first.gameCoins = 99;

        SceneManager.LoadScene(SceneNames.Boot);
        game.Host.RunFrames(3);

        Assert.Same(first, GameManager.instance);
        Assert.Equal(99, first.gameCoins);
        Assert.Equal(BootSceneBuilder.NextScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Command_line_first_start_dumps_the_new_players_record()
    {
        using var game = new SessionWorld(); // only for its folder and the static clean-up
        var entry = typeof(GameScenes).Assembly.EntryPoint!;
        var oldOut = Console.Out;
        var oldErr = Console.Error;
        var output = new StringWriter();
        int runCode, dumpCode;
        // The console writers and the log sink belong to the whole process, so they are put back
        // even when a run throws, or later tests would write into this one's output.
        try
        {
            Console.SetOut(TextWriter.Null);
            Console.SetError(TextWriter.Null);
            runCode = Run(entry, "--headless", "--frames", "3", "--seed", "4", "--device-lang", "Spanish", "--data-dir", game.DataFolder);
            Console.SetOut(output);
            dumpCode = Run(entry, "--dump-save", "--data-dir", game.DataFolder);
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
            Log.SetSink(_ => { });
        }

        Assert.Equal((0, 0), (runCode, dumpCode));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var daily = lines.Single(l => l.StartsWith("startTimeDailyBonus=", StringComparison.Ordinal));
        // This run uses no fixed clock and the shuffle is random, so both are parsed from the
        // dump, checked by themselves, and then put into the expected lines.
        var stored = daily["startTimeDailyBonus=".Length..].Split(',').Select(short.Parse).ToArray();
        Assert.True(GameManager.TryGetStoredDate(stored, out _), daily);
        var hats = lines.Single(l => l.StartsWith("hatNumbers=", StringComparison.Ordinal));
        var shuffle = hats["hatNumbers=".Length..].Split(',').Select(short.Parse).ToArray();
        FirstStartValues.AssertShuffle(shuffle);
        Assert.Equal(FirstStartValues.DumpLines(3, string.Join(',', stored), shuffle), lines);
    }

    /// <summary>
    /// The entry point is static, hence the null target. The brackets wrap the string array as one
    /// argument; passed bare, its strings would be taken as separate parameters.
    /// </summary>
    private static int Run(MethodInfo entry, params string[] args) => (int)entry.Invoke(null, [args])!;
}
