/*
 * Registers a builder under a scene name, so the world can make the sample on request. Build sets
 * up the camera, then four world-space discs, then an overlay canvas with a swipe panel, texts and
 * a button. The report component comes last because it is handed the drag target, button and
 * labels made before it. AddDisc and AddText hold the setup their objects share.
 */
using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// The runtime's own small scene: sorted sprites, a line in each of four languages, a button
/// and a drag target that reports swipes. It shows the runtime works before any game exists.
/// </summary>
public static class SampleScene
{
    public const string Name = "RuntimeSample";

    public static readonly Color Backdrop = Color.FromHex(0x1B1530);
    public static readonly Color Red = Color.FromHex(0xE63C3C);
    public static readonly Color Green = Color.FromHex(0x3CC85A);
    public static readonly Color Blue = Color.FromHex(0x3C78E6);
    public static readonly Color Yellow = Color.FromHex(0xF0C828);

    public static readonly string[] Greetings =
    {
        "English: Hello, monsters!",
        "Русский: Привет, монстры!",
        "Português: Olá, monstros!",
        "Español: ¡Hola, monstruos!",
    };

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera");
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = Backdrop;

        // All four discs share this one sprite; only tint, position and order differ.
        var disc = Sprite.Create(ShapeTextures.Disc(128), 64f);
        // Drawn back to front by order, not by the order they are made in.
        AddDisc("Front", disc, Blue, new Vector3(0.7f, 1.9f, 0), 3);
        AddDisc("Middle", disc, Green, new Vector3(0f, 2.3f, 0), 2);
        AddDisc("Back", disc, Red, new Vector3(-0.7f, 1.9f, 0), 1);
        var spinner = AddDisc("Spinner", disc, Yellow, new Vector3(0, 0.2f, 0), 0);
        // SampleBob rewrites this scale each update as 0.6 plus or minus 0.05, so 0.6 here matches
        // the middle of its pulse.
        spinner.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        spinner.AddComponent<SampleBob>();

        var canvasGo = GameObject.CreateUI("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;

        var panel = GameObject.CreateUI("SwipePanel", canvasGo.transform);
        panel.rectTransform!.Stretch();
        var panelImage = panel.AddComponent<Image>();
        // The transparent image gives the stretched panel a surface for the pointer without hiding
        // the discs behind it.
        panelImage.color = Color.clear;
        var drag = panel.AddComponent<DragTarget>();

        var title = AddText(canvasGo.transform, "Title", "Tallowmir runtime", new Vector2(0, 820), 72, Color.white);
        title.outlineColor = Color.black.WithAlpha(0.6f);
        // Lines sit 90 apart at -260, -350, -440 and -530. A fifth would land at -620 and run into
        // the swipe text at -660.
        for (int i = 0; i < Greetings.Length; i++)
            AddText(canvasGo.transform, "Lang" + i, Greetings[i], new Vector2(0, -260 - i * 90), 54, Color.white);
        var swipeText = AddText(canvasGo.transform, "SwipeText", "Swipe anywhere", new Vector2(0, -660), 48, Yellow);

        var buttonGo = GameObject.CreateUI("Button", canvasGo.transform);
        var brt = buttonGo.rectTransform!;
        brt.sizeDelta = new Vector2(520, 140);
        brt.anchoredPosition = new Vector2(0, -820);
        var bImage = buttonGo.AddComponent<Image>();
        bImage.sprite = Sprite.Create(ShapeTextures.RoundedRect(128, 64, 24), 100f, new Vector4(30, 30, 30, 30));
        bImage.type = ImageType.Sliced;
        bImage.color = Green;
        var button = buttonGo.AddComponent<Button>();
        button.targetGraphic = bImage;
        var label = AddText(buttonGo.transform, "Label", "Press me", Vector2.Zero, 56, Color.white);
        // Replaces the fixed box AddText gave the label, so the text area follows the button's
        // size.
        label.rectTransform.Stretch();
        label.raycastTarget = false;

        var report = canvasGo.AddComponent<SampleReport>();
        report.swipeText = swipeText;
        report.buttonLabel = label;
        report.drag = drag;
        report.button = button;
    }

    static GameObject AddDisc(string name, Sprite sprite, Color color, Vector3 pos, int order)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.color = color;
        sr.sortingOrder = order;
        return go;
    }

    static Text AddText(Transform parent, string name, string text, Vector2 pos, int size, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.rectTransform!;
        // The box is one and a half times the font size high, so size 72 gets 108.
        rt.sizeDelta = new Vector2(1000, size * 1.5f);
        rt.anchoredPosition = pos;
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        // Texts let the pointer through, so they do not take swipes from the panel or presses from
        // the button.
        t.raycastTarget = false;
        return t;
    }
}
