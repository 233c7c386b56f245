namespace Tallowmir.Platform;

/// <summary>Reads the drawn screen. Call it from a routine waiting for the end of the frame.</summary>
public static class ScreenCapture
{
    /// <summary>The viewport as a PNG, or null when nothing is drawn (a headless world).</summary>
    public static byte[]? CaptureAsPng()
    {
        var r = World.Current.Renderer;
        if (r == null || !r.TryCaptureScreen(out var w, out var h, out var rgba)) return null;
        return PngEncoder.Encode(w, h, rgba);
    }
}
