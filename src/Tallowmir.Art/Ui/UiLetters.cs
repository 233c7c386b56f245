using System.Numerics;

namespace Tallowmir.Art.Ui;

/// <summary>
/// Capital letters built from round strokes, for the language badges: painted into the icon so a
/// badge reads the same wherever it is used. A letter stands on y = 0, <see cref="Height"/> tall.
/// </summary>
internal static class UiLetters
{
    public const float Height = 1f;
    const float W = 0.62f;

    /// <summary>The strokes of one letter, <paramref name="stroke"/> thick on each side, its left foot at x.</summary>
    public static Shape Letter(char letter, float x, float stroke)
    {
        Shape Line(float ax, float ay, float bx, float by) => Shape.Capsule(x + ax, ay, x + bx, by, stroke);
        Shape Bowl(float top, float bottom) =>
            // The round part of P and R: out from the stem, round, and back.
            Shape.Union(Line(0, top, W * 0.55f, top), Line(0, bottom, W * 0.55f, bottom),
                Shape.Arc(x + W * 0.55f, (top + bottom) / 2, (top - bottom) / 2, -90, 90, stroke));
        return char.ToUpperInvariant(letter) switch
        {
            'E' => Shape.Union(Line(0, 0, 0, 1), Line(0, 1, W, 1), Line(0, 0.5f, W * 0.8f, 0.5f), Line(0, 0, W, 0)),
            'N' => Shape.Union(Line(0, 0, 0, 1), Line(0, 1, W, 0), Line(W, 0, W, 1)),
            'U' => Shape.Union(Line(0, 1, 0, W / 2), Line(W, 1, W, W / 2), Shape.Arc(x + W / 2, W / 2, W / 2, 180, 360, stroke)),
            'P' => Shape.Union(Line(0, 0, 0, 1), Bowl(1, 0.45f)),
            'R' => Shape.Union(Line(0, 0, 0, 1), Bowl(1, 0.47f), Line(W * 0.45f, 0.47f, W, 0)),
            'T' => Shape.Union(Line(-0.05f, 1, W + 0.05f, 1), Line(W / 2, 0, W / 2, 1)),
            'S' => Shape.Union(
                Shape.Arc(x + W / 2, 0.75f, 0.25f, 20, 270, stroke),
                Shape.Arc(x + W / 2, 0.25f, 0.25f, 90, -160, stroke),
                Line(W * 0.3f, 0.5f, W * 0.7f, 0.5f)),
            _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "the badges use E, N, P, R, S, T and U"),
        };
    }

    /// <summary>A word centred on (cx, cy), letters <paramref name="size"/> tall.</summary>
    public static Shape Word(string word, float cx, float cy, float size, float stroke)
    {
        const float gap = 0.42f;
        var width = word.Length * W + (word.Length - 1) * gap;
        var parts = new Shape[word.Length];
        for (int i = 0; i < word.Length; i++)
            parts[i] = Letter(word[i], -width / 2 + i * (W + gap), stroke / size);
        return Shape.Union(parts).Move(0, -0.5f).Scale(size).Move(cx, cy);
    }

    public static Vector2 Extent(string word, float size) => new((word.Length * W + (word.Length - 1) * 0.42f) * size, size);
}
