/*
 * Builds the consent question as two nested layers: a root that carries the VideoConsentPanel
 * component and a page that holds the dimming and the window. Build binds both buttons to that
 * component, gives it the page as its panel, and returns it with the page hidden. Showing the
 * question is therefore left to later code.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>The menu's first-visit question about the videos' use of data, over everything else on the menu.</summary>
public static class VideoConsentBuilder
{
    [ObjectPath(SceneNames.MainMenu, Under = "/Canvas")]
    public const string Name = "VideoConsentPanel";
    public const string PageName = "Page";
    public const float WindowY = 20f;

    public static VideoConsentPanel Build(Transform canvas)
    {
        var root = UiKit.Group(canvas, Name, Vector2.Zero);
        root.Stretch();
        // Added before the buttons because their listeners are bound to this instance.
        var question = root.gameObject.AddComponent<VideoConsentPanel>();
        var page = UiKit.Group(root, PageName, Vector2.Zero);
        page.Stretch();
        // Made before the window so that the window is drawn over the dimming.
        UiKit.Dim(page, "Dim");
        var win = MainMenuPanels.Window(page, "Window", new Vector2(900, 860), TextKeys.ConsentTitle, WindowY);
        var t = win.transform;
        UiKit.Icon(t, "VideoIcon", UiIcon.Video, 130).At(0, 250);
        MainMenuPanels.Body(t, "ConsentText", TextKeys.ConsentText, new Vector2(780, 250), 40);
        var agree = MainMenuPanels.Wide(t, "BtnAgree", UiColor.Green, TextKeys.ConsentYes, UiIcon.Tick, 0, -180, 600);
        agree.onClick.AddListener(question.BtnAgree);
        var decline = MainMenuPanels.Wide(t, "BtnDecline", UiColor.Grey, TextKeys.ConsentNo, null, 0, -340, 600);
        decline.onClick.AddListener(question.BtnDecline);
        UiKit.OneSize(win, agree, decline);
        // A key pressed without reading shares nothing.
        FocusMain.On(win.gameObject, decline);
        question.panel = page.gameObject;
        // Only the page is switched off. The root stays active, so the component on it is not
        // disabled along with the picture it controls.
        page.gameObject.SetActive(false);
        return question;
    }
}
