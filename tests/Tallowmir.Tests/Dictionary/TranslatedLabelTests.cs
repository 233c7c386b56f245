/*
 * Runs the dictionary component, its translated labels and the language buttons in a headless
 * world and compares the shown texts with tables indexed by language number: 0 English, 1 Russian,
 * 2 Portuguese, 3 Spanish. Register only stores a scene builder; the Screen it returns stays empty
 * until the scene is loaded, when the builder fills it with the labels, buttons, panel and
 * dictionary. A test then changes the language through the session or a button and reads the texts
 * back through Screen's indexer, often without running a frame, which proves that the switch
 * happens inside the call.
 */
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Tests.Core;
using Tallowmir.Tests.Save;
using Tallowmir.Tests.Sound;

namespace Tallowmir.Tests.Dictionary;

/// <summary>
/// The dictionary component, its labels and the language buttons in a running world: the bus, the
/// session and the dictionary as the boot scene makes them, under a canvas of labels and a language
/// panel. The device is Russian, so a first start picks language 1.
/// </summary>
public sealed class TranslatedLabelTests
{
    private const string LabelScene = "Labels";

    /// <summary>The text of "shop" in each language.</summary>
    private static readonly string[] Shop = ["SHOP", "МАГАЗИН", "LOJA", "TIENDA"];

    /// <summary>
    /// Each name is written in its own language, so the four button texts stay the same whatever
    /// language is set, while the single "btnLanguage" label shows only the entry of the current
    /// one.
    /// </summary>
    private static readonly string[] LanguageNames = ["English", "Русский", "Português", "Español"];

    private static readonly string[] ChooseLanguage = ["CHOOSE LANGUAGE", "ВЫБЕРИ ЯЗЫК", "ESCOLHA O IDIOMA", "ELIGE EL IDIOMA"];

    /// <summary>The two variants of the splash title and text, English and Russian.</summary>
    private static readonly Dictionary<(int Variant, int Language), (string Title, string Text)> Splash = new()
    {
        [(1, 0)] = ("HOW TO PLAY", "Swipe LEFT, RIGHT or DOWN when needed."),
        [(2, 0)] = ("PUT HATS ON THE MONSTERS", "A hat gives 1 coin for every 25 rings of its monster's color."),
        [(1, 1)] = ("КАК ИГРАТЬ", "Проводи пальцем ВЛЕВО, ВПРАВО, ВНИЗ, когда это необходимо."),
        [(2, 1)] = ("НАДЕВАЙ НА МОНСТРОВ ЗАБАВНЫЕ ШАПКИ", "Шапка даёт 1 монетку за каждые 25 колец цвета её монстра."),
    };

    /// <summary>The labels and buttons of <see cref="LabelScene"/>, by object name.</summary>
    private sealed class Screen
    {
        public readonly Dictionary<string, Text> Labels = new();
        /// <summary>
        /// Keyed by language number, 0 to 3, not by object name as the labels are.
        /// </summary>
        public readonly Dictionary<int, ButtonLanguage> Buttons = new();
        public GameObject Panel = null!;
        public GameDictionary Dictionary = null!;

        /// <summary>
        /// Reads the component's text at the moment of the call, so one Screen can be checked
        /// before and after a switch. A name that was never added throws KeyNotFoundException.
        /// </summary>
        public string this[string label] => Labels[label].text;
    }

    private static Screen Register(SessionWorld game, string name = LabelScene) => Register(game.Host.World, name);

    /// <summary>
    /// The caller gets the Screen before the builder has run, so its Panel and Dictionary are null
    /// until the scene loads. The optional alsoBuild runs last, when the panel already exists and
    /// can be handed to other components.
    /// </summary>
    private static Screen Register(World world, string name = LabelScene, Action? alsoBuild = null)
    {
        var screen = new Screen();
        world.Scenes.Register(name, _ =>
        {
            BootSceneBuilder.AddEventManager();
            BootSceneBuilder.AddGameManager();
            screen.Dictionary = new GameObject("GameDictionary").AddComponent<GameDictionary>();
            AddLabels(screen);
            alsoBuild?.Invoke();
        });
        return screen;
    }

