namespace Tallowmir.Services;

/// <summary>One score as the game services keep it, with the local date and time it was posted.</summary>
public readonly record struct ScoreEntry(long score, DateTime date);
