using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The templates the pool makes its copies by: the four chips, ice, bubble, burst, flash, thought
/// bubble, hat, coin, monster pictures and lock. Each builds a fresh tree; the pooled ones are the
/// run's, so their pools outlive the screen.
/// </summary>
internal static class BoardTemplates
{
    public static void Fill(ObjectPooling pool, ChipLook look)
    {
        // The run keeps one template per kind and look, so the pools made by them last from round to round.
        var kept = BoardPools.Of(World.Current);
        pool.blueDot = kept.Template("blueDot/" + look, () => ChipTemplate(0, look));
        pool.redDot = kept.Template("redDot/" + look, () => ChipTemplate(1, look));
        pool.yellowDot = kept.Template("yellowDot/" + look, () => ChipTemplate(2, look));
        pool.greenDot = kept.Template("greenDot/" + look, () => ChipTemplate(3, look));
        pool.iceBlock = kept.Template("iceBlock", () => new Prefab<Animator>("iceBlock", Ice));
        pool.bubbleBlock = kept.Template("bubbleBlock", () => new Prefab<TapTapBubble>("bubbleBlock", Bubble));
        pool.partSystem = kept.Template("partSystem", () => new Prefab<PartSystem>("partSystem", Burst));
        pool.destroyFx = kept.Template("destroyFx", () => new Prefab<DestroyFx>("destroyFx", Flash));
        pool.monsterBubble = new Prefab<ThoughtCloudPlacement>(ThoughtBubbleArt.TemplateName, p => ThoughtBubbleArt.BuildTemplate(p));
        pool.hatObj = HatManager.Template;
        pool.getCoin = kept.Template("getCoin", () => CoinController.Template());
        pool.monster0 = MonsterTemplate(0, "monster0");
        pool.monster1 = MonsterTemplate(1, "monster1");
        pool.monster2 = MonsterTemplate(2, "monster2");
        pool.monster3 = MonsterTemplate(3, "monster3");
        pool.buttonLock2 = new Prefab<SpriteRenderer>("buttonLock2", Lock);
        pool.chipPictures = [ChipPictureTemplate(0, look), ChipPictureTemplate(1, look), ChipPictureTemplate(2, look), ChipPictureTemplate(3, look)];
    }

    public static Prefab<DotController> ChipTemplate(int color, ChipLook look) =>
        new(ChipArt.TemplateNames[color], p => Chip(p, color, look));

    /// <summary>A chip: its colour tag, its picture ("dotImg", first child) following the colour's style, a collider for taps.</summary>
    static DotController Chip(Transform? parent, int color, ChipLook look)
    {
        var go = new GameObject(ChipArt.TemplateNames[color], parent) { tag = ChipArt.ColorTags[color] };
        var parts = ChipArt.Build(go.transform, color, look);
        var follower = parts.picture.gameObject.AddComponent<DotImgManager>();
        follower.colorNum = (short)color;
        follower.blockImgs = parts.stylePictures;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = BoardLayout.ChipRadius;
        collider.isTrigger = true;
        var dot = go.AddComponent<DotController>();
        dot.colorNum = (short)color;
        dot.boostLight = parts.trail;
        dot.blockImgs = parts.lookPictures;
        return dot;
    }

    /// <summary>A chip's picture alone, following its colour's style: the icon of a monster's thought bubble.</summary>
    static Prefab<DotImgManager> ChipPictureTemplate(int color, ChipLook look) => new(ChipArt.PictureName, p =>
    {
        var picture = ChipArt.BuildPicture(p!, color, look);
        // The chip in a monster's thought wears its colour's mark too, drawn after the ring.
        ColourMarkArt.Build(picture.transform, color, ColourMarkArt.OnChip, ColourMarkArt.ChipOrder);
        var follower = picture.gameObject.AddComponent<DotImgManager>();
        follower.colorNum = (short)color;
        follower.blockImgs = ChipArt.StylePictures(color, look);
        return follower;
    });

    static Animator Ice(Transform? parent)
    {
        var go = new GameObject("iceBlock", parent);
        IceArt.Build(go.transform);
        return go.GetComponent<Animator>()!;
    }

    static TapTapBubble Bubble(Transform? parent)
    {
        var go = new GameObject("bubbleBlock", parent);
        var parts = BubbleArt.Build(go.transform);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = BoardLayout.BubbleRadius;
        collider.isTrigger = true;
        var tap = go.AddComponent<TapTapBubble>();
        tap.tapBar = parts.tapBar;
        tap.imgBar = parts.bar;
        tap.bubbleAnim = parts.animator;
        return tap;
    }

    static PartSystem Burst(Transform? parent)
    {
        var go = new GameObject("partSystem", parent);
        // The colour follower comes first: it colours the burst when the copy is switched on.
        var follower = go.AddComponent<PartSystem>();
        var ps = EffectArt.BuildBurst(go.transform);
        // Whoever makes a copy starts it, after setting its colour.
        ps.playOnAwake = false;
        return follower;
    }

    static DestroyFx Flash(Transform? parent)
    {
        var go = new GameObject("destroyFx", parent);
        var flash = EffectArt.BuildDestroyFx(go.transform);
        var fx = go.AddComponent<DestroyFx>();
        fx.ps = flash;
        return fx;
    }

    static Prefab<Animator> MonsterTemplate(int color, string name) => ButtonHatSelectMonster.FigureTemplate(color, name);

    static SpriteRenderer Lock(Transform? parent)
    {
        var go = new GameObject("buttonLock2", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = IconArt.Lock;
        sr.sortingOrder = 12;
        return sr;
    }
}
