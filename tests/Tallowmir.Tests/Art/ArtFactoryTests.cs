/*
 * Builds the game's figures and board pieces in a small test world and checks the structure other
 * code relies on: child names and paths, sorting orders, starting states and shared sprites. Each
 * test builds inside the callback given to ArtWorld.Start and carries the objects out through
 * captured variables. Where the result depends on an animator or on particles, it runs a frame
 * before looking. The last test instead boots whole gallery scenes and looks for errors.
 */
using Tallowmir.Art;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Art;

public class ArtFactoryTests
{
    public static TheoryData<int> Colors => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Colors))]
    public void Monster_figure_has_its_named_parts_and_starts_idle(int color)
    {
        GameObject? figure = null;
        var host = ArtWorld.Start(_ => figure = MonsterArt.Build(new GameObject("Tile").transform, color));
        // The checks below read the figure as its first frame leaves it, with the idle state in
        // effect.
        host.RunFrame();

        Assert.Equal("monster", figure!.name);
        Assert.NotNull(figure.GetComponent<SpriteRenderer>());
        // The results are dropped; the lookups themselves are the check. They include the icon
        // below a bubble that is inactive, so parts must exist while hidden.
        foreach (var path in new[] { "rig/body", "rig/face/eyesOpen", "rig/face/mouthSmile", "zzz/z1", "hatAnim", "hatAnim/bubble/icon" })
            ArtWorld.Child(figure, path);
        Assert.False(ArtWorld.Child(figure, "hatAnim/bubble").activeSelf);
        Assert.Equal("mstr_stay", figure.GetComponent<Animator>()!.currentStateName);
        var face = ArtWorld.Child(figure, "rig/face").transform;
        // Gathers the active children in child order, so the comparison fails on an extra visible
        // part, such as a second mouth, and on a changed order.
        var shown = Enumerable.Range(0, face.childCount).Select(face.GetChild).Where(t => t.gameObject.activeSelf).Select(t => t.gameObject.name).ToArray();
        Assert.Equal(new[] { "blush", "eyesOpen", "mouthSmile" }, shown);
    }

    /// <summary>
    /// Each row pairs another colour with another look and style, so a mix-up of the three
    /// arguments shows. No frame is run: the parts must be right as soon as Build returns.
    /// </summary>
    [Theory]
    [InlineData(0, ChipLook.Rock, 0)]
    [InlineData(1, ChipLook.Crystal, 5)]
    [InlineData(2, ChipLook.Meteor, 10)]
    [InlineData(3, ChipLook.Plain, 7)]
    public void Chip_gets_its_pictures_in_the_board_order(int color, ChipLook look, int style)
    {
        ChipParts? parts = null;
        GameObject? chip = null;
        ArtWorld.Start(_ =>
        {
            chip = new GameObject(ChipArt.TemplateNames[color]);
            parts = ChipArt.Build(chip.transform, color, look, style);
        });

        // The picture has to be the first child, not merely present under that name.
        Assert.Equal("dotImg", chip!.transform.GetChild(0).gameObject.name);
        Assert.Same(parts!.picture, ArtWorld.Child(chip, "dotImg").GetComponent<SpriteRenderer>());
        Assert.Same(parts.light, ArtWorld.Child(chip, "dotImgLight").GetComponent<SpriteRenderer>());
        Assert.False(ArtWorld.Child(chip, "boostLight").activeSelf);
        // Drawing order from back to front is backing, picture at 6, light at 7.
        Assert.Equal((6, 7), (parts.picture.sortingOrder, parts.light.sortingOrder));
        Assert.True(parts.backing.sortingOrder < parts.picture.sortingOrder);
        // Ring takes the style before the look, while Build takes the look first. Comparing by
        // reference requires Ring to hand out the same sprite each time for the same arguments.
        Assert.Same(ChipArt.Ring(color, style, look), parts.picture.sprite);
        Assert.Equal(ChipArt.StyleCount, parts.stylePictures.Length);
        Assert.Equal(ChipArt.ShopLookCount, parts.lookPictures.Length);
        Assert.Same(parts.animator, chip.GetComponent<Animator>());
    }

    /// <summary>
    /// One call has to change three renderers: the ring on dotImg, the backing on the chip itself
    /// and the highlight on dotImgLight. A renderer left out would keep the sprite that Build gave
    /// it.
    /// </summary>
    [Fact]
    public void Set_style_swaps_ring_backing_and_highlight()
    {
        GameObject? chip = null;
        ArtWorld.Start(_ =>
        {
            chip = new GameObject("Yellow");
            ChipArt.Build(chip.transform, 2);
            ChipArt.SetStyle(chip, 8, ChipLook.Meteor);
        });

        Assert.Same(ChipArt.Ring(2, 8, ChipLook.Meteor), ArtWorld.Child(chip!, "dotImg").GetComponent<SpriteRenderer>()!.sprite);
        // The numeric value of ChipLook is the index into the look pictures, so reordering the
        // enum means reordering that array.
        Assert.Same(ChipArt.LookPictures(2)[(int)ChipLook.Meteor], chip!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(ChipArt.Highlight(ChipLook.Meteor), ArtWorld.Child(chip!, "dotImgLight").GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Ice_and_bubble_bring_the_pictures_the_chip_sorts()
    {
        Text? count = null;
        BubbleParts? bubble = null;
        GameObject? ice = null, wrap = null;
        var host = ArtWorld.Start(_ =>
        {
            ice = new GameObject("iceBlock");
            count = IceArt.Build(ice.transform);
            wrap = new GameObject("bubbleBlock");
            bubble = BubbleArt.Build(wrap.transform);
        });
        host.RunFrame();

        // The ice picture and the bubble picture both sit at 7, one above the chip's own picture
        // at 6.
        Assert.Equal(7, ArtWorld.Child(ice!, "iceImg").GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.Same(count, ArtWorld.Child(ice!, "frozenStepCount").GetComponent<Text>());
        Assert.Equal(7, bubble!.picture.sortingOrder);
        Assert.Equal("bubbleImg2", bubble.picture.gameObject.name);
        Assert.Equal("tapBar", bubble.tapBar.name);
        // The bar is built hidden. Its Image sits on the tapBar object itself, so activating that
        // object shows it.
        Assert.False(bubble.tapBar.activeSelf);
        Assert.Same(bubble.bar, bubble.tapBar.GetComponent<Image>());
        Assert.Equal((ImageType.Filled, FillMethod.Horizontal), (bubble.bar.type, bubble.bar.fillMethod));
        Assert.Same(bubble.animator, wrap!.GetComponent<Animator>());
    }

    /// <summary>
    /// The template is built without a parent, and the icon must be found at bubble/icon below its
    /// root.
    /// </summary>
    [Fact]
    public void Thought_bubble_template_has_the_path_the_monster_fills()
    {
        GameObject? holder = null;
        ArtWorld.Start(_ => holder = ThoughtBubbleArt.BuildTemplate(null).gameObject);

        Assert.Equal("monsterBubble", holder!.name);
        Assert.Equal(7, ArtWorld.Child(holder, "bubble").GetComponent<SpriteRenderer>()!.sortingOrder);
        ArtWorld.Child(holder, "bubble/icon");
    }

    [Fact]
    public void Board_pieces_are_made_with_their_animators()
    {
        GameObject? background = null, cell = null, place = null, burst = null, fx = null;
        Animator? cellAnim = null, placeAnim = null, fxAnim = null;
        ParticleSystem? ps = null;
        var host = ArtWorld.Start(_ =>
        {
            background = BoardArt.BuildBackground(null);
            cell = new GameObject("Cell1");
            cellAnim = BoardArt.BuildCell(cell.transform);
            place = new GameObject("spawnPlace");
            placeAnim = BoardArt.BuildSpawnPlace(place.transform);
            burst = new GameObject("partSystem");
            ps = EffectArt.BuildBurst(burst.transform);
            fx = new GameObject("destroyFx");
            fxAnim = EffectArt.BuildDestroyFx(fx.transform);
        });
        // Nothing here starts the burst by hand, so the particles counted below must come from
        // what BuildBurst set up and this one frame.
        host.RunFrame();

        foreach (var name in new[] { "backdrop", "lane1", "lane2", "lane3", "lane4" })
            Assert.Equal("background", ArtWorld.Child(background!, name).GetComponent<SpriteRenderer>()!.sortingLayerName);
        // The cell's animator sits on its cellImg child, unlike those of the spawn place and the
        // destroy effect, which sit on the root object.
        Assert.Same(cellAnim, ArtWorld.Child(cell!, "cellImg").GetComponent<Animator>());
        Assert.Same(placeAnim, place!.GetComponent<Animator>());
        Assert.True(ArtWorld.Child(place!, "ready").activeSelf);
        // The state is switched by name and a frame is run before looking again; ready and noReady
        // must swap, so that one of the two shows.
        placeAnim!.Play("spawn_place_noReady");
        host.RunFrame();
        Assert.False(ArtWorld.Child(place!, "ready").activeSelf);
        Assert.True(ArtWorld.Child(place!, "noReady").activeSelf);
        Assert.Same(EffectArt.ParticleSprite, ps!.sprite);
        Assert.True(ps.particleCount > 0);
        Assert.Same(fxAnim, fx!.GetComponent<Animator>());
    }

    /// <summary>
    /// Each scene gets a host of its own, so errors of one cannot count against the other, and a
    /// fixed seed keeps the runs alike. The scenes are registered before Boot looks one up by name,
    /// then run for three seconds so that errors in later frames count too.
    /// </summary>
    [Fact]
    public void Gallery_scenes_run_without_exceptions_or_failed_lookups()
    {
        foreach (var scene in new[] { ArtGalleryScene.Name, ArtGalleryScene.BoardName })
        {
            var host = new HeadlessHost(new WorldOptions { Seed = 5 });
            ArtGalleryScene.Register(host.World);
            host.World.Boot(scene);
            host.RunSeconds(3);
            Assert.Equal(0, host.World.ExceptionCount);
            Assert.Empty(host.World.FailedLookups);
        }
    }
}
