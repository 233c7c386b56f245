namespace Tallowmir.Platform;

/// <summary>Plain anti-aliased shapes drawn into textures, for tools, samples and quick art.</summary>
public static class ShapeTextures
{
    /// <summary>A filled disc in white (tint it when drawing), with a soft edge.</summary>
    public static Texture2D Disc(int size)
    {
        var t = new Texture2D(size, size) { name = "disc" };
        var r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var dx = x + 0.5f - r;
            var dy = y + 0.5f - r;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var a = Math.Clamp(r - d, 0f, 1f);
            t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
        }
        return t;
    }

    /// <summary>A white rounded rectangle; the corner radius is in pixels.</summary>
    public static Texture2D RoundedRect(int width, int height, float radius)
    {
        var t = new Texture2D(width, height) { name = "rounded" };
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var cx = Math.Clamp(px, radius, width - radius);
            var cy = Math.Clamp(py, radius, height - radius);
            var dx = px - cx;
            var dy = py - cy;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
            t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
        }
        return t;
    }
}
