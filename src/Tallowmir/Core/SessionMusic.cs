using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>The session's music player: it plays only while the music is on, and does nothing without a player.</summary>
internal static class SessionMusic
{
    /// <summary>Stops what plays and starts <paramref name="clip"/> from the beginning.</summary>
    public static void Restart(GameManager gm, AudioClip? clip)
    {
        if (!gm.isMusicOn || gm.audioMusic is not { } player) return;
        player.Stop();
        player.clip = clip;
        player.Play();
    }

    public static void Pause(GameManager gm)
    {
        if (gm.isMusicOn) gm.audioMusic?.Pause();
    }

    public static void Stop(GameManager gm)
    {
        if (gm.isMusicOn) gm.audioMusic?.Stop();
    }

    /// <summary>Goes on where the music was paused, or starts it when it was not playing.</summary>
    public static void Resume(GameManager gm)
    {
        if (!gm.isMusicOn || gm.audioMusic is not { } player) return;
        player.UnPause();
        if (!player.isPlaying) player.Play();
    }
}
