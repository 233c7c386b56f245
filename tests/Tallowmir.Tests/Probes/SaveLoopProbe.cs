using System.Diagnostics;
using Tallowmir.Core;

namespace Tallowmir.Tests;

/// <summary>
/// Saves a stream of records through the game's own save as fast as it can, so that a kill lands
/// in the middle of a save. Record n carries n in several members that must agree, so a file
/// mixed from two records is caught. It goes on from the record a start would go on from.
/// </summary>
public static class SaveLoopProbe
{
    public const string Name = "save-loop";

    /// <summary>Printed once the old file is read and before the first save.</summary>
    public const string ReadyLine = "ready";

    /// <summary>Printed after the first save of this run has completed.</summary>
    public const string SavedLine = "saved";

    // An orphan left by a failed test ends by itself.
    private static readonly TimeSpan MaxRun = TimeSpan.FromSeconds(60);

    public static int Run(string folder)
    {
        int n = GameDataFile.ReadNewest(folder, out _, out _).Data is { } old && TryNumber(old, out int last) ? last : 0;
        Console.Out.WriteLine(ReadyLine);
        Console.Out.Flush();

        var clock = Stopwatch.StartNew();
        bool reported = false;
        while (clock.Elapsed < MaxRun)
        {
            n++;
            if (!GameDataFile.TrySave(folder, Record(n), out string error))
            {
                Console.Out.WriteLine("failed: " + error);
                Console.Out.Flush();
                return 3;
            }
            if (!reported)
            {
                Console.Out.WriteLine(SavedLine);
                Console.Out.Flush();
                reported = true;
            }
        }
        return 0;
    }

    /// <summary>Record number <paramref name="n"/> of the stream.</summary>
    public static GameData Record(int n)
    {
        var d = GameDataFirstStart.Create(new DateTime(2024, 3, 5, 7, 8, n % 60), localeNum: (short)(n % 4), (min, _) => min);
        d.gameCoins = n;
        d.hiScore = n * 3;
        d.totalScore = -n;
        d.countAdsWatch = (short)(n % 1000);
        d.hatInd = [(short)(n % 16), 0, 0, (short)(n % 7)];
        return d;
    }

    /// <summary>The number of a record of the stream; false for anything else.</summary>
    public static bool TryNumber(GameData d, out int n)
    {
        n = d.gameCoins;
        var expected = Record(n);
        return n > 0
            && d.hiScore == expected.hiScore
            && d.totalScore == expected.totalScore
            && d.countAdsWatch == expected.countAdsWatch
            && d.localeNum == expected.localeNum
            && d.startTimeDailyBonus.SequenceEqual(expected.startTimeDailyBonus)
            && d.hatInd.SequenceEqual(expected.hatInd);
    }
}
