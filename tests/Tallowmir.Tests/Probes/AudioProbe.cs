using Tallowmir.Platform.Sdl.Audio;

namespace Tallowmir.Tests;

/// <summary>"audio DRIVER": opens the sound device as the window does and prints whether it could.</summary>
public static class AudioProbe
{
    public const string Name = "audio";

    public static int Run(string driver)
    {
        using var audio = new SdlAudioBackend(driver: driver);
        Console.WriteLine($"ready={audio.IsReady}");
        return 0;
    }
}
