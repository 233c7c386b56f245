using System.Text;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl.Text;
using Tallowmir.Scenes;

namespace Tallowmir.Tests;

/// <summary>
/// Every label of every scene keeps its text inside its rectangle in every language, measured by
/// the real font at the size the label settles on. Scenes are taken from the registry, so a new
/// screen is held to the rule as soon as it is registered.
/// </summary>
public class LabelFitTests
{
    static readonly (SystemLanguage device, string name)[] Languages =
    [
        (SystemLanguage.English, "English"),
        (SystemLanguage.Russian, "Russian"),
        (SystemLanguage.Portuguese, "Portuguese"),
        (SystemLanguage.Spanish, "Spanish"),
    ];

    /// <summary>Room for rounding in the layout's own comparisons.</summary>
    const float Slack = 0.5f;

    /// <summary>The window's own measurer: the glyph cache over the font the game ships.</summary>
    static GlyphCache Font()
    {
        var font = GlyphCache.TryOpen(FontLocator.Find(systemFallback: false), out var reason);
        Assert.True(font != null, $"the label check needs the game font: {reason}");
        return font!;
    }

    public static IEnumerable<object[]> ScenesAndLanguages()
    {
        var host = new HeadlessHost(new WorldOptions());
        GameScenes.Register(host.World);
        for (int i = 0; i < host.World.Scenes.Count; i++)
            foreach (var (_, name) in Languages)
                yield return new object[] { host.World.Scenes.Get(i)!.Name, name };
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void Every_label_fits_its_box(string scene, string language)
    {
        using var font = Font();
        int locale = Array.FindIndex(Languages, l => l.name == language);
        var dir = Directory.CreateTempSubdirectory("tallowmir-fit-");
        try
        {
            var host = new HeadlessHost(new WorldOptions
            {
                Seed = 3,
                Services = new InMemoryServices(dir.FullName, Languages[locale].device),
                TextMeasurer = font,
            });
            GameScenes.Register(host.World);
            host.World.Boot(scene);
            // Long enough for windows to open and code-written texts to be filled.
            host.RunSeconds(2f);

            var table = new TextDictionary(_ => { }) { LocaleNum = locale };
            var problems = new List<string>();
            var labels = new List<Text>();
            host.World.Walk(go => labels.AddRange(go.GetComponents<Text>()));
            Assert.NotEmpty(labels);
            foreach (var label in labels)
            {
                // A label that shows a key of the table was never given its text.
                if (label.gameObject.activeInHierarchy && table.ContainsKey(label.text))
                    problems.Add($"{scene} / \"{label.text}\" / {language}: shows its key, not its text, at {label.transform.GetPath()}");
                foreach (var (key, text) in TextsOf(label, table))
                    if (Overflow(label, text) is { } why)
                        problems.Add($"{scene} / \"{key}\" / {language}: {why} at {label.transform.GetPath()}");
            }
            Assert.True(problems.Count == 0, $"{problems.Count} labels overflow:\n" + string.Join("\n", problems));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// What a label can show in this language: each text its key gives (all variants of a random
    /// label), whether or not it is on now; a label that code writes shows what it shows.
    /// </summary>
    static IEnumerable<(string key, string text)> TextsOf(Text label, TextDictionary table)
    {
        var translate = label.GetComponent<TextFieldTranslateStatic>();
        if (translate != null && string.IsNullOrEmpty(translate.dinamicParam) && translate.nameFieldTranslate.Length > 0)
        {
            var key = translate.nameFieldTranslate;
            if (!translate.randomRnd)
            {
                yield return (key, table.GetTextDictionary(key, false));
                yield break;
            }
            for (int v = 1; v <= TextDictionary.DefaultRandomNum; v++)
                if (table.ContainsKey(key + v)) yield return (key + v, table.GetTextDictionary(key + v, false));
            yield break;
        }
        if (label.text.Length == 0) yield break;
        yield return (KeyOf(label.text, table) ?? label.gameObject.name, label.text);
    }

    /// <summary>The key whose text in this language is <paramref name="text"/>, for the message.</summary>
    static string? KeyOf(string text, TextDictionary table)
    {
        var all = TextFiles.Load(_ => { });
        foreach (var (key, row) in all)
            if (row[table.LocaleNum] == text) return key;
        return null;
    }

    /// <summary>Why the text does not fit the label's rectangle, or null when it does.</summary>
    static string? Overflow(Text label, string text)
    {
        var saved = label.text;
        label.text = text;
        try
        {
            var box = label.rectTransform.size;
            float size = label.appliedFontSize;
            var lines = label.Lines;
            var why = new StringBuilder();
            float height = lines.Count * size * 1.2f * label.lineSpacing;
            if (height > box.Y + Slack) why.Append($"{lines.Count} lines at size {size} are {height:0} high in a box {box.Y:0} high");
            for (int i = 0; i < lines.Count; i++)
            {
                float width = label.LineWidth(i);
                if (width <= box.X + Slack) continue;
                if (why.Length > 0) why.Append("; ");
                why.Append($"\"{lines[i]}\" at size {size} is {width:0} wide in a box {box.X:0} wide");
            }
            return why.Length == 0 ? null : why.ToString();
        }
        finally
        {
            label.text = saved;
        }
    }
}
