/*
 * Registers two trial scenes that one builder makes, told apart by a single flag. The builder lays
 * down the bus, session and dictionary, then the camera and canvas, a coin counter and a button,
 * and last the managers that act on them. The counter is nested under the same object names as in
 * the shop window, because the flying coins look it up there. A click on the button goes to the
 * AdsDemo component, which is handed the burst, the button and the flag.
 */
using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// Scenes for trying the videos and the coin flights on their own: "AdsDemo" opens a rewarded
/// coins video at once (watch it, skip it or close it; the Watch button asks for another), and
/// "CoinsDemo" sprays a burst at the coin counter every few seconds.
/// </summary>
public static class AdsDemoScene
{
    [SceneName]
    public const string Name = "AdsDemo";
    [SceneName]
    public const string CoinsName = "CoinsDemo";

    public static void Register(World world)
    {
        world.Scenes.Register(Name, _ => Demo(coinsOnly: false));
        world.Scenes.Register(CoinsName, _ => Demo(coinsOnly: true));
    }

    static void Demo(bool coinsOnly)
    {
        Build(coinsOnly);
        PreviewSession.Add();
    }

    static void Build(bool coinsOnly)
    {
        var em = BootSceneBuilder.AddEventManager();
        BootSceneBuilder.AddGameManager();
        new GameObject("GameDictionary").AddComponent<GameDictionary>();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = BoardLayout.CameraSize;
        cam.backgroundColor = ArtPalette.Backdrop;

        // With the names nested below it, this spells ShopNames.CounterIconPath:
        // /Canvas/ShopPanelManagerCopy/ShopPanel/CountCoinsText/coinsIcon. A level renamed on one
        // side only breaks the match.
        var canvasGo = GameObject.CreateUI("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;

        // The counter where the shop's window keeps it, so the coins have somewhere to fly.
        var copy = GameObject.CreateUI("ShopPanelManagerCopy", canvasGo.transform);
        copy.rectTransform!.Stretch();
        var shop = GameObject.CreateUI("ShopPanel", copy.transform);
        shop.rectTransform!.Stretch();
        var counterGo = GameObject.CreateUI("CountCoinsText", shop.transform);
        counterGo.rectTransform!.anchoredPosition = new Vector2(120, 820);
        counterGo.rectTransform.sizeDelta = new Vector2(300, 110);
        var text = counterGo.AddComponent<Text>();
        text.fontSize = 84;
        text.color = ArtPalette.Gold;
        text.alignment = TextAnchor.MiddleLeft;
        text.outlineColor = Color.black.WithAlpha(0.5f);
        counterGo.AddComponent<Animator>().AddState(CoinArt.PressedClip());
        counterGo.AddComponent<CoinsCounter>();
        var icon = GameObject.CreateUI("coinsIcon", counterGo.transform);
        // The counter is 300 wide, so its left edge lies 150 from its centre; an icon 110 wide
        // centred at −220 ends at −165, 15 clear of the text.
        icon.rectTransform!.anchoredPosition = new Vector2(-220, 0);
        CoinArt.AddIcon(icon, new Vector2(110, 110));

        var button = GameObject.CreateUI("WatchButton", canvasGo.transform);
        button.rectTransform!.anchoredPosition = new Vector2(0, -640);
        button.rectTransform.sizeDelta = new Vector2(520, 160);
        var img = button.AddComponent<Image>();
        img.sprite = AdBreakArt.Panel;
        img.type = ImageType.Sliced;
        img.color = AdBreakArt.CloseButton;
        var watch = button.AddComponent<Button>();
        watch.targetGraphic = img;
        var label = GameObject.CreateUI("Label", button.transform);
        label.rectTransform!.sizeDelta = new Vector2(480, 140);
        var labelText = label.AddComponent<Text>();
        labelText.text = coinsOnly ? "+ COINS" : "WATCH";
        labelText.fontSize = 70;
        // The caption lies over the button's image, so it takes no hits itself and leaves them to
        // that image, the button's target graphic.
        labelText.raycastTarget = false;

        // AddEventManager hangs the bus under the managers' root, so the parent exists here and
        // the three objects below join it.
        var managers = em.transform.parent!;
        var burst = new GameObject("CoinBurst", managers).AddComponent<CoinBurst>();
        new GameObject("AdsManager", managers).AddComponent<AdsManager>();
        var demo = new GameObject("AdsDemo", managers).AddComponent<AdsDemo>();
        demo.burst = burst;
        demo.button = button.transform;
        demo.coinsOnly = coinsOnly;
        watch.onClick.AddListener(demo.BtnWatch);
    }
}