    /// <summary>
    /// Builds one label for each case the tests tell apart: a plain key, an empty key, a text owned
    /// by the game, two that share a random variant, and some inside a panel that can be hidden.
    /// </summary>
    private static void AddLabels(Screen screen)
    {
        var canvas = GameObject.CreateUI("Canvas");
        Label(screen, canvas, "Title", "shop");
        Label(screen, canvas, "NoKey", "");
        // The text is set after the label component is added. With a dinamicParam the label must
        // leave it alone, so "1234" has to survive the first frame and every switch.
        Label(screen, canvas, "Score", "shop", dinamicParam: "score").text = "1234";
        Label(screen, canvas, "SplashTitle", "splashTitle", randomRnd: true);
        Label(screen, canvas, "SplashText", "splashText", randomRnd: true);
        Label(screen, canvas, "LanguageName", "btnLanguage");

        screen.Panel = GameObject.CreateUI("LanguagePanel", canvas.transform);
        Label(screen, screen.Panel, "PanelTitle", "titleLanguage");
        for (int i = 0; i < 4; i++)
        {
            // The object's name carries the button's language, so it has to come from
            // LanguageButtonName; a button with another name sets nothing.
            var button = GameObject.CreateUI(LanguageButtonName.For(i), screen.Panel.transform);
            screen.Buttons[i] = button.AddComponent<ButtonLanguage>();
            Label(screen, button, "ButtonText" + i, "btnLanguage" + i);
        }
    }

    private static Text Label(Screen screen, GameObject parent, string name, string key, string dinamicParam = "", bool randomRnd = false)
    {
        var go = GameObject.CreateUI(name, parent.transform);
        var text = go.AddComponent<Text>();
        var label = go.AddComponent<TextFieldTranslateStatic>();
        label.nameFieldTranslate = key;
        label.dinamicParam = dinamicParam;
        label.randomRnd = randomRnd;
        screen.Labels[name] = text;
        return text;
    }

    /// <summary>
    /// Compares labels that use different keys, so a switch that reached only one of them fails.
    /// Pass false for panelToo while the panel is hidden, because its title then still has the text
    /// of the earlier language.
    /// </summary>
    private static void AssertLanguage(Screen screen, int language, bool panelToo = true)
    {
        Assert.Equal(Shop[language], screen["Title"]);
        Assert.Equal(LanguageNames[language], screen["LanguageName"]);
        if (panelToo) Assert.Equal(ChooseLanguage[language], screen["PanelTitle"]);
    }

    [Fact]
    public void Labels_show_their_key_until_the_first_frame_then_the_first_starts_language()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var screen = Register(game);

        // Boot builds the scene but runs no frame, so the labels still show "$" and their key:
        // "shop" gives "$shop" and the empty key gives a bare "$".
        game.Host.World.Boot(LabelScene);
        Assert.Equal(("$shop", "$", "1234", "$splashTitle"), (screen["Title"], screen["NoKey"], screen["Score"], screen["SplashTitle"]));

        game.Host.RunFrame();

