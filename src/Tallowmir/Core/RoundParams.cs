using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>The session's state of one round, set back when a round starts: its coins, bubbles, moves, chip styles and colour counts.</summary>
internal static class RoundParams
{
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
