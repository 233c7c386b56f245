using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Scenes;

/// <summary>Makes a button a language button: the component, its click, and the tick that marks the language in use.</summary>
public static class LanguageButtonKit
{
    public const string ActiveMarkName = "ActiveMark";

    public static ButtonLanguage Make(Button button, UiColor idle, float markSize = 60)
    {
        var language = button.gameObject.AddComponent<ButtonLanguage>();
        language.face = button;
        language.idleColor = idle;
        language.activeColor = UiColor.Green;
        var mark = UiKit.Icon(button.transform, ActiveMarkName, UiIcon.Tick, markSize);
        mark.Pin(Vector2.One, new Vector2(markSize * 0.25f, markSize * 0.25f));
        mark.gameObject.SetActive(false);
        language.activeMark = mark.gameObject;
        button.onClick.AddListener(language.BtnSetLanguage);
        return language;
    }
}
