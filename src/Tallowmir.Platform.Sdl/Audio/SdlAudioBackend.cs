using SDL;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl.Audio;

/// <summary>
/// The sound device through SDL: every voice is an audio stream bound to the default playback
/// device, which mixes them; a stream's gain is the voice's volume and the device's gain the master
/// volume. Without a device (no sound card, no server) the backend says so in one line, reports
/// not ready and every call does nothing. Opens and closes SDL's audio subsystem itself.
/// </summary>
public sealed unsafe class SdlAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames a loop is kept ahead by: about 90 ms at 44.1 kHz, so a slow frame does not starve it.</summary>
    public const int LoopAheadFrames = 4096;
    const string DriverHint = "SDL_AUDIO_DRIVER";

    readonly List<SdlVoice> voices = new();
    readonly Stack<SdlVoice> spareVoices = new();
    // Streams of finished voices, by source format, to be bound again for the next play.
    readonly Dictionary<(int channels, int frequency), Stack<nint>> spareStreams = new();
    readonly SDL_AudioDeviceID device;
    float master = 1f;
    int nextId = 1;
    bool subsystem;

    /// <param name="open">False keeps the device closed: a silent backend.</param>
    /// <param name="driver">SDL's audio driver to use ("dummy", "alsa" …); null leaves the choice to SDL and SDL_AUDIO_DRIVER.</param>
    /// <param name="report">Where the one line about a missing device goes; default: standard error.</param>
    public SdlAudioBackend(bool open = true, string? driver = null, Action<string>? report = null)
    {
        if (!open) return;
        report ??= StandardError;
        AlsaQuiet.Install();
        if (driver != null) SDL_SetHint(DriverHint, driver);
        try
        {
            subsystem = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        finally
        {
            if (driver != null) SDL_ResetHint(DriverHint);
        }
        if (!subsystem)
        {
            report($"Tallowmir: no sound device could be opened ({SDL_GetError()}); playing silently");
            return;
        }
        device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == 0)
        {
            report($"Tallowmir: no sound device could be opened ({SDL_GetError()}); playing silently");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            subsystem = false;
            return;
        }
        IsReady = true;
        Driver = SDL_GetCurrentAudioDriver();
        SDL_SetAudioDeviceGain(device, master);
    }

#pragma warning disable RS0030 // the backend's one line about a missing device is the host's
    static void StandardError(string line) => Console.Error.WriteLine(line);
