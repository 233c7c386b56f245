using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// A particle burst that takes its colour from the object it is attached to (a monster bursts in
/// its own colour) and removes itself once its last particle is gone.
/// </summary>
public sealed class PartSystem : Behaviour
{
    public ParticleSystem? ps;

    /// <summary>The burst colour for a parent of this name, or null to keep the template's.</summary>
    public static Color? ColorFor(string? parentName) => parentName switch
    {
        "RedCell" => new Color(0.88f, 0.43f, 0.67f, 1f),
        "GreenCell" => new Color(0.29f, 1f, 0.36f, 1f),
        "YellowCell" => new Color(0.92f, 0.73f, 0.17f, 1f),
        "BlueCell" => new Color(0.03f, 0.85f, 0.95f, 1f),
        "iceBlock" => new Color(1f, 1f, 1f, 1f),
        _ => null,
    };

    // The colour is chosen when the copy is switched on: the caller starts the burst right after,
    // and particles take their colour when they are emitted.
    protected override void Awake()
    {
        ps = GetComponent<ParticleSystem>();
        if (ps != null && ColorFor(transform.parent?.gameObject.name) is { } c) ps.startColor = c;
    }

    protected override bool ResetTo(Component pattern, CopyMap map)
    {
        ps = map.Of(((PartSystem)pattern).ps);
        return true;
    }

    protected override void LateUpdate()
    {
        if (ps == null || !ps.IsAlive()) ObjectPooling.GiveBack(gameObject);
    }
}
