using Tallowmir.Platform;

namespace Tallowmir.Art.Audio;

/// <summary>
/// Every effect and both music loops, synthesised once when first needed and kept for the whole run. The clips
/// are named after the fields of the game's sound controller and session that hold them.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> shared = new(() => new SoundLibrary());

    /// <summary>The run's clips; the first use builds them.</summary>
    public static SoundLibrary Shared => shared.Value;

    public AudioClip Button { get; }
    public AudioClip GameOver { get; }
    public AudioClip StartGame { get; }
    public AudioClip MileStone { get; }
    public AudioClip AtomBuster { get; }
    public AudioClip BombBuster { get; }
    public AudioClip BoostObj { get; }
    public AudioClip DropTile { get; }
    public AudioClip DestroyDot { get; }
    public AudioClip Spawn { get; }
    public AudioClip GetCurrency { get; }
    public AudioClip NotEnothCoins { get; }
    public AudioClip GetHat { get; }
    public AudioClip CleanHat { get; }
    public AudioClip BuyHat { get; }

    /// <summary>The menus' loop, stereo.</summary>
    public AudioClip MusicUiMenu { get; }
    /// <summary>The play screen's loop, stereo.</summary>
    public AudioClip MusicPlayGame { get; }

    /// <summary>The fifteen effects, mono.</summary>
    public IReadOnlyList<AudioClip> Effects { get; }
    public IReadOnlyList<AudioClip> Music { get; }

    /// <summary>
    /// Makes a fresh set of recipes; nothing is synthesised until a clip is played or
    /// <see cref="RenderInBackground"/> runs. The game uses <see cref="Shared"/>.
    /// </summary>
    internal SoundLibrary()
    {
        Button = Mono("soundButton", InterfaceSounds.Button);
        GameOver = Mono("soundGameOver", RoundSounds.GameOver);
        StartGame = Mono("soundStartGame", RoundSounds.StartGame);
        MileStone = Mono("soundMileStone", RoundSounds.MileStone);
        AtomBuster = Mono("soundAtomBuster", BoardSounds.AtomBuster);
        BombBuster = Mono("soundBombBuster", BoardSounds.BombBuster);
        BoostObj = Mono("soundBoostObj", BoardSounds.BoostObj);
        DropTile = Mono("soundDropTile", BoardSounds.DropTile);
        DestroyDot = Mono("soundDestroyDot", BoardSounds.DestroyDot);
        Spawn = Mono("soundSpawn", BoardSounds.Spawn);
        GetCurrency = Mono("soundGetCurrency", InterfaceSounds.GetCurrency);
        NotEnothCoins = Mono("soundNotEnothCoins", InterfaceSounds.NotEnothCoins);
        GetHat = Mono("soundGetHat", InterfaceSounds.GetHat);
        CleanHat = Mono("soundCleanHat", InterfaceSounds.CleanHat);
        BuyHat = Mono("soundBuyHat", InterfaceSounds.BuyHat);
        MusicUiMenu = new AudioClip("musicUiMenu", MenuMusic.Render, 2, Synth.SampleRate);
        MusicPlayGame = new AudioClip("musicPlayGame", PlayMusic.Render, 2, Synth.SampleRate);

        Effects =
        [
            Button, GameOver, StartGame, MileStone, AtomBuster, BombBuster, BoostObj, DropTile,
            DestroyDot, Spawn, GetCurrency, NotEnothCoins, GetHat, CleanHat, BuyHat,
        ];
        Music = [MusicUiMenu, MusicPlayGame];
    }

    /// <summary>
    /// Synthesises every clip on worker threads, effects first, so that sounds are ready by the
    /// time they are played; a loop asked for earlier stays silent until its samples exist.
    /// Only worth calling when a sound device is open.
    /// </summary>
    public Task RenderInBackground() => Task.Run(() =>
    {
        Parallel.ForEach(Effects, clip => clip.Render());
        Parallel.ForEach(Music, clip => clip.Render());
    });

    /// <summary>Renders every clip now (tests and tools).</summary>
    public void RenderAll()
    {
        foreach (var c in Effects) c.Render();
        foreach (var c in Music) c.Render();
    }

    private static AudioClip Mono(string name, Func<float[]> recipe) => new(name, recipe, 1, Synth.SampleRate);
}
