using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>Gently bobs and pulses its object, so the sample shows motion.</summary>
public sealed class SampleBob : Behaviour
{
    Vector3 home;

    protected internal override void Start() => home = transform.localPosition;

    protected internal override void Update()
    {
        var t = Time.time;
        transform.localPosition = home + new Vector3(0, 0.25f * MathF.Sin(t * 2f), 0);
        var s = 0.6f + 0.05f * MathF.Sin(t * 3f);
        transform.localScale = new Vector3(s, s, 1);
    }
}
