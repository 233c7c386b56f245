/*
 * Covers what the sound code does when nothing can be heard. Most worlds here have no device, yet
 * their mixer still counts one-shots and remembers the last one, so the tests read those instead
 * of sound. The all-off test uses RecordingAudio, because it needs the master volume at the moment
 * of the call.
 */
using Tallowmir.Art.Audio;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Sound;

public sealed class SilentWorldTests
{
    /// <summary>
    /// Maps a SoundManager method to the clip it must play. SoundNewRecord is the pair whose names
    /// differ: it plays soundMileStone.
    /// </summary>
    public static TheoryData<string, string> NamedEffects => new()
    {
        { "SoundButton", "soundButton" },
        { "SoundGameOver", "soundGameOver" },
        { "SoundStartGame", "soundStartGame" },
        { "SoundNewRecord", "soundMileStone" },
        { "SoundAtomBuster", "soundAtomBuster" },
        { "SoundBombBuster", "soundBombBuster" },
        { "SoundDropTile", "soundDropTile" },
        { "SoundGetHat", "soundGetHat" },
        { "SoundCleanHat", "soundCleanHat" },
        { "SoundBuyHat", "soundBuyHat" },
        { "SoundBoostObj", "soundBoostObj" },
    };

    [Theory]
    [MemberData(nameof(NamedEffects))]
    public void Each_named_effect_plays_its_clip_once(string method, string clip)
    {
        using var game = new SoundWorld();
        var mixer = game.Host.World.Audio;
        int before = mixer.OneShotsPlayed;

        typeof(SoundManager).GetMethod(method, Type.EmptyTypes)!.Invoke(game.Sounds, null);

        Assert.Equal(before + 1, mixer.OneShotsPlayed);
        Assert.Equal(clip, mixer.LastOneShot);
    }

    [Fact]
    public void Without_a_sound_device_everything_plays_silently_and_nothing_fails()
    {
        using var game = new SoundWorld();
        var mixer = game.Host.World.Audio;
        Assert.False(mixer.IsReady);
        var sounds = game.Sounds;
        var session = game.Session;
        int before = mixer.OneShotsPlayed;

        foreach (var clip in SoundLibrary.Shared.Effects) sounds.PlaySound(clip);
        sounds.PlaySound(null);
        // Four presses go once round the three states and one further, so a press made in all off
        // is included.
        for (int press = 0; press < 4; press++) sounds.SoundBtn();
        sounds.CheckSoundBtn();
        game.Extra.CheckSoundBtn();
        session.PlayNewGame();
        session.PauseGame();
        session.PlayContinueGame();
        session.MainMenuGame();
        session.StopGame();
        session.MusicOffGame();
        game.Bus.EventTriggerPlaySound("SoundButton");
        game.Host.RunSeconds(2f);

        Assert.Equal(0, game.Host.World.ExceptionCount);
        // One play for each effect and one click for each press: with fifteen effects that is 19.
        // The null clip, the icon checks, the session calls and the bus event add nothing.
        Assert.Equal(before + SoundLibrary.Shared.Effects.Count + 4, mixer.OneShotsPlayed);
    }

    [Fact]
    public void In_all_off_effects_are_still_played_but_at_master_volume_zero()
    {
        var audio = new RecordingAudio();
        using var game = new SoundWorld(audio: audio);
        // From all on, the first press turns the music off and the second the effects too.
        game.Sounds.SoundBtn();
        game.Sounds.SoundBtn();
        Assert.Equal((false, false), (game.Session.isMusicOn, game.Session.isSoundOn));
        int calls = audio.Calls.Count;

        game.Sounds.PlaySound(game.Sounds.soundSpawn);

        // The effect still reaches the device; it is the master volume of 0 that silences it.
        Assert.Equal(new RecordingAudio.Call("Play", "soundSpawn", false, 0f), Assert.Single(audio.Calls.Skip(calls)));
    }

    [Fact]
    public void The_play_sound_key_on_the_bus_plays_nothing()
    {
        using var game = new SoundWorld();
        var mixer = game.Host.World.Audio;
        int before = mixer.OneShotsPlayed;

        // "SoundButton" is also the name of a method that does play a clip, so an unchanged count
        // shows that the bus key does not lead to it.
        game.Bus.EventTriggerPlaySound("SoundButton");
        game.Session.BtnSaveGM();

        Assert.Equal(before, mixer.OneShotsPlayed);
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }
}
