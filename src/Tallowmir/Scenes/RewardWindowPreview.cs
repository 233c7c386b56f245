using System.Collections;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// Preview scenes of the play screen's reward window, opened through the window's and the video
/// outcomes' own handlers (<c>--scene RewardWindowDay4 --frames 120 --screenshot …</c>).
/// </summary>
public sealed class RewardWindowPreview : WindowPreview
{
    public const string Prefix = "RewardWindow";
    public static readonly string[] Windows = ["Day1", "Day4", "Claimed", "Bonus", "Cooldown"];

    public static void Register(World world) => RegisterAll<RewardWindowPreview>(world, Prefix, Windows);

    protected override void Prepare(GameManager gm)
    {
        gm.flHatsStyleChoose = true;
        gm.hiScore = 120;
        gm.gameCoins = 23;
        gm.firstDailyBonus = false;
        // The last daily bonus was offered a day and an hour ago.
        gm.startTimeDailyBonus = GameDataFirstStart.StoredDate(LocalTime.Now.AddHours(-25));
        gm.countDailyBonus = window == "Day1" ? (short)1 : (short)4;
    }

    protected override IEnumerator Open()
    {
        yield return new WaitForSeconds(openAfter);
        var win = WinClass_WatchAdResult.instance;
        var gm = GameManager.instance;
        var ads = AdsManager.instance;
        if (!win.IsAlive() || !gm.IsAlive() || !ads.IsAlive()) yield break;
        win.CheckAndShowDailyBonus();
        if (window is "Day1" or "Day4") yield break;
        yield return new WaitForSeconds(0.8f);
        win.BtnClaimRewardDaily();
        if (window == "Claimed") yield break;
        yield return new WaitForSeconds(0.8f);
        if (window == "Cooldown")
        {
            // The fourth video of the chain has been watched: the next one completes it.
            gm.countBonusWatchLoop = 4;
            gm.rewardedAdsCoin = 5;
        }
        // What a finished bonus video does, without waiting through the video itself.
        ads.HandleShowResultRewardAdsBonus(ShowResult.Finished);
    }
}
