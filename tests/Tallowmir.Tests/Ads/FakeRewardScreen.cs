using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Ads;

/// <summary>Stands in for the play screen's side of the rewards and counts what it was asked to do.</summary>
internal sealed class FakeRewardScreen : Behaviour, IAdsRewardScreen
{
    public int PausePanelHidden;
    public List<bool> Continued = new();
    public List<int> DoubleCoinsShown = new();

    public void HideGamePausePanel() => PausePanelHidden++;

    public void AllowToContinue(bool makeTimer) => Continued.Add(makeTimer);

    public void ShowDoubleRewardCoins(int coins) => DoubleCoinsShown.Add(coins);
}
