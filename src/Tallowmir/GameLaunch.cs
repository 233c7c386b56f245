using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// How this run of the program was started (the demo mode, a limit of rounds) and the figures of
/// the rounds it has finished, for the summary line.
/// </summary>
public static class GameLaunch
{
    /// <summary>The board plays itself, and a lost round goes on to the next one.</summary>
    public static bool Autoplay { get; set; }

    /// <summary>After this many finished rounds the program ends; null for no limit.</summary>
    public static int? RoundLimit { get; set; }

    public static int RoundsFinished { get; private set; }
    public static int BestScore { get; private set; }
    public static long ScoreSum { get; private set; }

    public static double MeanScore => RoundsFinished == 0 ? 0 : (double)ScoreSum / RoundsFinished;

    public static bool RoundLimitReached => RoundLimit is { } n && RoundsFinished >= n;

    /// <summary>A round has ended with this score; the program ends when the limit is reached.</summary>
    public static void RecordRound(int score)
    {
        RoundsFinished++;
        ScoreSum += score;
        if (score > BestScore) BestScore = score;
        if (RoundLimitReached && World.HasCurrent) Application.Quit();
    }

    public static void Reset()
    {
        Autoplay = false;
        RoundLimit = null;
        RoundsFinished = 0;
        BestScore = 0;
        ScoreSum = 0;
    }
}
