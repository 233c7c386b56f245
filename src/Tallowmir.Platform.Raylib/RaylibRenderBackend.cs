using System.Numerics;

namespace Tallowmir.Platform.Raylib;

// Aliases inside the namespace: the runtime's own Color, Texture2D and Image would win otherwise.
using DrawMode = Raylib_cs.DrawMode;
using PixelFormat = Raylib_cs.PixelFormat;
using Rectangle = Raylib_cs.Rectangle;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;
using TextureFilter = Raylib_cs.TextureFilter;
using TextureWrap = Raylib_cs.TextureWrap;

/// <summary>
/// Draws the runtime's frames into the raylib window: the 9:16 game viewport is letterboxed
/// in the window and everything the runtime draws is offset into it and clipped to it.
/// Needs an open window; the host presents the frame.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and scaled down with filtering.</summary>
    public const int FontAtlasSize = 80;
    static readonly RlColor s_barColor = new(10, 10, 14, 255);

    readonly Utf8TextCache texts = new();
    readonly List<RlTexture> uploads = new();
    // Small pictures share pages, one list per scaling mode; large ones get a texture each.
    readonly List<AtlasPage> smoothPages = new();
    readonly List<AtlasPage> crispPages = new();
    int pictureCount;
    // What the batch is drawing now, to count draw calls as raylib issues them: a new one each
    // time the texture or the primitive changes, or the batch is flushed.
    long batchKey = -1;
    long drawCallsThisFrame;
    RlFont font;
    readonly bool ownsFont;
    readonly float fontSpacingPerPx;
    bool inFrame;
    bool disposed;

    public Viewport Viewport { get; private set; }
    public int Width => Viewport.Width;
    public int Height => Viewport.Height;
    /// <summary>False when DejaVu Sans was not found and raylib's built-in font stands in.</summary>
    public bool HasTextFont => ownsFont;

    /// <param name="fontPath">A font file to use in place of the system's DejaVu Sans.</param>
    public RaylibRenderBackend(string? fontPath = null)
    {
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("open the window before the render backend");
        RefreshViewport();
        (font, ownsFont) = LoadTextFont(fontPath);
        // raylib's built-in font is 10 px tall and needs a gap between letters; outline fonts carry their own.
        fontSpacingPerPx = ownsFont ? 0f : 0.1f;
    }

    /// <summary>Fits the viewport to the window as it is now. The host calls it before each frame.</summary>
    public void RefreshViewport() =>
        Viewport = Viewport.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    static (RlFont, bool) LoadTextFont(string? fontPath)
    {
        var path = fontPath ?? FontLocator.Find();
        if (path == null || !File.Exists(path))
        {
            Console.Error.WriteLine(path == null
                ? "Tallowmir: DejaVu Sans not found (install fonts-dejavu-core); using raylib's built-in font, which lacks non-Latin letters"
                : $"Tallowmir: font file {path} not found; using raylib's built-in font, which lacks non-Latin letters");
            return (Rl.GetFontDefault(), false);
        }
        var codepoints = TextCodepoints();
        var f = Rl.LoadFontEx(path, FontAtlasSize, codepoints, codepoints.Length);
        if (f.Texture.Id == 0 || f.Texture.Id == Rl.GetFontDefault().Texture.Id || f.GlyphCount == 0)
        {
            Console.Error.WriteLine($"Tallowmir: could not load the font {path}; using raylib's built-in font");
            return (Rl.GetFontDefault(), false);
        }
        // Mipmaps keep small text smooth when the large atlas is scaled down.
        Rl.GenTextureMipmaps(ref f.Texture);
        Rl.SetTextureFilter(f.Texture, f.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return (f, true);
    }

    /// <summary>Latin, Latin-1, Latin Extended-A and Cyrillic: every language of the menus.</summary>
    internal static int[] TextCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c);
        // Less the combining number signs (U+0483–U+0489): no text uses them and their outlines overflow the atlas cell.
        for (int c = 0x400; c <= 0x4FF; c++)
            if (c is < 0x483 or > 0x489) list.Add(c);
        return list.ToArray();
    }

    /// <summary>Draw calls of the last presented frame.</summary>
    public int LastFrameDrawCalls { get; private set; }
    /// <summary>Draw calls of every frame presented so far.</summary>
    public long TotalDrawCalls { get; private set; }
    public long FramesPresented { get; private set; }
    /// <summary>Atlas pages made so far.</summary>
    public int AtlasPageCount => smoothPages.Count + crispPages.Count;

    void CountDraw(uint textureId, bool triangles)
    {
        long key = ((long)textureId << 1) | (triangles ? 1L : 0L);
        if (key == batchKey) return;
        // raylib starts a quad run after triangles with its blank texture, so a quad of the page a
        // fill was just drawn from would come out white; an empty run in between takes that.
        if (!triangles && (batchKey & 1) == 1)
        {
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.End();
        }
        batchKey = key;
        drawCallsThisFrame++;
    }

    public void BeginFrame(Color clear)
    {
        if (!inFrame)
        {
            Rl.BeginDrawing();
            inFrame = true;
        }
        else Rl.EndScissorMode();
        batchKey = -1;
        drawCallsThisFrame = 0;
        Rl.ClearBackground(s_barColor);
        var v = Viewport;
        // A scissored clear fills the viewport only; later draws stay off the bars too.
        Rl.BeginScissorMode(v.X, v.Y, v.Width, v.Height);
        var c = ToRl(clear);
        c.A = 255;
        Rl.ClearBackground(c);
    }

    /// <summary>Shows the frame. Without a frame begun this frame, shows the bars only.</summary>
    public void Present()
    {
        if (!inFrame)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(s_barColor);
            drawCallsThisFrame = 0;
        }
        else Rl.EndScissorMode();
        inFrame = false;
        LastFrameDrawCalls = (int)drawCallsThisFrame;
        TotalDrawCalls += drawCallsThisFrame;
        FramesPresented++;
        drawCallsThisFrame = 0;
        batchKey = -1;
        Rl.EndDrawing();
    }

    public void DrawTexture(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint)
    {
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        if (w == 0 || h == 0) return;
        var up = Upload(texture);
        var tex = up.Texture;
        CountDraw(tex.Id, false);
        // raylib mirrors the picture when the source rectangle has a negative extent.
        var src = new Rectangle(source.x + up.X, source.y + up.Y, size.X < 0 ? -source.width : source.width, size.Y < 0 ? -source.height : source.height);
        var dst = new Rectangle(center.X + Viewport.X, center.Y + Viewport.Y, w, h);
        Rl.DrawTexturePro(tex, src, dst, new Vector2(w / 2, h / 2), rotationDeg, ToRl(tint));
    }

    public void DrawRadial(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint,
        float fill, float startDeg, bool clockwise)
    {
        if (fill >= 1f)
        {
            DrawTexture(texture, source, center, size, rotationDeg, tint);
            return;
        }
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(fill, startDeg, clockwise, fan);
        if (n < 3) return;
        var up = Upload(texture);
        var tex = up.Texture;
        CountDraw(tex.Id, true);
        source = new RectF(source.x + up.X, source.y + up.Y, source.width, source.height);

        Span<Vector2> pos = stackalloc Vector2[RadialFill.MaxPoints];
        Span<Vector2> uv = stackalloc Vector2[RadialFill.MaxPoints];
        float rad = rotationDeg * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var origin = new Vector2(center.X + Viewport.X, center.Y + Viewport.Y);
        for (int i = 0; i < n; i++)
        {
            var u = fan[i];
            // A negative size mirrors the quad, the fill with it, as the picture is mirrored.
            var local = new Vector2(u.X * size.X, u.Y * size.Y);
            pos[i] = origin + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            uv[i] = new Vector2((source.x + (u.X + 0.5f) * source.width) / tex.Width,
                (source.y + (u.Y + 0.5f) * source.height) / tex.Height);
        }

        var c = ToRl(tint);
        Rlgl.CheckRenderBatchLimit(3 * (n - 2));
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i < n - 1; i++)
        {
            int a = i, b = i + 1;
            // rlgl culls clockwise triangles; the sweep direction and mirroring decide ours.
            var e1 = pos[a] - pos[0];
            var e2 = pos[b] - pos[0];
            if (e1.X * e2.Y - e1.Y * e2.X > 0) (a, b) = (b, a);
            Vertex(pos[0], uv[0]);
            Vertex(pos[a], uv[a]);
            Vertex(pos[b], uv[b]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawText(string text, Vector2 topLeft, float fontSizePx, Color color)
    {
        if (string.IsNullOrEmpty(text) || !(fontSizePx > 0)) return;
        var bytes = texts.Get(text);
        var pos = new Vector2(topLeft.X + Viewport.X, topLeft.Y + Viewport.Y);
        CountDraw(font.Texture.Id, false);
        fixed (byte* p = bytes)
            Rl.DrawTextEx(font, (sbyte*)p, pos, fontSizePx, fontSizePx * fontSpacingPerPx, ToRl(color));
    }

    public float MeasureText(string text, float fontSizePx)
    {
        if (string.IsNullOrEmpty(text) || !(fontSizePx > 0)) return 0;
        var bytes = texts.Get(text);
        fixed (byte* p = bytes)
            return Rl.MeasureTextEx(font, (sbyte*)p, fontSizePx, fontSizePx * fontSpacingPerPx).X;
    }

    public bool TryCaptureScreen(out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        if (!TryReadViewport(out var image)) return false;
        try
        {
            width = image.Width;
            height = image.Height;
            rgba = new byte[width * height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return true;
        }
        finally { Rl.UnloadImage(image); }
    }

    /// <summary>
    /// Writes the viewport as drawn so far to a PNG (call before presenting). raylib's own
    /// screenshot call keeps only the file name of its path, so the picture is read and exported here.
    /// </summary>
    public bool SavePng(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!TryReadViewport(out var image)) return false;
            bool written;
            // ExportImage picks the format from the extension, so another name goes through a .png beside it.
            bool png = full.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
            var target = png ? full : full + ".tmp.png";
            try
            {
                var name = System.Text.Encoding.UTF8.GetBytes(target + "\0");
                fixed (byte* p = name)
                    written = Rl.ExportImage(image, (sbyte*)p);
            }
            finally { Rl.UnloadImage(image); }
            if (written && !png) File.Move(target, full, overwrite: true);
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Tallowmir: cannot write the screenshot {path}: {e.Message}");
            return false;
        }
    }

    bool TryReadViewport(out RlImage image)
    {
        // Draws still waiting in the batch are not in the framebuffer yet.
        Rlgl.DrawRenderBatchActive();
        batchKey = -1;
        image = Rl.LoadImageFromScreen();
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return false;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // The framebuffer can be larger than the window on high-density screens.
        float sx = image.Width / (float)Math.Max(1, Rl.GetScreenWidth());
        float sy = image.Height / (float)Math.Max(1, Rl.GetScreenHeight());
        var v = Viewport;
        var crop = new Rectangle(MathF.Round(v.X * sx), MathF.Round(v.Y * sy), MathF.Round(v.Width * sx), MathF.Round(v.Height * sy));
        if (crop.X != 0 || crop.Y != 0 || crop.Width != image.Width || crop.Height != image.Height)
            Rl.ImageCrop(ref image, crop);
        return true;
    }

    UploadedTexture Upload(Texture2D texture)
    {
        if (texture.BackendHandle is UploadedTexture up && up.Owner == this)
        {
            if (up.Bilinear != texture.bilinear)
            {
                if (up.Page != null) return Place(texture);
                Rl.SetTextureFilter(up.Texture, texture.bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
                up.Bilinear = texture.bilinear;
            }
            if (texture.BackendVersion != texture.Version)
            {
                if (up.Page != null) up.Page.Write(texture, up.X, up.Y);
                else
                    fixed (Color32* p = texture.pixels)
                        Rl.UpdateTexture(up.Texture, p);
                texture.BackendVersion = texture.Version;
            }
            return up;
        }
        return Place(texture);
    }

    /// <summary>Puts a picture on the GPU: on a page with room, or on a texture of its own when it is large.</summary>
    UploadedTexture Place(Texture2D texture)
    {
        pictureCount++;
        UploadedTexture up;
        if (AtlasPage.Fits(texture))
        {
            var pages = texture.bilinear ? smoothPages : crispPages;
            AtlasPage? page = null;
            int x = 0, y = 0;
            foreach (var candidate in pages)
                if (candidate.TryPlace(texture.width, texture.height, out x, out y)) { page = candidate; break; }
            if (page == null)
            {
                page = new AtlasPage(texture.bilinear);
                pages.Add(page);
                page.TryPlace(texture.width, texture.height, out x, out y);
            }
            page.Write(texture, x, y);
            up = new UploadedTexture(this, page.Texture, texture.bilinear) { Page = page, X = x, Y = y };
        }
        else
        {
            RlTexture tex;
            fixed (Color32* p = texture.pixels)
            {
                var image = new RlImage
                {
                    Data = p,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                tex = Rl.LoadTextureFromImage(image);
            }
            Rl.SetTextureFilter(tex, texture.bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
            Rl.SetTextureWrap(tex, TextureWrap.Clamp);
            uploads.Add(tex);
            up = new UploadedTexture(this, tex, texture.bilinear);
        }
        texture.BackendHandle = up;
        texture.BackendVersion = texture.Version;
        return up;
    }

    /// <summary>How many pictures this backend has put on the GPU, on pages or alone.</summary>
    public int UploadCount => pictureCount;

    static RlColor ToRl(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!Rl.IsWindowReady()) return; // the context is gone and took the textures with it
        foreach (var t in uploads) Rl.UnloadTexture(t);
        uploads.Clear();
        foreach (var page in smoothPages) page.Dispose();
        foreach (var page in crispPages) page.Dispose();
        smoothPages.Clear();
        crispPages.Clear();
        if (ownsFont) Rl.UnloadFont(font);
    }
}
