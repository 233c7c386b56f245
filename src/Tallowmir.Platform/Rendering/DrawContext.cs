/*
 * Carries the camera mapping and group fade that a frame's items share, and turns world-space
 * quads into backend calls. RenderPipeline builds one context per frame and derives a faded copy
 * where an item needs it. The quad methods reduce a world matrix to centre, size and angle, so
 * shear in the matrix is not drawn.
 */
using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>World-to-pixel mapping of one frame's drawing.</summary>
internal readonly struct DrawContext
{
    public readonly IRenderBackend Backend;
    public readonly float Ppu;
    public readonly Vector2 ScreenHalf;
    public readonly Vector2 CameraCenter;
    /// <summary>Alpha of enclosing canvas groups.</summary>
    public readonly float GroupAlpha;

    public DrawContext(IRenderBackend backend, float ppu, Vector2 screenHalf, Vector2 cameraCenter, float groupAlpha = 1f)
    {
        Backend = backend;
        Ppu = ppu;
        ScreenHalf = screenHalf;
        CameraCenter = cameraCenter;
        GroupAlpha = groupAlpha;
    }

    /// <summary>
    /// Replaces the group alpha instead of multiplying it, so the caller passes the product of all
    /// enclosing groups.
    /// </summary>
    public DrawContext WithAlpha(float a) => new(Backend, Ppu, ScreenHalf, CameraCenter, a);

    /// <summary>
    /// Y is subtracted because world y points up and drawing y down. With Ppu 100, half screen
    /// (540, 960) and the camera at the origin, world (1, 2) lands on (640, 760).
    /// </summary>
    public Vector2 ToPixels(Vector2 world) =>
        new((world.X - CameraCenter.X) * Ppu + ScreenHalf.X, ScreenHalf.Y - (world.Y - CameraCenter.Y) * Ppu);

    /// <summary>Draws a local rectangle of an object with the object's world matrix.</summary>
    public void DrawQuad(Texture2D tex, RectF source, in Matrix3x2 m, RectF local, Color tint, bool flipX = false, bool flipY = false)
    {
        if (tint.a * GroupAlpha <= 0.001f) return;
        var c = ToPixels(Vector2.Transform(local.center, m));
        // The matrix rows are the images of the local x and y axes, so their lengths are the
        // scales.
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var w = local.width * sx * Ppu;
        var h = local.height * sy * Ppu;
        if (det < 0) w = -w;
        if (flipX) w = -w;
        if (flipY) h = -h;
        var t = tint;
        t.a *= GroupAlpha;
        // The angle is negated because it is counter-clockwise in the world while the backend
        // turns clockwise.
        Backend.DrawTexture(tex, source, c, new Vector2(w, h), -angle, t);
    }

    public void DrawRadial(Texture2D tex, RectF source, in Matrix3x2 m, RectF local, Color tint, float fill, float startDeg, bool clockwise)
    {
        if (tint.a * GroupAlpha <= 0.001f || fill <= 0) return;
        var c = ToPixels(Vector2.Transform(local.center, m));
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var t = tint;
        t.a *= GroupAlpha;
        Backend.DrawRadial(tex, source, c, new Vector2(local.width * sx * Ppu, local.height * sy * Ppu), -angle, t, fill, startDeg, clockwise);
    }

    /// <summary>Pixels per local unit of an object along y.</summary>
    public float PixelScale(in Matrix3x2 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) * Ppu;
}
