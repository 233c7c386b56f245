namespace Tallowmir.Core;

// What a round's score earns: hat coins while it is played, points and totals when it ends.
public sealed partial class GameManager
{
    /// <summary>
    /// Counts one chip eaten by the monster of a colour. A monster wearing a hat earns a coin on
    /// every 25th chip of its colour in the round, and its colour's chips move to the next style.
    /// True when that coin is due: the caller starts its flight, then pays it with <see cref="IncLevelCoins"/>.
    /// </summary>
    public bool HatCoinForChip(short colorId)
    {
        if (colorId < 0 || colorId >= hatInd.Length || colorId >= arrCollectColors.Length) return false;
        bool hasStyle = colorId < styleIndArr.Length;
        var step = new HatCoin(coinForScore, styleIndCount)
            .Eaten(arrCollectColors[colorId], hasStyle ? styleIndArr[colorId] : (short)0, hatInd[colorId] != 0, currentScore);
        arrCollectColors[colorId] = step.Counted;
        if (!step.CoinDue) return false;
        if (hasStyle) styleIndArr[colorId] = step.Style;
        Bus()?.EventTriggerNewDotStyleEvnt(colorId);
        return true;
    }

    /// <summary>A round is over (the continue was declined): its score is banked and saved.</summary>
    public void BankFinishedRound()
    {
        countPlayedGames += 1;
        points = currentScore / 10;
        allPoints += points;
        totalScore += currentScore;
        Save();
        GameLaunch.RecordRound(currentScore);
    }

    /// <summary>A reward video that pays points: banked outside a pause, and added to the round's points after it ended.</summary>
    public void PayRewardVideoPoints()
    {
        if (isGamePause) return;
        allPoints += GetRewards();
        if (isGameOver) points += GetRewards();
        Save();
    }
}
