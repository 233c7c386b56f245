using System.Numerics;
using SDL;
using Tallowmir.Platform.Sdl.Text;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// Draws the runtime's frames into the window through SDL's renderer, at the window's real pixel
/// size: the 9:16 game viewport is letterboxed in the window and everything the runtime draws is
/// offset into it and clipped to it. A frame is recorded as triangles in runs by texture (pictures
/// share atlas pages, glyphs share the font's pages), so a run is one draw call; it reaches the
/// renderer when it is presented, and not at all when it is the very frame already on the screen.
/// </summary>
public sealed unsafe class SdlRenderBackend : IRenderBackend, IDisposable
{
    static readonly Color s_barColor = new(10 / 255f, 10 / 255f, 14 / 255f, 1f);

    readonly SdlWindow window;
    readonly SDL_Renderer* renderer;
    readonly List<IntPtr> uploads = new();
    // Small pictures share pages, one list per scaling mode; large ones get a texture each.
    readonly List<AtlasPage> smoothPages = new();
    readonly List<AtlasPage> crispPages = new();
    readonly GlyphCache glyphs;
    readonly List<(IntPtr Texture, int Version)> glyphTextures = new();
    FrameRecord frame = new(), shown = new();
    int pictureCount;
    bool inFrame;
    // Something changed on the GPU or the window since the last picture was shown: draw it again.
    bool mustDraw = true;
    bool disposed;

    public Viewport Viewport { get; private set; }
    /// <summary>SDL's renderer, for a frame drawn straight on it (the bench's baseline).</summary>
    internal SDL_Renderer* Handle => renderer;
    public int Width => Viewport.Width;
    public int Height => Viewport.Height;

    /// <summary>The renderer SDL chose ("opengl", "software" …).</summary>
    public string RendererName { get; }
    /// <summary>Whether presenting waits for the display's refresh.</summary>
    public bool VSync { get; }
    /// <summary>The font the text is drawn with, and why it is not the game's own (null when it is).</summary>
    public GlyphCache Glyphs => glyphs;
    public string? FontProblem { get; }
    /// <summary>Whether the font asked for (the game's own unless another was named) draws the text.</summary>
    public bool HasTextFont => FontProblem == null;

    /// <param name="vsync">Present in step with the display; off for the frame harness.</param>
    /// <param name="fontPath">A font file to use in place of the game's own.</param>
    public SdlRenderBackend(SdlWindow window, bool vsync, string? fontPath = null)
    {
        this.window = window;
        renderer = SDL_CreateRenderer(window.Handle, (byte*)null);
        if (renderer == null) throw new NoDisplayException($"no display: the window cannot be drawn in: {SDL_GetError()}");
        RendererName = SDL_GetRendererName(renderer) ?? "";
        VSync = vsync && SDL_SetRenderVSync(renderer, 1);
        if (!vsync) SDL_SetRenderVSync(renderer, 0);
        string? problem;
        if (fontPath != null)
        {
            var chosen = GlyphCache.TryOpen(fontPath, out problem);
            glyphs = chosen ?? GlyphCache.OpenGameFont(out _);
            if (chosen == null) problem += "; the game's own font stands in";
        }
        else glyphs = GlyphCache.OpenGameFont(out problem);
        FontProblem = problem;
        if (problem != null) Console.Error.WriteLine($"Tallowmir: {problem}");
        RefreshViewport();
    }

    /// <summary>Fits the viewport to the window's pixels as they are now. The host calls it before each frame.</summary>
    public void RefreshViewport()
    {
        int w, h;
        if (!SDL_GetCurrentRenderOutputSize(renderer, &w, &h)) (w, h) = (window.Width, window.Height);
        var fitted = Viewport.Fit(w, h);
        if (fitted != Viewport) mustDraw = true;
        Viewport = fitted;
    }

    /// <summary>The window was uncovered or changed: the next frame is drawn even when it is the same.</summary>
    public void Invalidate() => mustDraw = true;

    /// <summary>Draw calls of the last frame drawn.</summary>
    public int LastFrameDrawCalls { get; private set; }
    /// <summary>Draw calls of every frame drawn so far.</summary>
    public long TotalDrawCalls { get; private set; }
    /// <summary>Frames drawn and shown.</summary>
    public long FramesPresented { get; private set; }
    /// <summary>Frames that were the picture already shown, so nothing was drawn.</summary>
    public long FramesUnchanged { get; private set; }
    /// <summary>Whether the last <see cref="Present"/> drew (false: the screen already showed it).</summary>
    public bool LastFrameDrawn { get; private set; }
    /// <summary>Atlas pages made so far.</summary>
    public int AtlasPageCount => smoothPages.Count + crispPages.Count;
    /// <summary>How many pictures this backend has put on the GPU, on pages or alone.</summary>
    public int UploadCount => pictureCount;