#pragma warning restore RS0030

    public bool IsReady { get; private set; }

    /// <summary>SDL's audio driver in use ("pulseaudio", "alsa", "dummy" …), null when not ready.</summary>
    public string? Driver { get; }

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            if (IsReady) SDL_SetAudioDeviceGain(device, master);
        }
    }

    /// <summary>The device's own gain, as SDL holds it.</summary>
    public float DeviceGain => IsReady ? SDL_GetAudioDeviceGain(device) : 0f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsReady) return 0;
        // A loop whose samples are still being made starts silent and sounds once they exist.
        if ((!loop || clip.IsRendered) && clip.samplesPerChannel == 0) return 0;
        var format = (clip.channels, clip.frequency);
        var stream = TakeStream(format);
        if (stream == null) return 0;
        var v = spareVoices.Count > 0 ? spareVoices.Pop() : new SdlVoice();
        v.Id = nextId++;
        if (nextId == int.MaxValue) nextId = 1;
        v.Clip = clip;
        v.Stream = stream;
        v.Format = format;
        v.Looping = loop;
        v.Paused = false;
        v.Cursor = 0;
        SDL_SetAudioStreamGain(stream, Math.Clamp(volume, 0f, 1f));
        if (loop) Feed(v);
        else
        {
            var samples = clip.samples;
            fixed (float* p = samples)
                SDL_PutAudioStreamData(stream, (IntPtr)p, samples.Length * sizeof(float));
            // Nothing more comes: the stream hands out its last samples too.
            SDL_FlushAudioStream(stream);
        }
        if (!SDL_BindAudioStream(device, stream))
        {
            Recycle(v);
            return 0;
        }
        voices.Add(v);
        return v.Id;
    }

    SDL_AudioStream* TakeStream((int channels, int frequency) format)
    {
        if (spareStreams.TryGetValue(format, out var spare) && spare.Count > 0) return (SDL_AudioStream*)spare.Pop();
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = format.channels, freq = format.frequency };
        // The output side takes the device's format when the stream is bound.
        return SDL_CreateAudioStream(&spec, &spec);
    }

    /// <summary>Keeps a loop's stream a little ahead of the device, wrapping at the clip's end.</summary>
    void Feed(SdlVoice v)
    {
        if (!v.Clip.IsRendered) return;
        var samples = v.Clip.samples;
        int channels = v.Clip.channels;
        int frames = v.Clip.samplesPerChannel;
        if (frames == 0) return;
        int bytesPerFrame = channels * sizeof(float);
        int queued = SDL_GetAudioStreamQueued(v.Stream);
        if (queued < 0) return;
        int wanted = LoopAheadFrames - queued / bytesPerFrame;
        fixed (float* p = samples)
            while (wanted > 0)
            {
                int n = Math.Min(wanted, frames - v.Cursor);
                SDL_PutAudioStreamData(v.Stream, (IntPtr)(p + v.Cursor * channels), n * bytesPerFrame);
                FramesStreamed += n;
                wanted -= n;
                v.Cursor += n;
                if (v.Cursor >= frames) v.Cursor = 0;
            }
    }

    SdlVoice? Find(int voice)
    {
        if (voice == 0) return null;
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Id == voice) return voices[i];
        return null;
    }

    public void Stop(int voice)
    {
        if (!IsReady || Find(voice) is not { } v) return;
        voices.Remove(v);
        Recycle(v);
    }

    /// <summary>An unbound stream keeps what it holds and gives the device nothing until it is bound again.</summary>
    public void Pause(int voice)
    {
        if (!IsReady || Find(voice) is not { Paused: false } v) return;
        v.Paused = true;
        SDL_UnbindAudioStream(v.Stream);
    }

    public void Resume(int voice)
    {
        if (!IsReady || Find(voice) is not { Paused: true } v) return;
        v.Paused = false;
        if (v.Looping) Feed(v);
        SDL_BindAudioStream(device, v.Stream);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!IsReady || Find(voice) is not { } v) return;
        SDL_SetAudioStreamGain(v.Stream, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>The voice's own gain, as SDL holds it; -1 for no such voice.</summary>
    public float VoiceGain(int voice) => IsReady && Find(voice) is { } v ? SDL_GetAudioStreamGain(v.Stream) : -1f;

    /// <summary>Sounding now: a paused voice is not playing, a looping one plays until stopped.</summary>
    public bool IsPlaying(int voice)
    {
        if (!IsReady || Find(voice) is not { Paused: false } v) return false;
        return v.Looping || HasSamplesLeft(v);
    }

    static bool HasSamplesLeft(SdlVoice v) => SDL_GetAudioStreamAvailable(v.Stream) > 0 || SDL_GetAudioStreamQueued(v.Stream) > 0;

    /// <summary>Bytes a voice's stream still holds for the device; -1 for no such voice.</summary>
    public int Remaining(int voice) => IsReady && Find(voice) is { } v ? SDL_GetAudioStreamAvailable(v.Stream) : -1;

    public void Update()
    {
        if (!IsReady) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Paused) continue;
            if (v.Looping) Feed(v);
            else if (!HasSamplesLeft(v))
            {
                voices.RemoveAt(i);
                Recycle(v);
            }
        }
    }

    /// <summary>Voices started and not yet finished or stopped.</summary>
    public int ActiveVoices => voices.Count;

    /// <summary>Sample frames put into looping streams so far.</summary>
    public long FramesStreamed { get; private set; }

    /// <summary>Streams kept for the next play of their format by voices that finished.</summary>
    public int StreamsIdle
    {
        get
        {
            int n = 0;
            foreach (var s in spareStreams.Values) n += s.Count;
            return n;
        }
    }

    void Recycle(SdlVoice v)
    {
        SDL_UnbindAudioStream(v.Stream);
        SDL_ClearAudioStream(v.Stream);
        if (!spareStreams.TryGetValue(v.Format, out var spare)) spareStreams[v.Format] = spare = new Stack<nint>();
        spare.Push((nint)v.Stream);
        v.Stream = null;
        v.Id = 0;
        v.Clip = null!;
        spareVoices.Push(v);
    }

    public void Dispose()
    {
        if (!subsystem) return;
        subsystem = false;
        // SDL shut down already (SDL_Quit) took the device and the streams with it.
        if ((SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) & SDL_InitFlags.SDL_INIT_AUDIO) == 0)
        {
            voices.Clear();
            spareStreams.Clear();
            IsReady = false;
            return;
        }
        foreach (var v in voices) Recycle(v);
        voices.Clear();
        foreach (var spare in spareStreams.Values)
            while (spare.Count > 0) SDL_DestroyAudioStream((SDL_AudioStream*)spare.Pop());
        if (IsReady) SDL_CloseAudioDevice(device);
        IsReady = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
