using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>A 2D shape for contacts and pointer hits. Contacts need a switched-on body on one side.</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset;
    public bool isTrigger;

    internal int physicsSlot = -1;
    // The body is looked up again only after some tree or component list has changed.
    Rigidbody2D? cachedBody;
    int cachedBodyVersion = -1;

    /// <summary>The body on this object or its nearest parent with one.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            var version = Volatile.Read(ref Transform.s_hierarchyVersion);
            if (cachedBodyVersion != version)
            {
                cachedBody = gameObject.GetComponentInParent<Rigidbody2D>();
                cachedBodyVersion = version;
            }
            return cachedBody;
        }
    }

    protected internal override void OnEnable() => World.Current.Physics.Add(this);

    /// <summary>What every collider has, put back from the pattern; the body is looked up again.</summary>
    private protected void ResetCollider(Collider2D p)
    {
        offset = p.offset;
        isTrigger = p.isTrigger;
        physicsSlot = -1;
        cachedBody = null;
        cachedBodyVersion = -1;
    }
    protected internal override void OnDisable() => World.Current.Physics.Remove(this);

    /// <summary>World-space bounding box.</summary>
    public abstract RectF bounds { get; }

    public abstract bool OverlapPoint(Vector2 worldPoint);

    protected Vector2 WorldCenter => new Vector2(transform.position.X, transform.position.Y) + offset * new Vector2(transform.lossyScale.X, transform.lossyScale.Y);
}
