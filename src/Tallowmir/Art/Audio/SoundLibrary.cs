using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// Every effect and both music loops, synthesised once and kept for the whole run. The clips
/// are named after the fields of <see cref="SoundManager"/> and <see cref="GameManager"/> that hold them.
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

    /// <summary>Builds a fresh set; the game uses <see cref="Shared"/>.</summary>
    internal SoundLibrary()
    {
        // Each clip is built on its own, so they are built side by side.
        Func<float[]>[] recipes =
        [
            InterfaceSounds.Button, RoundSounds.GameOver, RoundSounds.StartGame, RoundSounds.MileStone,
            BoardSounds.AtomBuster, BoardSounds.BombBuster, BoardSounds.BoostObj, BoardSounds.DropTile,
            BoardSounds.DestroyDot, BoardSounds.Spawn, InterfaceSounds.GetCurrency, InterfaceSounds.NotEnothCoins,
            InterfaceSounds.GetHat, InterfaceSounds.CleanHat, InterfaceSounds.BuyHat,
            MenuMusic.Render, PlayMusic.Render,
        ];
        var built = new float[recipes.Length][];
        Parallel.For(0, recipes.Length, i => built[i] = recipes[i]());

        Button = Mono("soundButton", built[0]);
        GameOver = Mono("soundGameOver", built[1]);
        StartGame = Mono("soundStartGame", built[2]);
        MileStone = Mono("soundMileStone", built[3]);
        AtomBuster = Mono("soundAtomBuster", built[4]);
        BombBuster = Mono("soundBombBuster", built[5]);
        BoostObj = Mono("soundBoostObj", built[6]);
        DropTile = Mono("soundDropTile", built[7]);
        DestroyDot = Mono("soundDestroyDot", built[8]);
        Spawn = Mono("soundSpawn", built[9]);
        GetCurrency = Mono("soundGetCurrency", built[10]);
        NotEnothCoins = Mono("soundNotEnothCoins", built[11]);
        GetHat = Mono("soundGetHat", built[12]);
        CleanHat = Mono("soundCleanHat", built[13]);
        BuyHat = Mono("soundBuyHat", built[14]);
        MusicUiMenu = new AudioClip("musicUiMenu", built[15], 2, Synth.SampleRate);
        MusicPlayGame = new AudioClip("musicPlayGame", built[16], 2, Synth.SampleRate);

        Effects =
        [
            Button, GameOver, StartGame, MileStone, AtomBuster, BombBuster, BoostObj, DropTile,
            DestroyDot, Spawn, GetCurrency, NotEnothCoins, GetHat, CleanHat, BuyHat,
        ];
        Music = [MusicUiMenu, MusicPlayGame];
    }

    private static AudioClip Mono(string name, float[] samples) => new(name, samples, 1, Synth.SampleRate);

    /// <summary>Gives a sound controller every effect.</summary>
    public void AssignTo(SoundManager sounds)
    {
        sounds.soundButton = Button;
        sounds.soundGameOver = GameOver;
        sounds.soundStartGame = StartGame;
        sounds.soundMileStone = MileStone;
        sounds.soundAtomBuster = AtomBuster;
        sounds.soundBombBuster = BombBuster;
        sounds.soundBoostObj = BoostObj;
        sounds.soundDropTile = DropTile;
        sounds.soundDestroyDot = DestroyDot;
        sounds.soundSpawn = Spawn;
        sounds.soundGetCurrency = GetCurrency;
        sounds.soundNotEnothCoins = NotEnothCoins;
        sounds.soundGetHat = GetHat;
        sounds.soundCleanHat = CleanHat;
        sounds.soundBuyHat = BuyHat;
    }

    /// <summary>Gives the session both music loops.</summary>
    public void AssignMusicTo(GameManager session)
    {
        session.musicUiMenu = MusicUiMenu;
        session.musicPlayGame = MusicPlayGame;
    }
}
