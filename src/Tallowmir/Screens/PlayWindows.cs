namespace Tallowmir.Screens;

/// <summary>The names the play screen's windows go by on its overlay stack.</summary>
public static class PlayWindows
{
    public const string Pause = "pause";
    public const string PauseSettings = "pauseSettings";
    public const string Confirm = "confirm";
    public const string Targets = "targets";
    public const string Shop = "shop";
    public const string Countdown = "countdown";
    public const string GameOver = "gameOver";
    public const string TargetsGuide = "targetsGuide";
    public const string ShopGuide = "shopGuide";
    public const string IceGuide = "iceGuide";
    public const string BubbleGuide = "bubbleGuide";
    public const string DailyBonus = "dailyBonus";
    /// <summary>A lost round waiting for its continue offer to be taken or declined.</summary>
    public const string ContinueOffer = "continueOffer";
    /// <summary>A video break, over a round already paused or over.</summary>
    public const string VideoBreak = "videoBreak";
    /// <summary>The reward window's bonus face after a coins video, over a round already paused or over.</summary>
    public const string RewardFace = "rewardFace";
}
