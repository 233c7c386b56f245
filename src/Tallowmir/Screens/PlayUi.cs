/*
 * Reaches the live managers and does null-tolerant UI steps for the play screen's classes, which
 * mostly import these members statically and call them unqualified.
 */
using System.Globalization;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>The small steps every part of the play screen takes: show, hide, write a text, click.</summary>
internal static class PlayUi
{
    /// <summary>
    /// The `!` checks nothing at run time: a session must exist before this is used.
    /// </summary>
    public static GameManager Gm => GameManager.instance!;

    /// <summary>
    /// Turns a manager that is not alive into a plain null, so a caller's `?.` skips it.
    /// </summary>
    public static SoundManager? Sounds => SoundManager.instance.IsAlive() ? SoundManager.instance : null;

    public static AnalyticsManager? Analytics => AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;

    public static void Click() => Sounds?.SoundButton();

    /// <summary>
    /// Without a live dictionary the key itself is returned as the text.
    /// </summary>
    public static string Translate(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;

    public static void Show(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(true);
    }

    public static void Hide(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(false);
    }

    public static void SetText(Text? t, string value)
    {
        if (t != null) t.text = value;
    }

    /// <summary>
    /// The invariant culture keeps the minus sign the same under every device language.
    /// </summary>
    public static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}
