using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>Turns its object steadily about the screen axis.</summary>
public sealed class NormalRotate : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotSpeed = 5f;

    public float angle;

    protected override void Update()
    {
        angle = transform.rotation + rotSpeed * Time.deltaTime;
        transform.rotation = angle;
    }
}
