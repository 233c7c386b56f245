using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Board;

/// <summary>A monster's thought cloud stays on the screen, off the places where chips land and off the other clouds, in every column, in and out of the guide.</summary>
public sealed class ThoughtCloudPlacementTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]  // the guide shows it twice as large
    public void Every_monsters_cloud_is_inside_the_screen_and_below_the_columns(float holderScale)
    {
        using var board = new CloudBoard(holderScale);
        var host = board.Host;
        var tiles = board.Tiles;

        float halfWidth = BoardLayout.CameraSize * 9f / 16f;
        if (holderScale == 1f)
        {
            // Out of the guide every monster thinks at once: no two clouds, nor the chips in them, meet.
            var clouds = tiles.Select(t => DrawnRect.World(t.monsterBubble!.transform.GetChild(0).GetComponent<SpriteRenderer>()!)).ToList();
            for (int i = 0; i < clouds.Count; i++)
                for (int j = i + 1; j < clouds.Count; j++)
                    Assert.False(DrawnRect.Meet(clouds[i], clouds[j]),
                        $"the clouds of the monsters at x={tiles[i].transform.position.X:0.00} and x={tiles[j].transform.position.X:0.00} meet");
        }
        float lowestPlaceBottom = BoardArt.LastPlaceY - BoardLayout.ChipRadius;
        foreach (var t in tiles)
        {
            var cloud = t.monsterBubble!.transform.GetChild(0);
            var c = cloud.position;
            var half = ThoughtBubbleArt.VisibleSize * holderScale / 2;
            string where = $"monster at x={t.transform.position.X:0.00}: cloud {c.X - half.X:0.00}..{c.X + half.X:0.00} x {c.Y - half.Y:0.00}..{c.Y + half.Y:0.00}";
            Assert.True(c.X - half.X >= -halfWidth && c.X + half.X <= halfWidth, "off the screen's side, " + where);
            Assert.True(c.Y + half.Y <= lowestPlaceBottom, "over the lowest place of the columns, " + where);
        }
        Assert.Equal(0, host.World.ExceptionCount);
    }
}
