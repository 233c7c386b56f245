/*
 * Sets up the world that tests of the video break run in, and turns their taps into screen points.
 * The constructor boots scene T, which runs Build, and then initialises Ads; after that a test
 * starts a break, finds it through Break or Breaks, taps with Tap and reads the three counters.
 * The counters rise through listeners attached in Build, so a tap or drag that a break swallows
 * leaves them unchanged.
 */
using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;
using Tallowmir.Tests.Analytics;

namespace Tallowmir.Tests.Ads;

/// <summary>
/// A bare headless screen for the video break: a camera and, behind the break, the game's own
/// controls that count what reaches them (a button on the play canvas, a window on an overlay
/// canvas and a full-screen drag panel).
/// </summary>
internal sealed class BreakWorld : IDisposable
{
    private readonly TempFolder dir = new();

    public HeadlessHost Host { get; }
    public LocalVideoAds Ads { get; } = new();
    public int GameClicks { get; private set; }
    public int WindowClicks { get; private set; }
    public int Drags { get; private set; }

    public BreakWorld(GameSettings? settings = null, float step = 1f / 60f)
    {
        // The temp folder backs the world's services, so it has to exist first. The world is then
        // made current before the settings are assigned, because a settings value belongs to
        // whichever world is current.
        Host = new HeadlessHost(new WorldOptions { Seed = 1, Services = new InMemoryServices(dir.Path) }) { Step = step };
        Host.World.MakeCurrent();
        GameSettings.Current = settings ?? GameSettings.Defaults;
        Host.World.Scenes.Register("T", _ => Build());
        Host.World.Scenes.Register("Other", _ => new GameObject("Main Camera").AddComponent<Camera>());
        Host.World.Boot("T");
        Host.RunFrame();
        Ads.Initialize("1234567", false);
    }

    /// <summary>
    /// Within the play canvas the button comes after the stretched panel, so it lies above it. The
    /// window's centre is at 300 and the button's at -720, 1020 apart against 500 for their half
    /// heights together, which keeps a tap on one off the other.
    /// </summary>
    private void Build()
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var play = GameObject.CreateUI("Canvas");
        play.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceCamera;
        var panel = GameObject.CreateUI("InputPanel", play.transform);
        panel.rectTransform!.Stretch();
        panel.AddComponent<Image>().color = Color.clear;
        var drag = panel.AddComponent<DragTarget>();
        drag.EndedDrag += _ => Drags++;
        var button = GameObject.CreateUI("GameButton", play.transform);
        button.rectTransform!.sizeDelta = new Vector2(1080, 400);
        button.rectTransform.anchoredPosition = new Vector2(0, -720);
        button.AddComponent<Image>();
        button.AddComponent<Button>().onClick.AddListener(() => GameClicks++);

        var shop = GameObject.CreateUI("ShopCanvas");
        var shopCanvas = shop.AddComponent<Canvas>();
        shopCanvas.sortingOrder = 100;
        var window = GameObject.CreateUI("Window", shop.transform);
        window.rectTransform!.sizeDelta = new Vector2(1080, 600);
        window.rectTransform.anchoredPosition = new Vector2(0, 300);
        window.AddComponent<Image>();
        window.AddComponent<Button>().onClick.AddListener(() => WindowClicks++);
    }

    /// <summary>
    /// Looks at active root objects and nothing deeper; roots without the component yield null,
    /// which OfType drops.
    /// </summary>
    public LocalVideoBreak[] Breaks() => Host.World.ActiveScene.GetRootGameObjects()
        .Where(g => g.IsAlive() && g.activeInHierarchy)
        .Select(g => g.GetComponent<LocalVideoBreak>())
        .OfType<LocalVideoBreak>()
        .ToArray();

    /// <summary>
    /// Fails the test when there is no break or more than one.
    /// </summary>
    public LocalVideoBreak Break => Assert.Single(Breaks());

    /// <summary>The screen point at the middle of an interface object, as a finger would aim.</summary>
    public static Vector2 ScreenOf(GameObject ui)
    {
        // Goes from the rectangle's local centre to world space and then through the main camera,
        // so a scene with a camera must be loaded.
        var rt = ui.rectTransform!;
        var world = Vector2.Transform(rt.rect.center, rt.localToWorldMatrix);
        var screen = Camera.main.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(screen.X, screen.Y);
    }

    public void Tap(GameObject ui) => Host.Tap(ScreenOf(ui));

    public void Dispose()
    {
        // The world ends before its folder is deleted.
        Host.World.End();
        dir.Dispose();
    }
}
