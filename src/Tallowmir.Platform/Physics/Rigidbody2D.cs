using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// A body: its colliders take part in contacts while it is simulated. It moves by its velocity
/// each physics step; gravity applies to dynamic bodies only.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    /// <summary>Kinematic by default: the game moves its things itself.</summary>
    public RigidbodyType2D bodyType = RigidbodyType2D.Kinematic;
    public Vector2 velocity;
    public float gravityScale = 1f;
    public bool simulated = true;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 position
    {
        get => new(transform.position.X, transform.position.Y);
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    public void MovePosition(Vector2 p) => position = p;

    protected internal override void OnEnable() => World.Current.Physics.AddBody(this);
    protected internal override void OnDisable() => World.Current.Physics.RemoveBody(this);

    internal bool Participates => simulated && isActiveAndEnabled;
}
