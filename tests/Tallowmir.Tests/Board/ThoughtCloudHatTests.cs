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
        var dir = Directory.CreateTempSubdirectory("tallowmir-cloudhat-");
        try
        {
            var host = new HeadlessHost(new WorldOptions { Seed = 3, Services = new InMemoryServices(dir.FullName) });
            GameScenes.Register(host.World);
            host.World.Boot(SceneNames.PlayScreen);
            host.RunSeconds(1f);

            var tiles = new List<Tile>();
            host.World.Walk(go => { if (go.GetComponent<Tile>() is { } t && t.monsterBubble != null && go.activeInHierarchy) tiles.Add(t); });
            Assert.Equal(BoardLayout.Columns, tiles.Count);
            foreach (var t in tiles)
            {
                t.monsterBubble!.SetActive(true);
                t.monsterBubble.transform.localScale = new Vector3(holderScale, holderScale, holderScale);
            }
            host.RunFrames(30);

            var hats = tiles.Select(t => t.monsterObj!.transform.Find(MonsterArt.HatAnchorName)!.GetComponentInChildren<HatManager>()!.img!).ToList();
            int meetings = 0;
            for (int h = 1; h < HatArt.HatCount; h++)
            {
                foreach (var hat in hats) hat.sprite = HatArt.Sprite(h, style);
                foreach (var t in tiles)
                {
                    var cloud = t.monsterBubble!.transform.GetChild(0).GetComponent<SpriteRenderer>()!;
                    var icon = t.bubbleIcon!.GetComponentInChildren<SpriteRenderer>()!;
                    var cloudRect = Drawn(cloud);
                    var iconRect = Drawn(icon);
                    foreach (var hat in hats)
                    {
                        var hatRect = Drawn(hat);
                        string where = $"hat {h} over x={hat.transform.position.X:0.00}, cloud of x={t.transform.position.X:0.00}";
                        if (Meet(cloudRect, hatRect))
                        {
                            meetings++;
                            Assert.True(Above(hat, cloud), "the cloud covers " + where);
                        }
                        if (Meet(iconRect, hatRect)) Assert.True(Above(icon, hat), "the hat covers the chip in the cloud, " + where);
                    }
                }
            }
            // Clouds beside heads do meet hats; a check that found none would prove nothing.
            Assert.True(meetings > 0);
            Assert.Equal(0, host.World.ExceptionCount);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    static bool Meet(RectF a, RectF b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    static bool Above(Renderer top, Renderer under) =>
        top.sortingLayerName == under.sortingLayerName && top.sortingOrder > under.sortingOrder;

    /// <summary>The world rectangle a picture's visible pixels cover.</summary>
    static RectF Drawn(SpriteRenderer r)
    {
        var s = r.sprite!;
        int x0 = int.MaxValue, x1 = -1, y0 = int.MaxValue, y1 = -1;
        for (int y = (int)s.rect.y; y < (int)s.rect.yMax; y++)
            for (int x = (int)s.rect.x; x < (int)s.rect.xMax; x++)
                if (s.texture.GetPixel(x, y).a >= 32) { x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y); }
        Assert.True(x1 >= 0, $"{s.name} draws nothing");
        float u0 = (x0 - s.rect.x) / s.rect.width, u1 = (x1 + 1 - s.rect.x) / s.rect.width;
        float v1 = 1 - (y0 - s.rect.y) / s.rect.height, v0 = 1 - (y1 + 1 - s.rect.y) / s.rect.height;
        if (r.flipX) (u0, u1) = (1 - u1, 1 - u0);
        var size = s.bounds;
        var m = r.transform.localToWorldMatrix;
        var a = Vector2.Transform(new Vector2((u0 - s.pivot.X) * size.X, (v0 - s.pivot.Y) * size.Y), m);
        var b = Vector2.Transform(new Vector2((u1 - s.pivot.X) * size.X, (v1 - s.pivot.Y) * size.Y), m);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