        AssertLanguage(screen, 1);
        // An empty key has no translation to show; the label ends up with a marker that contains
        // its object's name, NoKey.
        Assert.Equal("$TF+NoKey", screen["NoKey"]);
        Assert.Equal("1234", screen["Score"]);
        Assert.Equal(LanguageNames, Enumerable.Range(0, 4).Select(i => screen["ButtonText" + i]));
        // The variant is read back from the dictionary, so the check holds for either draw but
        // fails if title and text come from different variants.
        Assert.Equal(Splash[(screen.Dictionary.randomRange, 1)], (screen["SplashTitle"], screen["SplashText"]));
        Assert.Equal(0, game.Host.World.ExceptionCount);
        Assert.Empty(game.Host.World.FailedLookups);
    }

    /// <summary>
    /// Language 1 is left out because the Russian start has already set it, and setting it again
    /// would show no change.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Setting_the_language_switches_every_shown_label_at_once_and_a_hidden_one_when_shown_again(short language)
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var screen = Register(game);
        var session = game.Start(LabelScene);
        // Hidden before the switch, so the panel's labels miss it and must catch up when they are
        // enabled again.
        screen.Panel.SetActive(false);

        session.SetLocaleNum(language);

        AssertLanguage(screen, language, panelToo: false);
        Assert.Equal(ChooseLanguage[1], screen["PanelTitle"]);
        Assert.Equal("1234", screen["Score"]);
        Assert.Equal(language, screen.Dictionary.localeNum);

        screen.Panel.SetActive(true);

        Assert.Equal(ChooseLanguage[language], screen["PanelTitle"]);
        Assert.Equal(LanguageNames, Enumerable.Range(0, 4).Select(i => screen["ButtonText" + i]));
    }

    [Fact]
    public void Language_button_sets_saves_and_shows_its_own_language_before_it_returns()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var screen = Register(game);
        var session = game.Start(LabelScene);

        // Starting from 1, the order 2, 0, 3, 1 makes every press a real change and ends on the
        // starting language, so all four buttons are proved.
        foreach (short language in new short[] { 2, 0, 3, 1 })
        {
            screen.Buttons[language].BtnSetLanguage();

            AssertLanguage(screen, language);
            Assert.Equal(language, session.localeNum);
            Assert.Contains("localeNum=" + language, game.Dump());
        }
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void Language_button_clicks_then_switches_every_label_then_closes_the_language_page()
    {
        var audio = new RecordingAudio();
        using var folder = new TempFolder();
        {
            var host = new HeadlessHost(new WorldOptions
            {
                Seed = 1,
                Services = new InMemoryServices(folder.Path, SystemLanguage.Russian),
                Audio = audio,
            });
            // Assigned null first because the lambda below captures the variable before Register
            // has returned. The lambda runs only in Boot, when the real Screen is in place.
            Screen screen = null!;
            screen = Register(host.World, alsoBuild: () =>
            {
                // The clip's name matters: the listener below counts the recorded calls whose clip
                // is "click".
                new GameObject("SoundManager").AddComponent<SoundManager>().soundButton = new AudioClip("click", new float[441]);
                new GameObject("SettingsPanel").AddComponent<SettingsPanel>().languagePanel = screen.Panel;
            });
            host.World.Boot(LabelScene);
            host.RunFrame();
            Assert.True(screen.Panel.activeSelf); // a first start on a Russian device asks for the language
            var heard = new List<string>();
            // Notes the state at the moment of the announcement: one click already played and the
            // page still open prove the order sound, switch, close. It is attached after the first
            // frame, so only the button's own announcement is heard.
            SetLanguageGameEvntHandler listener = n =>
                heard.Add($"language {n} after {audio.Calls.Count(c => c.Clip == "click")} click, page shown {screen.Panel.activeSelf}");
            EventManager.eventSetLanguageGameEvnt += listener;

            screen.Buttons[3].BtnSetLanguage();

            Assert.Equal(["language 3 after 1 click, page shown True"], heard);
            Assert.False(screen.Panel.activeSelf);
            AssertLanguage(screen, 3); // the page's own labels too: they switched before it closed
        }
    }

    /// <summary>
    /// The names fail in different ways: no number after the prefix, a number beyond the four
    /// languages, and a valid number after another prefix.
    /// </summary>
    [Theory]
    [InlineData("ButtonLanguageNum")]
    [InlineData("ButtonLanguageNum7")]
    [InlineData("Lang2")]
    public void Button_without_a_language_in_its_name_changes_nothing(string name)
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var screen = Register(game);
        var session = game.Start(LabelScene);
        // Renamed after the start, so the press has to go by the name the object has now; a
        // language remembered from before would switch to 2.
        screen.Buttons[2].gameObject.name = name;

        screen.Buttons[2].BtnSetLanguage();

        Assert.Equal(1, session.localeNum);
        AssertLanguage(screen, 1);
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    /// <summary>
    /// Twelve fixed seeds give the draw enough chances to show both variants. The device is
    /// English, so the expected texts are those of language 0.
    /// </summary>
    [Fact]
    public void Every_run_draws_one_variant_that_title_and_text_share_and_both_variants_occur()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new SessionWorld(SystemLanguage.English, seed);
            var screen = Register(game);
            game.Start(LabelScene);

            int variant = screen.Dictionary.randomRange;
            Assert.InRange(variant, 1, 2);
            Assert.Equal(Splash[(variant, 0)], (screen["SplashTitle"], screen["SplashText"]));
            seen.Add(variant);
        }
        Assert.Equal([1, 2], seen.Order());
    }

    [Fact]
    public void Second_dictionary_in_a_later_scene_removes_itself_and_its_labels_take_the_first_ones_texts()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var first = Register(game);
        var later = Register(game, "Later");
        var session = game.Start(LabelScene);
        // Language 3 differs from the device's 1, so Spanish labels in the later scene can come
        // only from the first dictionary's kept state.
        session.SetLocaleNum(3);
        int variant = first.Dictionary.randomRange;

        SceneManager.LoadScene("Later");
        game.Host.RunFrame(); // the load happens at the end of this frame
        // Makes sure the later scene was really built with its own labels; otherwise the checks
        // below would pass on the old ones.
        Assert.NotSame(first.Labels["Title"], later.Labels["Title"]);
        Assert.False(later.Dictionary.IsAlive());
        AssertLanguage(later, 3); // filled as they were enabled, before any frame of the scene
        game.Host.RunFrames(2);

        Assert.Same(first.Dictionary, GameDictionary.instance);
        Assert.True(first.Dictionary.IsAlive());
        Assert.Equal((3, variant), (first.Dictionary.localeNum, first.Dictionary.randomRange));

        // A switch must still reach the later scene's labels, though the dictionary made beside
        // them is gone.
        session.SetLocaleNum(0);
        AssertLanguage(later, 0);
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void Label_made_after_the_announcement_fills_itself_at_once()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var screen = Register(game);
        game.Start(LabelScene);

        var go = GameObject.CreateUI("Late", screen.Panel.transform);
        // Inactive while the key is set, so that enabling the object is what fills the label. No
        // frame runs and no language is announced afterwards.
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        go.AddComponent<TextFieldTranslateStatic>().nameFieldTranslate = "buttonPlay";
        go.SetActive(true);

        Assert.Equal("ИГРАТЬ", text.text);
    }
}
