namespace Tallowmir.Platform;

/// <summary>What the runtime needs from a sound device. Voice 0 means "nothing is playing".</summary>
public interface IAudioBackend
{
    /// <summary>False when no device could be opened; every call then does nothing.</summary>
    bool IsReady { get; }
    float MasterVolume { get; set; }
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Called once a frame so streams can be fed and finished voices released.</summary>
    void Update();
}
