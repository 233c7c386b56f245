using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Builds a monster figure: "monster" with its animator (moods "mstr_stay", "mstr_Sleep",
/// "mstr_ReadyEatWork", "mstr_Eat2", "mstr_Angry", "mstr_NewHat"), the ground shadow as its own
/// picture, the body rig with face parts, the sleep letters, and the hat anchor "hatAnim" with a
/// hidden thought bubble "hatAnim/bubble".
/// Sizes in world units at scale 1: about 1.25 wide and 1.3 tall; the feet stand at y = -0.76
/// and the top of the head is at y = 0.3, where a hat placed 0.3 above the figure's origin sits.
/// Drawing orders on "default": shadow 1, body 3, blush 4, eyes and mouth 5, sleep letters 7,
/// thought bubble 10 and its icon 11 (a hat goes at 6); the colour mark "rig/colourMark" on the
/// right hip, drawn at 5 while the marks are on.
/// </summary>
public static class MonsterArt
{
    public const string FigureName = "monster";
    public const string HatAnchorName = "hatAnim";
    public const string BubbleName = "bubble";

    public const int ShadowOrder = 1;
    public const int BodyOrder = 3;
    public const int BlushOrder = 4;
    public const int FaceOrder = 5;
    public const int LetterOrder = 7;

    /// <summary>Figure space (origin at the figure's object, scale 1).</summary>
    public static readonly Vector2 BodyCenter = new(0, -0.2f);
    /// <summary>The body squashes and leans about this point between the feet.</summary>
    public static readonly Vector2 RigPivot = new(0, -0.72f);
    public static readonly Vector2 HeadTop = new(0, 0.3f);
    /// <summary>The hat anchor: a hat put at (-0.16, -0.8) inside it sits on the head.</summary>
    public static readonly Vector2 HatAnchor = new(0.16f, 1.1f);
    public const float FeetY = -0.76f;
    /// <summary>The colour mark's place on the body: low on the right, clear of an open mouth.</summary>
    public static readonly Vector2 MarkOnBody = new(0.34f, -0.28f);

    static readonly Lazy<AnimationClip[]> s_clips = new(() => MonsterClips.All().ToArray());

    /// <summary>The names of the mood states every figure has.</summary>
    public static IReadOnlyList<string> StateNames => MonsterClips.Names;

    /// <summary>
    /// Makes the figure as a child of <paramref name="parent"/> (or a scene root when null) for
    /// colour index 0 blue, 1 red, 2 yellow, 3 green, idle, and returns it.
    /// </summary>
    public static GameObject Build(Transform? parent, int colorIndex, string name = FigureName)
    {
        if (colorIndex < 0 || colorIndex >= ArtPalette.ColorCount) throw new ArgumentOutOfRangeException(nameof(colorIndex), colorIndex, "colours run from 0 to 3");
        var lib = ArtLibrary.Shared;
        var root = parent == null ? new GameObject(name) : new GameObject(name, parent);
        var shadow = root.AddComponent<SpriteRenderer>();
        shadow.sprite = lib.monsterShadowAtFeet;
        shadow.sortingOrder = ShadowOrder;

        var rig = Child("rig", root.transform, RigPivot);
        Picture("body", rig, BodyCenter - RigPivot, lib.monsterBodies[colorIndex], BodyOrder);
        var faceAt = BodyCenter + MonsterShapes.FaceCenter(colorIndex) - RigPivot;
        var face = Child("face", rig, faceAt);
        Picture("blush", face, new Vector2(0, -0.13f), lib.monsterBlush, BlushOrder);
        for (int e = 0; e < MonsterPainter.EyeNames.Length; e++)
            Picture(MonsterPainter.EyeNames[e], face, Vector2.Zero, lib.monsterEyes[colorIndex, e], FaceOrder).SetActive(e == 0);
        for (int m = 0; m < MonsterPainter.MouthNames.Length; m++)
            Picture(MonsterPainter.MouthNames[m], face, new Vector2(0, -0.23f), lib.monsterMouths[m], FaceOrder).SetActive(m == 0);
        ColourMarkArt.Build(rig, colorIndex, BodyCenter + MarkOnBody - RigPivot, FaceOrder);
        Picture("anger", rig, BodyCenter + new Vector2(0.36f, 0.4f) - RigPivot, lib.angerMark, FaceOrder).SetActive(false);
        var twinkles = Child("twinkles", rig, Vector2.Zero);
        twinkles.gameObject.SetActive(false);
        Vector2[] twinkleAt = { new(-0.6f, 0.15f), new(0.62f, 0.05f), new(0.5f, 0.5f) };
        for (int i = 0; i < twinkleAt.Length; i++)
            Picture($"t{i + 1}", twinkles, BodyCenter + twinkleAt[i] - RigPivot, lib.twinkle, FaceOrder);

        var zzz = Child("zzz", root.transform, Vector2.Zero);
        zzz.gameObject.SetActive(false);
        for (int i = 0; i < 3; i++)
            Picture($"z{i + 1}", zzz, new Vector2(0.3f, 0.2f + i * 0.25f), lib.sleepLetter, LetterOrder);

        var hatAnchor = Child(HatAnchorName, root.transform, HatAnchor);
        var bubble = ThoughtBubbleArt.Build(hatAnchor, BubbleName);
        bubble.transform.localPosition = new Vector3(ThoughtBubbleArt.BoardOffset + ThoughtBubbleArt.CloudOffset, 0);
        bubble.SetActive(false);

        var animator = root.AddComponent<Animator>();
        foreach (var clip in s_clips.Value) animator.AddState(clip);
        animator.defaultState = MonsterClips.Stay;
        return root;
    }

    static Transform Child(string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        return go.transform;
    }

    static GameObject Picture(string name, Transform parent, Vector2 at, Sprite sprite, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return go;
    }
}
