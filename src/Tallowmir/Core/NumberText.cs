using System.Globalization;

namespace Tallowmir.Core;

/// <summary>
/// The texts of small whole numbers, made once: counters on the board (ice steps, bubble taps)
/// change every move, and a new string each time would be made in play.
/// </summary>
public static class NumberText
{
    private const int Cached = 128;
    private static readonly string[] s_texts = MakeTexts();

    private static string[] MakeTexts()
    {
        var texts = new string[Cached];
        for (int i = 0; i < Cached; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }

    /// <summary>The number in plain decimal.</summary>
    public static string Of(int value) =>
        value >= 0 && value < Cached ? s_texts[value] : value.ToString(CultureInfo.InvariantCulture);
}
