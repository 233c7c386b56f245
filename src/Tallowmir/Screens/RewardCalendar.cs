using System.Globalization;
using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The row of five cards of the reward window: on the daily face each card is a day of the
/// streak with its caption; the card on offer glows while its reward waits to be claimed, and on
/// the bonus face the card of the next video glows.
/// </summary>
public sealed class RewardCalendar : Behaviour
{
    public WinClass_WatchAdResult? window;
    public Text?[] dayLabels = [];
    public GameObject?[] glows = [];
    /// <summary>The halo behind the claim button.</summary>
    public GameObject? claimGlow;

    protected override void OnEnable() => Refresh();

    /// <summary>Captions and glows for what the window shows now.</summary>
    public void Refresh()
    {
        var win = window;
        if (!win.IsAlive()) return;
        bool daily = Active(win.dailyPanel);
        string day = daily ? Translate(TextKeys.TxtDay) : "";
        for (int i = 0; i < dayLabels.Length; i++)
        {
            var label = dayLabels[i];
            if (label == null) continue;
            string text = daily ? day + " " + (i + 1).ToString(CultureInfo.InvariantCulture) : "";
            if (label.text != text) label.text = text;
        }
        int glowing = -1;
        bool claimable = Active(win.btnClaimDailyReward);
        if (daily && claimable) glowing = win.claimCoins - 1;
        else if (!daily && Active(win.bonusPanel) && Active(win.btnWatchBonusAds) && GameManager.instance.IsAlive())
            glowing = GameManager.instance.rewardedAdsCoin - 1;
        for (int i = 0; i < glows.Length; i++)
        {
            var glow = glows[i];
            if (!glow.IsAlive()) continue;
            bool on = i == glowing;
            if (glow.activeSelf != on) glow.SetActive(on);
            if (on) glow.GetComponent<Animator>()?.Play(UiClips.Pulse);
        }
        if (claimGlow.IsAlive())
        {
            if (claimGlow.activeSelf != claimable) claimGlow.SetActive(claimable);
            if (claimable) claimGlow.GetComponent<Animator>()?.Play(UiClips.Pulse);
        }
        if (claimable) win.btnClaimDailyReward!.GetComponent<Animator>()?.Play(UiClips.Pulse);
    }

    private static bool Active(GameObject? go) => go.IsAlive() && go.activeSelf;

    private static string Translate(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;
}
