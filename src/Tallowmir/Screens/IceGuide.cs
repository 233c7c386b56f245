using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The ice guide's card: a chip in its ice cube with the moves left to thaw, and the OK button
/// its builder hands over with its listener. The overlay holder switches it with the guide's steps.
/// </summary>
public sealed class IceGuide : Behaviour
{
    public Text? thawCount;
    public Button? ok;
}
