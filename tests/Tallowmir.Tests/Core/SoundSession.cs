/*
 * Checks the saved fields of a session against their allowed ranges and ownership rules.
 * AssertInRange turns what Broken yields into one failure message, so a bad session shows all its
 * broken rules at once instead of stopping at the first.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Core;

/// <summary>What every session's saved values must be, whatever file it started from.</summary>
internal static class SoundSession
{
    public static void AssertInRange(GameManager s)
    {
        var broken = Broken(s).ToList();
        Assert.True(broken.Count == 0, "out of range: " + string.Join(", ", broken));
    }

    /// <summary>
    /// Yields one "name=value" text for each broken rule and nothing for a sound session; the
    /// checks run only as the caller enumerates.
    /// </summary>
    public static IEnumerable<string> Broken(GameManager s)
    {
        if (s.gameCoins < 0) yield return $"gameCoins={s.gameCoins}";
        if (s.bombBuster < 0) yield return $"bombBuster={s.bombBuster}";
        if (s.atomBuster < 0) yield return $"atomBuster={s.atomBuster}";
        if (s.hiScore < 0) yield return $"hiScore={s.hiScore}";
        if (s.totalScore < 0) yield return $"totalScore={s.totalScore}";
        if (s.allPoints < 0) yield return $"allPoints={s.allPoints}";
        if (s.countPlayedGames < 0) yield return $"countPlayedGames={s.countPlayedGames}";
        if (s.hiSpeed < 0) yield return $"hiSpeed={s.hiSpeed}";
        if (s.countAdsWatch < 0) yield return $"countAdsWatch={s.countAdsWatch}";
        if (s.countAdsWatchBonus < 0) yield return $"countAdsWatchBonus={s.countAdsWatchBonus}";
        if (s.localeNum is < 0 or > 3) yield return $"localeNum={s.localeNum}";
        if (s.hatsStyleChoose is < 0 or > 2) yield return $"hatsStyleChoose={s.hatsStyleChoose}";
        // The range test comes first, so styleInd=3 is reported and never used as an index.
        if (s.styleInd is < 0 or > 2 || !s.styleUnlocked[s.styleInd]) yield return $"styleInd={s.styleInd}";
        if (s.countDailyBonus is < 1 or > 6) yield return $"countDailyBonus={s.countDailyBonus}";
        if (s.countBonusWatchLoop is < 1 or > 5) yield return $"countBonusWatchLoop={s.countBonusWatchLoop}";
        if (s.numNextBonusTimer is < 0 or > 9) yield return $"numNextBonusTimer={s.numNextBonusTimer}";
        if (!s.hatUnlocked[0]) yield return "hat 0 not owned";
        if (!s.styleUnlocked[0]) yield return "chip look 0 locked";
        // The sorted numbers must be exactly 0 to 15, in any stored order; a 4 held twice with 7
        // missing fails.
        if (!s.hatNumbers.Order().Select(n => (int)n).SequenceEqual(Enumerable.Range(0, 16)))
            yield return $"hatNumbers={string.Join(',', s.hatNumbers)}";
        for (int c = 0; c < s.hatInd.Length; c++)
        {
            int hat = s.hatInd[c];
            // Hat 0 may be worn in several slots. Any other hat may be worn once, and a hat in two
            // slots is reported for both.
            if (hat is < 0 or > 15 || !s.hatUnlocked[hat]) yield return $"hatInd[{c}]={hat}";
            else if (hat != 0 && s.hatInd.Count(h => h == hat) > 1) yield return $"hat {hat} worn twice";
        }
    }
}
