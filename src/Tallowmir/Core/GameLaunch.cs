using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// How the running game was started and the figures of the rounds it has finished, for the
/// summary line: the <see cref="LaunchRecord"/> of the running world. A world starts with none of
/// another's.
/// </summary>
public static class GameLaunch
{
    static LaunchRecord Current => LaunchRecord.Of(World.Current);

    /// <summary>The board plays itself, and a lost round goes on to the next one.</summary>
    public static bool Autoplay { get => Current.Autoplay; set => Current.Autoplay = value; }

    /// <summary>After this many finished rounds the program ends; null for no limit.</summary>
    public static int? RoundLimit { get => Current.RoundLimit; set => Current.RoundLimit = value; }

    public static int RoundsFinished => Current.RoundsFinished;
    public static int BestScore => Current.BestScore;
    public static long ScoreSum => Current.ScoreSum;
    public static double MeanScore => Current.MeanScore;
    public static bool RoundLimitReached => Current.RoundLimitReached;

    /// <summary>A round has ended with this score; the program ends when the limit is reached.</summary>
    public static void RecordRound(int score)
    {
        var r = Current;
        r.RoundsFinished++;
        r.ScoreSum += score;
        if (score > r.BestScore) r.BestScore = score;
        if (r.RoundLimitReached) Application.Quit();
    }
}
