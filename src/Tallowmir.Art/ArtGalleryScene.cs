/*
 * Registers two viewing scenes and builds the overview one, a portrait sheet of sections laid out
 * from top to bottom. In BuildOverview, y is a cursor: each section places its pieces relative to
 * it and then lowers it by the height used, so changing a row's spacing means changing the
 * matching step too. Chips fill the left of the last section and Extras stacks the remaining
 * pieces in a column to their right. Pieces live in world units, while captions sit on an overlay
 * canvas, and Label converts between the two. HatOn also serves the board scene.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Scenes for looking at the art: "ArtGallery" lays out every monster mood, every chip style and
/// look, the ice, bubbles, effects, markers and hats; "ArtGalleryBoard" shows a board at its real size.
/// </summary>
public static class ArtGalleryScene
{
    public const string Name = "ArtGallery";
    public const string BoardName = "ArtGalleryBoard";

    const float Ortho = 8f;
    /// <summary>
    /// The visible width at a 9:16 portrait shape: 8 * 2 * 9 / 16 = 9 units, so x runs from -4.5 to
    /// 4.5.
    /// </summary>
    const float Width = Ortho * 2 * 9 / 16f;

    public static void Register(World world)
    {
        world.Scenes.Register(Name, BuildOverview);
        world.Scenes.Register(BoardName, ArtGalleryBoard.Build);
    }

    static void BuildOverview(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = Ortho;
        cam.backgroundColor = ArtPalette.Backdrop;
        var labels = Labels();
        var y = Ortho - 0.35f;
        Label(labels, "Monsters: stay, sleep, ready to eat, eat, angry, new hat", new Vector2(0, y), 26);

        // Six columns of 1.5 units fill the width; a seventh mood would be centred at 5.25, past
        // the right edge.
        var cw = Width / 6f;
        for (int color = 0; color < 4; color++)
        for (int mood = 0; mood < MonsterClips.Names.Length; mood++)
        {
            var holder = new GameObject($"m{color}_{mood}");
            // Colours go down and moods go across: colour 1 in mood 2 stands at x = -4.5 + 1.5 *
            // 2.5 = -0.75 and y = 7.65 - 1.05 - 1.3 = 5.3.
            holder.transform.localPosition = new Vector3(-Width / 2 + cw * (mood + 0.5f), y - 1.05f - color * 1.3f, 0);
            holder.transform.localScale = new Vector3(0.85f, 0.85f, 1);
            var figure = MonsterArt.Build(holder.transform, color);
            var replay = holder.AddComponent<ArtGalleryReplay>();
            replay.target = figure.GetComponent<Animator>();
            replay.state = MonsterClips.Names[mood];
            replay.every = 2.2f;
            if (mood == 0 && color == 0) HatOn(figure, 4, HatArt.StyleWorld);
            // Gives the four colours different hats in the last column: 1, 4, 7 and 10.
            if (mood == 5) HatOn(figure, 1 + color * 3, HatArt.StyleWorld);
        }
        // Skips the first row's offset, the three further rows and a gap, which takes y from 7.65
        // to 1.95.
        y -= 1.05f + 3 * 1.3f + 0.75f;

        Label(labels, "Hats: world 1-15, Russian 1-4, Indian 1-5", new Vector2(0, y), 26);
        var hw = Width / 12f;
        var hats = new List<Sprite>();
        // Starts at 1 because world style 0 is the picture used for no hat.
        for (int i = 1; i < HatArt.HatCount; i++) hats.Add(HatArt.Sprite(i, HatArt.StyleWorld));
        for (int i = 1; i <= 4; i++) hats.Add(HatArt.Sprite(i, HatArt.StyleRussian));
        for (int i = 1; i <= 5; i++) hats.Add(HatArt.Sprite(i, HatArt.StyleIndian));
        for (int i = 0; i < hats.Count; i++)
        {
            var hat = new GameObject($"hat{i}");
            // Wraps after twelve hats: number 14 falls in column 2 of the second row, at x = -4.5
            // + 0.75 * 2.5 = -2.625.
            hat.transform.localPosition = new Vector3(-Width / 2 + hw * (i % 12 + 0.5f), y - 0.45f - (i / 12) * 0.72f, 0);
            hat.transform.localScale = new Vector3(0.72f, 0.72f, 1);
            HatArt.Build(hat.transform).sprite = hats[i];
        }
        // Leaves room for two rows, that is 24 hats; a third row would run into the chips'
        // caption.
        y -= 0.45f + 0.72f + 0.6f;

        Label(labels, "Chips: eleven styles in rock, crystal, meteor and plain", new Vector2(-1.2f, y), 26);
        const float step = 0.555f;
        var chipTop = y - 0.3f;
        for (int look = 0; look < 4; look++)
        for (int color = 0; color < 4; color++)
        for (int style = 0; style < ChipArt.StyleCount; style++)
        {
            var chip = new GameObject(ChipArt.TemplateNames[color]);
            // Sixteen rows, one per look and colour, with 0.08 extra between looks. The last lies
            // 15 * 0.49 + 3 * 0.08 = 7.59 below chipTop, at about -7.71, just inside the bottom
            // edge at -8.
            chip.transform.localPosition = new Vector3(-Width / 2 + 0.35f + style * step, chipTop - (look * 4 + color) * 0.49f - look * 0.08f, 0);
            chip.transform.localScale = new Vector3(0.6f, 0.6f, 1);
            ChipArt.Build(chip.transform, color, (ChipLook)look, style);
        }
        // The column starts just right of the last chip style, so adding styles pushes it towards
        // the screen's right edge.
        Extras(labels, new Vector2(-Width / 2 + 0.35f + ChipArt.StyleCount * step + 0.45f, chipTop));
    }

    /// <summary>Ice, bubble, thought bubble, effects, marks and icons in a column.</summary>
    static void Extras(Transform labels, Vector2 at)
    {
        // From here x is the middle of the column, and pairs stand half a unit to either side of
        // it.
        var x = at.X + 0.55f;
        var y = at.Y - 0.2f;
        var frozen = new GameObject("Red");
        frozen.transform.localPosition = new Vector3(x - 0.5f, y, 0);
        ChipArt.Build(frozen.transform, 1, ChipLook.Rock, 3);
        var ice = new GameObject("iceBlock", frozen.transform);
        IceArt.Build(ice.transform).text = "12";

        var wrapped = new GameObject("Green");
        wrapped.transform.localPosition = new Vector3(x + 0.5f, y, 0);
        ChipArt.Build(wrapped.transform, 3, ChipLook.Crystal, 7);
        var bubble = new GameObject("bubbleBlock", wrapped.transform);
        var parts = BubbleArt.Build(bubble.transform);
        parts.tapBar.SetActive(true);
        parts.bar.fillAmount = 0.6f;
        y -= 1.5f;

        // Built without a parent, so the position set next is a world position.
        var thought = ThoughtBubbleArt.BuildTemplate(null);
        thought.transform.localPosition = new Vector3(x - 0.55f, y - 0.3f, 0);
        var icon = new GameObject("icon", thought.transform.Find("bubble/icon")!);
        icon.transform.localScale = new Vector3(0.9f, 0.9f, 1);
        var iconSr = icon.AddComponent<SpriteRenderer>();
        iconSr.sprite = ChipArt.Ring(2, 0, ChipLook.Rock);
        iconSr.sortingOrder = ThoughtBubbleArt.IconOrder;
        y -= 1.6f;

        var fx = new GameObject("destroyFx");
        fx.transform.localPosition = new Vector3(x - 0.5f, y, 0);
        var fxAnim = EffectArt.BuildDestroyFx(fx.transform);
        var replay = fx.AddComponent<ArtGalleryReplay>();
        replay.target = fxAnim;
        replay.state = EffectArt.DestroyState;
        // The effect is played again every 0.8 seconds so that it can be watched without input.
        replay.every = 0.8f;
        var burst = new GameObject("partSystem");
        burst.transform.localPosition = new Vector3(x + 0.5f, y, 0);
        var ps = EffectArt.BuildBurst(burst.transform);
        ps.startColor = ArtPalette.Base(0);
        ps.loop = true;
        ps.emissionRate = 30;
        y -= 1.2f;

        for (int i = 0; i < 2; i++)
        {
            var place = new GameObject($"spawnPlace{i}");
            place.transform.localPosition = new Vector3(x - 0.5f + i, y, 0);
            BoardArt.BuildSpawnPlace(place.transform).defaultState = i == 0 ? BoardArt.ReadyState : BoardArt.NotReadyState;
        }
        y -= 1.0f;
        var cell = new GameObject("Cell1");
        // Raised by 0.76 from the cursor, which was already lowered for the row, to close up the
        // space under the spawn places.
        cell.transform.localPosition = new Vector3(x, y + 0.76f, 0);
        var cellAnim = BoardArt.BuildCell(cell.transform);
        var cellReplay = cell.AddComponent<ArtGalleryReplay>();
        cellReplay.target = cellAnim;
        cellReplay.state = BoardArt.CellAnimState;
        cellReplay.every = 1f;
        y -= 0.7f;
        Icon("coin", IconArt.Coin, new Vector2(x - 0.5f, y));
        Icon("lock", IconArt.Lock, new Vector2(x + 0.5f, y));
    }

    static void Icon(string name, Sprite sprite, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(at, 0);
        go.AddComponent<SpriteRenderer>().sprite = sprite;
    }

    /// <summary>Puts a hat picture on a figure the way a board monster does: in "hatAnim", 0.3 above the figure.</summary>
    internal static void HatOn(GameObject figure, int hat, int style)
    {
        var anchor = figure.transform.Find(MonsterArt.HatAnchorName)!;
        var go = new GameObject("hat", anchor);
        // Set in world space after parenting, so the anchor's own offset does not count. The 0.3
        // follows the figure's scale: at 0.85 the hat sits 0.255 above the figure's origin.
        go.transform.position = figure.transform.position + new Vector3(0, 0.3f * figure.transform.lossyScale.Y, 0);
        HatArt.Build(go.transform).sprite = HatArt.Sprite(hat, style);
    }

    internal static Transform Labels()
    {
        var canvasGo = GameObject.CreateUI("Labels");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        return canvasGo.transform;
    }

    /// <summary>A caption at a world point (the canvas is 1920 units for the camera's height).</summary>
    internal static Text Label(Transform canvas, string text, Vector2 world, int size, float ortho = Ortho)
    {
        var go = GameObject.CreateUI("Label", canvas);
        var rt = go.rectTransform!;
        // Canvas units per world unit: with ortho 8 this is 1920 / 16 = 120, so a caption at y =
        // 7.65 goes to 918. It assumes a camera centred on the world origin, and ortho must equal
        // that camera's orthographicSize or captions drift from their pieces.
        var k = 1920f / (2 * ortho);
        rt.sizeDelta = new Vector2(1060, size * 1.6f);
        rt.anchoredPosition = world * k;
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = new Color(1, 1, 1, 0.85f);
        // Captions are only for reading, so they must not catch pointer hits.
        t.raycastTarget = false;
        return t;
    }
}
