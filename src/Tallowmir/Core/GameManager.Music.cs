namespace Tallowmir.Core;

// The music player on the session's object. Without clips (or an audio device) it stays silent.
public sealed partial class GameManager
{
    /// <summary>The play screen's music, from the start.</summary>
    public void PlayNewGame()
    {
        if (!isMusicOn || audioMusic is null) return;
        audioMusic.Stop();
        audioMusic.clip = musicPlayGame;
        audioMusic.Play();
    }

    /// <summary>The menus' music, from the start.</summary>
    public void MainMenuGame()
    {
        if (!isMusicOn || audioMusic is null) return;
        audioMusic.Stop();
        audioMusic.clip = musicUiMenu;
        audioMusic.Play();
    }

    /// <summary>Resumes the music when a continue gives the round back.</summary>
    public void PlayContinueGame()
    {
        if (!isMusicOn || audioMusic is null) return;
        audioMusic.UnPause();
        if (!audioMusic.isPlaying) audioMusic.Play();
    }

    /// <summary>The player switched music off: stop whatever the flag says.</summary>
    public void MusicOffGame() => audioMusic?.Stop();

    public void PauseGame()
    {
        if (isMusicOn) audioMusic?.Pause();
    }

    public void StopGame()
    {
        if (isMusicOn) audioMusic?.Stop();
    }
}
