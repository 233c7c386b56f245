using System.Globalization;
using Tallowmir.Board;
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>The small steps the reward window's faces are made of: showing, hiding, captions, coins and clicks.</summary>
public static class RewardWindowParts
{
    /// <summary>Ticks on the first <paramref name="ticked"/> slots; locks on the rest (cleared from the ticked ones when asked).</summary>
    public static void TickDays(GameObject?[] ticks, GameObject?[] locks, int ticked, bool clearLocks)
    {
        for (int i = 0; i < ticks.Length; i++)
        {
            if (i < ticked)
            {
                Show(ticks[i]);
                if (clearLocks && i < locks.Length) Hide(locks[i]);
            }
            else
            {
                Hide(ticks[i]);
                if (i < locks.Length) Show(locks[i]);
            }
        }
    }

    // "GET 3 MORE COINS": the words after the number take the number's form.
    public static string MoreCoinsCaption(int coins) =>
        Translate(TextKeys.WatchBonusMore1) + " " + coins.ToString(CultureInfo.InvariantCulture) + " "
        + CountedText.Form(Translate(TextKeys.WatchBonusMore2), coins, GameDictionary.instance.IsAlive() ? GameDictionary.instance.localeNum : 0);

    public static void FlyCoins(GameObject? from, int coins)
    {
        var burst = CoinBurst.instance;
        if (!burst.IsAlive()) return;
        if (from.IsAlive()) burst.getCoinsPosition = from.transform.position;
        burst.ShowGetCoinsOnButton(coins);
    }

    public static void Click()
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive()) sounds.SoundButton();
    }

    public static string Translate(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;

    public static void SetText(Text? field, string value)
    {
        if (field != null && field.text != value) field.text = value;
    }

    public static bool Active(GameObject? go) => go.IsAlive() && go.activeSelf;

    public static void Show(GameObject? go)
    {
        if (go.IsAlive() && !go.activeSelf) go.SetActive(true);
    }

    public static void Hide(GameObject? go)
    {
        if (go.IsAlive() && go.activeSelf) go.SetActive(false);
    }
}
