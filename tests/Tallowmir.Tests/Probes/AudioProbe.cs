using Tallowmir.Platform;
using Tallowmir.Platform.Sdl.Audio;

namespace Tallowmir.Tests;

/// <summary>
/// "audio DRIVER": opens the sound device as the window does and prints whether it could;
/// "audio-lives DRIVER": puts voices through their states on it, printing what it saw at each step.
/// In a process of their own, so the device sees the environment the test gives it.
/// </summary>
public static class AudioProbe
{
    public const string Name = "audio";
    public const string Lives = "audio-lives";

    public static int Run(string driver)
    {
        using var audio = new SdlAudioBackend(driver: Driver(driver));
        Console.WriteLine($"ready={audio.IsReady}");
        return 0;
    }

    /// <summary>"" leaves the choice to SDL.</summary>
    static string? Driver(string name) => name.Length == 0 ? null : name;

    static AudioClip Tone(float seconds, int channels = 1)
    {
        int frames = (int)(44100 * seconds);
        var s = new float[frames * channels];
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
                s[i * channels + c] = 0.2f * MathF.Sin(i * 2 * MathF.PI * 440 / 44100);
        return new AudioClip("tone", s, channels);
    }

    public static int RunLives(string driver)
    {
        using var audio = new SdlAudioBackend(driver: Driver(driver));
        Console.WriteLine($"ready={audio.IsReady}");
        Console.WriteLine($"driver={audio.Driver}");
        audio.MasterVolume = 0.25f;
        Console.WriteLine($"master={audio.MasterVolume}");
        Console.WriteLine($"deviceGain={audio.DeviceGain}");

        var shot = Tone(0.3f, channels: 2);
        int a = audio.Play(shot, 0.8f, loop: false);
        int b = audio.Play(shot, 0.8f, loop: false);
        int m = audio.Play(Tone(0.05f), 0.5f, loop: true);
        Console.WriteLine($"distinctVoices={new[] { a, b, m }.Where(v => v != 0).Distinct().Count()}");
        Console.WriteLine($"loopPlaying={audio.IsPlaying(m)}");

        // A paused loop is not fed; resumed, it is fed again as the device drains it.
        audio.Pause(m);
        Console.WriteLine($"pausedLoopPlays={audio.IsPlaying(m)}");
        long fed = audio.FramesStreamed;
        for (int i = 0; i < 4; i++) { Thread.Sleep(25); audio.Update(); }
        Console.WriteLine($"pausedLoopFed={audio.FramesStreamed != fed}");
        audio.Resume(m);
        Console.WriteLine($"resumedLoopPlays={audio.IsPlaying(m)}");
        Until(audio, () => audio.FramesStreamed >= fed + 4 * SdlAudioBackend.LoopAheadFrames);
        Console.WriteLine($"loopRefilled={audio.FramesStreamed >= fed + 4 * SdlAudioBackend.LoopAheadFrames}");

        // Single plays end by themselves and give their voices back.
        Until(audio, () => !audio.IsPlaying(a) && !audio.IsPlaying(b) && audio.ActiveVoices == 1);
        Console.WriteLine($"singlesFinished={!audio.IsPlaying(a) && !audio.IsPlaying(b)}");
        Console.WriteLine($"activeAfterSingles={audio.ActiveVoices}");
        Console.WriteLine($"idleStreams={audio.StreamsIdle}");
        int c = audio.Play(shot, 1, loop: false);
        Console.WriteLine($"streamReused={audio.StreamsIdle == 1 && c != 0}");

        audio.Stop(m);
        audio.Stop(m); // a second stop of a gone voice is harmless
        audio.SetVolume(m, 0.1f);
        Console.WriteLine($"stoppedLoopPlays={audio.IsPlaying(m)}");
        audio.Stop(c);
        Console.WriteLine($"activeAtEnd={audio.ActiveVoices}");
        return 0;
    }

    /// <summary>Updates as a frame loop would until the condition holds; bounded, and it times nothing.</summary>
    static void Until(SdlAudioBackend audio, Func<bool> condition)
    {
        for (int i = 0; i < 400 && !condition(); i++)
        {
            Thread.Sleep(10);
            audio.Update();
        }
    }
}
