using static Tallowmir.Art.Audio.Synth;

namespace Tallowmir.Art.Audio;

/// <summary>The board: new chips, the monsters' moves and meals, flying chips and the two boosters.</summary>
internal static class BoardSounds
{
    /// <summary>A bubbly upward "plip", doubled: a row of chips arrives (also a tap on a bubble).</summary>
    public static float[] Spawn()
    {
        var s = new float[Frames(0.17)];
        float a = 0f, b = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            a += Glide(t, 420f, 980f, 0.06f) / SampleRate;
            float u = t - 0.05f;
            b += (u < 0f ? 0f : Glide(u, 700f, 1400f, 0.05f)) / SampleRate;
            s[i] = Sine(a) * Perc(t, 0.003f, 0.035f) + 0.5f * Sine(b) * Perc(u, 0.003f, 0.03f);
        }
        return Finish(s, 0.5f);
    }

    /// <summary>A short woody knock: the monsters shuffle; several at once must still sound soft.</summary>
    public static float[] DropTile()
    {
        var s = new float[Frames(0.14)];
        var noise = new NoiseSource(5);
        var thud = new OnePole(1200f);
        float a = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            a += Glide(t, 210f, 150f, 0.03f) / SampleRate;
            float body = Sine(a) * Perc(t, 0.002f, 0.04f);
            float knock = 0.35f * Triangle(Phase(420f, t)) * Perc(t, 0.001f, 0.015f);
            float tap = 0.4f * thud.Low(noise.Next()) * Perc(t, 0.0005f, 0.01f);
            s[i] = body + knock + tap;
        }
        return Finish(s, 0.5f);
    }

    /// <summary>A falling "gulp" and a little sparkle: a monster eats a chip.</summary>
    public static float[] DestroyDot()
    {
        var s = new float[Frames(0.28)];
        float a = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            a += Glide(t, 700f, 180f, 0.09f) / SampleRate;
            float gulp = Sine(a) * Perc(t, 0.003f, 0.06f);
            float sparkle = 0.3f * Bell(t - 0.04f, Midi(93), 0.07f, 2f, 1.2f) + 0.22f * Bell(t - 0.07f, Midi(100), 0.06f, 2f, 1f);
            s[i] = gulp + sparkle;
        }
        return Finish(s, 0.65f);
    }

    /// <summary>A rising zip: a chip shoots into its monster.</summary>
    public static float[] BoostObj()
    {
        var s = new float[Frames(0.22)];
        var noise = new NoiseSource(71);
        var air = new BandPass(1000f, 3f);
        float a = 0f;
        const float sweep = 0.19f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float f = Glide(t, 350f, 1800f, sweep);
            a += f / SampleRate;
            float window = t < sweep ? MathF.Sin(MathF.PI * t / sweep) : 0f;
            air.Set(2f * f, 3f);
            s[i] = (Sine(a) + 0.9f * air.Band(noise.Next())) * window * window;
        }
        return Finish(s, 0.45f);
    }

    /// <summary>A short charge, then a deep blast with a ringing tail: three rows go at once.</summary>
    public static float[] AtomBuster()
    {
        var s = new float[Frames(1.25)];
        var noise = new NoiseSource(101);
        var blast = new BandPass(6000f, 0.7f);
        float charge = 0f, sub = 0f;
        const float hit = 0.25f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate, v = 0f;
            if (t < hit)
            {
                float f = Glide(t, 200f, 1200f, hit) * (1f + 0.03f * Sine(Phase(18f, t)));
                charge += f / SampleRate;
                v += 0.35f * SoftSquare(charge, 3) * (t / hit);
            }
            else
            {
                float u = t - hit;
                blast.Set(Glide(u, 6000f, 150f, 0.8f), 0.7f);
                v += 1.1f * blast.Low(noise.Next()) * Perc(u, 0.003f, 0.3f);
                sub += Glide(u, 90f, 35f, 0.5f) / SampleRate;
                v += 0.9f * Sine(sub) * Perc(u, 0.004f, 0.4f);
                v += 0.2f * Sine(Phase(660f, u)) * Sine(Phase(1033f, u)) * Perc(u, 0.01f, 0.45f);
            }
            s[i] = MathF.Tanh(1.3f * v);
        }
        return Finish(s, 0.9f);
    }

    /// <summary>A crack and a round boom: the bottom row goes.</summary>
    public static float[] BombBuster()
    {
        var s = new float[Frames(0.9)];
        var noise = new NoiseSource(131);
        var crack = new OnePole(2500f);
        var rumble = new BandPass(3500f, 0.7f);
        float thump = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float n = noise.Next();
            float v = 0.8f * crack.High(n) * Perc(t, 0.0005f, 0.008f);
            rumble.Set(Glide(t, 3500f, 200f, 0.5f), 0.7f);
            v += 1.2f * rumble.Low(n) * Perc(t, 0.002f, 0.22f);
            thump += Glide(t, 140f, 40f, 0.25f) / SampleRate;
            v += Sine(thump) * Perc(t, 0.002f, 0.3f);
            s[i] = MathF.Tanh(1.5f * v);
        }
        return Finish(s, 0.9f);
    }
}
