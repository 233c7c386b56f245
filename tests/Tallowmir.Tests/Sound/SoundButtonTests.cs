/*
 * Tests the sound button's state: the music and sound flags, the icon, the master volume and the
 * saved game must agree after each press and at start. SoundManager handles the press, the saving
 * and the volume, while SoundButtonManager's check only updates its own icon. Most tests build a
 * small SoundWorld, and those about playback give it a RecordingAudio whose call log shows what
 * was played or stopped, in which order and at what master volume. The last test uses a MenuWorld
 * to check which icon the controller is given.
 */
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Tests.Menus;

namespace Tallowmir.Tests.Sound;

public sealed class SoundButtonTests
{
    /// <summary>
    /// Positions in the musicIconSprite array, in the order SoundWorld fills it. SpriteIndex gives
    /// -1 for a sprite outside that array.
    /// </summary>
    private const int AllOff = 0, AllOn = 1, MusicOff = 2;

    public static TheoryData<string, string> Screens => new()
    {
        { "MainMenu", "musicUiMenu" },
        { SoundWorld.PlayScene, "musicPlayGame" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Three_presses_go_through_music_off_and_all_off_back_to_all_on_with_the_screens_track_from_the_start(string scene, string track)
    {
        var audio = new RecordingAudio();
        using var game = new SoundWorld(scene, audio);
        var icon = scene == "MainMenu" ? game.MenuIcon : game.PauseIcon;
        if (scene == "MainMenu") game.Session.MainMenuGame();
        else game.Session.PlayNewGame();
        Assert.Equal([track], audio.LoopsSounding());

        // flags after the press, icon, master volume, the master volume the click was played at
        (bool music, bool sound, int icon, float volume, float clickAt)[] expected =
        [
            (false, true, MusicOff, 1f, 1f),
            (false, false, AllOff, 0f, 1f),
            (true, true, AllOn, 1f, 0f),
        ];
        // The click is played before the volume changes: the second press sets the volume to 0 but
        // its click is logged at 1, and the third restores 1 but its click is logged at 0.
        foreach (var step in expected)
        {
            // The log's length before the press separates this press's calls from earlier ones.
            // The click must be the first of them, ahead of any stop or start of the track.
            int calls = audio.Calls.Count;
            game.Sounds.SoundBtn();
            var made = audio.Calls.Skip(calls).ToList();

            Assert.Equal((step.music, step.sound), (game.Session.isMusicOn, game.Session.isSoundOn));
            // Saved reads the file again, so each press has to write the flags and not only change
            // the session.
            Assert.Equal((step.music, step.sound), game.Saved());
            Assert.Equal(step.icon, game.SpriteIndex(icon));
            Assert.Equal(step.volume, AudioListener.volume);
            Assert.Equal(new RecordingAudio.Call("Play", "soundButton", false, step.clickAt), made[0]);
        }

        // Music off stopped the track; all on started it again on a fresh voice, from its start.
        var music = audio.Calls.Where(c => c.Clip == track).Select(c => c.Op).ToList();
        // The press to all off adds no second Stop, since the track had already ended with the
        // press before it.
        Assert.Equal(["Play", "Stop", "Play"], music);
        Assert.Equal([track], audio.LoopsSounding());
    }

    [Fact]
    public void From_music_on_with_effects_off_the_press_leads_to_music_off_without_stopping_the_music()
    {
        var audio = new RecordingAudio();
        using var game = new SoundWorld(SoundWorld.PlayScene, audio);
        game.Session.PlayNewGame();
        // The three-press cycle never produces music on with effects off, so the flags and the
        // matching silent volume are set by hand.
        game.Session.isSoundOn = false;
        AudioListener.volume = 0f;

        game.Sounds.SoundBtn();

        Assert.Equal((false, true), (game.Session.isMusicOn, game.Session.isSoundOn));
        Assert.Equal((false, true), game.Saved());
        Assert.Equal(MusicOff, game.SpriteIndex(game.PauseIcon));
        Assert.Equal(1f, AudioListener.volume);
        Assert.DoesNotContain(audio.Calls, c => c.Op == "Stop");
        Assert.Equal(["musicPlayGame"], audio.LoopsSounding());
    }

    [Theory]
    // flags, icon both controllers show (-1: unchanged), master volume (-1: unchanged)
    [InlineData(true, true, AllOn, 1f)]
    [InlineData(false, true, MusicOff, 1f)]
    [InlineData(false, false, AllOff, 0f)]
    [InlineData(true, false, -1, -1f)]
    public void CheckingShowsTheStateAndOnlyTheControllerSetsTheVolume(bool music, bool sound, int icon, float volume)
    {
        using var game = new SoundWorld();
        // This sprite is not one of the state icons, so an icon left untouched is recognised by
        // index -1 and by being the same object.
        var shown = Sprite.Create(Texture2D.whiteTexture);
        game.PauseIcon.sprite = shown;
        game.ExtraIcon.sprite = shown;
        game.Session.isMusicOn = music;
        game.Session.isSoundOn = sound;

        // No state sets 0.5, so any write to the volume shows. The extra icon's check runs first
        // and alone, to prove that it leaves the volume as it was.
        AudioListener.volume = 0.5f;
        game.Extra.CheckSoundBtn();
        Assert.Equal(0.5f, AudioListener.volume);
        game.Sounds.CheckSoundBtn();

        Assert.Equal(icon, game.SpriteIndex(game.PauseIcon));
        Assert.Equal(icon, game.SpriteIndex(game.ExtraIcon));
        if (icon < 0)
        {
            Assert.Same(shown, game.PauseIcon.sprite);
            Assert.Same(shown, game.ExtraIcon.sprite);
        }
        // For music on with effects off the expected value is -1, so the volume must still be 0.5.
        Assert.Equal(volume < 0 ? 0.5f : volume, AudioListener.volume);
    }

    [Theory]
    [InlineData(true, true, AllOn, 1f)]
    [InlineData(false, true, MusicOff, 1f)]
    [InlineData(false, false, AllOff, 0f)]
    public void A_screen_shows_the_saved_state_when_it_starts(bool music, bool sound, int icon, float volume)
    {
        // The flags are written to the save file before the world boots, and the test calls no
        // check itself, so what is shown comes from start-up alone.
        using var game = new SoundWorld(savedBefore: d => (d.isMusicOn, d.isSoundOn) = (music, sound));

        Assert.Equal((music, sound), (game.Session.isMusicOn, game.Session.isSoundOn));
        Assert.Equal(icon, game.SpriteIndex(game.PauseIcon));
        Assert.Equal(icon, game.SpriteIndex(game.ExtraIcon));
        Assert.Equal(volume, AudioListener.volume);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, MenuSettingsBuilder.SoundIconPath)]
    [InlineData(SceneNames.PlayScreen, PauseSettingsBuilder.SoundIconPath)]
    public void The_controller_takes_the_icon_of_its_screens_settings_panel_even_while_the_panel_is_closed(string scene, string iconPath)
    {
        using var w = new MenuWorld(scene: scene);
        var icon = GameObject.Find("/Canvas")!.transform.Find(iconPath)!.GetComponent<Image>();

        Assert.NotNull(icon);
        // Confirms that the panel is closed; with an open one the test would not prove that the
        // controller gets a hidden icon.
        Assert.False(icon.gameObject.activeInHierarchy);
        Assert.Same(icon, SoundManager.instance!.musicIcon);
        // It shows the saved state from the start: all on for a new player.
        Assert.Same(SoundManager.instance.musicIconSprite[AllOn], icon.sprite);
    }
}
