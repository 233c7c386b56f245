namespace Tallowmir.Platform;

/// <summary>
/// A picture made by our own code: pixels live here, the backend uploads them
/// the first time they are drawn and again after <see cref="Apply"/>.
/// Row 0 is the top row.
/// </summary>
public sealed class Texture2D
{
    public readonly int width;
    public readonly int height;
    public readonly Color32[] pixels;
    public string name = "";
    /// <summary>Smooth scaling; off gives crisp pixels.</summary>
    public bool bilinear = true;

    /// <summary>Bumped by <see cref="Apply"/> so the backend knows to upload again.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>The backend's own handle for the uploaded copy.</summary>
    public object? BackendHandle { get; set; }
    public int BackendVersion { get; set; }

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public Color32 GetPixel(int x, int y) => pixels[y * width + x];
    public void SetPixel(int x, int y, Color32 c) => pixels[y * width + x] = c;
    public void Apply() => Version++;

    static Texture2D? s_white;
    /// <summary>A 4×4 white picture for plain rectangles.</summary>
    public static Texture2D whiteTexture
    {
        get
        {
            if (s_white == null)
            {
                s_white = new Texture2D(4, 4) { name = "white", bilinear = false };
                Array.Fill(s_white.pixels, new Color32(255, 255, 255, 255));
            }
            return s_white;
        }
    }
}
