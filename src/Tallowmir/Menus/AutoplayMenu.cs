using System.Collections;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Menus;

/// <summary>
/// In the demo mode, plays the part of the player on the menu through the menu's own buttons:
/// it claims a daily bonus, answers a window that greets the player, then presses play. The walk is a list of steps,
/// each a waiting routine run in turn; a builder may add its own before the play button's.
/// </summary>
public sealed class AutoplayMenu : Behaviour
{
    /// <summary>Game seconds the menu is shown before the first step.</summary>
    public float menuWait = 1f;

    /// <summary>Game seconds between steps, so each is seen.</summary>
    public float stepWait = 0.5f;

    public MainMenuManager? menu;
    public Button? playButton;
    /// <summary>The "later" button of the game-services offer.</summary>
    public Button? connectLaterButton;

    /// <summary>The walk, in order; the last step leaves the menu.</summary>
    public readonly List<Func<IEnumerator>> steps = new();

    protected override void Awake()
    {
        // The daily bonus comes before anything else a builder has added; play comes last.
        steps.Insert(0, TakeDailyBonus);
        steps.Add(AnswerGreeting);
        steps.Add(PressPlay);
    }

    protected override void Start()
    {
        if (GameLaunch.Autoplay) StartCoroutine(Walk());
    }

    private IEnumerator Walk()
    {
        yield return new WaitForSeconds(menuWait);
        foreach (var step in steps.ToArray())
        {
            yield return step();
            yield return new WaitForSeconds(stepWait);
        }
    }

    /// <summary>Claims a daily bonus the reward window offers, watches the coins fly, then closes it.</summary>
    private IEnumerator TakeDailyBonus()
    {
        var win = WinClass_WatchAdResult.instance;
        if (!win.IsAlive() || !win.IsShown) yield break;
        if (Press(win.btnClaimDailyReward)) yield return new WaitForSeconds(1.5f);
        if (!Press(win.btnCloseDailyBonus) && !Press(win.btnOkBonus)) Press(win.btnSkipBonus);
        yield return new WaitForSeconds(stepWait);
    }

    /// <summary>Clicks a shown button; false when it is not there.</summary>
    private static bool Press(GameObject? button)
    {
        if (!button.IsAlive() || !button.activeInHierarchy) return false;
        var b = button.GetComponent<Button>();
        if (b == null || !b.interactable) return false;
        b.onClick.Invoke();
        return true;
    }

    /// <summary>Closes what greets the player: the services offer by "later", the shop by its back button.</summary>
    private IEnumerator AnswerGreeting()
    {
        var offer = menu != null ? menu.GooglePlayServisesPanel : null;
        if (offer.IsAlive() && offer.activeInHierarchy && connectLaterButton != null)
        {
            connectLaterButton.onClick.Invoke();
            yield return new WaitForSeconds(stepWait);
        }
        var shop = ShopManagerPuzzle.instance;
        if (shop.IsAlive() && shop.shopPanel.IsAlive() && shop.shopPanel.activeInHierarchy && shop.btnGoBack != null)
        {
            shop.btnGoBack.onClick.Invoke();
            yield return new WaitForSeconds(stepWait);
        }
    }

    private IEnumerator PressPlay()
    {
        playButton?.onClick.Invoke();
        yield break;
    }
}
