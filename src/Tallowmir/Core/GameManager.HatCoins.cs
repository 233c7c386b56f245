namespace Tallowmir.Core;

// What a round's score earns (see RoundEarnings): hat coins while it is played, points and totals when it ends.
public sealed partial class GameManager
{
    /// <summary>
    /// Counts one chip eaten by the monster of a colour. True when a hat coin is due: the caller
    /// starts its flight, then pays it with <see cref="IncLevelCoins"/>.
    /// </summary>
    public bool HatCoinForChip(short colorId) => RoundEarnings.HatCoinForChip(this, colorId);

    /// <summary>A round is over (the continue was declined): its score is banked and saved.</summary>
    public void BankFinishedRound() => RoundEarnings.Bank(this);

    /// <summary>A reward video that pays points: banked outside a pause, and added to the round's points after it ended.</summary>
    public void PayRewardVideoPoints() => RoundEarnings.PayVideoPoints(this);
}
