using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Coins;

/// <summary>
/// The shop window's coin counter where the flying coins look for it:
/// "/Canvas/ShopPanelManagerCopy/ShopPanel/CountCoinsText" with its text, bump animation and
/// <see cref="CoinsCounter"/>, and the icon "coinsIcon" below it.
/// </summary>
internal static class CoinTarget
{
    /// <summary>Builds the camera and the canvas with the counter at a canvas position; returns the counter.</summary>
    public static CoinsCounter Build(Vector2 at)
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceCamera;
        var copy = GameObject.CreateUI("ShopPanelManagerCopy", canvasGo.transform);
        copy.rectTransform!.Stretch();
        var shop = GameObject.CreateUI("ShopPanel", copy.transform);
        shop.rectTransform!.Stretch();
        var counter = GameObject.CreateUI("CountCoinsText", shop.transform);
        counter.rectTransform!.anchoredPosition = at;
        counter.rectTransform.sizeDelta = new Vector2(300, 100);
        counter.AddComponent<Text>();
        counter.AddComponent<Animator>().AddState(CoinArt.PressedClip());
        var icon = GameObject.CreateUI("coinsIcon", counter.transform);
        CoinArt.AddIcon(icon, new Vector2(100, 100));
        return counter.AddComponent<CoinsCounter>();
    }

    public static GameObject? Icon() => GameObject.Find(CoinController.TargetPath);
}
