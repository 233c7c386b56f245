namespace Tallowmir.Core;

/// <summary>What an opened daily bonus offers.</summary>
/// <param name="Day">The day of the streak on offer; it pays as many coins.</param>
/// <param name="NextDay">The streak day stored for the offer after this one.</param>
/// <param name="GoesOn">The streak goes on from the stored day.</param>
/// <param name="Restarts">Two days or more away: the streak starts again at day 1.</param>
public readonly record struct DailyOffer(short Day, short NextDay, bool GoesOn, bool Restarts)
{
    /// <summary>There is something to claim.</summary>
    public bool Claimable => GoesOn || Restarts;
}
