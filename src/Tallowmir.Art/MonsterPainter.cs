/*
 * Paints the separate pictures from which a monster is assembled, each on a new canvas around its
 * own (0, 0); MonsterArt puts them in place. Most parts follow one scheme: a grown copy in a dark
 * colour, then the shape itself, then details, each layer covering the last. Eyes and Mouth choose
 * a drawing by name, and those names also serve as object names in MonsterArt and as track paths
 * in MonsterClips. A renamed part therefore has to change in the arrays, the switches and the
 * clips together.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Paints the parts of a monster at 128 pixels a unit: the body of each colour, the eyes and
/// mouths of every mood, and the small extras (blush, sleep letters, anger mark, twinkles, shadow).
/// </summary>
internal static class MonsterPainter
{
    public const float PixelsPerUnit = 128f;

    /// <summary>
    /// The order matters: MonsterArt.Build uses the position to pick the sprite and leaves only the
    /// first entry active. Every name needs a case in Eyes, which throws for an unknown one.
    /// </summary>
    public static readonly string[] EyeNames = { "eyesOpen", "eyesClosed", "eyesEager", "eyesHappy", "eyesChew", "eyesAngry" };
    /// <summary>
    /// As with the eyes, the first entry is the one shown on a newly built figure.
    /// </summary>
    public static readonly string[] MouthNames = { "mouthSmile", "mouthSleep", "mouthOpen", "mouthChew", "mouthChew2", "mouthFrown", "mouthGrin" };

    /// <summary>
    /// Distance of each eye from the middle of the face. The loops in Eyes run s over -1 and 1, so
    /// s * something points outwards and -s * something towards the nose.
    /// </summary>
    const float EyeX = 0.2f;

    public static ArtCanvas Body(int color)
    {
        // 208 pixels at 128 a unit give 1.625 units, so shapes must stay within about 0.81 of the
        // centre.
        var c = new ArtCanvas(208, 208, PixelsPerUnit);
        var body = MonsterShapes.Body(color);
        var feet = MonsterShapes.Feet(color);
        var behind = MonsterShapes.Behind(color);
        var tips = MonsterShapes.Tips(color);
        var outline = ArtPalette.Deep(color);
        var dark = ArtPalette.Dark(color);
        var soft = Lighting.Soft;

        // Extras behind the body: horns in cream, the rest in the body's darker tone.
        if (behind != null)
        {
            // Colour 1 gets cream, colour 3 a lighter mix of its own base, and the others the dark
            // tone.
            var extraColor = color == 1 ? ArtPalette.Cream : color == 3 ? ArtPalette.Mix(ArtPalette.Base(3), Color.FromHex(0xB6F56A), 0.5f) : dark;
            c.Fill(behind.Grow(0.025f), outline);
            c.Fill(behind, Paint.Lit(behind, extraColor, 0.05f, soft));
        }
        if (tips != null)
        {
            c.Fill(tips.Grow(0.025f), outline);
            c.Fill(tips, Paint.Lit(tips, Color.FromHex(0xFF8C3A), 0.07f, Lighting.Glossy));
        }
        // Feet go down before the body, which covers their upper part where the two overlap.
        c.Fill(feet.Grow(0.025f), outline);
        c.Fill(feet, Paint.Lit(feet, dark, 0.06f, soft));
        c.Fill(body.Grow(0.028f), outline);
        var baseColor = ArtPalette.Base(color);
        c.Fill(body, Paint.Lit(body, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            // A touch lighter at the top, like sky light on a round toy.
            var t = Math.Clamp((y + 0.5f) / 1.0f, 0f, 1f);
            // t is 0 at y = -0.5, 0.5 at the middle and 1 at y = 0.5, so the colour runs from 18%
            // towards dark at the bottom to 12% towards white at the top.
            return ArtPalette.Mix(ArtPalette.Mix(baseColor, dark, 0.18f), ArtPalette.Mix(baseColor, Color.white, 0.12f), t);
        }, 0.34f, soft));
        var belly = MonsterShapes.Belly(color);
        // Lit with the shape of the body and not of the belly, so the patch follows the body's
        // roundness instead of looking like a bump of its own. The spots and inner parts below do
        // the same.
        c.Fill(belly, Paint.Lit(body, ArtPalette.Mix(baseColor, ArtPalette.Cream, 0.55f), 0.34f, soft), 0.9f, 0.02f);
        // Spots and inner parts are optional; a null shape skips the fill.
        if (MonsterShapes.Spots(color) is { } spots)
            c.Fill(spots, Paint.Lit(body, color == 2 ? Color.FromHex(0xF39A1E) : ArtPalette.Mix(dark, baseColor, 0.3f), 0.34f, soft), 0.85f);
        if (MonsterShapes.Inner(color) is { } inner)
            c.Fill(inner, Paint.Lit(body, Color.FromHex(0xFF9FC0), 0.34f, soft));
        // Gloss on the upper left and a faint rim at the lower right.
        var gloss = Shape.Ellipse(-0.26f, 0.27f, 0.15f, 0.075f).Rotate(35, -0.26f, 0.27f);
        c.Fill(gloss, Paint.Linear(-0.3f, 0.35f, Color.white.WithAlpha(0.75f), -0.2f, 0.2f, Color.white.WithAlpha(0.05f)), 1f, 0.02f);
        c.Fill(Shape.Circle(-0.1f, 0.38f, 0.03f), Color.white, 0.6f);
        return c;
    }

    public static ArtCanvas Shadow()
    {
        // The canvas is 0.1875 high on either side of the centre and the ellipse 0.09, which
        // leaves room around it for a blurred edge.
        var c = new ArtCanvas(160, 48, PixelsPerUnit);
        c.Fill(Shape.Ellipse(0, 0, 0.5f, 0.09f), Color.FromHex(0x07030F), 0.5f, 0.08f);
        return c;
    }

    public static ArtCanvas Eyes(int color, string variant)
    {
        // Half of the canvas is 0.4375 by 0.281 units. The eager brow is the tightest fit,
        // reaching 0.05 + 0.2 + 0.024 = 0.274, so raising it would cut it off.
        var c = new ArtCanvas(112, 72, PixelsPerUnit);
        var lid = ArtPalette.Mix(ArtPalette.Base(color), ArtPalette.Dark(color), 0.35f);
        switch (variant)
        {
            case "eyesOpen":
                // The -s turns both pupils slightly towards the nose.
                for (int s = -1; s <= 1; s += 2) OpenEye(c, s * EyeX, 0, 0.135f, 0.16f, 0.085f, new Vector2(-s * 0.012f, -0.012f), false);
                break;
            case "eyesEager":
                for (int s = -1; s <= 1; s += 2)
                {
                    OpenEye(c, s * EyeX, -0.01f, 0.15f, 0.18f, 0.1f, new Vector2(-s * 0.01f, 0.02f), true);
                    c.Fill(Shape.Arc(s * EyeX, 0.05f, 0.2f, 60, 120, 0.024f), ArtPalette.Ink);
                }
                break;
            case "eyesClosed":
                for (int s = -1; s <= 1; s += 2)
                {
                    var x = s * EyeX;
                    // Angles 205 to 335 take the lower part of the circle, so the lid hangs down;
                    // the happy eyes use 20 to 160, the upper part, and arch up.
                    c.Fill(Shape.Arc(x, 0.06f, 0.11f, 205, 335, 0.027f), ArtPalette.Ink);
                    // A short lash at the outer corner, pointing outwards and down.
                    c.Fill(Shape.Capsule(x + s * 0.1f, 0.015f, x + s * 0.15f, -0.02f, 0.014f), ArtPalette.Ink);
                }
                break;
            case "eyesHappy":
                for (int s = -1; s <= 1; s += 2)
                    c.Fill(Shape.Arc(s * EyeX, -0.07f, 0.11f, 20, 160, 0.033f), ArtPalette.Ink);
                break;
            case "eyesChew":
                for (int s = -1; s <= 1; s += 2)
                {
                    var x = s * EyeX;
                    // A chevron with its tip towards the nose, so the pair reads as squeezed shut.
                    c.Fill(Shape.Polyline(0.03f, new Vector2(x + s * 0.09f, 0.07f), new Vector2(x - s * 0.07f, 0f), new Vector2(x + s * 0.09f, -0.07f)), ArtPalette.Ink);
                }
                break;
            case "eyesAngry":
                for (int s = -1; s <= 1; s += 2)
                {
                    var x = s * EyeX;
                    // The lid comes down towards the nose.
                    var cut = HalfPlaneBelow(x, 0.04f, s * 0.55f);
                    var white = Shape.Ellipse(x, -0.02f, 0.13f, 0.14f);
                    // Both the eye and the cut are grown by the same amount, so the ink shows
                    // along the lid as well as round the eye.
                    c.Fill(white.Grow(0.022f).Intersect(cut.Grow(0.022f)), ArtPalette.Ink);
                    c.Fill(white.Intersect(cut), Paint.Linear(0, 0.1f, ArtPalette.EyeWhite, 0, -0.15f, Color.FromHex(0xD8DDF2)));
                    // Cut by the same line as the white, so the lid hides the top of the pupil.
                    var pupil = Shape.Circle(x - s * 0.02f, -0.06f, 0.068f).Intersect(cut);
                    c.Fill(pupil, ArtPalette.Pupil);
                    c.Fill(Shape.Circle(x - s * 0.04f, -0.035f, 0.02f), Color.white);
                    c.Fill(Shape.Capsule(x + s * 0.14f, 0.17f, x - s * 0.1f, 0.06f, 0.036f), ArtPalette.Ink);
                    // The outline of the cut is a band along the slanted line, and the grown eye
                    // trims it to the width of the lid. The next fill lays a thinner ink line
                    // along the same edge.
                    c.Fill(white.Grow(0.03f).Intersect(cut.Outline(0.02f)), lid);
                    c.Fill(white.Grow(0.03f).Intersect(cut.Outline(0.02f)).Intersect(cut.Grow(0.0f).Outline(0.008f).Grow(0.004f)), ArtPalette.Ink);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(variant), variant, "no such eyes");
        }
        return c;
    }

    /// <summary>
    /// look shifts the pupil from the eye's centre, and a further 0.01 is taken off its height. For
    /// the eager eyes, y = -0.01 with look 0.02 brings the pupil to exactly 0.
    /// </summary>
    static void OpenEye(ArtCanvas c, float x, float y, float rx, float ry, float pupilR, Vector2 look, bool sparkle)
    {
        var white = Shape.Ellipse(x, y, rx, ry);
        c.Fill(white.Grow(0.022f), ArtPalette.Ink);
        c.Fill(white, Paint.Linear(0, y + ry * 0.6f, ArtPalette.EyeWhite, 0, y - ry, Color.FromHex(0xD5DBF0)));
        var px = x + look.X;
        var py = y + look.Y - 0.01f;
        // Keeps the pupil inside the white if its size or shift is increased.
        var pupil = Shape.Circle(px, py, pupilR).Intersect(white);
        c.Fill(pupil, Paint.Radial(px, py + pupilR * 0.3f, pupilR, Color.FromHex(0x4A3470), ArtPalette.Pupil));
        if (sparkle)
        {
            // The highlights sit up and left, with a small one down and right, in both eyes alike;
            // mirroring them would make the light seem to come from two sides.
            c.Fill(ChipPainter.Sparkle(px - pupilR * 0.35f, py + pupilR * 0.35f, pupilR * 0.62f), Color.white);
            c.Fill(Shape.Circle(px + pupilR * 0.45f, py - pupilR * 0.4f, pupilR * 0.16f), Color.white);
        }
        else
        {
            c.Fill(Shape.Circle(px - pupilR * 0.38f, py + pupilR * 0.4f, pupilR * 0.36f), Color.white);
            c.Fill(Shape.Circle(px + pupilR * 0.42f, py - pupilR * 0.42f, pupilR * 0.16f), Color.white, 0.9f);
        }
    }

    /// <summary>Everything under a line through (x, y) that climbs by slope per unit to the right.</summary>
    static Shape HalfPlaneBelow(float x, float y, float slope)
    {
        // The normal has length 1, so the result is a true distance, negative below the line and
        // positive above, which Grow and Outline rely on. With slope 0 through (0, 0.06), the
        // point (0, 0) gives -0.06 and is inside.
        var n = Vector2.Normalize(new Vector2(-slope, 1));
        return new Shape(ArtBounds.Around(x, y, 1, 1), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (px, py) => (px - x) * n.X + (py - y) * n.Y);
    }

    public static ArtCanvas Mouth(string variant)
    {
        var c = new ArtCanvas(112, 72, PixelsPerUnit);
        var ink = ArtPalette.Ink;
        switch (variant)
        {
            case "mouthSmile":
            {
                // The little tooth is painted first so that the line of the smile covers its top
                // edge.
                c.Fill(Shape.Polygon(new Vector2(0.035f, -0.045f), new Vector2(0.065f, -0.045f), new Vector2(0.05f, -0.085f)).Grow(0.008f), Color.white);
                c.Fill(Shape.Arc(0, 0.07f, 0.13f, 218, 322, 0.026f), ink);
                break;
            }
            case "mouthSleep":
            {
                var o = Shape.Ellipse(0, -0.02f, 0.045f, 0.055f);
                c.Fill(o.Grow(0.022f), ink);
                c.Fill(o, ArtPalette.Mouth);
                break;
            }
            case "mouthOpen":
            {
                var m = Shape.Ellipse(0, -0.02f, 0.19f, 0.165f);
                OpenMouth(c, m, 0.1f);
                break;
            }
            case "mouthChew":
                // The closed half of the chewing pair; the eating clip swaps it with the flat open
                // oval of mouthChew2.
                c.Fill(Shape.Polyline(0.026f, new Vector2(-0.13f, 0.01f), new Vector2(-0.065f, 0.045f), new Vector2(0, 0.0f), new Vector2(0.065f, 0.045f), new Vector2(0.13f, 0.01f)), ink);
                break;
            case "mouthChew2":
            {
                var o = Shape.Ellipse(0, 0, 0.1f, 0.035f);
                c.Fill(o.Grow(0.024f), ink);
                c.Fill(o, ArtPalette.Mouth);
                break;
            }
            case "mouthFrown":
            {
                var teeth = Shape.RoundedBox(0, -0.01f, 0.15f, 0.07f, 0.05f);
                c.Fill(teeth.Grow(0.024f), ink);
                c.Fill(teeth, Paint.Linear(0, 0.06f, Color.white, 0, -0.08f, Color.FromHex(0xD9DCEB)));
                c.Fill(Shape.Capsule(-0.14f, -0.01f, 0.14f, -0.01f, 0.011f).Intersect(teeth), ink);
                // Five upright lines at x = -0.1 to 0.1, each trimmed to the rounded teeth.
                for (int i = -2; i <= 2; i++)
                    c.Fill(Shape.Capsule(i * 0.05f, -0.08f, i * 0.05f, 0.06f, 0.01f).Intersect(teeth), ink);
                break;
            }
            case "mouthGrin":
            {
                // Cutting the circle at y = 0.06 leaves its lower part, from -0.11 up, with a
                // straight upper edge.
                var m = Shape.Intersect(Shape.Circle(0, 0.09f, 0.2f), HalfPlaneBelow(0, 0.06f, 0));
                OpenMouth(c, m, 0.045f);
                break;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(variant), variant, "no such mouth");
        }
        return c;
    }

    /// <summary>
    /// Paints the ink, the dark inside, the tongue and then the teeth. Tongue and teeth are placed
    /// from the bounds of m and intersected with it, so neither spills over the lip. For mouthOpen
    /// the tongue is centred near y = -0.165 and about 0.11 wide on each side.
    /// </summary>
    static void OpenMouth(ArtCanvas c, Shape m, float toothTop)
    {
        c.Fill(m.Grow(0.024f), ArtPalette.Ink);
        c.Fill(m, Paint.Linear(0, 0.1f, Color.FromHex(0x3A0D22), 0, -0.15f, ArtPalette.Mouth));
        var b = m.bounds;
        var tongue = Shape.Ellipse(0.02f, b.yMin + 0.02f, (b.xMax - b.xMin) * 0.3f, 0.07f).Intersect(m);
        c.Fill(tongue, Paint.Lit(tongue, ArtPalette.Tongue, 0.04f, Lighting.Soft));
        var teeth = Shape.Union(
            Shape.RoundedBox(-0.055f, b.yMax - 0.015f, 0.038f, 0.04f, 0.02f),
            Shape.RoundedBox(0.055f, b.yMax - 0.015f, 0.038f, 0.04f, 0.02f)).Intersect(m);
        if (toothTop > 0) c.Fill(teeth, Color.white);
    }

    public static ArtCanvas Blush()
    {
        // The canvas is one unit wide because a single picture holds both cheeks; the outer edge
        // lies at 0.37 + 0.085 = 0.455 of the 0.5 available.
        var c = new ArtCanvas(128, 40, PixelsPerUnit);
        c.Fill(Shape.Ellipse(-0.37f, 0, 0.085f, 0.05f).MirrorX(), Color.FromHex(0xFF6E9A), 0.55f, 0.035f);
        return c;
    }

    public static ArtCanvas SleepLetter()
    {
        var c = new ArtCanvas(40, 40, PixelsPerUnit);
        var z = Shape.Polyline(0.02f, new Vector2(-0.075f, 0.075f), new Vector2(0.075f, 0.075f), new Vector2(-0.075f, -0.075f), new Vector2(0.075f, -0.075f));
        c.Fill(z.Grow(0.02f), ArtPalette.Ink, 0.85f);
        c.Fill(z, Color.FromHex(0xE3DDFF));
        return c;
    }

    public static ArtCanvas AngerMark()
    {
        var c = new ArtCanvas(44, 44, PixelsPerUnit);
        // One quarter arc that bulges towards the centre, repeated to make four.
        var tick = Shape.Arc(0.09f, 0.09f, 0.06f, 180, 270, 0.022f).Repeat(4);
        c.Fill(tick.Grow(0.016f), ArtPalette.Ink);
        c.Fill(tick, Color.FromHex(0xFF3348));
        return c;
    }

    public static ArtCanvas Twinkle()
    {
        var c = new ArtCanvas(36, 36, PixelsPerUnit);
        // With its rim the star reaches 0.132 of the 0.14 units between the centre and the canvas
        // edge, so a larger one needs a larger canvas.
        var star = ChipPainter.Sparkle(0, 0, 0.12f);
        c.Fill(star.Grow(0.012f), Color.FromHex(0xFF9F1C), 0.9f);
        c.Fill(star, Paint.Radial(0, 0, 0.12f, Color.white, ArtPalette.Gold));
        return c;
    }
}
