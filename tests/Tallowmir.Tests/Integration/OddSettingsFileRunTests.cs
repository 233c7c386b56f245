using Tallowmir.Services;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Integration;

/// <summary>The built game with a settings.json that is no regular file: it starts on the defaults and finishes its rounds.</summary>
public sealed class OddSettingsFileRunTests
{
    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/urandom")]
    public void The_run_finishes_its_rounds_on_the_defaults(string kind)
    {
        using var folder = new TempFolder();
        NotRegular.Make(folder.File(GameSettings.FileName), kind, folder.Path);

        var run = GameExecutable.Run("--headless", "--autoplay", "--rounds", "2", "--seed", "3", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("rounds=2", run.StdOut);
        Assert.Contains("exceptions=0", run.StdOut);
        Assert.Single(run.StdErr.Split('\n'), l => l.StartsWith("settings: ") && l.Contains("not a regular file"));
    }
}