    public void BeginFrame(Color clear)
    {
        inFrame = true;
        frame.Reset();
        var c = clear;
        c.a = 1f;
        frame.Clear = c;
        frame.Viewport = Viewport;
    }

    /// <summary>
    /// Shows the frame: draws it unless it is the picture on the screen already and nothing else
    /// changed (then nothing is drawn or presented, and the host paces the loop itself). Without a
    /// frame begun, shows the bars only. Returns whether it drew.
    /// </summary>
    public bool Present() => Present(force: false);

    /// <param name="force">Draw even when the frame is the one shown (a picture that must reach the screen).</param>
    public bool Present(bool force)
    {
        if (!inFrame)
        {
            frame.Reset();
            frame.Clear = s_barColor;
            frame.Viewport = new Viewport(0, 0, 0, 0);
        }
        inFrame = false;
        // A window no one can see (minimised, covered whole) is drawn again once it shows.
        if (!force && window.Unseen)
        {
            mustDraw = true;
            FramesUnchanged++;
            LastFrameDrawn = false;
            return false;
        }
        if (!force && !mustDraw && frame.SameAs(shown))
        {
            FramesUnchanged++;
            LastFrameDrawn = false;
            return false;
        }
        int calls = Submit(frame);
        // The window appears with its first picture in it.
        window.Show();
        SDL_RenderPresent(renderer);
        LastFrameDrawCalls = calls;
        TotalDrawCalls += calls;
        FramesPresented++;
        LastFrameDrawn = true;
        mustDraw = false;
        (frame, shown) = (shown, frame);
        return true;
    }

    /// <summary>Draws a record into the renderer's target: bars, the viewport's clear, the runs. The number of runs drawn.</summary>
    int Submit(FrameRecord record)
    {
        SDL_SetRenderClipRect(renderer, null);
        SetColor(s_barColor);
        SDL_RenderClear(renderer);
        var v = record.Viewport;
        if (v.Width <= 0 || v.Height <= 0) return 0;
        SetColor(record.Clear);
        var area = new SDL_FRect { x = v.X, y = v.Y, w = v.Width, h = v.Height };
        SDL_RenderFillRect(renderer, &area);
        var clip = new SDL_Rect { x = v.X, y = v.Y, w = v.Width, h = v.Height };
        SDL_SetRenderClipRect(renderer, &clip);
        int calls = 0;
        fixed (SDL_Vertex* vertices = record.Vertices)
        fixed (int* indices = record.Indices)
            foreach (var run in record.Runs)
            {
                if (run.IndexCount == 0) continue;
                SDL_RenderGeometry(renderer, (SDL_Texture*)run.Texture, vertices + run.FirstVertex, run.VertexCount, indices + run.FirstIndex, run.IndexCount);
                calls++;
            }
        SDL_SetRenderClipRect(renderer, null);
        return calls;
    }

    void SetColor(Color c) => SDL_SetRenderDrawColor(renderer, ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public void DrawTexture(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint)
    {
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        if (w == 0 || h == 0) return;
        var up = Upload(texture);
        float u0 = (source.x + up.X) / up.TextureWidth, v0 = (source.y + up.Y) / up.TextureHeight;
        float u1 = (source.x + up.X + source.width) / up.TextureWidth, v1 = (source.y + up.Y + source.height) / up.TextureHeight;
        // A negative extent mirrors the picture.
        if (size.X < 0) (u0, u1) = (u1, u0);
        if (size.Y < 0) (v0, v1) = (v1, v0);
        var color = ToColor(tint);
        var origin = new Vector2(center.X + Viewport.X, center.Y + Viewport.Y);
        float hw = w / 2, hh = h / 2;
        Vector2 a, b, c, d;
        if (rotationDeg == 0)
        {
            a = origin + new Vector2(-hw, -hh);
            b = origin + new Vector2(hw, -hh);
            c = origin + new Vector2(hw, hh);
            d = origin + new Vector2(-hw, hh);
        }
        else
        {
            float rad = rotationDeg * (MathF.PI / 180f);
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            Vector2 Turn(float x, float y) => origin + new Vector2(x * cos - y * sin, x * sin + y * cos);
            a = Turn(-hw, -hh);
            b = Turn(hw, -hh);
            c = Turn(hw, hh);
            d = Turn(-hw, hh);
        }
        Quad(up.Texture, a, b, c, d, u0, v0, u1, v1, color);
    }

    void Quad(IntPtr texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u0, float v0, float u1, float v1, SDL_FColor color)
    {
        int first = frame.Begin(texture, 4, 6);
        frame.AddVertex(Vertex(a, u0, v0, color));
        frame.AddVertex(Vertex(b, u1, v0, color));
        frame.AddVertex(Vertex(c, u1, v1, color));
        frame.AddVertex(Vertex(d, u0, v1, color));
        frame.AddIndex(first);
        frame.AddIndex(first + 1);
        frame.AddIndex(first + 2);
        frame.AddIndex(first);
        frame.AddIndex(first + 2);
        frame.AddIndex(first + 3);
    }

    static SDL_Vertex Vertex(Vector2 p, float u, float v, SDL_FColor color) => new()
    {
        position = new SDL_FPoint { x = p.X, y = p.Y },
        color = color,
        tex_coord = new SDL_FPoint { x = u, y = v },
    };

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
        float rad = rotationDeg * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var origin = new Vector2(center.X + Viewport.X, center.Y + Viewport.Y);
        var color = ToColor(tint);
        int first = frame.Begin(up.Texture, n, 3 * (n - 2));
        for (int i = 0; i < n; i++)
        {
            var u = fan[i];
            // A negative size mirrors the quad, the fill with it, as the picture is mirrored.
            var local = new Vector2(u.X * size.X, u.Y * size.Y);
            var p = origin + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            frame.AddVertex(Vertex(p,
                (source.x + up.X + (u.X + 0.5f) * source.width) / up.TextureWidth,
                (source.y + up.Y + (u.Y + 0.5f) * source.height) / up.TextureHeight, color));
        }
        for (int i = 1; i < n - 1; i++)
        {
            frame.AddIndex(first);
            frame.AddIndex(first + i);
            frame.AddIndex(first + i + 1);
        }
    }

