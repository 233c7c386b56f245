using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// The gold coin of the coin flights and coin counters: a glossy face with a reeded rim, an
/// embossed star and a shine, painted once when first asked for. <see cref="BuildFlyingCoin"/>
/// makes the flying coin's object; <see cref="PressedClip"/> is the counter's bump.
/// </summary>
public static class CoinArt
{
    /// <summary>World size of the coin's picture (as wide as a chip's inner hole).</summary>
    public const float WorldSize = 0.62f;

    public const int TexturePixels = 128;

    public const string FlyingCoinName = "getCoin";
    public const string FlyingCoinSpriteName = "coinSprite";
    [AnimationState] public const string AppearState = "coinAppear";
    [AnimationState] public const string SpinState = "coinSpin";
    [AnimationState] public const string PressedState = "Pressed";

    /// <summary>Above the play screen's interface, so a coin is never hidden behind a window.</summary>
    public const string FlyingCoinLayer = "ui_sort";
    public const int FlyingCoinOrder = 40;

    static readonly Lazy<Sprite> s_coin = new(() => Sprite.Create(PaintCoin().ToTexture("coin_gold"), TexturePixels / WorldSize), LazyThreadSafetyMode.ExecutionAndPublication);

    public static Sprite Coin => s_coin.Value;

    static readonly Color Rim = Color.FromHex(0xB86F12);
    static readonly Color RimDeep = Color.FromHex(0x7A4306);
    static readonly Color Face = Color.FromHex(0xFFC93C);
    static readonly Color FaceWarm = Color.FromHex(0xF2A81E);
    static readonly Color Emboss = Color.FromHex(0xFFE79A);

    /// <summary>Paints the coin in art units: radius 0.5 fills the picture.</summary>
    internal static ArtCanvas PaintCoin()
    {
        var c = new ArtCanvas(TexturePixels, TexturePixels, TexturePixels);
        var outer = Shape.Circle(0, 0, 0.47f);
        c.Shadow(outer, 0.012f, -0.02f, 0.03f, 0.35f);
        c.Fill(outer.Grow(0.012f), RimDeep);

        // The rim: a bevelled band with reeding cut into it.
        c.Fill(outer, Paint.Lit(outer, Rim, 0.05f, Lighting.Glossy));
        var notch = Shape.RoundedBox(0, 0.435f, 0.011f, 0.03f, 0.008f);
        c.Fill(notch.Repeat(36), RimDeep, 0.55f);

        // The face, sunk a little into the rim and lit as a shallow dome.
        var face = Shape.Circle(0, 0, 0.375f);
        c.Fill(face.Grow(0.016f), RimDeep, 0.8f);
        c.Fill(face, Paint.Lit(Shape.Circle(0, 0, 0.42f),
            (x, y) => Color.Lerp(Face, FaceWarm, Math.Clamp(0.5f - (y - x) * 0.9f, 0f, 1f)), 0.2f, Lighting.Glossy));
        c.Stroke(Shape.Circle(0, 0, 0.3f), 0.014f, FaceWarm, 0.9f);

        // The embossed star: a dark lower edge, a light upper one, then its lit body.
        var star = Shape.Star(0, -0.01f, 5, 0.2f, 0.09f);
        c.Fill(star.Move(0.008f, -0.012f), RimDeep, 0.55f);
        c.Fill(star.Move(-0.006f, 0.008f), Color.white, 0.45f);
        c.Fill(star, Paint.Lit(star, Emboss, 0.05f, Lighting.Glossy));

        // The shine: a soft arc on the upper left and a small glint.
        c.Fill(Shape.Arc(0, 0, 0.33f, 115, 165, 0.022f), Color.white, 0.75f, 0.02f);
        c.Fill(Shape.Circle(-0.2f, 0.27f, 0.035f), Color.white, 0.85f, 0.02f);
        return c;
    }

    /// <summary>
    /// The flying coin's picture: "getCoin" with its animator, the picture on the child
    /// "coinSprite" (the animator turns it while the object itself glides). Made under
    /// <paramref name="parent"/>, or as a scene root when null, and left switched off, so the game
    /// adds its controller before the animator wakes.
    /// </summary>
    public static GameObject BuildFlyingCoinPicture(Transform? parent, string name = FlyingCoinName)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        // Put together switched off, so the animator wakes with its states in place.
        go.SetActive(false);
        var pictureGo = new GameObject(FlyingCoinSpriteName, go.transform);
        var sr = pictureGo.AddComponent<SpriteRenderer>();
        sr.sprite = Coin;
        sr.sortingLayerName = FlyingCoinLayer;
        sr.sortingOrder = FlyingCoinOrder;
        var anim = go.AddComponent<Animator>();
        anim.AddState(AppearClip());
        anim.AddState(SpinClip());
        anim.defaultState = AppearState;
        return go;
    }

    /// <summary>The coin pops up where it appears, then turns.</summary>
    public static AnimationClip AppearClip() => new AnimationClip(AppearState, 0.3f)
        .Track(AnimProperty.Scale, new Keyframe(0, 0.2f), new Keyframe(0.18f, 1.18f), new Keyframe(0.3f, 1f))
        .Then(SpinState);

    /// <summary>A slow turn: the picture narrows and widens as if the coin spun about its upright axis.</summary>
    public static AnimationClip SpinClip() => new AnimationClip(SpinState, 0.9f, loop: true)
        .Track(FlyingCoinSpriteName, AnimProperty.ScaleX, true, new Keyframe(0, 1f), new Keyframe(0.45f, 0.35f), new Keyframe(0.9f, 1f));

    /// <summary>The counter's bump when coins arrive.</summary>
    public static AnimationClip PressedClip() => new AnimationClip(PressedState, 0.22f)
        .Track(AnimProperty.Scale, new Keyframe(0, 1f), new Keyframe(0.08f, 1.22f), new Keyframe(0.22f, 1f));

    /// <summary>An icon of the coin for a canvas (the counters' "coinsIcon").</summary>
    public static Image AddIcon(GameObject uiObject, Vector2 size)
    {
        var img = uiObject.AddComponent<Image>();
        img.sprite = Coin;
        img.preserveAspect = true;
        img.raycastTarget = false;
        uiObject.rectTransform!.sizeDelta = size;
        return img;
    }
}
