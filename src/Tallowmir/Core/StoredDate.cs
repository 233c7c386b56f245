namespace Tallowmir.Core;

/// <summary>
/// A date as the save stores it: year, month, day, hour, minute and second of the local clock.
/// One that is not a real date (the six zeros a first start leaves, or a damaged value) counts
/// as missing.
/// </summary>
public static class StoredDate
{
    /// <summary>True when the first six entries make a real date and time.</summary>
    public static bool TryRead(short[]? stored, out DateTime date)
    {
        date = default;
        if (stored is null || stored.Length < GameDataMembers.DateLength) return false;
        int year = stored[0], month = stored[1], day = stored[2];
        int hour = stored[3], minute = stored[4], second = stored[5];
        if (year is < 1 or > 9999 || month is < 1 or > 12) return false;
        if (day < 1 || day > DateTime.DaysInMonth(year, month)) return false;
        if (hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59) return false;
        date = new DateTime(year, month, day, hour, minute, second);
        return true;
    }
}