    public void DrawText(string text, Vector2 topLeft, float fontSizePx, Color color)
    {
        if (string.IsNullOrEmpty(text) || !(fontSizePx > 0)) return;
        var line = glyphs.Layout(text, fontSizePx);
        var quads = line.Quads;
        if (quads.IsEmpty) return;
        var tint = ToColor(color);
        // Whole pixels: glyphs are rasterised for the pixel grid (a line between grid sizes comes scaled to the size asked).
        float ox = MathF.Round(topLeft.X) + Viewport.X, oy = MathF.Round(topLeft.Y) + Viewport.Y;
        var pages = glyphs.Pages;
        for (int i = 0; i < quads.Length; i++)
        {
            var q = quads[i];
            var texture = GlyphTexture(pages, q.Page);
            float size = pages[q.Page].Size;
            var s = q.Source;
            var d = q.Destination;
            float x0 = ox + d.x, y0 = oy + d.y, x1 = x0 + d.width, y1 = y0 + d.height;
            Quad(texture, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
                s.x / size, s.y / size, (s.x + s.width) / size, (s.y + s.height) / size, tint);
        }
    }

    public float MeasureText(string text, float fontSizePx) => glyphs.MeasureText(text, fontSizePx);

    /// <summary>The GPU copy of a glyph page, brought up to date with its pixels.</summary>
    IntPtr GlyphTexture(IReadOnlyList<GlyphPage> pages, int index)
    {
        var page = pages[index];
        while (glyphTextures.Count <= index)
            glyphTextures.Add(((IntPtr)SdlTextures.Create(renderer, page.Size, page.Size, true), 0));
        var (texture, version) = glyphTextures[index];
        if (version == page.Version) return texture;
        bool whole = version == 0;
        if (page.TakeDirty(out int x, out int y, out int w, out int h) || whole)
        {
            if (whole) (x, y, w, h) = (0, 0, page.Size, page.Size);
            var rect = new SDL_Rect { x = x, y = y, w = w, h = h };
            fixed (byte* p = page.Rgba)
                SDL_UpdateTexture((SDL_Texture*)texture, &rect, (IntPtr)(p + (y * page.Size + x) * 4), page.Size * 4);
        }
        glyphTextures[index] = (texture, page.Version);
        mustDraw = true;
        return texture;
    }

    public bool TryCaptureScreen(out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        // What this frame has recorded so far is drawn now, to be read; the frame is drawn whole again when presented.
        Submit(inFrame ? frame : shown);
        mustDraw = true;
        var v = inFrame ? frame.Viewport : shown.Viewport;
        if (v.Width <= 0 || v.Height <= 0) return false;
        var rect = new SDL_Rect { x = v.X, y = v.Y, w = v.Width, h = v.Height };
        var surface = SDL_RenderReadPixels(renderer, &rect);
        if (surface == null) return false;
        try
        {
            var rgbaSurface = surface->format == SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 ? surface : SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
            if (rgbaSurface == null) return false;
            try
            {
                width = rgbaSurface->w;
                height = rgbaSurface->h;
                rgba = new byte[width * height * 4];
                var src = (byte*)rgbaSurface->pixels;
                for (int row = 0; row < height; row++)
                    new ReadOnlySpan<byte>(src + row * rgbaSurface->pitch, width * 4).CopyTo(rgba.AsSpan(row * width * 4));
                // The game's picture is opaque; what the target keeps in alpha is no part of it.
                for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
                return true;
            }
            finally
            {
                if (rgbaSurface != surface) SDL_DestroySurface(rgbaSurface);
            }
        }
        finally { SDL_DestroySurface(surface); }
    }

