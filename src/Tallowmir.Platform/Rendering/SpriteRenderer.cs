/*
 * Draws one sprite as a quad whose size comes from the sprite's pixels per unit and whose place
 * comes from the transform's matrix.
 */
namespace Tallowmir.Platform;

/// <summary>Draws a sprite at its object's place in the world.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (SpriteRenderer)pattern;
        ResetSorting(p);
        sprite = p.sprite;
        color = p.color;
        flipX = p.flipX;
        flipY = p.flipY;
        return true;
    }

    internal override void Draw(in DrawContext ctx)
    {
        var s = sprite;
        if (s == null) return;
        var size = s.bounds;
        // Shifts the quad so the pivot lands on the local origin: 2 by 1 units with pivot (0.5, 0)
        // spans x -1 to 1 and y 0 to 1.
        var local = new RectF(-s.pivot.X * size.X, -s.pivot.Y * size.Y, size.X, size.Y);
        var m = transform.localToWorldMatrix;
        ctx.DrawQuad(s.texture, s.rect, m, local, color, flipX, flipY);
    }
}
