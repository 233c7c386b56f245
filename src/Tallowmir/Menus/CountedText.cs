namespace Tallowmir.Menus;

/// <summary>
/// A text that follows a number: its forms sit in one text, split by "|", in the order the
/// language needs them. English, Portuguese and Spanish have one and many ("COIN|COINS");
/// Russian has one, few and many ("МОНЕТУ|МОНЕТЫ|МОНЕТ": 1, 21 · 2–4, 22 · 5–20, 25).
/// A text without "|" is the same for every number.
/// </summary>
public static class CountedText
{
    public const char Separator = '|';

    /// <summary>The form of <paramref name="forms"/> for <paramref name="count"/> in <paramref name="language"/>.</summary>
    public static string Form(string forms, int count, int language)
    {
        int wanted = FormIndex(count, language);
        int start = 0;
        for (int i = 0; i < wanted; i++)
        {
            int next = forms.IndexOf(Separator, start);
            // Fewer forms than the language has: the last one stands for the rest.
            if (next < 0) break;
            start = next + 1;
        }
        int end = forms.IndexOf(Separator, start);
        return end < 0 ? forms[start..] : forms[start..end];
    }

    /// <summary>Which form a number takes: 0 one, 1 few (Russian) or many, 2 many (Russian).</summary>
    public static int FormIndex(int count, int language)
    {
        long n = Math.Abs((long)count);
        if (language != 1) return n == 1 ? 0 : 1;
        long units = n % 10, tens = n % 100;
        if (units == 1 && tens != 11) return 0;
        if (units is >= 2 and <= 4 && tens is < 12 or > 14) return 1;
        return 2;
    }
}
