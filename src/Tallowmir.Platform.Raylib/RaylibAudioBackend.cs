namespace Tallowmir.Platform.Raylib;

using Rl = Raylib_cs.Raylib;
using Sound = Raylib_cs.Sound;
using Wave = Raylib_cs.Wave;

/// <summary>
/// The sound device through raylib. Opening the device can fail quietly (no sound card, no
/// server); the backend then reports not ready and every call does nothing.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per streamed chunk: about 90 ms at 44.1 kHz, so a slow frame does not starve a loop.</summary>
    public const int StreamChunkFrames = 4096;

    readonly List<Voice> voices = new();
    readonly Stack<Voice> spareVoices = new();
    readonly List<LoadedClip> loaded = new();
    readonly float[] chunk = new float[StreamChunkFrames * 2];
    float master = 1f;
    int nextId = 1;
    bool opened;

    public bool IsReady { get; private set; }

    /// <param name="open">False keeps the device closed: a silent backend.</param>
    public RaylibAudioBackend(bool open = true)
    {
        if (!open) return;
        RaylibLog.Route();
        AlsaQuiet.Install();
        Rl.InitAudioDevice();
        opened = true;
        IsReady = Rl.IsAudioDeviceReady();
        if (!IsReady)
        {
            Console.Error.WriteLine("Tallowmir: no sound device could be opened; playing silently");
            return;
        }
        Rl.SetMasterVolume(master);
    }

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            if (IsReady) Rl.SetMasterVolume(master);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsReady) return 0;
        // A loop whose samples are still being made starts silent and sounds once they exist.
        if ((!loop || clip.IsRendered) && clip.samplesPerChannel == 0) return 0;
        var v = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        v.Id = nextId++;
        if (nextId == int.MaxValue) nextId = 1;
        v.Clip = clip;
        v.Looping = loop;
        v.Paused = false;
        v.Cursor = 0;
        volume = Math.Clamp(volume, 0f, 1f);
        if (loop)
        {
            v.Loaded = null;
            // The chunk size holds for this stream only: left set, it stops sound aliases from playing.
            Rl.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
            v.Stream = Rl.LoadAudioStream((uint)clip.frequency, 32, (uint)clip.channels);
            Rl.SetAudioStreamBufferSizeDefault(0);
            Rl.SetAudioStreamVolume(v.Stream, volume);
            Feed(v);
            Rl.PlayAudioStream(v.Stream);
        }
        else
        {
            var lc = Load(clip);
            v.Loaded = lc;
            v.Sound = lc.IdleAliases.Count > 0 ? lc.IdleAliases.Pop() : Rl.LoadSoundAlias(lc.Sound);
            Rl.SetSoundVolume(v.Sound, volume);
            Rl.PlaySound(v.Sound);
        }
        voices.Add(v);
        return v.Id;
    }

    LoadedClip Load(AudioClip clip)
    {
        if (clip.BackendHandle is LoadedClip lc && lc.Owner == this) return lc;
        Sound sound;
        fixed (float* p = clip.samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samplesPerChannel, // raylib counts frames here
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = p,
            };
            sound = Rl.LoadSoundFromWave(wave); // copies (and converts) the samples
        }
        lc = new LoadedClip(this, sound);
        loaded.Add(lc);
        clip.BackendHandle = lc;
        return lc;
    }

    /// <summary>Tops up a looping stream: each processed chunk is refilled from the clip, wrapping at its end.</summary>
    void Feed(Voice v)
    {
        if (!v.Clip.IsRendered)
        {
            for (int refill = 0; refill < 2 && Rl.IsAudioStreamProcessed(v.Stream); refill++)
            {
                Array.Clear(chunk);
                fixed (float* p = chunk)
                    Rl.UpdateAudioStream(v.Stream, p, StreamChunkFrames);
            }
            return;
        }
        var samples = v.Clip.samples;
        int channels = v.Clip.channels;
        int frames = v.Clip.samplesPerChannel;
        for (int refill = 0; refill < 2 && Rl.IsAudioStreamProcessed(v.Stream); refill++)
        {
            int written = 0;
            while (written < StreamChunkFrames)
            {
                int n = Math.Min(StreamChunkFrames - written, frames - v.Cursor);
                Array.Copy(samples, v.Cursor * channels, chunk, written * channels, n * channels);
                written += n;
                v.Cursor += n;
                if (v.Cursor >= frames) v.Cursor = 0;
            }
            fixed (float* p = chunk)
                Rl.UpdateAudioStream(v.Stream, p, StreamChunkFrames);
            ChunksStreamed++;
        }
    }

    Voice? Find(int voice)
    {
        if (voice == 0) return null;
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Id == voice) return voices[i];
        return null;
    }

    public void Stop(int voice)
    {
        if (!IsReady) return;
        var v = Find(voice);
        if (v == null) return;
        voices.Remove(v);
        Release(v);
    }

    public void Pause(int voice)
    {
        if (!IsReady || Find(voice) is not { Paused: false } v) return;
        v.Paused = true;
        if (v.Looping) Rl.PauseAudioStream(v.Stream);
        else Rl.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!IsReady || Find(voice) is not { Paused: true } v) return;
        v.Paused = false;
        if (v.Looping) Rl.ResumeAudioStream(v.Stream);
        else Rl.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!IsReady || Find(voice) is not { } v) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Looping) Rl.SetAudioStreamVolume(v.Stream, volume);
        else Rl.SetSoundVolume(v.Sound, volume);
    }

    /// <summary>Sounding now: a paused voice is not playing, a looping one plays until stopped.</summary>
    public bool IsPlaying(int voice)
    {
        if (!IsReady || Find(voice) is not { Paused: false } v) return false;
        return v.Looping || Rl.IsSoundPlaying(v.Sound);
    }

    public void Update()
    {
        if (!IsReady) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Looping)
            {
                if (!v.Paused) Feed(v);
            }
            else if (!v.Paused && !Rl.IsSoundPlaying(v.Sound))
            {
                voices.RemoveAt(i);
                Release(v);
            }
        }
    }

    /// <summary>Voices started and not yet finished or stopped.</summary>
    public int ActiveVoices => voices.Count;

    /// <summary>Chunks handed to looping streams so far.</summary>
    internal long ChunksStreamed { get; private set; }

    void Release(Voice v)
    {
        if (v.Looping)
        {
            Rl.StopAudioStream(v.Stream);
            Rl.UnloadAudioStream(v.Stream);
        }
        else
        {
            Rl.StopSound(v.Sound);
            v.Loaded!.IdleAliases.Push(v.Sound);
        }
        v.Id = 0;
        v.Clip = null!;
        v.Loaded = null;
        spareVoices.Push(v);
    }

    public void Dispose()
    {
        if (!opened) return;
        opened = false;
        if (IsReady)
        {
            foreach (var v in voices) Release(v);
            voices.Clear();
            foreach (var lc in loaded)
            {
                while (lc.IdleAliases.Count > 0) Rl.UnloadSoundAlias(lc.IdleAliases.Pop());
                Rl.UnloadSound(lc.Sound);
            }
            // The clips keep their handles, but those name this backend, so a new one loads afresh.
            loaded.Clear();
        }
        // Closing a device that never opened only earns a warning.
        if (IsReady) Rl.CloseAudioDevice();
        IsReady = false;
    }
}
