/*
 * Checks the synthesised clips by name, wiring and measurement. Most tests read the shared
 * library, so a clip rendered for one is reused by the next, and ClipMeasure supplies peak,
 * loudness and seam. Effects must be short mono clips that begin and end near zero; music must be
 * stereo and loop without a jump. One test checks the seam measure itself, and the last builds a
 * second library to show that synthesis is repeatable.
 */
using System.Reflection;
using Tallowmir.Art.Audio;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Sound;

public sealed class SoundLibraryTests
{
    private static SoundLibrary Library => SoundLibrary.Shared;

    /// <summary>
    /// Feeds the effect theory and is also compared with the controller's AudioClip fields, so a
    /// field added there must be added here too.
    /// </summary>
    private static readonly string[] EffectFields =
    [
        "soundButton", "soundGameOver", "soundStartGame", "soundMileStone", "soundAtomBuster",
        "soundBombBuster", "soundBoostObj", "soundDropTile", "soundDestroyDot", "soundSpawn",
        "soundGetCurrency", "soundNotEnothCoins", "soundGetHat", "soundCleanHat", "soundBuyHat",
    ];

    public static TheoryData<string> EffectNames => new(EffectFields);
    public static TheoryData<string> MusicNames => new("musicUiMenu", "musicPlayGame");

    /// <summary>
    /// Single fails on a missing name and on a duplicate one.
    /// </summary>
    private static AudioClip Named(string name) =>
        Library.Effects.Concat(Library.Music).Single(c => c.name == name);

    [Fact]
    public void Every_sound_field_of_the_controller_gets_the_clip_of_its_name_and_the_session_both_loops()
    {
        using var game = new SoundWorld();
        var fields = typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip)).ToList();
        // Both sides are sorted, so only the set of names counts, not the order of declaration.
        Assert.Equal(EffectFields.Order(), fields.Select(f => f.Name).Order());

        foreach (var f in fields)
        {
            var clip = Assert.IsType<AudioClip>(f.GetValue(game.Sounds));
            Assert.Equal(f.Name, clip.name);
        }
        Assert.Equal(EffectFields.Length, Library.Effects.Select(c => c.name).Distinct().Count());
        Assert.Same(Library.MusicUiMenu, game.Session.musicUiMenu);
        Assert.Same(Library.MusicPlayGame, game.Session.musicPlayGame);
        Assert.Equal(["musicUiMenu", "musicPlayGame"], Library.Music.Select(c => c.name));
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_is_a_short_audible_mono_clip_that_starts_and_ends_in_silence(string name)
    {
        var clip = Named(name);
        var s = clip.samples;

        Assert.Equal((1, 44100), (clip.channels, clip.frequency));
        Assert.InRange(clip.length, 0.05f, 2f);
        Assert.All(s, x => Assert.True(float.IsFinite(x) && x >= -1f && x <= 1f, $"sample {x}"));
        Assert.InRange(ClipMeasure.Peak(s), 0.3f, 0.95f);
        // A lone spike could satisfy the peak check; the RMS asks for sound over the whole clip.
        Assert.True(ClipMeasure.Rms(s) > 0.05, $"rms {ClipMeasure.Rms(s):F3}");
        // No click when it starts or stops.
        Assert.InRange(MathF.Abs(s[0]), 0f, 1e-3f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 1e-3f);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_a_stereo_loop_of_several_bars_that_joins_without_a_jump(string name)
    {
        var clip = Named(name);

        Assert.Equal((2, 44100), (clip.channels, clip.frequency));
        // Left and right samples alternate, so an odd count would leave a frame incomplete.
        Assert.Equal(0, clip.samples.Length % 2);
        Assert.InRange(clip.length, 8f, 30f);
        Assert.All(clip.samples, x => Assert.True(float.IsFinite(x) && x >= -1f && x <= 1f, $"sample {x}"));
        // Music stays below the effects, which play over it.
        Assert.InRange(ClipMeasure.Peak(clip.samples), 0.3f, 0.6f);
        for (int ch = 0; ch < 2; ch++)
        {
            // Channels are measured apart, because neighbours in the interleaved array belong to
            // different sides and their difference is not a step of the wave.
            var channel = ClipMeasure.Channel(clip, ch);
            Assert.True(ClipMeasure.Rms(channel) > 0.05, $"channel {ch} rms {ClipMeasure.Rms(channel):F3}");
            double seam = ClipMeasure.SeamRatio(channel);
            Assert.True(seam < 1.0, $"channel {ch}: the seam jumps {seam:F2} times a typical step");
        }
    }

    [Fact]
    public void The_seam_measure_tells_a_cut_loop_from_a_whole_one()
    {
        // 440 Hz over 0.5 s is a whole number of cycles; 441.3 Hz is cut mid-cycle.
        float[] Tone(double hz) => Enumerable.Range(0, 22050).Select(i => 0.5f * (float)Math.Sin(2 * Math.PI * hz * i / 44100)).ToArray();

        // 440 Hz makes 220 cycles, so the step over the seam is like the steepest ones inside and
        // the ratio comes out just under 1. 441.3 Hz makes 220.65 cycles: the last sample is about
        // -0.39, against typical steps of about 0.03, which gives a ratio near 12.
        Assert.True(ClipMeasure.SeamRatio(Tone(440)) < 1.0);
        Assert.True(ClipMeasure.SeamRatio(Tone(441.3)) > 5.0);
    }

    [Fact]
    public void Every_build_is_the_same_and_every_clip_differs_from_the_others()
    {
        var again = new SoundLibrary();
        var first = Library.Effects.Concat(Library.Music).ToList();
        var second = again.Effects.Concat(again.Music).ToList();

        // Names are compared first, so that the same index means the same clip in both lists
        // below.
        Assert.Equal(first.Select(c => c.name), second.Select(c => c.name));
        for (int i = 0; i < first.Count; i++)
            Assert.True(first[i].samples.AsSpan().SequenceEqual(second[i].samples), $"{first[i].name} changed between builds");
        // Starting j after i compares each pair once and never a clip with itself; 17 clips make
        // 136 pairs.
        for (int i = 0; i < first.Count; i++)
            for (int j = i + 1; j < first.Count; j++)
                Assert.False(first[i].samples.AsSpan().SequenceEqual(first[j].samples), $"{first[i].name} and {first[j].name} are the same");
    }
}
