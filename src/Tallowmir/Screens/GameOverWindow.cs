using Tallowmir.Art.Ui;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's game-over panel: the round's figures, the record line and the buttons its
/// builder hands over with their listeners.
/// </summary>
public sealed class GameOverWindow : Behaviour
{
    [PlaysStates(UiClips.SlideIn)]
    public Animator? anim;
    public Text? score;
    public Text? recordInfo;
    public Text? bestScore;
    public Text? points;
    public Text? coins;
    public Button? doubleReward;
    public Button? retry;
    public Button? home;
    public Button? share;

    /// <summary>
    /// Fills in the round and slides the panel in: a new record shows its line in place of the
    /// best score.
    /// </summary>
    public void Show(string scoreText, string pointsText, string coinsText, bool newRecord, string bestText)
    {
        if (score != null) score.text = scoreText;
        if (points != null) points.text = pointsText;
        if (coins != null) coins.text = coinsText;
        recordInfo?.gameObject.SetActive(newRecord);
        bestScore?.gameObject.SetActive(!newRecord);
        if (!newRecord && bestScore != null) bestScore.text = bestText;
        anim?.Play(UiClips.SlideIn);
    }
}