    /// <summary>Writes the viewport as drawn so far to a PNG (call before presenting).</summary>
    public bool SavePng(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!TryCaptureScreen(out int w, out int h, out var rgba)) return false;
            File.WriteAllBytes(full, PngEncoder.Encode(w, h, rgba));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Tallowmir: cannot write the screenshot {path}: {e.Message}");
            return false;
        }
    }

    UploadedTexture Upload(Texture2D texture)
    {
        if (texture.BackendHandle is UploadedTexture up && up.Owner == this)
        {
            if (up.Bilinear != texture.bilinear)
            {
                if (up.Page != null) return Place(texture);
                SDL_SetTextureScaleMode((SDL_Texture*)up.Texture, texture.bilinear ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
                up.Bilinear = texture.bilinear;
                mustDraw = true;
            }
            if (texture.BackendVersion != texture.Version)
            {
                if (up.Page != null) up.Page.Write(texture, up.X, up.Y);
                else
                    fixed (Color32* p = texture.pixels)
                        SDL_UpdateTexture((SDL_Texture*)up.Texture, null, (IntPtr)p, texture.width * 4);
                texture.BackendVersion = texture.Version;
                mustDraw = true;
            }
            return up;
        }
        return Place(texture);
    }

    /// <summary>Puts a picture on the GPU: on a page with room, or on a texture of its own when it is large.</summary>
    UploadedTexture Place(Texture2D texture)
    {
        pictureCount++;
        mustDraw = true;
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
                page = new AtlasPage(renderer, texture.bilinear);
                pages.Add(page);
                page.TryPlace(texture.width, texture.height, out x, out y);
            }
            page.Write(texture, x, y);
            up = new UploadedTexture(this, (IntPtr)page.Texture, AtlasPage.Size, AtlasPage.Size, texture.bilinear) { Page = page, X = x, Y = y };
        }
        else
        {
            var tex = SdlTextures.Create(renderer, texture.width, texture.height, texture.bilinear);
            fixed (Color32* p = texture.pixels)
                SDL_UpdateTexture(tex, null, (IntPtr)p, texture.width * 4);
            uploads.Add((IntPtr)tex);
            up = new UploadedTexture(this, (IntPtr)tex, texture.width, texture.height, texture.bilinear);
        }
        texture.BackendHandle = up;
        texture.BackendVersion = texture.Version;
        return up;
    }

    static SDL_FColor ToColor(Color c) => new() { r = Clamp01(c.r), g = Clamp01(c.g), b = Clamp01(c.b), a = Clamp01(c.a) };
    static float Clamp01(float v) => v > 0 ? (v < 1 ? v : 1) : 0;
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var t in uploads) SDL_DestroyTexture((SDL_Texture*)t);
        uploads.Clear();
        foreach (var page in smoothPages) page.Dispose();
        foreach (var page in crispPages) page.Dispose();
        smoothPages.Clear();
        crispPages.Clear();
        foreach (var (t, _) in glyphTextures) SDL_DestroyTexture((SDL_Texture*)t);
        glyphTextures.Clear();
        glyphs.Dispose();
        SDL_DestroyRenderer(renderer);
    }
}

/// <summary>
/// The GPU copy of one of our textures, kept in <see cref="Texture2D.BackendHandle"/>: a texture
/// of its own, or a place on a shared atlas page.
/// </summary>
internal sealed class UploadedTexture
{
    /// <summary>The backend (and so the renderer) it was made in; a handle from another one is stale.</summary>
    public readonly SdlRenderBackend Owner;
    public readonly IntPtr Texture;
    public readonly float TextureWidth, TextureHeight;
    public bool Bilinear;
    /// <summary>The page it sits on, or null for a texture of its own.</summary>
    public AtlasPage? Page;
    /// <summary>Where the picture's top-left pixel is on the GPU texture.</summary>
    public int X, Y;

    public UploadedTexture(SdlRenderBackend owner, IntPtr texture, int width, int height, bool bilinear)
    {
        Owner = owner;
        Texture = texture;
        TextureWidth = width;
        TextureHeight = height;
        Bilinear = bilinear;
    }
}
