/*
 * Checks that a language change is saved and announced on the event bus, and that each music
 * operation picks the right clip and respects the music switch. The music tests register a scene
 * of their own with two named clips, because the plain session has none, and then read the clip's
 * name and the playing state from the session's audio source. MusicOp names the operations so that
 * table rows and loops can pick them, and Run turns each name into the session call.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Core;

public sealed class LanguageAndMusicTests
{
    [Fact]
    public void Setting_the_language_saves_it_and_tells_the_dictionary()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        var heard = new List<short>();
        SetLanguageGameEvntHandler listener = heard.Add;
        EventManager.eventSetLanguageGameEvnt += listener;

        session.SetLocaleNum(3);

        Assert.Equal(3, session.GetLocaleNum());
        // Comparing the whole list also proves that the change was announced exactly once.
        Assert.Equal([3], heard);
        Assert.Contains("localeNum=3", game.Dump());
    }

    [Fact]
    public void Language_is_announced_on_the_bus_instance()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.em = null; // the class-level bus is used, not the session's own reference
        short heard = -1;
        SetLanguageGameEvntHandler listener = n => heard = n;
        EventManager.eventSetLanguageGameEvnt += listener;

        session.SetLanguageGameTrigger(2);

        Assert.Equal(2, heard);
    }

    /// <summary>
    /// These values only select a case in Run, and the silent test walks through all of them.
    /// </summary>
    public enum MusicOp { PlayNewGame, MainMenuGame, PlayContinueGame, MusicOffGame, PauseGame, StopGame }

    /// <summary>
    /// The menu clip is loaded from the start, so "menu" after an operation can mean that the clip
    /// was left alone, as when PlayNewGame runs with the switch off. MusicOffGame silences the
    /// music whatever the switch says, while PauseGame and StopGame act only when it is on.
    /// </summary>
    [Theory]
    // operation, music switched on, playing before: clip after, playing after
    [InlineData(MusicOp.PlayNewGame, true, false, "play", true)]
    [InlineData(MusicOp.PlayNewGame, false, false, "menu", false)]
    [InlineData(MusicOp.MainMenuGame, true, false, "menu", true)]
    [InlineData(MusicOp.MainMenuGame, false, false, "menu", false)]
    [InlineData(MusicOp.PlayContinueGame, true, false, "menu", true)]
    [InlineData(MusicOp.PlayContinueGame, false, false, "menu", false)]
    [InlineData(MusicOp.MusicOffGame, true, true, "menu", false)]
    [InlineData(MusicOp.MusicOffGame, false, true, "menu", false)]
    [InlineData(MusicOp.PauseGame, true, true, "menu", false)]
    [InlineData(MusicOp.PauseGame, false, true, "menu", true)]
    [InlineData(MusicOp.StopGame, true, true, "menu", false)]
    [InlineData(MusicOp.StopGame, false, true, "menu", true)]
    public void MusicFollowsTheSwitch(MusicOp op, bool isMusicOn, bool playingBefore, string clipAfter, bool playingAfter)
    {
        using var game = new SessionWorld();
        var session = StartWithMusic(game);
        if (playingBefore) session.audioMusic!.Play();
        session.isMusicOn = isMusicOn;

        Run(session, op);

        Assert.Equal(clipAfter, session.audioMusic!.clip?.name);
        Assert.Equal(playingAfter, session.audioMusic.isPlaying);
    }

    [Fact]
    public void Continue_after_a_pause_plays_the_rounds_music_again()
    {
        using var game = new SessionWorld();
        var session = StartWithMusic(game);
        session.PlayNewGame();
        game.Host.RunSeconds(0.5f);
        session.PauseGame();

        // Continuing picks no clip of its own: it resumes the "play" clip that PlayNewGame loaded,
        // just as it plays the menu clip in the table above.
        session.PlayContinueGame();

        Assert.True(session.audioMusic!.isPlaying);
        Assert.Equal("play", session.audioMusic.clip!.name);
    }

    [Fact]
    public void Without_clips_every_music_operation_is_silent()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // With the switch on, the silence can only come from the missing clips. One session serves
        // the whole loop, so each operation also meets the state left by the one before.
        session.isMusicOn = true;

        foreach (var op in Enum.GetValues<MusicOp>())
            Run(session, op);

        Assert.False(session.audioMusic!.isPlaying);
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    /// <summary>
    /// Starts a session from a scene with the bus and the manager of the boot scene plus two clips.
    /// The samples are all zero; the tests tell the clips apart by name.
    /// </summary>
    private static GameManager StartWithMusic(SessionWorld game)
    {
        game.Host.World.Scenes.Register("WithMusic", _ =>
        {
            BootSceneBuilder.AddEventManager();
            var gm = BootSceneBuilder.AddGameManager();
            gm.musicUiMenu = new AudioClip("menu", new float[44100]);
            gm.musicPlayGame = new AudioClip("play", new float[44100]);
        });
        return game.Start("WithMusic");
    }

    private static void Run(GameManager session, MusicOp op)
    {
        // There is no default case, so a new MusicOp without a line here would do nothing, and the
        // silent test would still pass.
        switch (op)
        {
            case MusicOp.PlayNewGame: session.PlayNewGame(); break;
            case MusicOp.MainMenuGame: session.MainMenuGame(); break;
            case MusicOp.PlayContinueGame: session.PlayContinueGame(); break;
            case MusicOp.MusicOffGame: session.MusicOffGame(); break;
            case MusicOp.PauseGame: session.PauseGame(); break;
            case MusicOp.StopGame: session.StopGame(); break;
        }
    }
}
