using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Board;

/// <summary>
/// A thought cloud beside a head reaches over its own hat and the neighbour's: wherever it does,
/// the hat is drawn over the cloud and the chip in the cloud over the hat, for every hat in every
/// style, in and out of the guide.
/// </summary>
public sealed class ThoughtCloudHatTests
{
    [Theory]
    [InlineData(HatArt.StyleWorld, 1f)]
    [InlineData(HatArt.StyleRussian, 1f)]
    [InlineData(HatArt.StyleIndian, 1f)]
    [InlineData(HatArt.StyleWorld, 2f)]  // the guide shows it twice as large
    [InlineData(HatArt.StyleRussian, 2f)]
    [InlineData(HatArt.StyleIndian, 2f)]
    public void Hats_are_drawn_over_the_clouds_they_meet_and_the_chip_over_the_hats(int style, float holderScale)
    {
        using var board = new CloudBoard(holderScale);
        var host = board.Host;
        var tiles = board.Tiles;

        var hats = tiles.Select(t => t.monsterObj!.transform.Find(MonsterArt.HatAnchorName)!.GetComponentInChildren<HatManager>()!.img!).ToList();
        int meetings = 0;
        for (int h = 1; h < HatArt.HatCount; h++)
        {
            foreach (var hat in hats) hat.sprite = HatArt.Sprite(h, style);
            foreach (var t in tiles)
            {
                var cloud = t.monsterBubble!.transform.GetChild(0).GetComponent<SpriteRenderer>()!;
                var icon = t.bubbleIcon!.GetComponentInChildren<SpriteRenderer>()!;
                var cloudRect = DrawnRect.World(cloud);
                var iconRect = DrawnRect.World(icon);
                foreach (var hat in hats)
                {
                    var hatRect = DrawnRect.World(hat);
                    string where = $"hat {h} over x={hat.transform.position.X:0.00}, cloud of x={t.transform.position.X:0.00}";
                    if (DrawnRect.Meet(cloudRect, hatRect))
                    {
                        meetings++;
                        Assert.True(Above(hat, cloud), "the cloud covers " + where);
                    }
                    if (DrawnRect.Meet(iconRect, hatRect)) Assert.True(Above(icon, hat), "the hat covers the chip in the cloud, " + where);
                }
            }
        }
        // Clouds beside heads do meet hats; a check that found none would prove nothing.
        Assert.True(meetings > 0);
        Assert.Equal(0, host.World.ExceptionCount);
    }

    static bool Above(Renderer top, Renderer under) =>
        top.sortingLayerName == under.sortingLayerName && top.sortingOrder > under.sortingOrder;
}
