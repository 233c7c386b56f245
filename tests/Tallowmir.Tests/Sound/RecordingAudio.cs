using Tallowmir.Platform;

namespace Tallowmir.Tests.Sound;

/// <summary>A sound device that is always ready and writes down what it is asked to do.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public sealed record Call(string Op, string? Clip, bool Loop, float Master);

    private readonly Dictionary<int, (AudioClip clip, bool paused)> voices = new();
    private int next = 1;

    public List<Call> Calls { get; } = new();
    public bool IsReady => true;
    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Calls.Add(new("Play", clip.name, loop, MasterVolume));
        voices[next] = (clip, false);
        return next++;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) Calls.Add(new("Stop", v.clip.name, false, MasterVolume));
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = (v.clip, true);
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = (v.clip, false);
    }

    public void SetVolume(int voice, float volume) { }

    // One-shots are never stopped here, so only looping voices count as still sounding.
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.paused;

    public void Update() { }

    /// <summary>The clips of looping voices that are sounding now.</summary>
    public IEnumerable<string> LoopsSounding() =>
        Calls.Where(c => c.Op == "Play" && c.Loop).Select(c => c.Clip!)
            .Where(name => voices.Values.Any(v => v.clip.name == name && !v.paused)).Distinct();
}
