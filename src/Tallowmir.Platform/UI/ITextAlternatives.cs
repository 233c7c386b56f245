namespace Tallowmir.Platform;

/// <summary>
/// A component beside a label that knows the other texts the label may come to show (its words in
/// every language), for a label whose <see cref="Text.alternatives"/> are not set.
/// </summary>
public interface ITextAlternatives
{
    /// <summary>The texts, the same array while they stay the same; null when not known yet.</summary>
    string[]? Alternatives { get; }
}
