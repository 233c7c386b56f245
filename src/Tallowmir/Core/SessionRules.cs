/*
 * Fills the given session with constant rule values in one pass of plain assignments, reading
 * nothing from it and saving nothing, so a second call puts the same values back. Of the fields
 * set here, only numNextBonusTimer is also a saved field.
 */
namespace Tallowmir.Core;

/// <summary>The rule parameters a session starts with: speeds, the board's size, the score thresholds and the bonus tables.</summary>
public static class SessionRules
{
    public static void Apply(GameManager gm)
    {
        gm.stepMove = 1.2f;
        gm.speedMove = 3f;
        gm.distanceForCollision = 1.2f;
        gm.stepMoveDots = 0.96f;
        gm.newGameSpeed = 1f;
        gm.maxPosition = 6;
        gm.atomBusterSize = 3;
        gm.sleepTime = 30f;
        gm.showBubbleTime = 3f;
        gm.showBubbleTimeStudy = 0.6f;
        gm.pauseBeforeInputReadAllow = 0.01f;
        gm.countMoveAfterBuyContinue = 10;
        gm.countMainColors = 4;
        gm.coinForScore = 25;
        gm.styleIndCount = 11;
        gm.scoreForBubble = 40;
        gm.scoreForFrozen = 50;
        gm.scoreForSkipGuide = 100;
        gm.scoreForSkipAfterTargetGuide = 30;
        gm.scoreForShowDailyBonus = 80;
        gm.scoreFreeContinue = 90;
        gm.scoreBuyContinue = 100;
        gm.scoreFreezeContinue = 150;
        gm.whenShowShopGuide = 20;
        gm.whenShowTargetsGuide = 30;
        gm.numStepGuide = 11;
        gm.countAdsLimit = 5;
        gm.countDaysForBonus = 5;
        gm.nextBonusTimerArr = [0, 1, 1, 5, 10, 30, 60, 120, 240, 480];
        // SessionSavedFields visits this one too, so a record copied into the session afterwards
        // replaces the zero, while calling Apply after such a copy would lose the loaded value.
        gm.numNextBonusTimer = 0;
        gm.priceHatArr = HatPrices.StandardPrices();
        gm.rewardedAdsCoin = 1;
    }
}
