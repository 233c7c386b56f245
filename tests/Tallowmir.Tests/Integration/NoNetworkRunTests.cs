using Tallowmir.Services;
using Tallowmir.Tests.Save;
using Tallowmir.Tests.Services;

namespace Tallowmir.Tests.Integration;

/// <summary>
/// The built game headless, with the probe address on a server of our own that counts connections:
/// no connection is ever made, and the same seed plays the same game whether the server answers or not.
/// </summary>
public sealed class NoNetworkRunTests
{
    private const string Frames = "20000";
    private const string NoContent = "HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_headless_run_never_connects_and_its_game_does_not_depend_on_the_network(bool online)
    {
        string answering, closed;
        using (var server = new LoopbackServer(NoContent))
        {
            answering = Run(server.Url, online);
            Assert.Equal(0, server.Connections);
        }
        int port;
        using (var gone = new LoopbackServer()) port = gone.Port; // a port nobody listens on any more
        closed = Run($"http://127.0.0.1:{port}/", online);

        Assert.Equal(GameFigures(answering), GameFigures(closed));
        Assert.Contains("exceptions=0", answering);
    }

    private static string Run(string probeUrl, bool online)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(GameSettings.FileName), $"{{ \"connectivityProbeUrl\": \"{probeUrl}\" }}");
        string[] args = ["--headless", "--autoplay", "--frames", Frames, "--seed", "11", "--data-dir", folder.Path];
        var run = GameExecutable.Run(online ? [.. args, "--online"] : args);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run.StdOut.Trim().Split('\n')[^1];
    }

    /// <summary>The summary's figures of the game itself, without the machine's (wall time, memory).</summary>
    private static string GameFigures(string summary) => string.Join(' ', summary.Split(' ')
        .Where(kv => kv.Split('=')[0] is "frames" or "sim_seconds" or "rounds" or "best" or "mean_score" or "exceptions"));
}
