using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's confirm window: the question and its two answers, which its builder hands
/// over. Each opening replaces the answers of the last one.
/// </summary>
public sealed class ConfirmWindow : OverlayWindow
{
    public Text? question;
    public Text? yesText;
    public Text? noText;
    public Button? yes;
    public Button? no;

    /// <summary>Shows the texts (a null question leaves the last one) and binds the answers.</summary>
    public void Ask(string? questionText, string yesCaption, string noCaption, Action onYes, Action onNo)
    {
        if (yes != null)
        {
            yes.onClick.RemoveAllListeners();
            yes.onClick.AddListener(onYes);
        }
        if (no != null)
        {
            no.onClick.RemoveAllListeners();
            no.onClick.AddListener(onNo);
        }
        if (questionText != null && question != null) question.text = questionText;
        if (yesText != null) yesText.text = yesCaption;
        if (noText != null) noText.text = noCaption;
    }
}
