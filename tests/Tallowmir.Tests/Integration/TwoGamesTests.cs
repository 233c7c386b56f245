using Tallowmir.Core;

namespace Tallowmir.Tests.Integration;

/// <summary>Two games in one process, each a world of its own, stepped in turn a frame at a time.</summary>
public sealed class TwoGamesTests
{
    /// <summary>Far more than any row needs: a game that has not ended by then never will.</summary>
    const int MaxFrames = 100_000;

    [Theory]
    [InlineData("--autoplay --rounds 4 --seed 5", "--autoplay --rounds 4 --seed 6")]
    [InlineData("--monkey --frames 40000 --seed 1", "--monkey --frames 40000 --seed 8")]
    [InlineData("--autoplay --rounds 3 --seed 7", "--monkey --frames 40000 --seed 11")]
    public void Two_games_stepped_in_turn_play_what_each_plays_alone(string first, string second)
    {
        var alone = new[] { Play(first), Play(second) };

        using var folderA = new TempFolder();
        using var folderB = new TempFolder();
        var a = HeadlessGame.Start(Options(first, folderA));
        var b = HeadlessGame.Start(Options(second, folderB));
        for (int f = 0; f < MaxFrames && (!a.Done || !b.Done); f++)
        {
            if (!a.Done) a.Step();
            if (!b.Done) b.Step();
        }
        Assert.True(a.Done && b.Done, "the two games did not end");
        var together = new[] { Figures(a), Figures(b) };
        SaveWriter.Shared.WaitIdle();

        Assert.Equal(alone, together);
        Assert.All(alone, s => Assert.DoesNotContain("rounds=0 ", s)); // both really played rounds
        Assert.All(alone, s => Assert.Contains("exceptions=0 violations=0", s));
        Assert.NotEqual(alone[0], alone[1]);
    }

    static string Play(string args)
    {
        using var folder = new TempFolder();
        var game = HeadlessGame.Start(Options(args, folder));
        for (int f = 0; f < MaxFrames && !game.Done; f++) game.Step();
        Assert.True(game.Done, $"{args} did not end");
        var figures = Figures(game);
        SaveWriter.Shared.WaitIdle();
        return figures;
    }

    static CommandLineOptions Options(string args, TempFolder folder)
    {
        var options = CommandLineOptions.Parse([.. args.Split(' '), "--headless", "--data-dir", folder.Path], out var error);
        Assert.True(options != null, error);
        return options;
    }

    /// <summary>The summary line's figures of the game itself (the wall clock and the collector's left out).</summary>
    static string Figures(HeadlessGame game)
    {
        var s = new RunSummary();
        game.Fill(s);
        game.World.End();
        return FormattableString.Invariant(
            $"frames={s.Frames} sim_seconds={s.SimSeconds:0.###} rounds={s.Rounds} best={s.Best} mean_score={s.MeanScore:0.##} exceptions={s.Exceptions} violations={s.Violations}");
    }
}
