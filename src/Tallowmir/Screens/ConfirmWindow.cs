using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;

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

    /// <summary>
    /// Asks the question of <paramref name="theme"/> (restart the round or leave for the menu) in
    /// the player's language and counts the press; another theme keeps the last question.
    /// </summary>
    public void AskAbout(string theme, Action onYes, Action onNo)
    {
        var analytics = AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;
        string? questionText = null;
        switch (theme)
        {
            case InGameGuiManager.RestartTheme:
                questionText = Translate(TextKeys.ConfirmReplay);
                analytics?.Analytics_btnRestartGame();
                break;
            case InGameGuiManager.OpenMainMenuTheme:
                questionText = Translate(TextKeys.ConfirmOutLevel);
                analytics?.Analytics_btnExitToMainMenu();
                break;
        }
        Ask(questionText, Translate(TextKeys.AnswerYes), Translate(TextKeys.AnswerNo), onYes, onNo);
    }

    private static string Translate(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;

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
