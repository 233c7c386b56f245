/*
 * Builds one demonstration scene that shows the kit's pieces together. Register hands Build to the
 * world's scenes under a fixed name. Build makes the camera, backdrop and canvas, then passes the
 * canvas root to one method per screen area, each adding its widgets with fixed sample values.
 * AnswerPresses runs last because it searches the finished tree for buttons and makes each write
 * its name into the guide's bubble.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// "UiGallery": the screens' art kit over the board's backdrop: the HUD counters, a settings
/// window with its ribbon, buttons in every colour, the language badges, a notice, every icon,
/// the continue countdown and a progress bar.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";
    public const string BubbleName = "GuideBubble";

    /// <summary>The bubble's line, which names the last button pressed.</summary>
    public const string AnswerPath = "/Canvas/" + BubbleName + "/" + UiKit.TextChild;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = ArtPalette.Backdrop;
        BoardArt.BuildBackground(null);
        var root = UiKit.Canvas().transform;
        UiKit.Dim(root, "shadowGame");

        Hud(root);
        Window(root);
        UiKit.Notice(root, "EventWindowsBg", "NEW RECORD!", out _, new Vector2(640, 160), UiIcon.Crown).At(-190, -180);
        UiKit.Bubble(root, BubbleName, "Tap it!", out var bubble, new Vector2(300, 170)).At(310, -160);
        UiKit.Icon(root, "GuideHand", UiIcon.Hand, 120).At(440, -240);
        Icons(root);
        Bottom(root);
        // Must stay after the sections above: a button created later would not be found here and
        // would leave the bubble unchanged.
        AnswerPresses(root, bubble);
    }

    /// <summary>The kit's buttons are live: the guide's bubble names the one pressed, so each can be tried.</summary>
    static void AnswerPresses(Transform root, Text line)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(true))
        {
            // Read once while wiring: each handler keeps its own copy, so renaming the object
            // afterwards does not change what the bubble says.
            var name = button.gameObject.name;
            button.onClick.AddListener(() => line.text = name);
        }
    }

    static void Hud(Transform root)
    {
        UiKit.Counter(root, "CoinsCounter", UiIcon.Coin, out _, 280, "CountCoinsText", "1250").Pin(new Vector2(0, 1), new Vector2(56, -44));
        UiKit.IconButton(root, "PauseButton", UiIcon.Pause, UiColor.Blue, 140).Pin(new Vector2(1, 1), new Vector2(-36, -28));
        UiKit.Label(root, "ScoreText", "128", 112, Color.white).At(0, 830);
        UiKit.Label(root, "BestScoreText", "BEST 340", UiKit.BodySize, UiPalette.GoldLight).At(0, 740);
        // The pause button takes 36 + 140 = 176 units from the right edge, so an offset of 180
        // just clears it.
        UiKit.Counter(root, "PointsCounter", UiIcon.Points, out _, 220, "PointsText", "12").Pin(new Vector2(1, 1), new Vector2(-180, -50));
    }

    static void Window(Transform root)
    {
        var panel = UiKit.Panel(root, "GamePausSettingsPanel", new Vector2(960, 800)).At(0, 320);
        UiClips.AddWindow(panel.gameObject, 320).defaultState = UiClips.SlideIn;
        var p = panel.transform;
        UiKit.Ribbon(p, "Title", "SETTINGS", out _).At(0, 390);

        var icons = new[] { (UiIcon.SoundOn, UiColor.Blue), (UiIcon.Language, UiColor.Purple), (UiIcon.Home, UiColor.Orange), (UiIcon.Share, UiColor.Green) };
        for (int i = 0; i < icons.Length; i++)
        {
            // Four buttons 170 apart, centred on zero: x is -255, -85, 85 and 255. A fifth entry
            // needs a new start value to stay centred.
            var button = UiKit.IconButton(p, $"IconButton{i}", icons[i].Item1, icons[i].Item2).At(-255 + i * 170, 225);
            if (i == 3) UiKit.Mark(button.transform, "Mark", "3");
        }

        var well = UiKit.Well(p, "Languages", new Vector2(820, 190)).At(0, 48);
        for (int i = 0; i < 4; i++)
        {
            // x runs -285, -95, 95, 285. The discard arm means i = 3 only while the loop stops at
            // four; a longer loop would repeat the Spanish flag.
            var badge = UiKit.Icon(well.transform, $"Lang{i}", i switch { 0 => UiIcon.FlagEnglish, 1 => UiIcon.FlagRussian, 2 => UiIcon.FlagPortuguese, _ => UiIcon.FlagSpanish }, 140).At(-285 + i * 190, 0);
            if (i == 0) UiKit.Icon(badge.transform, "galka", UiIcon.Tick, 70).At(46, -40);
        }

        UiKit.Button(p, "BtnPlay", new Vector2(600, 170), UiColor.Green, "PLAY", UiIcon.Play).At(0, -130);
        var shop = UiKit.Button(p, "BtnShop", new Vector2(400, 140), UiColor.Orange, "SHOP", UiIcon.Shop).At(-215, -300);
        var quit = UiKit.Button(p, "BtnQuit", new Vector2(400, 140), UiColor.Red, "QUIT", UiIcon.Close).At(215, -300);
        UiKit.OneSize(shop, shop, quit);
    }

    static void Icons(Transform root)
    {
        var well = UiKit.Well(root, "Icons", new Vector2(1030, 430)).At(0, -490);
        var all = Enum.GetValues<UiIcon>();
        const int columns = 10;
        // Fills rows of ten in enum order. Index 38 gives column 8 and row 3, so x = 350 and y =
        // 153 - 306 = -153. A fifth row would land at y = -255, past the well's half height of
        // 215, so the grid has room for 40 icons.
        for (int i = 0; i < all.Length; i++)
            UiKit.Icon(well.transform, all[i].ToString(), all[i], 94).At(-450 + (i % columns) * 100, 153 - (i / columns) * 102);
    }

    static void Bottom(Transform root)
    {
        UiKit.Countdown(root, "GameStartTimer", out var ring, out _, 250, "3").At(-390, -810);
        ring.fillAmount = 0.62f;
        UiKit.Label(root, "ProgressText", "LOADING 64%", UiKit.SmallSize, UiPalette.Text).At(40, -745);
        // The same share that the label above spells as 64%; that text is typed by hand, so change
        // both together.
        UiKit.ProgressBar(root, "Slider", new Vector2(420, 78)).At(40, -805).value = 0.64f;
        var reward = UiKit.Button(root, "BtnReward", new Vector2(250, 120), UiColor.Yellow, "+5", UiIcon.Video).At(380, -765);
        var locked = UiKit.Button(root, "BtnLocked", new Vector2(250, 120), UiColor.Grey, "LOCKED", UiIcon.Lock).At(380, -880);
        UiKit.OneSize(reward, reward, locked);
        UiKit.Counter(root, "AtomCounter", UiIcon.Atom, out _, 190, "atomBusterTxt", "3").At(-60, -885);
        UiKit.Counter(root, "BombCounter", UiIcon.Bomb, out _, 190, "bombBusterTxt", "12").At(150, -885);
    }
}
