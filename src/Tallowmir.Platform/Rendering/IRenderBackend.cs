using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// What the runtime needs from a drawing backend. Coordinates are viewport pixels of the
/// letterboxed game area, origin at its top-left, y down; the backend adds its own offset.
/// </summary>
public interface IRenderBackend : ITextMeasurer
{
    /// <summary>Width of the game viewport in pixels (the letterboxed 9:16 area).</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>Starts drawing a frame and clears the viewport (the bars around it are the backend's).</summary>
    void BeginFrame(Color clear);

    /// <summary>
    /// Draws the source rectangle of a texture (pixels, y down) centred at <paramref name="center"/>,
    /// rotated clockwise by <paramref name="rotationDeg"/> about its centre. A negative size component flips.
    /// </summary>
    void DrawTexture(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint);

    /// <summary>
    /// Draws the part of the quad that a clock hand sweeps from <paramref name="startDeg"/>
    /// (0 = up, clockwise positive) over <paramref name="fill"/> of a full turn.
    /// </summary>
    void DrawRadial(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint,
        float fill, float startDeg, bool clockwise);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSizePx, Color color);

    /// <summary>Reads what has been drawn so far this frame: RGBA bytes, top row first.</summary>
    bool TryCaptureScreen(out int width, out int height, out byte[] rgba);
}
