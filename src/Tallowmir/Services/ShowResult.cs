namespace Tallowmir.Services;

/// <summary>How a video ended, as the video service reports it.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown, or stopped before it was seen.</summary>
    Failed,
    /// <summary>The player left it before the end.</summary>
    Skipped,
    /// <summary>Watched to the end.</summary>
    Finished,
}
