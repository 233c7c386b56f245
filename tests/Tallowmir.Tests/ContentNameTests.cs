/*
 * Holds the names written in the code against what the scenes really build. Reflection gathers
 * string constants and fields marked with attributes, each registered scene is opened in a
 * MenuWorld, and the live objects, hidden ones and templates included, are searched for the named
 * scenes, paths, animation states and text keys. Mismatches are collected as lines of text and
 * asserted empty at the end, so one run reports them together. Because an empty search would pass
 * too, many tests also assert that something was checked.
 */
using System.Globalization;
using System.Reflection;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Tests.Menus;

namespace Tallowmir.Tests;

/// <summary>
/// Every scene name and object path the game asks for exists: the constants that name them
/// resolve against the built scenes (hidden objects included), and every scene a screen is set to
/// load is registered.
/// </summary>
public sealed class ContentNameTests
{
    /// <summary>
    /// Any type of an assembly serves to get hold of it; GameManager and ChipArt are just handles
    /// for the two that are scanned.
    /// </summary>
    private static readonly Assembly Game = typeof(GameManager).Assembly;
    private static readonly Assembly Art = typeof(Tallowmir.Art.ChipArt).Assembly;

    private static IEnumerable<FieldInfo> Constants() => Constants(Game);

    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones. Private constants count
    /// too, and DeclaredOnly lists each under the type that declares it.
    /// </summary>
    private static IEnumerable<FieldInfo> Constants(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string));

    private static string Name(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    /// <summary>
    /// Gives the path test one row per scene. Distinct matters because many constants name the same
    /// scene, and each row opens it once for all of them.
    /// </summary>
    public static IEnumerable<object[]> PathScenes() =>
        Constants().SelectMany(f => f.GetCustomAttributes<ObjectPathAttribute>()).SelectMany(a => a.Scenes).Distinct().Select(s => new object[] { s });

    [Fact]
    public void Every_scene_name_constant_is_a_registered_scene()
    {
        // This world is never booted; it only serves to hold the list of registered scenes.
        var world = new HeadlessHost(new WorldOptions()).World;
        GameScenes.Register(world);

        var names = Constants().Where(f => f.IsDefined(typeof(SceneNameAttribute))).ToList();

        // Assert.All passes on an empty list, so one known name has to be found first.
        Assert.Contains(names, f => (string)f.GetRawConstantValue()! == "MainMenu");
        Assert.All(names, f => Assert.True(world.Scenes.Get((string)f.GetRawConstantValue()!) != null, Name(f) + " names no registered scene"));
    }

    [Fact]
    public void Every_absolute_path_constant_is_checked()
    {
        // Only marked constants reach the path test below, so a path starting with "/" but lacking
        // the attribute would go unchecked without notice. Relative paths cannot be told from
        // other strings and are not looked for here.
        var unchecked_ = Constants()
            .Where(f => ((string)f.GetRawConstantValue()!).StartsWith('/') && !f.IsDefined(typeof(ObjectPathAttribute)))
            .Select(Name);

        Assert.Empty(unchecked_);
    }

    [Theory]
    [MemberData(nameof(PathScenes))]
    public void Every_object_path_constant_resolves_in_its_scenes_hidden_objects_included(string scene)
    {
        using var w = new MenuWorld(scene: scene, framesAfterLoad: 1);
        // A screen that moved on to another scene by itself would have the paths checked against
        // the wrong objects.
        Assert.Equal(scene, w.Scene);
        // Objects a screen makes when it starts (the menu's shop copy) are there one frame later.
        if (scene != GameScenes.FirstScene) w.Host.RunFrame();
        var missing = new List<string>();
        int checkedPaths = 0;
        foreach (var f in Constants())
        {
            // A constant may carry several attributes, each with its own scenes and parent, and is
            // resolved once for each that lists this scene.
            foreach (var a in f.GetCustomAttributes<ObjectPathAttribute>().Where(a => a.Scenes.Contains(scene)))
            {
                var path = (string)f.GetRawConstantValue()!;
                // A relative path is joined to the parent its attribute names: "Panel/Button"
                // under "/Canvas" becomes "/Canvas/Panel/Button". With an empty Under the constant
                // is already the full path.
                var full = a.Under.Length > 0 ? a.Under + "/" + path : path;
                if (Resolve(w.Host.World, full) == null) missing.Add($"{Name(f)}: {full}");
                checkedPaths++;
            }
        }

        Assert.Empty(missing);
        Assert.True(checkedPaths > 0);
    }

    [Fact]
    public void Every_scene_a_screen_is_set_to_load_is_registered()
    {
        var faults = new List<string>();
        var scenes = RegisteredScenes();
        foreach (var scene in scenes)
        {
            using var w = new MenuWorld(scene: scene);
            faults.AddRange(SceneReferenceFaults(w.Host.World).Select(f => scene + ": " + f));
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Proves that the search behind the test above can fail: the same helper runs on a world with
    /// a known gap and has to report it.
    /// </summary>
    [Fact]
    public void A_screen_set_to_load_a_scene_that_is_not_registered_is_caught()
    {
        // The play screen without the menu, as the game once was: its home button's scene is missing.
        var host = new HeadlessHost(new WorldOptions { Services = new InMemoryServices(Directory.CreateTempSubdirectory("tallowmir-names-").FullName) });
        // Only the boot and play screens are registered, so the home button's target is absent.
        BootSceneBuilder.Register(host.World);
        PlayScreenScene.Register(host.World);
        host.World.Boot(SceneNames.PlayScreen);
        host.RunFrames(2);

        var faults = SceneReferenceFaults(host.World);

        // Both parts must stand in the same line, so the fault has to name the field as well as
        // the scene it asks for.
        Assert.Contains(faults, f => f.Contains("menuScene", StringComparison.Ordinal) && f.Contains(SceneNames.MainMenu, StringComparison.Ordinal));
    }

    /// <summary>
    /// Works in two passes. First the state names in the attributes are compared with the
    /// animation-state constants, which needs no scene. Then each scene is built, and the animators
    /// found in the marked fields are asked for those states.
    /// </summary>
    [Fact]
    public void Every_animator_a_builder_hands_over_holds_the_states_the_code_plays_on_it_hidden_objects_included()
    {
        var played = Game.GetTypes().Where(t => t.IsSubclassOf(typeof(Behaviour)))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(f => f.IsDefined(typeof(PlaysStatesAttribute))).ToList();
        var stateConstants = AnimationStateConstants().Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        var faults = played.SelectMany(f => f.GetCustomAttribute<PlaysStatesAttribute>()!.States.Where(s => !stateConstants.Contains(s))
            .Select(s => $"{f.DeclaringType!.Name}.{f.Name} plays \"{s}\", which no animation-state constant names")).ToList();
        // Remembers the fields that held an animator in at least one scene. A field that was empty
        // everywhere would otherwise pass without having been checked.
        var met = new HashSet<FieldInfo>();
        foreach (var scene in RegisteredScenes())
        {
            using var w = new MenuWorld(scene: scene, framesAfterLoad: 1);
            // The screen's start, and the first round's chips on the play screen.
            w.Host.RunSeconds(3);
            foreach (var behaviour in Behaviours(w.Host.World))
            {
                // Asks for instances of the declaring type, so a field declared on a base class is
                // also read from the classes derived from it.
                foreach (var field in played.Where(f => f.DeclaringType!.IsInstanceOfType(behaviour)))
                {
                    foreach (var animator in Animators(field.GetValue(behaviour)))
                    {
                        // Noted inside the innermost loop, so a field that is null or holds no
                        // live animator does not count as met.
                        met.Add(field);
                        faults.AddRange(field.GetCustomAttribute<PlaysStatesAttribute>()!.States.Where(s => !animator.HasState(s))
                            .Select(s => $"{scene}: {field.DeclaringType!.Name}.{field.Name} on {animator.transform.GetPath()} has no state \"{s}\""));
                    }
                }
            }
        }

        Assert.Empty(faults);
        Assert.NotEmpty(played);
        Assert.Empty(played.Where(f => !met.Contains(f)).Select(f => $"{f.DeclaringType!.Name}.{f.Name} holds no animator in any built scene"));
    }

    /// <summary>
    /// The other direction of the test above: a state constant that no built animator knows is a
    /// fault. The states of all scenes are pooled first, since a constant need only exist
    /// somewhere.
    /// </summary>
    [Fact]
    public void Every_animation_state_constant_is_a_state_of_an_animator_the_scenes_build()
    {
        var built = new HashSet<string>();
        foreach (var scene in RegisteredScenes())
        {
            using var w = new MenuWorld(scene: scene, framesAfterLoad: 1);
            w.Host.RunFrame();
            foreach (var animator in Behaviours(w.Host.World).OfType<Animator>()) built.UnionWith(animator.states.Keys);
        }

        var constants = AnimationStateConstants().ToList();
        // One constant from each assembly must turn up, so a scan that lost either of them cannot
        // pass.
        Assert.Contains(constants, f => f.DeclaringType!.Assembly == Art);
        Assert.Contains(constants, f => f.DeclaringType!.Assembly == Game);
        Assert.Empty(constants.Where(f => !built.Contains((string)f.GetRawConstantValue()!)).Select(f => $"{Name(f)} = {f.GetRawConstantValue()}"));
    }

    [Fact]
    public void Every_text_key_constant_reads_in_english_russian_portuguese_and_spanish()
    {
        // A file that lacks a key or holds one no constant names says so in a line: a fault here.
        var faults = new List<string>();
        // The dictionary reports its loading troubles through this callback, so they land in the
        // same list as the faults found below.
        var texts = new TextDictionary(faults.Add);
        var keys = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToList();
        for (int language = 0; language < GameLanguages.Count; language++)
        {
            texts.LocaleNum = language;
            foreach (var f in keys)
            {
                var key = (string)f.GetRawConstantValue()!;
                var text = texts.GetTextDictionary(key, false);
                // The key is looked up separately from its text, so a missing key is a fault even
                // if the lookup hands back something that is not blank.
                if (!texts.ContainsKey(key) || string.IsNullOrWhiteSpace(text))
                    faults.Add($"{Name(f)} = {key} in language {language}: \"{text}\"");
            }
        }

        Assert.Empty(faults);
        // The loop shows that each constant has a text; equal counts then show that the dictionary
        // holds no key beyond the constants.
        Assert.Equal(keys.Count, texts.Count);
    }

    [Fact]
    public void Every_translated_label_of_the_built_scenes_names_a_text_key_constant_hidden_labels_included()
    {
        var keys = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        var faults = new List<string>();
        int labels = 0;
        foreach (var scene in RegisteredScenes())
        {
            using var w = new MenuWorld(scene: scene, framesAfterLoad: 1);
            w.Host.RunFrame();
            foreach (var label in Behaviours(w.Host.World).OfType<TextFieldTranslateStatic>())
            {
                // Labels with a dynamic parameter or without a key are left out, and they do not
                // count towards the labels checked.
                if (label.dinamicParam.Length > 0 || label.nameFieldTranslate.Length == 0) continue;
                labels++;
                var key = label.nameFieldTranslate;
                // A label that draws a variant reads the key with the run's number after it.
                var wanted = label.randomRnd
                    ? Enumerable.Range(1, TextDictionary.DefaultRandomNum).Select(v => key + v.ToString(CultureInfo.InvariantCulture))
                    : [key];
                // With a key "tip" and three variants, the names wanted are "tip1", "tip2" and
                // "tip3". The language buttons' keys are accepted apart, because TextKeys holds
                // only their common beginning.
                foreach (var k in wanted.Where(k => !keys.Contains(k) && !IsLanguageButtonKey(k)))
                    faults.Add($"{scene}: {label.transform.GetPath()} asks for \"{k}\", which no text key names");
            }
        }

        Assert.True(labels > 0);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Reads the text table directly instead of the labels' current text, so all languages are
    /// checked without switching the game from one to the next.
    /// </summary>
    [Fact]
    public void Every_button_caption_and_window_title_reads_in_capitals_in_every_language()
    {
        var table = TextFiles.Load(_ => { });
        // A set, because the same label can appear in several scenes and should be reported once;
        // the sorting keeps the report in a steady order.
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        int checkedLabels = 0;
        foreach (var scene in RegisteredScenes())
        {
            using var w = new MenuWorld(scene: scene, framesAfterLoad: 1);
            w.Host.RunFrame();
            foreach (var label in Behaviours(w.Host.World).OfType<TextFieldTranslateStatic>())
            {
                var key = label.nameFieldTranslate;
                // The language page names each language as it writes itself.
                if (label.dinamicParam.Length > 0 || key.Length == 0 || IsLanguageButtonKey(key) || !table.TryGetValue(key, out var row)) continue;
                var parent = label.transform.parent?.gameObject;
                // The role comes from the parent object: a Button component makes the label a
                // caption, and the ribbon sprite makes it a window title. Other labels may use
                // small letters and are skipped.
                bool button = parent?.GetComponent<Button>() != null;
                bool title = parent?.GetComponent<Image>()?.sprite == Tallowmir.Art.Ui.UiArt.Ribbon;
                if (!button && !title) continue;
                checkedLabels++;
                // Upper-casing leaves digits and punctuation as they are, so a text like "x2"
                // fails on its letter while "100%" passes.
                for (int language = 0; language < row.Length; language++)
                    if (row[language] != row[language].ToUpperInvariant())
                        faults.Add($"{key} ({(button ? "button" : "title")}) in language {language}: \"{row[language]}\"");
            }
        }

        // A floor for the number of labels, so that a change in how buttons or titles are built
        // cannot quietly empty this test.
        Assert.True(checkedLabels > 50, $"{checkedLabels} labels checked");
        Assert.Empty(faults);
    }

    // "btnLanguage0" to "btnLanguage3" name each language in its own words.
    private static bool IsLanguageButtonKey(string key) =>
        key.Length == TextKeys.BtnLanguage.Length + 1 && key.StartsWith(TextKeys.BtnLanguage, StringComparison.Ordinal) && key[^1] is >= '0' and < '4';

    private static IEnumerable<FieldInfo> AnimationStateConstants() =>
        Constants(Game).Concat(Constants(Art)).Where(f => f.IsDefined(typeof(AnimationStateAttribute)));

    /// <summary>
    /// Gathers the components of the active and the persistent scene, hidden ones included, plus
    /// those of one fresh copy of each template they hold. The live part is a finished list, but
    /// the copies are made while the result is being enumerated: going through it twice would build
    /// them twice, so callers loop once.
    /// </summary>
    private static IEnumerable<Behaviour> Behaviours(World world)
    {
        var live = world.ActiveScene.GetRootGameObjects().Concat(world.PersistentScene.GetRootGameObjects())
            .SelectMany(r => r.GetComponentsInChildren<Behaviour>(true)).ToList();
        // A template builds its tree only when asked: one copy of each that the screen holds is looked at too.
        var templates = live.SelectMany(b => b.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance).Select(f => f.GetValue(b)))
            .SelectMany(v => v switch { Prefab p => [p], IEnumerable<Prefab?> ps => ps.OfType<Prefab>(), _ => [] })
            .Distinct().ToList();
        return live.Concat(templates.SelectMany(t => t.MakeObject().GetComponentsInChildren<Behaviour>(true)));
    }

    /// <summary>
    /// Turns whatever a marked field holds into its live animators. A template is built first and
    /// its object goes through the same switch. A game object gives only the animator on itself,
    /// not those of its children. Null and other types give none.
    /// </summary>
    private static IEnumerable<Animator> Animators(object? value) => value switch
    {
        Prefab p => Animators(p.MakeObject()),
        Animator a when a.IsAlive() => [a],
        GameObject go when go.IsAlive() && go.GetComponent<Animator>() is { } a => [a],
        Animator?[] all => all.Where(a => a.IsAlive()).Select(a => a!),
        _ => [],
    };

    /// <summary>
    /// Lists scene names by build index, from a world used for nothing else, so a newly registered
    /// scene joins these tests by itself.
    /// </summary>
    private static List<string> RegisteredScenes()
    {
        var world = new HeadlessHost(new WorldOptions()).World;
        GameScenes.Register(world);
        return Enumerable.Range(0, world.Scenes.Count).Select(i => world.Scenes.Get(i)!.Name).ToList();
    }

    /// <summary>
    /// The scene references the live screen's components hold: every text field whose name ends in
    /// "Scene" names a registered scene, every "sceneNum" is a build index.
    /// </summary>
    private static List<string> SceneReferenceFaults(World world)
    {
        var faults = new List<string>();
        var roots = world.ActiveScene.GetRootGameObjects().Concat(world.PersistentScene.GetRootGameObjects()).ToList();
        foreach (var behaviour in roots.SelectMany(r => r.GetComponentsInChildren<Behaviour>(true)))
        {
            // Only public fields are read, inherited ones included; a scene name kept in a private
            // field is not seen here.
            foreach (var field in behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // The comparison ignores case, so a field called just "scene" is matched as well
                // as "menuScene".
                if (field.FieldType == typeof(string) && field.Name.EndsWith("scene", StringComparison.OrdinalIgnoreCase))
                {
                    var value = (string?)field.GetValue(behaviour);
                    // An empty or null name means that no scene is set, which is not a fault.
                    if (!string.IsNullOrEmpty(value) && world.Scenes.Get(value) == null)
                        faults.Add($"{behaviour.GetType().Name}.{field.Name} = {value}");
                }
                else if (field.FieldType == typeof(int) && field.Name == "sceneNum")
                {
                    var index = (int)field.GetValue(behaviour)!;
                    // The number is looked up as a build index, so one outside the registered
                    // range finds nothing and is reported.
                    if (world.Scenes.Get(index) == null) faults.Add($"{behaviour.GetType().Name}.{field.Name} = {index}");
                }
            }
        }
        return faults;
    }

    /// <summary>An absolute path from a scene root, through hidden objects too.</summary>
    private static GameObject? Resolve(World world, string path)
    {
        // Cuts off only the first name: "/Canvas/Shop/Icon" becomes "Canvas" and "Shop/Icon". The
        // root is picked from the scenes' root lists and the rest is walked from its transform,
        // because GameObject.Find would pass over hidden objects.
        var parts = path.TrimStart('/').Split('/', 2);
        var root = world.ActiveScene.GetRootGameObjects().Concat(world.PersistentScene.GetRootGameObjects()).FirstOrDefault(r => r.name == parts[0]);
        // A path of one name means the root itself, and a root that was not found comes back as
        // null.
        if (root == null || parts.Length == 1) return root;
        return root.transform.Find(parts[1])?.gameObject;
    }
}
