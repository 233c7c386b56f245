using Tallowmir.Platform;

namespace Tallowmir.Names;

/// <summary>The play screen's animation states that its behaviours play.</summary>
public static class PlayScreenNames
{
    /// <summary>The hint's resting pulse.</summary>
    [AnimationState] public const string HintState = "hint";

    /// <summary>The hint's state when a move of the guide is dropped.</summary>
    [AnimationState] public const string HintNudgeState = "hintNudge";

    /// <summary>The mini-guide's tick popping in when a step is done.</summary>
    [AnimationState] public const string TickShownState = "itemActiveSet";
}
