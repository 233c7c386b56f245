using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The bubble guide's card: the practice bubble that closes the guide when it bursts, and the OK
/// button its builder hands over with its listener. The overlay holder switches it with the
/// guide's steps.
/// </summary>
public sealed class BubbleGuide : Behaviour
{
    public GuideBubblePractice? practice;
    public Button? ok;
}
