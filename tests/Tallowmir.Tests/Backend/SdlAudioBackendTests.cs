using System.Diagnostics;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl.Audio;

namespace Tallowmir.Tests;

/// <summary>SDL's subsystems are one per process: the tests that start them in this one take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdlCollection
{
    public const string Name = "SDL";
}

/// <summary>
/// The sound backend on SDL's dummy driver, which plays into nothing at the pace of a real
/// device: voices start, finish, pause, resume, loop and stop as the game expects, and a machine
/// without a device plays silently.
/// </summary>
[Collection(SdlCollection.Name)]
public class SdlAudioBackendTests
{
    const int Rate = 44100;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static SdlAudioBackend Dummy()
    {
        var lines = new List<string>();
        var audio = new SdlAudioBackend(driver: "dummy", report: lines.Add);
        Assert.True(audio.IsReady, string.Join("\n", lines));
        Assert.Equal("dummy", audio.Driver);
        Assert.Empty(lines);
        return audio;
    }

    static AudioClip Tone(string name, float seconds, int channels = 1) =>
        new(name, Enumerable.Range(0, (int)(seconds * Rate) * channels).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray(), channels, Rate);

    /// <summary>Runs frames of the backend until the condition holds; false when it never did.</summary>
    static bool Frames(SdlAudioBackend audio, Func<bool> until)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            audio.Update();
            if (until()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    [Theory]
    [InlineData(false, null, 0)]           // kept closed on purpose: nothing to say
    [InlineData(true, "no-such-driver", 1)] // no device: one line, then silence
    public void Without_a_device_everything_is_silent_and_says_so_once(bool open, string? driver, int linesSaid)
    {
        var lines = new List<string>();
        using var audio = new SdlAudioBackend(open, driver, lines.Add);
        Assert.False(audio.IsReady);
        Assert.Equal(linesSaid, lines.Count);
        if (linesSaid > 0) Assert.Contains("playing silently", lines[0]);
        var clip = Tone("beep", 0.05f);
        Assert.Equal(0, audio.Play(clip, 1f, false));
        Assert.Equal(0, audio.Play(clip, 1f, true));
        audio.Pause(1);
        audio.Resume(1);
        audio.SetVolume(1, 0.5f);
        audio.Stop(1);
        audio.Update();
        audio.MasterVolume = 0.3f;
        Assert.Equal(0.3f, audio.MasterVolume);
        Assert.False(audio.IsPlaying(1));
        Assert.Equal(0, audio.ActiveVoices);
    }

    [Fact]
    public void A_single_play_sounds_for_its_length_then_its_voice_is_released()
    {
        using var audio = Dummy();
        var clip = Tone("beep", 0.15f);
        var started = Stopwatch.StartNew();
        int voice = audio.Play(clip, 0.8f, false);
        Assert.NotEqual(0, voice);
        Assert.True(audio.IsPlaying(voice));
        Assert.Equal(1, audio.ActiveVoices);
        Assert.True(Frames(audio, () => !audio.IsPlaying(voice)), "the clip never finished");
        // The dummy device takes samples at the real rate, so the clip lasts about its length.
        Assert.InRange(started.Elapsed.TotalSeconds, 0.08, 3.0);
        audio.Update();
        Assert.Equal(0, audio.ActiveVoices);
        Assert.Equal(1, audio.StreamsIdle);
    }

    [Fact]
    public void A_paused_voice_holds_its_place_and_finishes_after_resuming()
    {
        using var audio = Dummy();
        int voice = audio.Play(Tone("long", 0.3f, channels: 2), 1f, false);
        audio.Pause(voice);
        int held = audio.Remaining(voice);
        Assert.True(held > 0);
        Thread.Sleep(400); // longer than the clip: a device still fed would have drained it
        audio.Update();
        Assert.False(audio.IsPlaying(voice));
        Assert.Equal(1, audio.ActiveVoices);
        Assert.Equal(held, audio.Remaining(voice));

        audio.Resume(voice);
        Assert.True(audio.IsPlaying(voice));
        Assert.True(Frames(audio, () => audio.ActiveVoices == 0), "the resumed clip never finished");
    }

    [Fact]
    public void A_loop_plays_past_its_end_until_stopped()
    {
        using var audio = Dummy();
        var clip = Tone("loop", 0.05f);
        int voice = audio.Play(clip, 1f, true);
        Assert.NotEqual(0, voice);
        // Four times the clip's length has gone to the device, and it still plays.
        Assert.True(Frames(audio, () => audio.FramesStreamed > 4 * clip.samplesPerChannel + SdlAudioBackend.LoopAheadFrames),
            $"only {audio.FramesStreamed} frames streamed");
        Assert.True(audio.IsPlaying(voice));
        Assert.True(audio.Remaining(voice) > 0);

        audio.Stop(voice);
        Assert.False(audio.IsPlaying(voice));
        Assert.Equal(0, audio.ActiveVoices);
        Assert.Equal(-1, audio.Remaining(voice));
    }

    [Fact]
    public void A_loop_whose_samples_are_not_made_yet_waits_silently_then_sounds()
    {
        using var audio = Dummy();
        var clip = new AudioClip("music", () => new float[Rate / 10], 1, Rate);
        int voice = audio.Play(clip, 1f, true);
        Assert.NotEqual(0, voice);
        audio.Update();
        Assert.True(audio.IsPlaying(voice));
        Assert.Equal(0, audio.FramesStreamed);
        clip.Render();
        audio.Update();
        Assert.True(audio.FramesStreamed >= SdlAudioBackend.LoopAheadFrames);
        // A single play of a clip with no samples has nothing to sound.
        Assert.Equal(0, audio.Play(new AudioClip("empty", [], 1, Rate), 1f, false));
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 1f)]
    public void Volumes_reach_the_stream_and_the_device_kept_between_silence_and_full(float asked, float held)
    {
        using var audio = Dummy();
        int voice = audio.Play(Tone("beep", 0.5f), asked, false);
        Assert.Equal(held, audio.VoiceGain(voice), 3);
        audio.SetVolume(voice, 0.5f);
        Assert.Equal(0.5f, audio.VoiceGain(voice), 3);
        audio.SetVolume(voice, asked);
        Assert.Equal(held, audio.VoiceGain(voice), 3);
        audio.MasterVolume = asked;
        Assert.Equal(held, audio.MasterVolume);
        Assert.Equal(held, audio.DeviceGain, 3);
    }

