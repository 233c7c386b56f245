namespace Tallowmir.Core;

/// <summary>
/// The wait between two video chains. Each cooldown takes the next length of the table, in
/// minutes, and the table starts again from its first length a day after the last cooldown
/// started. A clock set back is no time passed: while the start lies ahead, the cooldown is longer
/// than its length, and the table is not set back.
/// </summary>
public readonly record struct VideoChainCooldown(short[] Minutes, int DayLength = 86400)
{
    /// <summary>The length at <paramref name="index"/> in minutes; a table without lengths waits none.</summary>
    public int LengthMinutes(int index) => Minutes.Length == 0 ? 0 : Minutes[Math.Clamp(index, 0, Minutes.Length - 1)];

    /// <summary>Seconds of the cooldown at <paramref name="index"/> still to wait; zero or less once it is over.</summary>
    public long SecondsLeft(int index, DateTime started, DateTime now) => LengthMinutes(index) * 60L - ClockSpan.Seconds(started, now);

    /// <summary>Seconds until a day has passed since the last cooldown started; zero or less once it has.</summary>
    public long SecondsLeftOfDay(DateTime started, DateTime now) => DayLength - ClockSpan.Seconds(started, now);

    /// <summary>The table's index for a chain offered now: back to the first length once a day has passed.</summary>
    public short IndexForOffer(short index, DateTime started, DateTime now) =>
        index != 0 && SecondsLeftOfDay(started, now) <= 0 ? (short)0 : index;

    /// <summary>The index of the cooldown that follows the one at <paramref name="index"/>: the next, or the first after the last.</summary>
    public short NextIndex(short index) => index >= Minutes.Length - 1 ? (short)0 : (short)(index + 1);
}
