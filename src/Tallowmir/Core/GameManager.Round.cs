using Tallowmir.Platform;

namespace Tallowmir.Core;

// Round flags, guide checks, colours, bus wrappers and the developer controls.
public sealed partial class GameManager
{
    /// <summary>
    /// Stops the board. True: a window opened over it. False: a column has no room; the
    /// continue offer hears BuyContinue before the flags change.
    /// </summary>
    public void GameOverHappend(bool pressPauseButton) => RoundParams.Stop(this, pressPauseButton);

    public bool IsGameOverCheck() => isGameOver || isGamePause;

    public void SetAllowContinue(bool flag) => allowContinue = flag;

    public bool GetAllowContinue() => allowContinue;

    /// <summary>True while the moves since a bought continue are within the easy-spawn allowance.</summary>
    public bool EasyStepAfterBuyContinueCheck() => countMoveAfterBuyContinueNow <= countMoveAfterBuyContinue;

    public void NewCountGameOverAfterShowAd() => countGameOverAfterShowAd = countGameOverShow;

    // ---- guide checks ----------------------------------------------------------------------

    public bool CheckSkipGuide() => hiScore >= scoreForSkipGuide || currentScore >= scoreForSkipGuide;

    /// <summary>The guide's last step ends at a fixed 100, whatever the skip threshold says.</summary>
    public bool CheckEndStepGuide() => hiScore >= 100 || currentScore >= 100;

    public bool CheckSkipMiniGuide() =>
        hiScore >= scoreForSkipAfterTargetGuide || currentScore >= scoreForSkipAfterTargetGuide;

    // ---- colours ---------------------------------------------------------------------------

    /// <summary>The colour index of a colour tag; anything else counts as blue.</summary>
    public short GetIdColor(string? colorStr) => ChipColours.IdOf(colorStr);

    // ---- bus wrappers ----------------------------------------------------------------------

    public void HideDotsTrigger(bool flag) => Bus()?.EventTriggerHideDotsEvnt(flag);

    public void TapBubbleEvntTrigger() => Bus()?.EventTriggerTapBubbleEvnt(true);

    public void ShowDailyBonusTrigger(bool flag) => Bus()?.EventTriggerShowDailyBonusEvnt(flag);

    public void CountNewCoinsTrigger(int coinsCount) => Bus()?.EventTriggerCountNewCoinsEvnt(coinsCount);

    public void GM_InitAllParamsTrigger() => Bus()?.EventTriggerGM_InitAllParamsEvnt(true);

    /// <summary>
    /// The session's bus. A bus whose scene is gone still reaches every listener (the lists are
    /// shared), so a live one is only looked for when the session has never had one.
    /// </summary>
    internal EventManager? Bus()
    {
        if (em is null) FindEventManager();
        return em;
    }

    // ---- developer controls ----------------------------------------------------------------

    public void BtnSaveGM() => DeveloperControls.SaveNow(this);

    public void BtnDebug() => DeveloperControls.ToggleDebug(this);
}
