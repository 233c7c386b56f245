/*
 * Lays out the play screen's canvas and makes the two components that drive the round from it, the
 * swipe controller and the InGameGuiManager. Build adds the children from back to front, starting
 * with the input panel, and fills the controllers' fields as the objects appear. BuildScoreRow
 * fills the top row, while Label and Hint make plain texts and arrows that let presses through.
 * The windows go onto the returned canvas afterwards, and their builder needs the HUD panel stored
 * here in gui.gameUiPanel.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The play screen's "/Canvas": the full-screen input panel under everything, the score, points
/// and best score, the guide's arrow hints, the event notice, the full-board warning line and the
/// guide overlays' places. Canvas units: 1080 × 1920, 192 to a world unit.
/// </summary>
internal static class PlayScreenHud
{
    /// <summary>
    /// The canvas height over the height the camera sees, which is twice its size: a camera size of
    /// 5 gives 1920 / 10 = 192.
    /// </summary>
    public const float UnitsPerWorld = 1920f / (2 * BoardLayout.CameraSize);

    /// <summary>The guide's arrow hints: over the middle of the board, clear of the advice bubble, the bottom buttons and the notices.</summary>
    public static readonly Vector2 HintAt = new(0, 0);

    public static (InGameGuiManager gui, SwipeInputController swipe, Transform canvas) Build(EventManager em)
    {
        var canvasGo = GameObject.CreateUI("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingLayerName = "ui";
        var root = canvasGo.transform;

        var panel = GameObject.CreateUI("InputPanel", root);
        panel.rectTransform!.Stretch();
        // Clear but still an image, since a panel without a graphic catches no touches. It comes
        // first, so that controls built later lie over it and get their own presses.
        panel.AddComponent<Image>().color = Color.clear;
        var swipe = panel.AddComponent<SwipeInputController>();
        swipe.em = em;
        // The arrow picture points right at angle 0, so 180 turns it left and -90 down.
        swipe.helpPanelL = Hint(root, "HelpPanelL", 180f, HintAt);
        swipe.helpPanelR = Hint(root, "HelpPanelR", 0f, HintAt);
        swipe.helpPanelD = Hint(root, "HelpPanelD", -90f, HintAt);

        var gui = new GameObject("InGameGuiManager").AddComponent<InGameGuiManager>();
        gui.em = em;
        var hudPanel = GameObject.CreateUI("GameUiPanel", root);
        hudPanel.rectTransform!.Stretch();
        gui.gameUiPanel = hudPanel;
        var hud = hudPanel.AddComponent<ScoreHud>();
        hud.gui = gui;
        gui.scoreHud = hud;
        BuildScoreRow(gui, hud, hudPanel.transform);

        var line = GameObject.CreateUI("MagentaLine", root);
        // Half a world unit above the place of row 0, turned into canvas units. Were that place at
        // height 3, the line would lie at 3.5 × 192 = 672.
        line.rectTransform!.anchoredPosition = new Vector2(0, (BoardLayout.PlaceY(0) + 0.5f) * UnitsPerWorld);
        line.rectTransform.sizeDelta = new Vector2(980, 12);
        var lineImage = line.AddComponent<Image>();
        lineImage.color = Color.FromHex(0xFF2FD0);
        lineImage.raycastTarget = false;
        gui.magentaLine = line;

        var noticeBg = GameObject.CreateUI("EventWindowsBg", root);
        noticeBg.rectTransform!.anchoredPosition = new Vector2(0, 250);
        noticeBg.rectTransform.sizeDelta = new Vector2(820, 170);
        var bgImage = noticeBg.AddComponent<Image>();
        bgImage.sprite = PlayScreenShapes.Panel;
        bgImage.type = ImageType.Sliced;
        bgImage.color = new Color(0.08f, 0.05f, 0.16f, 0.75f);
        bgImage.raycastTarget = false;
        // The notice's background and its text are two siblings at the same place, the text made
        // second so that it draws over the panel. Moving or hiding one leaves the other as it is.
        gui.eventWindowsBg = hud.noticeBg = noticeBg;
        gui.eventTxt = hud.notice = Label(root, "EventTxt", new Vector2(0, 250), new Vector2(800, 160), 82, ArtPalette.Gold, TextAnchor.MiddleCenter);

        return (gui, swipe, root);
    }

    /// <summary>
    /// The top row: the best score on the left, the score in the middle (the group the game-over
    /// sound listens for) and the points on the right, each with its caption.
    /// </summary>
    static void BuildScoreRow(InGameGuiManager gui, ScoreHud row, Transform hud)
    {
        var group = UiKit.Group(hud, "ScoreAndPoint", new Vector2(1080, 260));
        group.Pin(new Vector2(0.5f, 1), new Vector2(0, -20));
        gui.scoreandPoint = group.gameObject;

        var scoreCaption = UiKit.Label(group, "ScoreTextTranslate", PlayScreenPanels.T(TextKeys.HudScore), UiKit.SmallSize, UiPalette.Lavender).At(0, 90);
        PlayScreenPanels.Translated(scoreCaption, TextKeys.HudScore);
        // The controller and the score display hold the same text object, so a write through
        // either one changes what the other shows.
        gui.score = row.score = Label(group, "ScoreText", new Vector2(0, -10), new Vector2(420, 150), 112, Color.white, TextAnchor.MiddleCenter);
        UiClips.AddPressed(gui.score.gameObject);

        var best = UiKit.Group(group, "BestScore", new Vector2(330, 200));
        // The two side groups are not mirror images: the settings button stands in the left corner
        // at x -475 with its right edge at -420, so moving this group outwards brings the best
        // score closer to it.
        best.anchoredPosition = new Vector2(-270, 0);
        var bestCaption = UiKit.Label(best, "BestTextTranslate", PlayScreenPanels.T(TextKeys.HudBest), UiKit.SmallSize, UiPalette.Lavender).At(0, 60);
        PlayScreenPanels.Translated(bestCaption, TextKeys.HudBest);
        UiKit.Counter(best, "BestCounter", UiIcon.Trophy, out var bestText, 250).At(20, -30);
        bestText.gameObject.name = "BestScoreText";
        bestText.color = ArtPalette.Gold;
        gui.gameBestScore = row.best = bestText;
        row.bestGroup = best.gameObject;

        var pointsGroup = UiKit.Group(group, "Points", new Vector2(330, 200));
        pointsGroup.anchoredPosition = new Vector2(330, 0);
        var pointsCaption = UiKit.Label(pointsGroup, "PointsTextTranslate", PlayScreenPanels.T(TextKeys.HudPoints), UiKit.SmallSize, UiPalette.Lavender).At(0, 60);
        PlayScreenPanels.Translated(pointsCaption, TextKeys.HudPoints);
        UiKit.Counter(pointsGroup, "PointsCounter", UiIcon.Points, out var pointsText, 280).At(10, -30);
        pointsText.gameObject.name = "PointsText";
        gui.points = row.points = pointsText;
    }

    static Text Label(Transform parent, string name, Vector2 at, Vector2 size, int fontSize, Color color, TextAnchor align)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.anchoredPosition = at;
        go.rectTransform.sizeDelta = size;
        var t = go.AddComponent<Text>();
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = align;
        t.outlineColor = Color.black.WithAlpha(0.55f);
        // Text on the HUD must not catch touches, or a swipe begun on it would miss the input
        // panel underneath.
        t.raycastTarget = false;
        return t;
    }

    /// <summary>An arrow that shows which way the guide wants the next swipe.</summary>
    static GameObject Hint(Transform parent, string name, float angle, Vector2 at)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.anchoredPosition = at;
        go.rectTransform.sizeDelta = new Vector2(230, 230);
        go.transform.localRotation = angle;
        var img = go.AddComponent<Image>();
        img.sprite = PlayScreenShapes.Arrow;
        img.color = Color.white.WithAlpha(0.8f);
        img.raycastTarget = false;
        // Two clips, of which the named state plays by default. The arrow starts switched off, so
        // nothing shows until the guide turns it on.
        var anim = go.AddComponent<Animator>();
        anim.AddState(PlayScreenShapes.HintPulse());
        anim.AddState(PlayScreenShapes.HintNudge());
        anim.defaultState = PlayScreenNames.HintState;
        go.SetActive(false);
        return go;
    }
}
