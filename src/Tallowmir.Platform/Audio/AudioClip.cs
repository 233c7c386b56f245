namespace Tallowmir.Platform;

/// <summary>
/// A sound held as samples: mono or interleaved stereo floats from -1 to 1. A clip can be made
/// from a recipe instead: it is rendered the first time its samples are needed (or earlier, by a
/// worker that calls <see cref="Render"/>), so a run that never plays it never pays for it.
/// </summary>
public sealed class AudioClip
{
    public readonly string name;
    public readonly int channels;
    public readonly int frequency;
    readonly Lazy<float[]> rendered;

    /// <summary>The backend's own handle for the loaded copy.</summary>
    public object? BackendHandle { get; set; }

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
        : this(name, channels, frequency, new Lazy<float[]>(samples)) { }

    /// <param name="render">Makes the samples; called once, on whichever thread first needs them.</param>
    public AudioClip(string name, Func<float[]> render, int channels = 1, int frequency = 44100)
        : this(name, channels, frequency, new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication)) { }

    AudioClip(string name, int channels, int frequency, Lazy<float[]> rendered)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        this.rendered = rendered;
    }

    /// <summary>The samples; a clip made from a recipe renders them now if no one has yet.</summary>
    public float[] samples => rendered.Value;

    /// <summary>Whether the samples exist yet (reading them would not wait).</summary>
    public bool IsRendered => rendered.IsValueCreated;

    /// <summary>Renders the samples now if they are not yet.</summary>
    public void Render() => _ = rendered.Value;

    public int samplesPerChannel => samples.Length / channels;
    public float length => (float)samplesPerChannel / frequency;
}
