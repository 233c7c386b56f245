using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;

namespace Tallowmir.Scenes;

/// <summary>
/// The two loading screens: "SplashScreen", through which the game starts and reloads, loads the
/// menu; "LoadScreen", opened by the menu's play button, loads the play screen. Each shows the
/// logo, a bar and the percentage while its scene loads in the background, and below them one of
/// the game's tips, drawn for the run.
/// </summary>
public static class LoadingScreenScene
{
    public const string PanelName = "LoadingScreen";
    public const string SliderName = "Slider";
    public const string ProgressTextName = "ProgressText";
    public const string TipName = "Tip";
    public const string TipTitleName = "TipTitleTextTranslate";
    public const string TipTextName = "TipTextTranslate";

    public static void Register(World world)
    {
        world.Scenes.Register(SceneNames.Splash, scene => Build(SceneNames.MainMenu));
        world.Scenes.Register(SceneNames.LoadScreen, scene => Build(SceneNames.PlayScreen));
    }

    /// <summary>A loading screen for the scene named <paramref name="next"/>.</summary>
    public static SplashScreen Build(string next)
    {
        BootSceneBuilder.AddScreenBasics();
        BootSceneBuilder.AddPlainBackdrop();
        BootSceneBuilder.AddEventManager();

        var canvasGo = GameObject.CreateUI("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingLayerName = "ui";

        var panel = UiKit.Group(canvasGo.transform, PanelName, new Vector2(1080, 1920));
        panel.Stretch();
        MainMenuScene.BuildLogo(panel, out _).GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 260);

        var caption = UiKit.Label(panel, "LoadingTextTranslate", PlayScreenPanels.T(TextKeys.Loading), UiKit.HeadingSize, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(700, 90)).At(0, -120);
        PlayScreenPanels.Translated(caption, TextKeys.Loading);
        var bar = UiKit.ProgressBar(panel, SliderName, new Vector2(760, 70), gold: true).At(0, -230);
        var percent = UiKit.Label(panel, ProgressTextName, "0%", UiKit.HeadingSize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(300, 90)).At(0, -340);

        BuildTip(panel);

        var splash = new GameObject("SplashScreen").AddComponent<SplashScreen>();
        splash.sceneNum = World.Current.Scenes.Get(next)?.BuildIndex ?? 1;
        splash.loadingScreen = panel.gameObject;
        splash.slider = bar;
        splash.progressText = percent;
        return splash;
    }

    /// <summary>A card with a tip's title and its text; both draw the run's variant, so they match.</summary>
    private static void BuildTip(RectTransform panel)
    {
        var card = UiKit.Panel(panel, TipName, new Vector2(920, 340)).At(0, -650);
        var title = UiKit.Label(card.transform, TipTitleName, "", UiKit.HeadingSize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(840, 110)).At(0, 95);
        title.resizeTextForBestFit = true;
        title.resizeTextMaxSize = UiKit.HeadingSize;
        title.maxLines = 2;
        Variant(title, VariantTextKeys.SplashTitle);
        var text = UiKit.Label(card.transform, TipTextName, "", UiKit.BodySize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(840, 170)).At(0, -50);
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = UiKit.BodySize;
        text.maxLines = 4;
        Variant(text, VariantTextKeys.SplashText);
    }

    private static void Variant(Text text, string key)
    {
        var label = text.gameObject.AddComponent<TextFieldTranslateStatic>();
        label.nameFieldTranslate = key;
        label.randomRnd = true;
        label.textField = text;
        label.LoadTranslate();
    }
}
