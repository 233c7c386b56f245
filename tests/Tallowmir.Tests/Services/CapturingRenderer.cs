/*
 * Stands in for a real drawing backend: draw calls do nothing, and a screen capture succeeds with
 * a fixed picture and is counted in Captures.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Services;

/// <summary>A drawing backend that draws nothing and reads back a small picture of one colour.</summary>
internal sealed class CapturingRenderer : IRenderBackend
{
    public int Width => 4;
    public int Height => 6;
    public int Captures { get; private set; }

    public void BeginFrame(Color clear) { }
    public void DrawTexture(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint) { }
    public void DrawRadial(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint, float fill, float startDeg, bool clockwise) { }
    public void DrawText(string text, Vector2 topLeft, float fontSizePx, Color color) { }
    /// <summary>
    /// Half the font size per character, so 10 characters at 20 px measure 100.
    /// </summary>
    public float MeasureText(string text, float fontSizePx) => text.Length * fontSizePx / 2;

    public bool TryCaptureScreen(out int width, out int height, out byte[] rgba)
    {
        Captures++;
        width = Width;
        height = Height;
        rgba = new byte[width * height * 4];
        // Four bytes a pixel, 4 × 6 × 4 = 96 in all; green and blue keep their zero, so each pixel
        // is (200, 0, 0, 255).
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = 200;
            rgba[i + 3] = 255;
        }
        return true;
    }
}
