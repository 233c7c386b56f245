namespace Tallowmir.Platform;

/// <summary>
/// When the player has left the game alone, looping motion (breathing, pulses, bobbing hints)
/// plays out its cycle and holds still, so a screen no one touches stops being drawn again. Any
/// input, or a move the game reports, sets it going; a state that has just begun loops for the
/// same span before it rests. Times are the game clock's.
/// </summary>
public sealed class LoopRest
{
    /// <summary>Seconds without input before loops rest.</summary>
    public const float DefaultAfter = 6f;

    /// <summary>Seconds without input before loops rest; infinity: they never do.</summary>
    public float After { get; }
    /// <summary>The last moment something happened: input, or a move the game noted.</summary>
    public float LastActive { get; private set; }

    readonly GameClock clock;

    internal LoopRest(GameClock clock, float after)
    {
        this.clock = clock;
        After = after;
    }

    /// <summary>Something happened now that a player would see move: loops play on.</summary>
    public void Note() => LastActive = clock.time;

    /// <summary>Whether a loop begun at <paramref name="startedAt"/> may rest now.</summary>
    public bool MayRest(float startedAt)
    {
        float now = clock.time;
        return now - LastActive >= After && now - startedAt >= After;
    }

    /// <summary>Whether the player has been away long enough for loops to rest.</summary>
    public bool Away => clock.time - LastActive >= After;
}
