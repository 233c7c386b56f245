using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>A part of a texture with a pivot and a size in world units.</summary>
public sealed class Sprite
{
    public readonly Texture2D texture;
    /// <summary>Pixel rectangle in the texture, y down from the top row.</summary>
    public readonly RectF rect;
    /// <summary>Pivot as a fraction of the rect, (0,0) bottom-left.</summary>
    public readonly Vector2 pivot;
    public readonly float pixelsPerUnit;
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public readonly Vector4 border;
    public string name;

    public Sprite(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        this.name = name ?? texture.name;
    }

    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, new RectF(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    /// <summary>Size in world units.</summary>
    public Vector2 bounds => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    static Sprite? s_white;
    public static Sprite white => s_white ??= Create(Texture2D.whiteTexture, 4f);
}