    [Fact]
    public void A_backend_closed_after_SDL_shut_down_touches_nothing_SDL_freed()
    {
        var audio = Dummy();
        audio.Play(Tone("loop", 0.05f), 1f, true);
        audio.Play(Tone("beep", 0.01f), 1f, false);
        Assert.True(Frames(audio, () => audio.ActiveVoices == 1));
        // The host ends SDL as a whole, streams and device with it, before the backend is closed.
        SDL.SDL3.SDL_Quit();
        audio.Dispose();
        Assert.False(audio.IsReady);
        Assert.Equal(0, audio.ActiveVoices);
        audio.Dispose();
        // And a new one opens on a fresh start.
        using var again = Dummy();
        Assert.NotEqual(0, again.Play(Tone("beep", 0.01f), 1f, false));
    }

    [Fact]
    public void Finished_voices_hand_their_stream_on_and_an_old_voice_number_touches_nothing_new()
    {
        using var audio = Dummy();
        int first = audio.Play(Tone("tick", 0.01f), 1f, false);
        Assert.True(Frames(audio, () => audio.ActiveVoices == 0));
        for (int i = 0; i < 5; i++)
        {
            int v = audio.Play(Tone("tick", 0.01f), 1f, false);
            Assert.NotEqual(first, v);
            // The first voice's number is spent: stopping or pausing it leaves this one alone.
            audio.Stop(first);
            audio.Pause(first);
            Assert.True(audio.IsPlaying(v));
            Assert.True(Frames(audio, () => audio.ActiveVoices == 0));
        }
        Assert.Equal(1, audio.StreamsIdle);
        // Another format needs a stream of its own.
        audio.Play(Tone("stereo", 0.01f, channels: 2), 1f, false);
        Assert.True(Frames(audio, () => audio.ActiveVoices == 0));
        Assert.Equal(2, audio.StreamsIdle);
    }
}

/// <summary>What a player without a sound card sees in the terminal: one line, not the sound system's own pages.</summary>
public class SdlAudioMessageTests
{
    [Theory]
    [InlineData("alsa")]            // no card here prints ALSA's own errors unless they are silenced
    [InlineData("no-such-driver")]
    public async Task A_machine_without_a_device_hears_of_it_in_one_line(string driver)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(typeof(ProbeProgram).Assembly.Location);
        psi.ArgumentList.Add(AudioProbe.Name);
        psi.ArgumentList.Add(driver);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = await p.StandardOutput.ReadToEndAsync();
        var errors = await err;
        Assert.True(p.WaitForExit(60_000), "the audio probe did not end");
        Assert.Equal(0, p.ExitCode);
        var said = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (output.Contains("ready=True")) Assert.Empty(said); // this machine has a device for the driver
        else
        {
            Assert.True(said.Length == 1, $"{said.Length} lines:\n{errors}");
            Assert.Contains("playing silently", said[0]);
        }
    }
}

/// <summary>The sound backend on a real sound system: ALSA with its null card, which takes samples as a card would.</summary>
public class SdlAudioDeviceTests
{
    static readonly (string key, string expected)[] Expected =
    [
        ("ready", "True"),
        ("driver", "alsa"),
        ("master", "0.25"),
        ("deviceGain", "0.25"),
        ("distinctVoices", "3"),
        ("loopPlaying", "True"),
        ("pausedLoopPlays", "False"),
        ("pausedLoopFed", "False"),
        ("resumedLoopPlays", "True"),
        ("loopRefilled", "True"),
        ("singlesFinished", "True"),
        ("activeAfterSingles", "1"),
        ("idleStreams", "2"),
        ("streamReused", "True"),
        ("stoppedLoopPlays", "False"),
        ("activeAtEnd", "0"),
    ];

    [Fact]
    public void Voices_loop_pause_resume_finish_and_stop_on_ALSAs_null_card()
    {
        if (!OperatingSystem.IsLinux()) return; // ALSA is Linux's
        using var home = new TempFolder();
        File.WriteAllText(home.File(".asoundrc"), "pcm.!default {\n  type null\n}\n");
        var psi = ChildProbe.Start(AudioProbe.Lives, "alsa");
        psi.Environment["HOME"] = home.Path;
        // Off any sound server of the session, so the default device is the null card.
        psi.Environment["PULSE_SERVER"] = "unix:/nonexistent";
        psi.Environment["PIPEWIRE_REMOTE"] = "/nonexistent";
        psi.Environment["XDG_RUNTIME_DIR"] = home.Path;
        var said = ChildProbe.Run(psi);
        Assert.True(said["exit"] == "0", said["stderr"]);
        var wrong = Expected.Where(e => said.GetValueOrDefault(e.key) != e.expected)
            .Select(e => $"{e.key}: expected {e.expected}, got {said.GetValueOrDefault(e.key)}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + said["stderr"]);
    }
}
