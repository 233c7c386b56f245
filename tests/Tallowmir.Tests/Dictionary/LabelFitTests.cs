using System.Text;
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl.Text;
using Tallowmir.Scenes;

namespace Tallowmir.Tests;

/// <summary>
/// Every label of every scene keeps its text inside its rectangle in every language, measured by
/// the real font at the size the label settles on; labels of one group (a row of buttons) share
/// one size in every language; letters keep clear of their frame's edge and of every icon beside
/// them and stand out from a button's face. Scenes are taken from the registry, so a new screen is held to the rules as soon as it
/// is registered.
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

    /// <summary>Least room, in canvas units, between the letters and the drawn edge of their frame: sideways, and above and below.</summary>
    const float PadX = 14f, PadY = 8f;

    /// <summary>Least room between the letters and an icon beside them.</summary>
    const float IconGap = 12f;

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
            var groups = new List<TextSizeGroup>();
            host.World.Walk(go =>
            {
                labels.AddRange(go.GetComponents<Text>());
                groups.AddRange(go.GetComponents<TextSizeGroup>());
            });
            Assert.NotEmpty(labels);
            foreach (var label in labels)
            {
                // A label that shows a key of the table was never given its text.
                if (label.gameObject.activeInHierarchy && table.ContainsKey(label.text))
                    problems.Add($"{scene} / \"{label.text}\" / {language}: shows its key, not its text, at {label.transform.GetPath()}");
                int? together = label.sizeGroup?.SharedSize;
                foreach (var (key, text) in TextsOf(label, table, every: label.sizeGroup != null))
                {
                    if (Overflow(label, text) is { } why)
                        problems.Add($"{scene} / \"{key}\" / {language}: {why} at {label.transform.GetPath()}");
                    if (together is { } size && Shown(label, text) is var shown && shown != size)
                        problems.Add($"{scene} / \"{text}\": at size {shown}, not its group's {size}, at {label.transform.GetPath()}");
                }
                if (label.gameObject.activeInHierarchy && label.enabled && label.text.Length > 0)
                    problems.AddRange(Crowding(label, font).Select(why => $"{scene} / \"{label.text}\" / {language}: {why} at {label.transform.GetPath()}"));
            }
            foreach (var group in groups)
                problems.AddRange(Uneven(group).Select(why => $"{scene} / {language}: {why} in the group at {group.transform.GetPath()}"));
            problems.AddRange(Ungrouped(labels).Select(why => $"{scene} / {language}: {why}"));
            Assert.True(problems.Count == 0, $"{problems.Count} labels overflow, crowd or differ:\n" + string.Join("\n", problems));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// What a label can show in this language (in every language with <paramref name="every"/>):
    /// each text its key gives (all variants of a random label), whether or not it is on now; a
    /// label that code writes shows what it shows.
    /// </summary>
    static IEnumerable<(string key, string text)> TextsOf(Text label, TextDictionary table, bool every = false)
    {
        var translate = label.GetComponent<TextFieldTranslateStatic>();
        if (translate != null && string.IsNullOrEmpty(translate.dinamicParam) && translate.nameFieldTranslate.Length > 0)
        {
            var key = translate.nameFieldTranslate;
            int here = table.LocaleNum;
            var languages = every ? Enumerable.Range(0, Languages.Length) : [here];
            try
            {
                foreach (var l in languages)
                {
                    table.LocaleNum = l;
                    if (!translate.randomRnd)
                    {
                        yield return (key, table.GetTextDictionary(key, false));
                        continue;
                    }
                    for (int v = 1; v <= TextDictionary.DefaultRandomNum; v++)
                        if (table.ContainsKey(key + v)) yield return (key + v, table.GetTextDictionary(key + v, false));
                }
            }
            finally
            {
                table.LocaleNum = here;
            }
            yield break;
        }
        if (label.text.Length == 0) yield break;
        yield return (KeyOf(label.text, table) ?? label.gameObject.name, label.text);
    }

    /// <summary>The size a label draws <paramref name="text"/> at.</summary>
    static float Shown(Text label, string text)
    {
        var saved = label.text;
        label.text = text;
        try { return label.appliedFontSize; }
        finally { label.text = saved; }
    }

    /// <summary>Members of a group that show text at different sizes, or a group shrunk past easy reading.</summary>
    static IEnumerable<string> Uneven(TextSizeGroup group)
    {
        var shown = group.members.Where(m => m.IsAlive() && m.gameObject.activeInHierarchy && m.text.Length > 0).ToList();
        var sizes = shown.Select(m => m.appliedFontSize).Distinct().ToList();
        if (sizes.Count > 1)
            yield return "sizes " + string.Join(", ", shown.Select(m => $"\"{m.text}\" {m.appliedFontSize}"));
        if (shown.Count > 0 && group.SharedSize < UiKit.CaptionFloor)
            yield return $"size {group.SharedSize} is below the floor {UiKit.CaptionFloor}";
    }

    /// <summary>Captions of buttons side by side (one parent, one size) that are not sized together.</summary>
    static IEnumerable<string> Ungrouped(List<Text> labels)
    {
        var captions = labels
            .Where(l => l.gameObject.activeInHierarchy && l.text.Length > 0 && l.transform.parent?.gameObject.GetComponent<Button>() != null)
            .GroupBy(l => (l.transform.parent!.parent, l.transform.parent!.gameObject.GetComponent<RectTransform>()!.size, l.gameObject.name));
        foreach (var row in captions)
        {
            var list = row.ToList();
            if (list.Count > 1 && (list[0].sizeGroup == null || list.Any(l => l.sizeGroup != list[0].sizeGroup)))
                yield return "buttons side by side size their captions apart: " + string.Join(", ", list.Select(l => $"\"{l.text}\" at {l.transform.GetPath()}"));
        }
    }

    /// <summary>Letters that come too close to their frame's edge or touch an icon of it.</summary>
    static IEnumerable<string> Crowding(Text label, GlyphCache font)
    {
        var frame = LabelGeometry.Background(label);
        if (frame == null || LabelGeometry.InkLocal(label, font) is not { } letters) yield break;
        var ink = LabelGeometry.Into(label.transform, letters, frame.transform);
        var room = LabelGeometry.Grow(LabelGeometry.DrawnPart(frame), -PadX, -PadY);
        if (!LabelGeometry.Inside(ink, room))
            yield return $"letters {Show(ink)} come within the padding of their frame {Show(room)} of {frame.transform.GetPath()}";
        if (Enum.GetValues<UiColor>().Any(c => ReferenceEquals(frame.sprite, UiArt.Button(c))))
        {
            var behind = s_faces.GetOrAdd(frame.sprite!, face => Contrast.BehindCaption(face, Color.white));
            var tint = frame.color;
            var worst = tint == Color.white ? Contrast.Worst(label.color, behind) : Contrast.Worst(label.color, Contrast.BehindCaption(frame.sprite!, tint));
            if (worst < 4.5) yield return $"letters stand out from their button only {worst:0.00} : 1";
        }
        var near = LabelGeometry.Grow(ink, IconGap, IconGap);
        foreach (var icon in frame.GetComponentsInChildren<Image>())
        {
            if (icon.type == ImageType.Sliced || icon.sprite == null || !icon.enabled || icon.color.a < 0.01f) continue;
            if (label.transform.IsChildOf(icon.transform) || LabelGeometry.WrittenOn(label, icon)) continue;
            if (LabelGeometry.Covers(icon, near, frame.transform))
                yield return $"letters {Show(ink)} touch the icon {icon.transform.GetPath()}";
        }
    }

    /// <summary>The pixels behind a caption of each button picture, worked out once.</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Sprite, List<double>> s_faces = new();

    static string Show(RectF r) => $"({r.x:0}..{r.xMax:0}, {r.y:0}..{r.yMax:0})";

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
