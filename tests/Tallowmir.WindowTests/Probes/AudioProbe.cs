using Tallowmir.Platform;
using Tallowmir.Platform.Raylib;

namespace Tallowmir.WindowTests;

/// <summary>
/// Opens the sound device and puts voices through their states, noting what it saw at each step.
/// Runs in its own process so the device's threads never share one with the test runner.
/// </summary>
public static class AudioProbe
{
    public const string Name = "audio";

    public static AudioClip Tone(float seconds, int channels = 1)
    {
        int frames = (int)(44100 * seconds);
        var s = new float[frames * channels];
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
                s[i * channels + c] = 0.2f * MathF.Sin(i * 2 * MathF.PI * 440 / 44100);
        return new AudioClip("tone", s, channels);
    }

    public static int Run(string outDir)
    {
        var report = new ProbeReport();
        using (var audio = new RaylibAudioBackend())
        {
            report.Set("ready", audio.IsReady);
            audio.MasterVolume = 0.25f;
            report.Set("master", audio.MasterVolume);

            var shot = Tone(0.3f, channels: 2);
            int a = audio.Play(shot, 0.8f, loop: false);
            var loaded = shot.BackendHandle as LoadedClip;
            int b = audio.Play(shot, 0.8f, loop: false);
            int m = audio.Play(Tone(0.05f), 0.5f, loop: true);
            report.Set("distinctVoices", new[] { a, b, m }.Where(v => v != 0).Distinct().Count());
            report.Set("oneCopyForTwoPlays", loaded != null && ReferenceEquals(loaded, shot.BackendHandle));
            report.Set("loopPlaying", audio.IsPlaying(m));

            // A paused loop is not fed; resumed, it is fed again as the device drains it.
            audio.Pause(m);
            report.Set("pausedLoopPlays", audio.IsPlaying(m));
            long chunks = audio.ChunksStreamed;
            for (int i = 0; i < 4; i++) { Thread.Sleep(25); audio.Update(); }
            report.Set("pausedLoopFed", audio.ChunksStreamed != chunks);
            audio.Resume(m);
            report.Set("resumedLoopPlays", audio.IsPlaying(m));
            Until(audio, () => audio.ChunksStreamed >= chunks + 4);
            report.Set("loopRefilled", audio.ChunksStreamed >= chunks + 4);

            // Single plays end by themselves and give their voices back.
            Until(audio, () => !audio.IsPlaying(a) && !audio.IsPlaying(b) && audio.ActiveVoices == 1);
            report.Set("singlesFinished", !audio.IsPlaying(a) && !audio.IsPlaying(b));
            report.Set("activeAfterSingles", audio.ActiveVoices);
            report.Set("idleAliases", loaded?.IdleAliases.Count ?? -1);
            int c = audio.Play(shot, 1, loop: false);
            report.Set("aliasReused", loaded?.IdleAliases.Count == 1 && c != 0);

            audio.Stop(m);
            audio.Stop(m); // a second stop of a gone voice is harmless
            audio.SetVolume(m, 0.1f);
            report.Set("stoppedLoopPlays", audio.IsPlaying(m));
            audio.Stop(c);
            report.Set("activeAtEnd", audio.ActiveVoices);
        }
        report.Save(outDir);
        return 0;
    }

    /// <summary>Updates as a frame loop would until the condition holds; bounded, and it times nothing.</summary>
    static void Until(RaylibAudioBackend audio, Func<bool> condition)
    {
        for (int i = 0; i < 400 && !condition(); i++)
        {
            Thread.Sleep(10);
            audio.Update();
        }
    }
}
