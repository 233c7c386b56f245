namespace Tallowmir.Tests;

/// <summary>
/// Entry point when the test assembly is started as a child process, for tests that must kill a
/// real process: "save-loop DIR" saves changing records into DIR until it is killed;
/// "font" reports the font the window would draw with; "audio DRIVER" whether a sound device opens and
/// "audio-lives DRIVER" how voices live on it;
/// the SDL desktop services' probes (see <see cref="SdlServicesProbe"/>).
/// </summary>
public static class ProbeProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == SaveLoopProbe.Name) return SaveLoopProbe.Run(args[1]);
        if (args.Length == 1 && args[0] == FontProbe.Name) return FontProbe.Run();
        if (args.Length == 2 && args[0] == AudioProbe.Name) return AudioProbe.Run(args[1]);
        if (args.Length == 2 && args[0] == AudioProbe.Lives) return AudioProbe.RunLives(args[1]);
        if (args.Length == 2 && args[0] is SdlServicesProbe.OpenUrl or SdlServicesProbe.ClipboardWrite) return SdlServicesProbe.Run(args);
        if (args.Length == 1 && args[0] == SdlServicesProbe.ClipboardRead) return SdlServicesProbe.Run(args);
        Console.Error.WriteLine("usage: save-loop DIR | font | audio DRIVER | audio-lives DRIVER | open-url URL | clipboard-write TEXT | clipboard-read   (the tests start this; run the tests with dotnet test)");
        return 2;
    }
}
