namespace Tallowmir.Core;

// The music player on the session's object. Without clips (or an audio device) it stays silent.
public sealed partial class GameManager
{
    /// <summary>The play screen's music, from the start.</summary>
    public void PlayNewGame() => SessionMusic.Restart(this, musicPlayGame);

    /// <summary>The menus' music, from the start.</summary>
    public void MainMenuGame() => SessionMusic.Restart(this, musicUiMenu);

    /// <summary>Resumes the music when a continue gives the round back.</summary>
    public void PlayContinueGame() => SessionMusic.Resume(this);

    /// <summary>The player switched music off: stop whatever the flag says.</summary>
    public void MusicOffGame() => audioMusic?.Stop();

    public void PauseGame() => SessionMusic.Pause(this);

    public void StopGame() => SessionMusic.Stop(this);
}
