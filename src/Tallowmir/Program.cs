#pragma warning disable RS0030 // the command line is where the console and the wall clock belong
using System.Diagnostics;
using Tallowmir;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;

var options = CommandLineOptions.Parse(args, GameScenes.Names(), out var error);
if (options == null)
{
    Console.Error.WriteLine($"Tallowmir: {error}");
    Console.Error.WriteLine("Run with --help for the options.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLineOptions.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"Tallowmir {GameVersion.Text}");
    return 0;
}

if (options.WriteIcons is { } iconDir)
{
    // For packaging: the window's icon in the sizes of a desktop icon theme.
    WindowIcon.WriteTheme(iconDir);
    return 0;
}

var log = new GameLog(line => Console.Error.WriteLine(line), () => DateTime.Now);
Log.SetSink(log.Write);
var services = new DesktopServices(options.DataDir, options.DeviceLanguage);
// The pictures are painted once per version of the art and read back at later starts.
ArtCache.UseForProgram(new ArtCache(DesktopServices.DefaultCacheFolder(), ArtCache.KeyOfThisArt(), Log.Warn));

if (options.DumpSave)
{
    if (GameDataDump.TryDump(services.DataFolder, out var lines, out var reason, out var source))
    {
        // The members go to standard output alone; which file they came from is a note beside them.
        Console.Error.WriteLine($"Tallowmir: {source}");
        foreach (var line in lines) Console.WriteLine(line);
        return 0;
    }
    Console.Error.WriteLine(reason);
    return 1;
}

return GameRunner.Run(options, services, log);
