using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Keeps a monster's thought cloud beside its head, below the column's places, where chips land, and
/// inside the screen however the ring turns. It goes to the side away from the middle of the board
/// where it fits, so the clouds of the two middle monsters never meet on the seam between them;
/// a cloud too large for the outer edge (the guide's) goes towards the middle.
/// Sits on the bubble's holder, which lives in a monster's hat anchor; the holder's scale (larger
/// during the guide) sizes the cloud, and the cloud is placed again every frame it shows.
/// </summary>
public sealed class ThoughtCloudPlacement : Behaviour
{
    /// <summary>The cloud picture and the chip place inside it; handed over by the builder.</summary>
    public SpriteRenderer? cloud;
    public Transform? icon;

    protected override void LateUpdate()
    {
        var anchor = transform.parent;
        var monster = anchor?.parent;
        if (cloud == null || monster == null) return;
        float s = MathF.Max(0.01f, transform.localScale.X);
        var m = monster.position;
        var visible = ThoughtBubbleArt.VisibleSize * s;
        float outward = m.X < 0 ? -1f : 1f;
        float reach = MathF.Abs(m.X) + ThoughtBubbleArt.MonsterHalfWidth - ThoughtBubbleArt.HeadOverlap + visible.X;
        float side = reach <= VisibleHalfWidth() ? outward : -outward;
        var target = new Vector2(
            m.X + side * (ThoughtBubbleArt.MonsterHalfWidth + visible.X / 2 - ThoughtBubbleArt.HeadOverlap),
            m.Y + ThoughtBubbleArt.HeadTop - visible.Y / 2);
        var from = transform.position;
        var lossy = transform.lossyScale;
        cloud.transform.localPosition = new Vector3((target.X - from.X) / lossy.X, (target.Y - from.Y) / lossy.Y, 0);
        cloud.flipX = side < 0;
        if (icon != null)
        {
            var p = icon.localPosition;
            icon.localPosition = new Vector3(side * MathF.Abs(ThoughtBubbleArt.IconOffset.X), p.Y, p.Z);
        }
    }

    // The board is centred on the camera.
    static float VisibleHalfWidth() => World.Current.ScreenWidth / 2f / Camera.main.PixelsPerUnit;
}
