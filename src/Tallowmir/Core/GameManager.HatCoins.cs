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
        if (hatInd[colorId] == 0) return false;
        arrCollectColors[colorId] += 1;
        if (arrCollectColors[colorId] % coinForScore != 0 || currentScore == 0) return false;
        arrCollectColors[colorId] = 0;
        if (colorId < styleIndArr.Length)
            styleIndArr[colorId] = (short)((styleIndArr[colorId] + 1) % styleIndCount);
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
