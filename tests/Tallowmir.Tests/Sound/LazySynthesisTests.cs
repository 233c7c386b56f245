/*
 * Checks that a clip's samples are made on demand and only once. An AudioClip holds a recipe:
 * IsRendered tells whether it has run, and reading samples runs it. The tests play through a world
 * without a sound device, race threads for one clip, and render a whole library in the background.
 */
using Tallowmir.Art.Audio;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Sound;

/// <summary>Sounds are synthesised only when they can be heard: a silent run never pays for them.</summary>
public sealed class LazySynthesisTests
{
    [Fact]
    public void Without_a_sound_device_no_clip_is_ever_synthesised()
    {
        using var game = new SoundWorld();
        // A library of its own, because the shared one may already be rendered by tests that read
        // its samples.
        var library = new SoundLibrary();
        library.AssignTo(game.Sounds);
        library.AssignMusicTo(game.Session);

        foreach (var clip in library.Effects) game.Sounds.PlaySound(clip);
        game.Session.PlayNewGame();
        game.Session.MainMenuGame();
        game.Host.RunSeconds(2f);

        Assert.False(game.Host.World.Audio.IsReady);
        Assert.All(library.Effects.Concat(library.Music), clip => Assert.False(clip.IsRendered, clip.name));
    }

    [Fact]
    public void A_recipe_runs_once_whichever_thread_asks_first()
    {
        int runs = 0;
        // The sleep holds the recipe open so that other readers arrive while it still runs.
        var clip = new AudioClip("probe", () => { Interlocked.Increment(ref runs); Thread.Sleep(20); return new float[441]; });
        Assert.False(clip.IsRendered);
        Parallel.For(0, 8, _ => Assert.Equal(441, clip.samples.Length));
        Assert.Equal(1, runs);
        Assert.True(clip.IsRendered);
    }

    [Fact]
    public async Task Rendering_in_the_background_makes_every_clip()
    {
        var library = new SoundLibrary();
        await library.RenderInBackground();
        Assert.All(library.Effects.Concat(library.Music), clip => Assert.True(clip.IsRendered && clip.samples.Length > 0, clip.name));
    }
}
