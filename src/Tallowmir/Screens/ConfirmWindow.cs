using Tallowmir.Menus;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's confirm window over the pause settings: the question and its two answers,
/// which its builder hands over. Each opening replaces the answers of the last one. No, and Escape
/// with it, brings the settings back; yes leaves the screen as asked.
/// </summary>
public sealed class ConfirmWindow : OverlayWindow
{
    /// <summary>The questions: start the round again, or leave for the menu.</summary>
    public const string RestartTheme = "restartGame";
    public const string OpenMainMenuTheme = "openMainMenu";

    public Text? question;
    public Text? yesText;
    public Text? noText;
    public Button? yes;
    public Button? no;

    /// <summary>Slides in over the settings, which hide, and asks about <paramref name="theme"/>.</summary>
    public void OpenFor(string theme)
    {
        Gui.Overlays.Open(PlayWindows.Confirm);
        Gui.AnimateOpenWin(gameObject);
        Hide(Gui.gamePausSettingsPanel);
        AskAbout(theme, () => AnswerYes(theme), AnswerNo);
    }

    public void AnswerNo()
    {
        Gui.Overlays.Close(PlayWindows.Confirm);
        // Closed once it has slid out, so nothing (the back key among them) takes it for open
        // under the settings shown again.
        Close(Gui);
        Show(Gui.gamePausSettingsPanel);
    }

    public void AnswerYes(string watToDo)
    {
        Gui.AnimateCloseWin(gameObject);
        if (watToDo == OpenMainMenuTheme) Gui.HomeBtn();
        else if (watToDo == RestartTheme) Gui.RetryBtn();
    }

    public override void Back() => AnswerNo();

    /// <summary>
    /// Asks the question of <paramref name="theme"/> (restart the round or leave for the menu) in
    /// the player's language and counts the press; another theme keeps the last question.
    /// </summary>
    public void AskAbout(string theme, Action onYes, Action onNo)
    {
        string? questionText = null;
        switch (theme)
        {
            case RestartTheme:
                questionText = Translate(TextKeys.ConfirmReplay);
                Analytics?.Analytics_btnRestartGame();
                break;
            case OpenMainMenuTheme:
                questionText = Translate(TextKeys.ConfirmOutLevel);
                Analytics?.Analytics_btnExitToMainMenu();
                break;
        }
        Ask(questionText, Translate(TextKeys.AnswerYes), Translate(TextKeys.AnswerNo), onYes, onNo);
    }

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
