using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// Plays every short effect and runs the sound button of the settings panels, which steps
/// through all on, music off and all off. The flags live in the session and are saved with
/// the game; the music player belongs to the session too. All off works through the master
/// volume, so effects are still "played" but nothing is heard.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>Icon sprites: 0 all off, 1 all on, 2 music off with effects on.</summary>
    public const int IconAllOff = 0, IconAllOn = 1, IconMusicOff = 2;

    public static SoundManager? instance { get => ServiceRegistry.Current<SoundManager>(); set => ServiceRegistry.SetCurrent(value); }

    public AudioClip? soundButton;
    public AudioClip? soundGameOver;
    public AudioClip? soundStartGame;
    public AudioClip? soundMileStone;
    public AudioClip? soundAtomBuster;
    public AudioClip? soundBombBuster;
    public AudioClip? soundBoostObj;
    public AudioClip? soundDropTile;
    public AudioClip? soundDestroyDot;
    public AudioClip? soundSpawn;
    public AudioClip? soundGetCurrency;
    public AudioClip? soundNotEnothCoins;
    public AudioClip? soundGetHat;
    public AudioClip? soundCleanHat;
    public AudioClip? soundBuyHat;

    /// <summary>The sound button's icon of the screen's settings panel, handed over by the screen's builder.</summary>
    public Image? musicIcon;
    public Sprite?[] musicIconSprite = new Sprite?[3];

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
    }

    protected override void OnEnable() => EventManager.eventPlaySound += HandleEMPlaySound;

    protected override void OnDisable() => EventManager.eventPlaySound -= HandleEMPlaySound;

    protected override void Start() => CheckSoundBtn();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The bus carries a sound key; effects are played by direct calls, so the key is not acted on.</summary>
    public void HandleEMPlaySound(string flagPlaySound)
    {
    }

    /// <summary>Plays the clip once at full volume, at this controller's place in front of the camera.</summary>
    public void PlaySound(AudioClip? soundClip)
    {
        if (soundClip == null) return;
        var p = transform.position;
        var camera = Camera.main;
        float z = camera != null ? camera.transform.position.Z : p.Z;
        AudioSource.PlayClipAtPoint(soundClip, new Vector3(p.X, p.Y, z), 1f);
    }

    public void SoundButton() => PlaySound(soundButton);
    public void SoundGameOver() => PlaySound(soundGameOver);
    public void SoundStartGame() => PlaySound(soundStartGame);
    public void SoundNewRecord() => PlaySound(soundMileStone);
    public void SoundAtomBuster() => PlaySound(soundAtomBuster);
    public void SoundBombBuster() => PlaySound(soundBombBuster);
    public void SoundDropTile() => PlaySound(soundDropTile);
    public void SoundGetHat() => PlaySound(soundGetHat);
    public void SoundCleanHat() => PlaySound(soundCleanHat);
    public void SoundBuyHat() => PlaySound(soundBuyHat);

    /// <summary>The chip-boost sound; several chips boosting in one step are heard once.</summary>
    public void SoundBoostObj() => PlaySound(soundBoostObj);

    /// <summary>The sound button: all on → music off → all off → all on, then the game is saved.</summary>
    public void SoundBtn()
    {
        // The click comes first, so it is still heard on the way to all off.
        SoundButton();
        var gm = GameManager.instance;
        if (gm == null) return;
        switch ((gm.isMusicOn, gm.isSoundOn))
        {
            case (true, true):
                AudioListener.volume = 1f;
                SetIcon(IconMusicOff);
                gm.isMusicOn = false;
                gm.MusicOffGame();
                break;
            case (false, true):
                AudioListener.volume = 0f;
                SetIcon(IconAllOff);
                gm.isMusicOn = false;
                gm.isSoundOn = false;
                break;
            case (false, false):
                AudioListener.volume = 1f;
                SetIcon(IconAllOn);
                gm.isMusicOn = true;
                if (IsMainMenu()) gm.MainMenuGame();
                else gm.PlayNewGame();
                gm.isSoundOn = true;
                break;
            case (true, false):
                // Not a state the button makes; it leads into music off without touching the player.
                AudioListener.volume = 1f;
                SetIcon(IconMusicOff);
                gm.isMusicOn = false;
                gm.isSoundOn = true;
                break;
        }
        gm.Save();
    }

    /// <summary>Shows the saved state on the icon and sets the master volume from it.</summary>
    public void CheckSoundBtn()
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        if (IconFor(gm.isMusicOn, gm.isSoundOn) is not int sprite) return;
        SetIcon(sprite);
        AudioListener.volume = gm.isSoundOn ? 1f : 0f;
    }

    /// <summary>The icon of a sound state; null for music on with effects off, which keeps whatever is shown.</summary>
    public static int? IconFor(bool isMusicOn, bool isSoundOn) => (isMusicOn, isSoundOn) switch
    {
        (true, true) => IconAllOn,
        (false, true) => IconMusicOff,
        (false, false) => IconAllOff,
        _ => null,
    };

    private void SetIcon(int sprite)
    {
        if (musicIcon == null || sprite >= musicIconSprite.Length) return;
        var s = musicIconSprite[sprite];
        if (s != null) musicIcon.sprite = s;
    }

    private static bool IsMainMenu() => SceneManager.GetActiveScene().name == SceneNames.MainMenu;
}
