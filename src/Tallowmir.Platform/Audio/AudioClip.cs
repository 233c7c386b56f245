namespace Tallowmir.Platform;

/// <summary>A sound held as samples: mono or interleaved stereo floats from -1 to 1.</summary>
public sealed class AudioClip
{
    public readonly string name;
    public readonly float[] samples;
    public readonly int channels;
    public readonly int frequency;

    /// <summary>The backend's own handle for the loaded copy.</summary>
    public object? BackendHandle { get; set; }

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public int samplesPerChannel => samples.Length / channels;
    public float length => (float)samplesPerChannel / frequency;
}
