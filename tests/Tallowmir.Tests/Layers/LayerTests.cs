namespace Tallowmir.Tests.Layers;

/// <summary>
/// The game's layers, lowest first, as docs/ARCHITECTURE.md lists them: code may use its own
/// layer and those below it, never one above. The session, the save and the rules know nothing
/// of screens, and behaviours never reach into the scene builders that make them.
/// </summary>
public sealed class LayerTests
{
    static readonly (string Layer, string[] Namespaces)[] Layers =
    [
        ("names", ["Tallowmir.Names"]),
        ("session, save and rules", ["Tallowmir.Core"]),
        ("behaviours and services", ["Tallowmir.Board", "Tallowmir.Menus", "Tallowmir.Screens", "Tallowmir.Services"]),
        ("scene builders", ["Tallowmir.Scenes"]),
        ("drivers", ["Tallowmir.Monkey"]),
        ("host", ["Tallowmir"]),
    ];

    static readonly Lazy<NamespaceReferences> Game = new(NamespaceReferences.OfGame);

    static int LayerOf(string ns) => Array.FindIndex(Layers, l => l.Namespaces.Contains(ns));

    public static TheoryData<string> GameNamespaces() => new(Layers.SelectMany(l => l.Namespaces));

    [Theory, MemberData(nameof(GameNamespaces))]
    public void A_namespace_uses_nothing_of_a_layer_above_its_own(string ns)
    {
        int own = LayerOf(ns);
        var upward = Game.Value.Uses
            .Where(u => u.Key.From == ns && LayerOf(u.Key.To) > own)
            .SelectMany(u => u.Value.Distinct().Select(place => $"{ns} -> {u.Key.To} ({Layers[LayerOf(u.Key.To)].Layer}): {place}"))
            .ToList();
        Assert.True(upward.Count == 0, $"{ns} is in the layer \"{Layers[own].Layer}\" but uses:\n" + string.Join('\n', upward));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_layer()
    {
        var declared = Game.Value.Declared;
        Assert.Contains("Tallowmir.Core", declared);
        Assert.DoesNotContain(declared, ns => LayerOf(ns) < 0);
    }

    [Fact]
    public void Names_use_no_other_namespace_of_the_game()
    {
        Assert.DoesNotContain(Game.Value.Uses.Keys, k => k.From == "Tallowmir.Names");
    }

    // How B's code uses A: each of these is a reference, and the compiled code keeps no trace of the first three.
    [Theory]
    [InlineData("const string S = A.Names.Shop;", true)]
    [InlineData("[System.Obsolete(A.Names.Shop)] void M() { }", true)]
    [InlineData("string S => nameof(A.Names.Shop);", true)]
    [InlineData("A.Panel? p;", true)]
    [InlineData("void M() => A.Panel.Open();", true)]
    [InlineData("void M() => 3.Twice();", true)]
    [InlineData("const string S = \"A.Names.Shop\";", false)]
    [InlineData("int Own() => 1; int M() => Own();", false)]
    public void The_check_sees_every_kind_of_use(string member, bool uses)
    {
        const string a = """
            namespace A;
            public static class Names { public const string Shop = "ShopPanel"; }
            public sealed class Panel { public static void Open() { } }
            public static class Ints { public static int Twice(this int n) => 2 * n; }
            """;
        string b = "using A;\nnamespace B;\npublic sealed class User\n{\n    " + member + "\n}\n";

        var found = NamespaceReferences.Of([("A.cs", a), ("B.cs", b)]);

        Assert.Equal(uses, found.Uses.ContainsKey(("B", "A")));
        Assert.False(found.Uses.ContainsKey(("A", "B")));
        Assert.Equal(["A", "B"], found.Declared);
    }
}
