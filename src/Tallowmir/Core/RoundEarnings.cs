namespace Tallowmir.Core;

/// <summary>What a round's score earns: hat coins while it is played, points and totals when it ends.</summary>
internal static class RoundEarnings
{
    /// <summary>
    /// Counts one chip eaten by the monster of a colour. A monster wearing a hat earns a coin on
    /// every 25th chip of its colour in the round, and its colour's chips move to the next style.
    /// True when that coin is due.
    /// </summary>
    public static bool HatCoinForChip(GameManager gm, short colorId)
    {
        if (colorId < 0 || colorId >= gm.hatInd.Length || colorId >= gm.arrCollectColors.Length) return false;
        bool hasStyle = colorId < gm.styleIndArr.Length;
        var step = new HatCoin(gm.coinForScore, gm.styleIndCount)
            .Eaten(gm.arrCollectColors[colorId], hasStyle ? gm.styleIndArr[colorId] : (short)0, gm.hatInd[colorId] != 0, gm.currentScore);
        gm.arrCollectColors[colorId] = step.Counted;
        if (!step.CoinDue) return false;
        if (hasStyle) gm.styleIndArr[colorId] = step.Style;
        gm.Bus()?.EventTriggerNewDotStyleEvnt(colorId);
        return true;
    }

    /// <summary>A finished round: one more game played, its points and score added to the totals, saved.</summary>
    public static void Bank(GameManager gm)
    {
        gm.countPlayedGames += 1;
        gm.points = gm.currentScore / 10;
        gm.allPoints += gm.points;
        gm.totalScore += gm.currentScore;
        gm.Save();
        GameLaunch.RecordRound(gm.currentScore);
    }

    /// <summary>A reward video's points: banked outside a pause, and added to the round's points after it ended.</summary>
    public static void PayVideoPoints(GameManager gm)
    {
        if (gm.isGamePause) return;
        gm.allPoints += gm.GetRewards();
        if (gm.isGameOver) gm.points += gm.GetRewards();
        gm.Save();
    }
}
