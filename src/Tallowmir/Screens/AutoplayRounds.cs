using System.Collections;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// In the demo mode, plays the part of the player when a round is lost, through the screen's own
/// buttons: it declines the continue offer (its back button, or the controller's skip when the
/// screen has no shop), waits for the game-over panel and presses retry or, every few rounds,
/// home, so the demo walks through the menu too.
/// </summary>
public sealed class AutoplayRounds : Behaviour
{
    [ObjectPath(SceneNames.PlayScreen, Under = ShopNames.WindowPath + "/" + ShopNames.PanelGameOverName)]
    public const string ContinueSkipPath = ShopNames.SizeName + "/" + ShopManagerPuzzle.BackButtonName;
    [ObjectPath(SceneNames.PlayScreen)]
    public const string RetryPath = "/Canvas/" + GameOverNames.PanelName + "/" + GameOverNames.RetryName;
    [ObjectPath(SceneNames.PlayScreen)]
    public const string HomePath = "/Canvas/" + GameOverNames.PanelName + "/" + GameOverNames.HomeName;

    /// <summary>Every this many finished rounds the demo goes home instead of retrying; 0 never.</summary>
    public int homeEvery = 4;

    /// <summary>Game seconds between the lost round and the player's answer, so the full board is seen.</summary>
    public float pauseBeforeNextRound = 1f;

    /// <summary>How long the offer may take to appear before the round is ended without it.</summary>
    public float offerWait = 2f;

    /// <summary>Seconds the game-over panel stays before retry is pressed.</summary>
    public float gameOverWait = 1f;

    public string playScene = "";

    private bool roundLost;

    protected override void OnEnable() => EventManager.eventBuyContinue += HandleEMBuyContinue;

    protected override void OnDisable() => EventManager.eventBuyContinue -= HandleEMBuyContinue;

    public void HandleEMBuyContinue(bool flag)
    {
        if (!GameLaunch.Autoplay || roundLost) return;
        roundLost = true;
        StartCoroutine(DeclineAndRetry());
    }

    private IEnumerator DeclineAndRetry()
    {
        yield return new WaitForSeconds(pauseBeforeNextRound);
        var skip = OfferSkipButton();
        float waited = 0f;
        while (skip == null && waited < offerWait)
        {
            yield return null;
            waited += Time.deltaTime;
            skip = OfferSkipButton();
        }
        var gui = InGameGuiManager.instance;
        if (skip != null) skip.onClick.Invoke();
        else if (gui.IsAlive()) gui.SkipBtn("");
        else yield break;

        yield return new WaitForSeconds(gameOverWait);
        if (GameLaunch.RoundLimitReached) yield break;
        if (homeEvery > 0 && GameLaunch.RoundsFinished % homeEvery == 0)
        {
            var home = GameObject.Find(HomePath)?.GetComponent<Button>();
            if (home != null) home.onClick.Invoke();
            else if (gui.IsAlive()) gui.HomeBtn();
            yield break;
        }
        var retry = GameObject.Find(RetryPath)?.GetComponent<Button>();
        if (retry != null) retry.onClick.Invoke();
        else if (gui.IsAlive()) gui.RetryBtn();
    }

    /// <summary>The skip button of the continue offer while the offer is up.</summary>
    private static Button? OfferSkipButton()
    {
        var shop = ShopManagerPuzzle.instance;
        var panel = shop.IsAlive() ? shop.panelGameOver : null;
        if (!panel.IsAlive() || !panel.activeInHierarchy) return null;
        var button = panel.transform.Find(ContinueSkipPath)?.gameObject.GetComponent<Button>();
        return button != null && button.onClick.ListenerCount > 0 ? button : null;
    }
}
