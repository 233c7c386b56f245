namespace Tallowmir.Screens;

/// <summary>
/// What a finished video changes on the play screen. The play screen's controller provides it;
/// the video outcomes reach it through <see cref="AdsManager.playScreen"/>.
/// </summary>
public interface IAdsRewardScreen
{
    /// <summary>Hides the pause panel (a continue video was watched from it).</summary>
    void HideGamePausePanel();

    /// <summary>Clears the board and resumes the round, after the countdown when <paramref name="makeTimer"/> is true.</summary>
    void AllowToContinue(bool makeTimer);

    /// <summary>The game-over panel's coin line shows <paramref name="coins"/> and bumps ("Pressed").</summary>
    void ShowDoubleRewardCoins(int coins);
}
