using System.Globalization;
using Tallowmir.Core;

namespace Tallowmir.Menus;

/// <summary>
/// The text table, the current language and the lookup rules. Holds no engine types, so the
/// dictionary component is a thin shell around it and the rules test headless.
/// </summary>
public sealed class TextDictionary
{
    public const int DefaultRandomNum = 2;

    // Longest key we compose on the stack for a variant lookup; longer ones fall back to a string.
    private const int MaxStackKey = 128;

    private readonly Action<string> log;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> reportedMissingBySpan;

    private readonly Dictionary<string, string[]> loaded;
    private Dictionary<string, string[]> mainDictionary = null!;
    private Dictionary<string, string[]>.AlternateLookup<ReadOnlySpan<char>> mainBySpan;
    private int localeNum;
    private readonly Dictionary<string, string[]> everyText = new(StringComparer.Ordinal);

    /// <param name="log">Receives one line per key that the table lacks, the first time it is asked for,
    /// and one line per language file that is missing or damaged.</param>
    public TextDictionary(Action<string> log) : this(TextFiles.Load(log), log)
    {
    }

    /// <param name="table">Each key with its four texts, as <see cref="TextFiles.Load(Action{string})"/> gives them.</param>
    /// <param name="log">Receives one line per key that the table lacks, the first time it is asked for.</param>
    public TextDictionary(Dictionary<string, string[]> table, Action<string> log)
    {
        loaded = table;
        this.log = log;
        reportedMissingBySpan = reportedMissing.GetAlternateLookup<ReadOnlySpan<char>>();
        GetTranslate();
    }

    /// <summary>
    /// Current language, 0 English, 1 Russian, 2 Portuguese, 3 Spanish.
    /// Anything else reads as English, so a bad saved index still shows text.
    /// </summary>
    public int LocaleNum
    {
        get => localeNum;
        set => localeNum = value is >= 0 and < GameLanguages.Count ? value : 0;
    }

    /// <summary>This run's variant number for random texts, 1 to the variant count; 1 until drawn.</summary>
    public int RandomRange { get; private set; } = 1;

    /// <summary>True once the texts have been announced; labels enabled later fill themselves at once.</summary>
    public bool GetTranslateStarted { get; private set; }

    /// <summary>Number of entries in the table.</summary>
    public int Count => mainDictionary.Count;

    /// <summary>
    /// Draws this run's variant number uniformly from 1 to <paramref name="randomNum"/> inclusive.
    /// </summary>
    /// <param name="randomNum">Number of numbered variants; below 1 counts as 1.</param>
    /// <param name="nextInt">The game's random source: an integer in [min, max).</param>
    public void DrawVariant(int randomNum, Func<int, int, int> nextInt)
    {
        RandomRange = nextInt(1, Math.Max(1, randomNum) + 1);
    }

    /// <summary>Builds the table anew from the texts read at start; the previous map is dropped.</summary>
    public void GetTranslate()
    {
        var table = new Dictionary<string, string[]>(loaded, StringComparer.Ordinal);
        mainDictionary = table;
        mainBySpan = table.GetAlternateLookup<ReadOnlySpan<char>>();
        everyText.Clear();
    }

    /// <summary>
    /// Every text <paramref name="key"/> can show, in every language (with <paramref name="randomRng"/>,
    /// every variant), so a label can be sized for all of them; the same array each time it is asked
    /// for. Null for a key the table lacks.
    /// </summary>
    public string[]? EveryText(string key, bool randomRng)
    {
        string cacheKey = randomRng ? key + "#" : key;
        if (everyText.TryGetValue(cacheKey, out var known)) return known;
        var all = new List<string>();
        if (!randomRng && TryLanguageButtonKey(key, out int ownLanguage))
        {
            if (mainDictionary.TryGetValue(TextKeys.BtnLanguage, out string[]? names)) all.Add(names[ownLanguage]);
        }
        else if (!randomRng)
        {
            if (mainDictionary.TryGetValue(key, out string[]? entry)) all.AddRange(entry);
        }
        else
            for (int v = 1; mainDictionary.TryGetValue(key + v.ToString(CultureInfo.InvariantCulture), out string[]? entry); v++)
                all.AddRange(entry);
        string[]? texts = all.Count == 0 ? null : all.Distinct(StringComparer.Ordinal).ToArray();
        if (texts != null) everyText[cacheKey] = texts;
        return texts;
    }

    public bool ContainsKey(string key) => mainDictionary.ContainsKey(key);

    /// <summary>
    /// Text of <paramref name="nameString"/> in the current language. With
    /// <paramref name="randomRng"/> the run's variant number is appended to the key first.
    /// "btnLanguage0" to "btnLanguage3" give that language's own name whatever the language.
    /// A key the table lacks comes back as itself, so the gap is visible on screen.
    /// </summary>
    public string GetTextDictionary(string nameString, bool randomRng)
    {
        if (randomRng)
            return GetVariant(nameString);

        if (TryLanguageButtonKey(nameString, out int ownLanguage) && mainDictionary.TryGetValue(TextKeys.BtnLanguage, out string[]? names))
            return names[ownLanguage];

        if (mainDictionary.TryGetValue(nameString, out string[]? entry))
            return entry[localeNum];

        return Missing(nameString);
    }

    /// <summary>The current language's own name ("English", "Русский", "Português", "Español").</summary>
    public string GetLocaleName() =>
        mainDictionary.TryGetValue(TextKeys.BtnLanguage, out string[]? names) ? names[localeNum] : Missing(TextKeys.BtnLanguage);

    /// <summary>
    /// Rebuilds the table, marks the texts as announced and raises the update through the bus.
    /// <paramref name="findTrigger"/> finds the bus before the flag is set; without a bus nothing is raised.
    /// </summary>
    public void Announce(Func<Action<bool>?> findTrigger)
    {
        GetTranslate();
        Action<bool>? trigger = findTrigger();
        GetTranslateStarted = true;
        trigger?.Invoke(true);
    }

    private string GetVariant(string nameString)
    {
        if (nameString.Length > MaxStackKey)
            return GetTextDictionary(nameString + RandomRange.ToString(CultureInfo.InvariantCulture), false);

        Span<char> buffer = stackalloc char[MaxStackKey + 11];
        nameString.CopyTo(buffer);
        RandomRange.TryFormat(buffer[nameString.Length..], out int digits, default, CultureInfo.InvariantCulture);
        ReadOnlySpan<char> key = buffer[..(nameString.Length + digits)];

        if (mainBySpan.TryGetValue(key, out string[]? entry))
            return entry[localeNum];

        return Missing(key);
    }

    private static bool TryLanguageButtonKey(string key, out int language)
    {
        language = 0;
        if (key.Length != TextKeys.BtnLanguage.Length + 1 || !key.StartsWith(TextKeys.BtnLanguage, StringComparison.Ordinal))
            return false;

        language = key[^1] - '0';
        return language is >= 0 and < GameLanguages.Count;
    }

    // The key stands in for its text; each key is logged once, and repeats allocate nothing.
    private string Missing(ReadOnlySpan<char> key)
    {
        if (reportedMissingBySpan.TryGetValue(key, out string? known))
            return known;

        string text = key.ToString();
        reportedMissing.Add(text);
        log("Text key not in the dictionary: \"" + text + "\"");
        return text;
    }
}
