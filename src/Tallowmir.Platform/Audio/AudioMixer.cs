/*
 * Stands between audio sources and an optional backend, checking readiness on each call so that
 * callers need no device. Voices are plain numbers from the backend, and 0 means no voice: Play
 * returns it when not ready, and the other voice calls ignore it.
 */
namespace Tallowmir.Platform;

/// <summary>The world's side of the sound device: master volume and silence without a device.</summary>
public sealed class AudioMixer
{
    readonly IAudioBackend? backend;
    float master = 1f;

    internal AudioMixer(IAudioBackend? backend)
    {
        this.backend = backend;
        if (IsReady) backend!.MasterVolume = master;
    }

    public bool IsReady => backend is { IsReady: true };

    public float MasterVolume
    {
        get => master;
        set
        {
            // Clamped and stored even without a ready device, so the getter returns what was set,
            // within range: 1.5 reads back as 1.
            master = Math.Clamp(value, 0f, 1f);
            if (IsReady) backend!.MasterVolume = master;
        }
    }

    /// <summary>Clips played once through <see cref="AudioSource.PlayClipAtPoint"/>, for tests and logs.</summary>
    public int OneShotsPlayed { get; private set; }
    public string? LastOneShot { get; private set; }

    internal int Play(AudioClip clip, float volume, bool loop) => IsReady ? backend!.Play(clip, volume, loop) : 0;
    internal void Stop(int voice) { if (IsReady && voice != 0) backend!.Stop(voice); }
    internal void Pause(int voice) { if (IsReady && voice != 0) backend!.Pause(voice); }
    internal void Resume(int voice) { if (IsReady && voice != 0) backend!.Resume(voice); }
    internal void SetVolume(int voice, float v) { if (IsReady && voice != 0) backend!.SetVolume(voice, v); }
    internal bool IsPlaying(int voice) => IsReady && voice != 0 && backend!.IsPlaying(voice);

    internal void OneShot(AudioClip clip, float volume)
    {
        // Counted before playing, so silent runs record it too. The voice number is dropped, so a
        // one-shot can't be stopped or paused through here.
        OneShotsPlayed++;
        LastOneShot = clip.name;
        Play(clip, volume, false);
    }

    internal void Update()
    {
        if (IsReady) backend!.Update();
    }
}
