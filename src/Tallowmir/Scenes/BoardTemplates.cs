using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The templates the pool hands out copies of: the four chips, ice, bubble, burst, flash,
/// thought bubble, hat, coin, monster pictures and lock. They wait under a switched-off holder,
/// so they never run themselves, while their copies come out switched on.
/// </summary>
internal static class BoardTemplates
{
    public const string HolderName = "PoolTemplates";

    public static void Fill(ObjectPooling pool, ChipLook look)
    {
        var holder = new GameObject(HolderName);
        holder.SetActive(false);
        var t = holder.transform;
        pool.blueDot = Chip(t, 0, look);
        pool.redDot = Chip(t, 1, look);
        pool.yellowDot = Chip(t, 2, look);
        pool.greenDot = Chip(t, 3, look);
        pool.iceBlock = Ice(t);
        pool.bubbleBlock = Bubble(t);
        pool.partSystem = Burst(t);
        pool.destroyFx = Flash(t);
        pool.monsterBubble = ThoughtBubbleArt.BuildTemplate(t);
        pool.hatObj = Hat(t);
        pool.getCoin = CoinController.BuildFlyingCoin(t, countCoins: 1, active: false);
        pool.monster0 = MonsterArt.Build(t, 0, "monster0");
        pool.monster1 = MonsterArt.Build(t, 1, "monster1");
        pool.monster2 = MonsterArt.Build(t, 2, "monster2");
        pool.monster3 = MonsterArt.Build(t, 3, "monster3");
        pool.buttonLock2 = Lock(t);
    }

    /// <summary>A chip: its colour tag, its picture ("dotImg", first child) following the colour's style, a collider for taps.</summary>
    static GameObject Chip(Transform holder, int color, ChipLook look)
    {
        var go = new GameObject(ChipArt.TemplateNames[color], holder) { tag = ChipArt.ColorTags[color] };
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
        return go;
    }

    static GameObject Ice(Transform holder)
    {
        var go = new GameObject("iceBlock", holder);
        IceArt.Build(go.transform);
        return go;
    }

    static GameObject Bubble(Transform holder)
    {
        var go = new GameObject("bubbleBlock", holder);
        var parts = BubbleArt.Build(go.transform);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = BoardLayout.BubbleRadius;
        collider.isTrigger = true;
        var tap = go.AddComponent<TapTapBubble>();
        tap.tapBar = parts.tapBar;
        tap.imgBar = parts.bar;
        tap.bubbleAnim = parts.animator;
        return go;
    }

    static GameObject Burst(Transform holder)
    {
        var go = new GameObject("partSystem", holder);
        // The colour follower comes first: it colours the burst when the copy is switched on.
        go.AddComponent<PartSystem>();
        var ps = EffectArt.BuildBurst(go.transform);
        // Whoever makes a copy starts it, after setting its colour.
        ps.playOnAwake = false;
        return go;
    }

    static GameObject Flash(Transform holder)
    {
        var go = new GameObject("destroyFx", holder);
        var flash = EffectArt.BuildDestroyFx(go.transform);
        go.AddComponent<DestroyFx>().ps = flash;
        return go;
    }

    static GameObject Hat(Transform holder)
    {
        // The hat display chooses the picture; a copy starts as no hat.
        var go = new GameObject("hatObj", holder);
        var hat = go.AddComponent<HatManager>();
        hat.img = HatArt.Build(go.transform);
        hat.UsePictures();
        return go;
    }

    static GameObject Lock(Transform holder)
    {
        var go = new GameObject("buttonLock2", holder);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = IconArt.Lock;
        sr.sortingOrder = 12;
        return go;
    }
}
