/*
 * Forwards each call to an inner backend and, while Recording is on, also stores the draw calls so
 * a frame can be drawn again without the code that produced it. Turn Recording on before
 * BeginFrame, since that is where the list is emptied and the clear colour kept. Turning it off
 * afterwards leaves the captured frame in place for Replay, which sends the calls out in their
 * first order.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Bench;

/// <summary>Passes draws through and can keep one frame's calls, to replay them straight to the backend.</summary>
sealed class RecordingBackend : IRenderBackend
{
    enum Kind { Texture, Radial, Text }

    /// <summary>
    /// One flat shape serves the three kinds, so unused fields hold defaults; for text, pos is the
    /// top left corner and tint the text colour.
    /// </summary>
    readonly record struct Call(Kind kind, Texture2D? tex, RectF src, Vector2 pos, Vector2 size, float rot, Color tint,
        float fill, float start, bool clockwise, string? text, float fontSize);

    readonly IRenderBackend inner;
    readonly List<Call> calls = new();
    public bool Recording;

    public RecordingBackend(IRenderBackend inner) => this.inner = inner;

    public int Width => inner.Width;
    public int Height => inner.Height;
    public int Count => calls.Count;
    Color clear;

    public void BeginFrame(Color c)
    {
        // Emptying here keeps one frame at a time; without it, a second recorded frame would be
        // replayed on top of the first.
        if (Recording) { calls.Clear(); clear = c; }
        inner.BeginFrame(c);
    }

    public void DrawTexture(Texture2D t, RectF s, Vector2 c, Vector2 sz, float r, Color tint)
    {
        if (Recording) calls.Add(new Call(Kind.Texture, t, s, c, sz, r, tint, 0, 0, false, null, 0));
        inner.DrawTexture(t, s, c, sz, r, tint);
    }

    public void DrawRadial(Texture2D t, RectF s, Vector2 c, Vector2 sz, float r, Color tint, float fill, float start, bool cw)
    {
        if (Recording) calls.Add(new Call(Kind.Radial, t, s, c, sz, r, tint, fill, start, cw, null, 0));
        inner.DrawRadial(t, s, c, sz, r, tint, fill, start, cw);
    }

    public void DrawText(string text, Vector2 p, float size, Color color)
    {
        if (Recording) calls.Add(new Call(Kind.Text, null, default, p, default, 0, color, 0, 0, false, text, size));
        inner.DrawText(text, p, size, color);
    }

    public float MeasureText(string text, float size) => inner.MeasureText(text, size);

    public bool TryCaptureScreen(out int w, out int h, out byte[] rgba) => inner.TryCaptureScreen(out w, out h, out rgba);

    /// <summary>The recorded frame, drawn with no runtime in between.</summary>
    public void Replay(IRenderBackend to)
    {
        // Reads the list without changing it, so one frame can be replayed many times.
        to.BeginFrame(clear);
        foreach (var c in calls)
        {
            switch (c.kind)
            {
                case Kind.Texture: to.DrawTexture(c.tex!, c.src, c.pos, c.size, c.rot, c.tint); break;
                case Kind.Radial: to.DrawRadial(c.tex!, c.src, c.pos, c.size, c.rot, c.tint, c.fill, c.start, c.clockwise); break;
                case Kind.Text: to.DrawText(c.text!, c.pos, c.fontSize, c.tint); break;
            }
        }
    }
}
