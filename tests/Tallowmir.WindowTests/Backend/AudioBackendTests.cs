using Tallowmir.Platform;
using Tallowmir.Platform.Raylib;

namespace Tallowmir.WindowTests;

public class AudioBackendTests
{
    /// <summary>
    /// A sound device for machines without one: ALSA's null output, through a config in a private
    /// HOME. It takes samples like a real card, silently, so voices go through their real lives.
    /// </summary>
    static Dictionary<string, string?> NullSoundCard()
    {
        var home = Directory.CreateTempSubdirectory("tallowmir-audio-home-").FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default {\n  type null\n}\n");
        return new Dictionary<string, string?>
        {
            ["HOME"] = home,
            // Keep the child off any sound server of the session, so it reaches the null card.
            ["PULSE_SERVER"] = "unix:/nonexistent",
            ["PIPEWIRE_REMOTE"] = "/nonexistent",
            ["XDG_RUNTIME_DIR"] = home,
        };
    }

    static readonly (string key, string expected)[] s_expected =
    [
        ("ready", "True"),
        ("master", "0.25"),
        ("distinctVoices", "3"),
        ("oneCopyForTwoPlays", "True"),
        ("loopPlaying", "True"),
        ("pausedLoopPlays", "False"),
        ("pausedLoopFed", "False"),
        ("resumedLoopPlays", "True"),
        ("loopRefilled", "True"),
        ("singlesFinished", "True"),
        ("activeAfterSingles", "1"),
        ("idleAliases", "2"),
        ("aliasReused", "True"),
        ("stoppedLoopPlays", "False"),
        ("activeAtEnd", "0"),
    ];

    [Fact]
    public void Voices_loop_pause_resume_finish_and_stop_on_a_device()
    {
        var run = ProbeRun.Start(AudioProbe.Name, OperatingSystem.IsLinux() ? NullSoundCard() : null);
        Assert.True(run.ExitCode == 0, run.ToString());
        var report = run.Report;
        var wrong = s_expected.Where(e => report[e.key] != e.expected).Select(e => $"{e.key}: expected {e.expected}, got {report[e.key]}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + run);
    }

    [Fact]
    public void A_closed_device_is_silent_and_every_call_is_harmless()
    {
        using var audio = new RaylibAudioBackend(open: false);
        Assert.False(audio.IsReady);
        var clip = AudioProbe.Tone(0.1f);
        Assert.Equal(0, audio.Play(clip, 1, loop: false));
        Assert.Equal(0, audio.Play(clip, 1, loop: true));
        audio.Pause(1);
        audio.Resume(1);
        audio.SetVolume(1, 0.5f);
        audio.Stop(1);
        audio.Update();
        Assert.False(audio.IsPlaying(1));
        Assert.Null(clip.BackendHandle);
        audio.MasterVolume = 3f;
        Assert.Equal(1f, audio.MasterVolume);
    }
}
