using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Bench;

/// <summary>A backend that draws nothing, to time the runtime's own part of drawing a frame.</summary>
sealed class NullBackend : IRenderBackend
{
    public int Width => 540;
    public int Height => 960;
    public long Draws;
    public long Measures;

    public void BeginFrame(Color clear) { }

    public void DrawTexture(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint) => Draws++;

    public void DrawRadial(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint, float fill, float startDeg, bool clockwise) => Draws++;

    public void DrawText(string text, Vector2 topLeft, float fontSizePx, Color color) => Draws++;

    // Close to the real font's widths, so labels lay out as they do in the window.
    public float MeasureText(string text, float fontSizePx)
    {
        Measures++;
        return text.Length * fontSizePx * 0.55f;
    }

    public bool TryCaptureScreen(out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        return false;
    }
}
