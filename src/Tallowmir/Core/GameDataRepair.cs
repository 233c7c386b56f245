using System.Globalization;

namespace Tallowmir.Core;

/// <summary>
/// Makes a loaded record sound: a damaged or hand-edited file can hold values the game never
/// writes (negative coins, a language or a hat past the end of its table, a worn hat that is not
/// owned). Each is set to the nearest value the game could have written, and each change is named.
/// Values that are merely unusual but possible are left as they are.
/// </summary>
internal static class GameDataRepair
{
    /// <summary>The bounds that come from the session's rule parameters.</summary>
    /// <param name="DeviceLocaleNum">The language a first start would choose; it replaces one outside the table.</param>
    public readonly record struct Limits(int DaysForBonus, int AdsLimit, int BonusTimerSteps, short DeviceLocaleNum)
    {
        public static Limits Of(GameManager gm) =>
            new(gm.countDaysForBonus, gm.countAdsLimit, gm.nextBonusTimerArr.Length, gm.DeviceLocaleNum());
    }

    public const int StyleCount = GameDataMembers.StyleCount;
    public const int HatStyleCount = 3;

    /// <summary>Repairs <paramref name="d"/> in place; the changes made, as "member old -> new" (none for a sound record).</summary>
    public static List<string> Repair(GameData d, Limits limits)
    {
        var changes = new List<string>();

        AtLeast(ref d.hiScore, 0, nameof(d.hiScore), changes);
        AtLeast(ref d.bombBuster, 0, nameof(d.bombBuster), changes);
        AtLeast(ref d.atomBuster, 0, nameof(d.atomBuster), changes);
        AtLeast(ref d.gameCoins, 0, nameof(d.gameCoins), changes);
        AtLeast(ref d.hiSpeed, 0, nameof(d.hiSpeed), changes);
        AtLeast(ref d.totalScore, 0, nameof(d.totalScore), changes);
        AtLeast(ref d.countPlayedGames, 0, nameof(d.countPlayedGames), changes);
        AtLeast(ref d.allPoints, 0, nameof(d.allPoints), changes);
        Within(ref d.countAdsWatch, 0, short.MaxValue, 0, nameof(d.countAdsWatch), changes);
        Within(ref d.countAdsWatchBonus, 0, short.MaxValue, 0, nameof(d.countAdsWatchBonus), changes);
        // A step or choice outside its table starts again where a new player starts. The daily
        // streak's next day runs 1 to the streak's length, and one past it just after the last day.
        Within(ref d.countDailyBonus, 1, limits.DaysForBonus + 1, 1, nameof(d.countDailyBonus), changes);
        Within(ref d.countBonusWatchLoop, 1, limits.AdsLimit, 1, nameof(d.countBonusWatchLoop), changes);
        Within(ref d.numNextBonusTimer, 0, limits.BonusTimerSteps - 1, 0, nameof(d.numNextBonusTimer), changes);
        Within(ref d.localeNum, 0, GameLanguages.Count - 1, limits.DeviceLocaleNum, nameof(d.localeNum), changes);
        Within(ref d.hatsStyleChoose, 0, HatStyleCount - 1, 0, nameof(d.hatsStyleChoose), changes);

        // The first chip look and hat 0 (no hat) are every player's from the start.
        if (!d.styleUnlocked[0]) { d.styleUnlocked[0] = true; changes.Add($"{nameof(d.styleUnlocked)}[0] false -> true"); }
        if (!d.hatUnlocked[0]) { d.hatUnlocked[0] = true; changes.Add($"{nameof(d.hatUnlocked)}[0] false -> true"); }
        if (d.styleInd < 0 || d.styleInd >= StyleCount || !d.styleUnlocked[d.styleInd])
        {
            changes.Add($"{nameof(d.styleInd)} {d.styleInd} -> 0");
            d.styleInd = 0;
        }

        RepairHatPictures(d.hatNumbers, changes);
        RepairWornHats(d, changes);
        return changes;
    }

    /// <summary>
    /// The hat pictures must be an order a first start makes: hats 0 to 2 and 12 to 15 show their
    /// own picture (hat 0 is no hat at all, so its picture is the bare head), and hats 3 to 11 show
    /// the pictures 3 to 11, each once. A fixed hat with another picture gets its own back; a
    /// shuffled one with a picture out of 3 to 11, or met twice, takes the first one unused.
    /// </summary>
    private static void RepairHatPictures(short[] pictures, List<string> changes)
    {
        const int from = GameDataFirstStart.FixedHatsBelow, to = GameDataFirstStart.FixedHatsFrom;
        var used = new bool[pictures.Length];
        var broken = new List<int>();
        for (int i = 0; i < pictures.Length; i++)
        {
            short p = pictures[i];
            if (i < from || i >= to)
            {
                if (p == i) continue;
                changes.Add($"{nameof(GameData.hatNumbers)}[{i}] {p} -> {i}");
                pictures[i] = (short)i;
            }
            else if (p >= from && p < to && !used[p]) used[p] = true;
            else broken.Add(i);
        }
        short next = from;
        foreach (int i in broken)
        {
            while (used[next]) next++;
            changes.Add($"{nameof(GameData.hatNumbers)}[{i}] {pictures[i]} -> {next}");
            pictures[i] = next;
            used[next] = true;
        }
    }

    /// <summary>A monster wears an owned hat of the table, and no real hat is worn twice; anything else is taken off.</summary>
    private static void RepairWornHats(GameData d, List<string> changes)
    {
        var worn = new bool[d.hatUnlocked.Length];
        for (int c = 0; c < d.hatInd.Length; c++)
        {
            short hat = d.hatInd[c];
            bool sound = hat >= 0 && hat < d.hatUnlocked.Length && d.hatUnlocked[hat] && (hat == 0 || !worn[hat]);
            if (sound)
            {
                worn[hat] = true;
                continue;
            }
            changes.Add($"{nameof(d.hatInd)}[{c}] {hat} -> 0");
            d.hatInd[c] = 0;
        }
    }

    private static void AtLeast(ref int value, int min, string name, List<string> changes)
    {
        if (value >= min) return;
        changes.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {value} -> {min}"));
        value = min;
    }

    private static void Within(ref short value, int min, int max, short outside, string name, List<string> changes)
    {
        if (value >= min && value <= max) return;
        changes.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {value} -> {outside}"));
        value = outside;
    }
}
