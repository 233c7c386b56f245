namespace Tallowmir.Platform;

/// <summary>The device's local date and time as the game sees it.</summary>
public static class LocalTime
{
    public static DateTime Now => World.Current.LocalClock.Now;
}
