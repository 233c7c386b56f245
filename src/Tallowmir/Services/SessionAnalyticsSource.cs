using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// The analytics values as the running game holds them: the counters of the live session
/// (<see cref="GameManager.instance"/>; zeros while there is none), the game language's own name
/// from the dictionary table at the session's language, and the connectivity flag from
/// <see cref="internetAvailable"/>.
/// </summary>
public sealed class SessionAnalyticsSource : IAnalyticsSource
{
    // Read from the texts the first time it is asked for, by the source of this game.
    private string[]? localeNames;

    /// <summary>The connectivity checker's last result; false until a checker is connected.</summary>
    public Func<bool>? internetAvailable;

    private static GameManager? Session => GameManager.instance.IsAlive() ? GameManager.instance : null;

    public int currentScore => Session?.currentScore ?? 0;
    public int hiScore => Session?.hiScore ?? 0;
    public int totalScore => Session?.totalScore ?? 0;
    public int gameCoins => Session?.gameCoins ?? 0;
    public int levelCoins => Session?.levelCoins ?? 0;
    public int countPlayedGames => Session?.countPlayedGames ?? 0;
    public int countGameOverShow => Session?.countGameOverShow ?? 0;
    public short hatBuyNumber => Session?.hatBuyNumber ?? 0;
    public short hatsStyleChoose => Session?.hatsStyleChoose ?? 0;
    public int burstBubblesLevel => Session?.burstBubblesLevel ?? 0;
    public int countSpawnBubblesLevel => Session?.countSpawnBubblesLevel ?? 0;
    public short countAdsWatchBonus => Session?.countAdsWatchBonus ?? 0;
    public short studyStep => Session?.studyStep ?? 0;
    public float timeBeforeFirstPlay => Session?.timeBeforeFirstPlay ?? 0f;
    public bool flagInternetAvailable => internetAvailable?.Invoke() ?? false;

    /// <summary>The "btnLanguage" text in the session's language; English for an index out of range.</summary>
    public string gamLanguage
    {
        get
        {
            var names = localeNames ??= LocaleNames();
            int index = Session?.localeNum ?? 0;
            return names[index >= 0 && index < names.Length ? index : 0];
        }
    }

    private static string[] LocaleNames()
    {
        var table = new TextDictionary(_ => { });
        return [.. Enumerable.Range(0, GameLanguages.Count).Select(language => table.GetTextDictionary(TextKeys.BtnLanguage + language, false))];
    }
}
