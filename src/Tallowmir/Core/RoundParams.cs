using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>The session's state of one round: stopped when it is lost or paused, set back when a round starts (its coins, bubbles, moves, chip styles and colour counts).</summary>
internal static class RoundParams
{
    /// <summary>
    /// Stops the board. True: a window opened over it. False: a column has no room; the
    /// continue offer hears BuyContinue before the flags change.
    /// </summary>
    public static void Stop(GameManager gm, bool byWindow)
    {
        if (!byWindow) gm.Bus()?.EventTriggerBuyContinue(true);
        gm.isGameOver = true;
        gm.isGamePause = true;
        gm.isGameStart = false;
        if (!byWindow) gm.rewardedAdsCoin = VideoChain.BaseCoins;
    }

    /// <summary>Also takes the bus and the monsters (every object tagged "Tile") of the scene now loaded.</summary>
    public static void Reset(GameManager gm)
    {
        gm.FindEventManager();
        gm.levelCoins = 0;
        gm.burstBubblesLevel = 0;
        gm.countMoveNow = 0;
        gm.countSpawnBubblesLevel = 0;
        gm.styleIndArr = new short[GameDataMembers.ColorCount];
        gm.moveItems = GameObject.FindGameObjectsWithTag("Tile");
        gm.countMoveAfterBuyContinueNow = 100;
        for (int i = 0; i < gm.countMainColors && i < gm.arrCollectColors.Length; i++)
            gm.arrCollectColors[i] = 0;
    }
}
