using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>Which of two shown objects is drawn over the other, as the frame draws them.</summary>
public class DrawOrderTests
{
    static GameObject Canvas(string name, RenderMode mode, string layer, int order, Transform? parent = null, bool overrideSorting = false)
    {
        var go = GameObject.CreateUI(name, parent);
        var c = go.AddComponent<Canvas>();
        c.renderMode = mode;
        c.sortingLayerName = layer;
        c.sortingOrder = order;
        c.overrideSorting = overrideSorting;
        return go;
    }

    static GameObject Ui(string name, Transform parent) => GameObject.CreateUI(name, parent);

    [Theory]
    // The same canvas: later siblings over earlier ones, a child over its parent and over the parent's earlier siblings.
    [InlineData("Second", "First", 1)]
    [InlineData("First", "Second", -1)]
    [InlineData("FirstChild", "First", 1)]
    [InlineData("Second", "FirstChild", 1)]
    // A higher order on the same layer is over, whatever the hierarchy.
    [InlineData("High", "Second", 1)]
    // A nested canvas that sorts by itself is drawn at its own order.
    [InlineData("Nested", "High", 1)]
    // One that does not sort by itself is drawn with its parent canvas.
    [InlineData("Plain", "High", -1)]
    // A higher sorting layer is over a higher order.
    [InlineData("OverlayLayer", "Nested", 1)]
    // An overlay canvas is drawn after every camera canvas, whatever its order.
    [InlineData("OnTop", "OverlayLayer", 1)]
    // Kept objects are drawn after the scene's own at the same layer and order.
    [InlineData("Kept", "Second", 1)]
    public void An_object_is_drawn_over_another_as_the_frame_draws_them(string a, string b, int expected)
    {
        var named = new Dictionary<string, GameObject>();
        var host = TestWorld.Start(_ =>
        {
            var main = Canvas("Main", RenderMode.ScreenSpaceCamera, "ui", 0).transform;
            named["First"] = Ui("First", main);
            named["FirstChild"] = Ui("FirstChild", named["First"].transform);
            named["Second"] = Ui("Second", main);
            named["Nested"] = Canvas("Nested", RenderMode.ScreenSpaceCamera, "ui", 50, named["First"].transform, overrideSorting: true);
            named["Plain"] = Canvas("Plain", RenderMode.ScreenSpaceCamera, "ui", 90, named["First"].transform);
            named["High"] = Ui("High", Canvas("HighCanvas", RenderMode.ScreenSpaceCamera, "ui", 10).transform);
            named["OverlayLayer"] = Ui("OverlayLayer", Canvas("OverlayLayerCanvas", RenderMode.ScreenSpaceCamera, "overlay", -100).transform);
            named["OnTop"] = Ui("OnTop", Canvas("OnTopCanvas", RenderMode.ScreenSpaceOverlay, "ui", -1000).transform);
            var kept = Canvas("KeptCanvas", RenderMode.ScreenSpaceCamera, "ui", 0);
            EngineObject.DontDestroyOnLoad(kept);
            named["Kept"] = Ui("Kept", kept.transform);
        });
        host.RunFrame();

        Assert.Equal(expected, Math.Sign(DrawOrder.Compare(named[a], named[b])));
        Assert.Equal(-expected, Math.Sign(DrawOrder.Compare(named[b], named[a])));
    }

    [Fact]
    public void The_topmost_of_several_is_the_one_the_pointer_reaches_first()
    {
        GameObject? under = null, over = null;
        var host = TestWorld.Start(_ =>
        {
            var five = Canvas("Order5", RenderMode.ScreenSpaceCamera, "ui", 5).transform;
            var one = Canvas("Order1", RenderMode.ScreenSpaceCamera, "ui", 1).transform;
            // Built later but sorted lower: the order decides, not the building.
            over = Ui("Over", five);
            under = Ui("Under", one);
            foreach (var w in new[] { over, under })
            {
                w.rectTransform!.Stretch();
                w.AddComponent<Image>();
            }
        });
        host.RunFrame();

        Assert.Same(over, DrawOrder.Topmost([under!, over!]));
        Assert.Same(over, host.World.UiTargetAt(new System.Numerics.Vector2(host.World.ScreenWidth / 2f, host.World.ScreenHeight / 2f)));
        Assert.Null(DrawOrder.Topmost([]));
    }
}
