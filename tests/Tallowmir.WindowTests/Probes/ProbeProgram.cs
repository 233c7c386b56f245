namespace Tallowmir.WindowTests;

/// <summary>
/// Entry point when the test assembly is started as a child process: runs one probe in a fresh
/// process (its own window, on its main thread) and writes what it saw into a folder.
/// </summary>
public static class ProbeProgram
{
    public static int Main(string[] args)
    {
        if (args.Length < 3 || args[0] != "probe")
        {
            Console.Error.WriteLine("usage: probe NAME OUTDIR [ARGS]   (the tests start this; run the tests with dotnet test)");
            return 2;
        }
        var outDir = args[2];
        Directory.CreateDirectory(outDir);
        var rest = args[3..];
        return args[1] switch
        {
            DrawProbe.Name => DrawProbe.Run(outDir, rest),
            FallbackFontProbe.Name => FallbackFontProbe.Run(outDir),
            HostLoopProbe.Name => HostLoopProbe.Run(outDir, rest),
            SteadyFrameProbe.Name => SteadyFrameProbe.Run(outDir),
            StillFrameProbe.Name => StillFrameProbe.Run(outDir),
            GamepadProbe.Name => GamepadProbe.Run(outDir),
            UnseenProbe.Name => UnseenProbe.Run(outDir),
            InputProbe.Name => InputProbe.Run(outDir, rest),
            _ => Fail($"unknown probe {args[1]}"),
        };
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
