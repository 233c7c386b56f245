using System.Runtime.InteropServices;
using System.Text;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Menus;

/// <summary>
/// The first visit's question answered over a "settings.json" as an editor may leave it: whatever
/// the file holds, each answer closes the question, is kept for the next start, and every key the
/// game does not own stays with the value that counted.
/// </summary>
public sealed class HandEditedSettingsTests
{
    private static byte[] Text(string json) => Encoding.UTF8.GetBytes(json);

    /// <summary>The file; the keys that must stay, each with its raw value; the answer already stored (it must be replaced).</summary>
    public static TheoryData<string, byte[], string[]> Files => new()
    {
        { "a key twice", Text("""{"x":1,"x":2}"""), ["x=2"] },
        { "comments and trailing commas", Text("// mine\n{ \"resetPressLimit\": 20, /* why */ \"colour\": [1, 2,], }\n"), ["resetPressLimit=20", "colour=[1, 2,]"] },
        { "the answer itself twice, the last unanswered", Text("""{"videoConsent": true, "a": "b", "videoConsent": null}"""), ["a=\"b\""] },
        { "a byte order mark", [0xEF, 0xBB, 0xBF, .. Text("""{"analyticsEnabled": false, "analyticsEnabled": false}""")], ["analyticsEnabled=false"] },
        { "text that decodes to nothing", Text("""{"\uD800": "\uDC00", "gameLink": "\uD800x"}"""), ["\\uD800=\"\\uDC00\"", "gameLink=\"\\uD800x\""] },
        { "bytes that are no UTF-8", [.. Text("{\"note\": \""), 0xFF, 0xC3, .. Text("\"}")], ["note=\"\xFF\xC3\""] },
        { "values nested deeper than the game's own", Text("""{"deep": [[[[[[[[[[[1]]]]]]]]]]]}"""), ["deep=[[[[[[[[[[[1]]]]]]]]]]]"] },
    };

    public static TheoryData<string, string> Answers => new()
    {
        { "I AGREE", "true" },
        { "NO THANKS", "false" },
        { "Escape", "false" },
    };

    public static TheoryData<string, string, string> Cases
    {
        get
        {
            var all = new TheoryData<string, string, string>();
            foreach (var file in Files)
                foreach (var answer in Answers)
                    all.Add((string)file[0], (string)answer[0], (string)answer[1]);
            return all;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_answer_closes_the_question_and_is_kept_with_every_other_key(string file, string answer, string kept)
    {
        var (bytes, stays) = Row(file);
        using var w = new MenuWorld(settingsBytes: bytes);
        var question = w.Ui(VideoConsentBuilder.Name).GetComponent<VideoConsentPanel>()!;
        Assert.True(question.IsOpen, "the question is asked: no answer counts in the file");

        if (answer == "Escape") w.Host.Key(KeyCode.Escape);
        else w.Click($"{VideoConsentBuilder.Name}/Page/Window/{(answer == "I AGREE" ? "BtnAgree" : "BtnDecline")}");
        w.Host.RunFrame();

        Assert.Equal(0, w.Host.World.ExceptionCount);
        Assert.False(question.IsOpen);
        Assert.Equal(bool.Parse(kept), PrivacyChoices.VideoConsent);
        Assert.Equal(bool.Parse(kept), GameSettings.Load(w.DataFolder).videoConsent);
        var after = Members(File.ReadAllBytes(Path.Combine(w.DataFolder, GameSettings.FileName)));
        Assert.Equal(kept, after["videoConsent"]);
        foreach (string stay in stays)
        {
            string key = stay[..stay.IndexOf('=')];
            Assert.True(after.TryGetValue(key, out string? value), $"{key} is gone: {string.Join(", ", after.Keys)}");
            Assert.Equal(stay[(key.Length + 1)..], value);
        }
        Assert.Equal(stays.Length + 1, after.Count); // a key given twice is written once
        Assert.Empty(Directory.GetFiles(w.DataFolder, GameSettings.FileName + ".damaged-*"));
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{ \"videoConsent\": ")]
    [InlineData("null")]
    public void A_file_that_holds_no_object_is_kept_aside_byte_for_byte_beside_one_kept_before_and_the_choice_is_held(string content)
    {
        using var folder = new TempFolder();
        string path = folder.File(GameSettings.FileName);
        var now = new DateTime(2024, 3, 5, 7, 8, 9);
        byte[][] files = [Text(content), [.. Text(content), 0xFF]];

        foreach (var file in files)
        {
            File.WriteAllBytes(path, file);
            Assert.True(GameSettingsFile.TrySet(folder.Path, nameof(GameSettings.videoConsent), true, now, out string error), error);
        }

        var kept = Directory.GetFiles(folder.Path, GameSettings.FileName + ".damaged-*").Order(StringComparer.Ordinal).Select(File.ReadAllBytes);
        Assert.Equal(files, kept);
        Assert.True(GameSettings.Load(folder.Path).videoConsent);
    }

    private static (byte[] bytes, string[] stays) Row(string name)
    {
        foreach (var row in Files)
            if ((string)row[0] == name) return ((byte[])row[1], (string[])row[2]);
        throw new ArgumentException(name);
    }

    /// <summary>Every key of the written file with its raw value, as the file spells both (Latin-1, so no byte is lost).</summary>
    private static Dictionary<string, string> Members(byte[] file)
    {
        using var doc = SettingsJson.TryParse(file, out string why);
        Assert.True(doc != null, why);
        var found = new Dictionary<string, string>();
        foreach (var p in doc.RootElement.EnumerateObject())
            found[Encoding.Latin1.GetString(JsonMarshal.GetRawUtf8PropertyName(p))] = Encoding.Latin1.GetString(JsonMarshal.GetRawUtf8Value(p.Value));
        return found;
    }
}
