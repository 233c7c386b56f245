using System.Globalization;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Menus;

/// <summary>
/// The tag on the menu's shop button while it is locked: the score that opens it, in the language
/// in use, so a locked button never just sits there greyed out without a reason.
/// </summary>
public sealed class ShopLockHint : Behaviour
{
    /// <summary>The tag's text.</summary>
    public Text? message;

    /// <summary>The score that opens the shop, as last shown.</summary>
    public int openingScore;

    protected override void OnEnable()
    {
        EventManager.eventDictionary_InitUpdateParamsEvnt += HandleEMDictionary_InitUpdateParamsEvnt;
        Refresh();
    }

    protected override void OnDisable() =>
        EventManager.eventDictionary_InitUpdateParamsEvnt -= HandleEMDictionary_InitUpdateParamsEvnt;

    /// <summary>Shows the tag while the shop is locked, hides it once it is open.</summary>
    public void Show(bool locked, int score)
    {
        openingScore = score;
        gameObject.SetActive(locked);
        Refresh();
    }

    public void HandleEMDictionary_InitUpdateParamsEvnt(bool flag) => Refresh();

    private void Refresh()
    {
        if (message == null) return;
        string text = LocalText.Of(TextKeys.ShopLocked, openingScore.ToString(CultureInfo.InvariantCulture));
        if (message.text != text) message.text = text;
    }
}
