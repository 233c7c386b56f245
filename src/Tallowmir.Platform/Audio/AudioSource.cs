using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>A player of one clip at a time (music, or a looped effect).</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    float vol = 1f;
    int voice;
    bool paused;
    bool playing;

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            World.Current.Audio.SetVolume(voice, EffectiveVolume);
        }
    }

    float EffectiveVolume => mute ? 0f : vol;

    /// <summary>True from Play until Stop, or until a clip that does not loop has ended.</summary>
    public bool isPlaying
    {
        get
        {
            if (!playing || paused) return false;
            var mixer = World.Current.Audio;
            if (!mixer.IsReady) return loop || (Time.time - startedAt) < (clip?.length ?? 0);
            return mixer.IsPlaying(voice);
        }
    }

    float startedAt;

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null && !playing) Play();
    }

    protected internal override void OnDisable() => Stop();

    public void Play()
    {
        var mixer = World.Current.Audio;
        mixer.Stop(voice);
        voice = 0;
        paused = false;
        if (clip == null) return;
        playing = true;
        startedAt = Time.time;
        voice = mixer.Play(clip, EffectiveVolume, loop);
    }

    public void Stop()
    {
        World.Current.Audio.Stop(voice);
        voice = 0;
        playing = false;
        paused = false;
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        World.Current.Audio.Pause(voice);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        World.Current.Audio.Resume(voice);
    }

    public void PlayOneShot(AudioClip c, float volumeScale = 1f) => World.Current.Audio.OneShot(c, EffectiveVolume * volumeScale);

    /// <summary>Plays a clip once; a 2D game hears it the same wherever the point is.</summary>
    public static void PlayClipAtPoint(AudioClip c, Vector3 position, float volume = 1f) => World.Current.Audio.OneShot(c, volume);
}
