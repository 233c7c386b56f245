using System.Collections;
using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// In the demo mode, plays the part of the player when a round is lost: it declines the continue
/// (the round is banked) and starts the next round by loading the play screen again.
/// </summary>
public sealed class AutoplayRounds : Behaviour
{
    /// <summary>Game seconds between the lost round and the next one, so the full board is seen.</summary>
    public float pauseBeforeNextRound = 1f;

    public string playScene = "";

    private bool roundLost;

    protected override void OnEnable() => EventManager.eventBuyContinue += HandleEMBuyContinue;

    protected override void OnDisable() => EventManager.eventBuyContinue -= HandleEMBuyContinue;

    public void HandleEMBuyContinue(bool flag)
    {
        if (!GameLaunch.Autoplay || roundLost) return;
        roundLost = true;
        StartCoroutine(NextRound());
    }

    private IEnumerator NextRound()
    {
        yield return new WaitForSeconds(pauseBeforeNextRound);
        var gm = GameManager.instance;
        if (!gm.IsAlive()) yield break;
        gm.BankFinishedRound();
        if (GameLaunch.RoundLimitReached) yield break;
        gm.isGameOver = false;
        gm.isGamePause = false;
        gm.allowContinue = false;
        gm.isGameStart = true;
        gm.hiScoreOld = gm.hiScore;
        SceneManager.LoadScene(playScene.Length > 0 ? playScene : SceneManager.GetActiveScene().name);
    }
}
