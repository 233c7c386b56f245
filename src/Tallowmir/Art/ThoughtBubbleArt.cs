using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// The thought bubble over a monster: "bubble" (the cloud, order 10, pops in when shown) with an
/// empty "icon" child where the chip picture goes (the icon is drawn at order 11).
/// The cloud is about 0.9 × 0.8 world units; its tail points to the lower left, at the bubble's
/// holder, so a holder put at (-0.13, -0.2) in "hatAnim" leaves the cloud over the head's right side.
/// </summary>
public static class ThoughtBubbleArt
{
    public const string TemplateName = "monsterBubble";
    public const string CloudName = "bubble";
    public const string IconName = "icon";
    public const string ShowState = "bubbleShow";
    public const int CloudOrder = 10;
    public const int IconOrder = 11;

    /// <summary>Where a monster puts its bubble holder inside "hatAnim".</summary>
    public static readonly Vector2 BoardOffset = new(-0.13f, -0.2f);
    /// <summary>The cloud's place inside its holder.</summary>
    public static readonly Vector2 CloudOffset = new(0.3f, 0.28f);
    /// <summary>The icon's place and scale inside the cloud (a chip copied at scale 0.9 fits).</summary>
    public static readonly Vector2 IconOffset = new(0.08f, 0.08f);
    public const float IconScale = 0.72f;

    static readonly Lazy<AnimationClip> s_show = new(() =>
        new AnimationClip(ShowState, 1.6f, loop: true)
            .Keys("", AnimProperty.Scale, 0, 0.2f, 0.12f, 1.12f, 0.22f, 0.95f, 0.3f, 1f, 1.6f, 1f)
            .Keys(IconName, AnimProperty.PositionY, 0, IconOffset.Y, 0.3f, IconOffset.Y, 0.95f, IconOffset.Y + 0.035f, 1.6f, IconOffset.Y));

    /// <summary>The pool's template: a holder named "monsterBubble" with the cloud inside at <see cref="CloudOffset"/>.</summary>
    public static GameObject BuildTemplate(Transform? parent, string name = TemplateName)
    {
        var holder = parent == null ? new GameObject(name) : new GameObject(name, parent);
        var cloud = Build(holder.transform);
        cloud.transform.localPosition = new Vector3(CloudOffset, 0);
        return holder;
    }

    /// <summary>The cloud "bubble" with its "icon", as a child of <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent, string name = CloudName)
    {
        var cloud = new GameObject(name, parent);
        var sr = cloud.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Shared.thoughtCloud;
        sr.sortingOrder = CloudOrder;
        var icon = new GameObject(IconName, cloud.transform);
        icon.transform.localPosition = new Vector3(IconOffset, 0);
        icon.transform.localScale = new Vector3(IconScale, IconScale, 1);
        var anim = cloud.AddComponent<Animator>();
        anim.AddState(s_show.Value);
        anim.defaultState = ShowState;
        return cloud;
    }
}
