using System.Collections;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>Drives the demo scenes: the first video or the bursts, and the Watch button.</summary>
public sealed class AdsDemo : Behaviour
{
    public CoinBurst? burst;
    public Transform? button;
    public bool coinsOnly;

    /// <summary>The coins of each burst the coins demo sprays, in turn.</summary>
    public static readonly int[] DemoBursts = [7, 23, 250, 12, 85];

    private int next;

    protected override void Start()
    {
        if (coinsOnly) StartCoroutine(Bursts());
        else StartCoroutine(FirstVideo());
    }

    private IEnumerator FirstVideo()
    {
        // One frame, so the video service has been started.
        yield return null;
        BtnWatch();
    }

    private IEnumerator Bursts()
    {
        var wait = new WaitForSeconds(3f);
        while (true)
        {
            yield return new WaitForSeconds(0.3f);
            Burst(DemoBursts[next++ % DemoBursts.Length]);
            yield return wait;
        }
    }

    public void BtnWatch()
    {
        var gm = GameManager.instance;
        if (coinsOnly)
        {
            Burst(DemoBursts[next++ % DemoBursts.Length]);
            return;
        }
        if (gm.IsAlive()) gm.rewardedAdsCoin = 12;
        if (burst.IsAlive() && button.IsAlive()) burst.getCoinsPosition = button.position;
        AdsManager.instance?.ShowRewardedAd(AdsManager.CoinReward);
    }

    private void Burst(int coins)
    {
        var gm = GameManager.instance;
        // All three are checked before paying, so no coins are added without a burst to show them.
        if (!gm.IsAlive() || !burst.IsAlive() || !button.IsAlive()) return;
        gm.IncGameCoins(coins);
        burst.getCoinsPosition = button.position;
        burst.ShowGetCoinsOnButton(coins);
    }
}
