using System.Text.RegularExpressions;
using System.Xml.Linq;
using Tallowmir.Core;

namespace Tallowmir.Tests.Integration;

public sealed class VersionTests
{
    [Fact]
    public void The_game_knows_the_version_the_build_sets()
    {
        var root = new DirectoryInfo(Path.GetDirectoryName(GameExecutable.AssemblyPath())!);
        while (!File.Exists(Path.Combine(root.FullName, "Tallowmir.slnx"))) root = root.Parent!;
        string set = XDocument.Load(Path.Combine(root.FullName, "Directory.Build.props"))
            .Descendants("Version").Single().Value.Trim();

        Assert.Matches(new Regex(@"^\d+\.\d+\.\d+$"), set);
        Assert.Equal(set, GameVersion.Text);
    }

    [Fact]
    public void Version_prints_it_and_exits_0_without_starting_a_game()
    {
        var run = GameExecutable.Run("--version");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal($"Tallowmir {GameVersion.Text}", run.StdOut.Trim());
        Assert.Equal("", run.StdErr);
    }

    [Fact]
    public void Help_tells_of_version()
    {
        var run = GameExecutable.Run("--help");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("--version", run.StdOut);
    }
}
