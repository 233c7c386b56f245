namespace Tallowmir.Art.Audio;

/// <summary>A one-pole low-pass; its high-pass is what the low-pass takes away.</summary>
internal struct OnePole
{
    private float coefficient;
    private float low;

    public OnePole(float cutoffHz) : this() => SetCutoff(cutoffHz);

    public void SetCutoff(float cutoffHz) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, Synth.SampleRate * 0.45f) / Synth.SampleRate);

    public float Low(float x) => low += coefficient * (x - low);

    public float High(float x) => x - Low(x);
}
