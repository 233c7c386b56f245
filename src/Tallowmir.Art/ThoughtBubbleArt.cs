using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// The thought bubble over a monster: "bubble" (the cloud, order 7, pops in when shown) with an
/// empty "icon" child where the chip picture goes (the icon is drawn at order 11). Beside a head the
/// cloud has nowhere to go but over the hats, so the hats are drawn over it and the chip over them.
/// The visible cloud is <see cref="VisibleSize"/> at the holder's scale 1; its tail points to the
/// lower left (mirrored on the other side). On a monster the holder's <see cref="ThoughtCloudPlacement"/>
/// puts it beside the head, below the column's places.
/// </summary>
public static class ThoughtBubbleArt
{
    public const string TemplateName = "monsterBubble";
    public const string CloudName = "bubble";
    public const string IconName = "icon";
    [AnimationState] public const string ShowState = "bubbleShow";
    public const int CloudOrder = 7;
    public const int IconOrder = 11;

    /// <summary>Where a monster puts its bubble holder inside "hatAnim".</summary>
    public static readonly Vector2 BoardOffset = new(-0.13f, -0.2f);
    /// <summary>The cloud's place inside its holder.</summary>
    public static readonly Vector2 CloudOffset = new(0.3f, 0.28f);
    /// <summary>The icon's place and scale inside the cloud (a chip copied at scale 0.9 fits).</summary>
    public static readonly Vector2 IconOffset = new(0.08f, 0.08f);
    public const float IconScale = 0.72f;
    /// <summary>The painted cloud is drawn at this share of its picture's size.</summary>
    public const float CloudScale = 0.55f;
    /// <summary>The cloud as seen (inside its picture's margins) at the holder's scale 1.</summary>
    public static readonly Vector2 VisibleSize = new Vector2(0.9f, 0.8f) * CloudScale;
    /// <summary>Half a monster's width, how far the cloud may overlap it, and where its top may reach
    /// above the monster's origin: the lowest place of a column starts a little higher.</summary>
    public const float MonsterHalfWidth = 0.45f;
    public const float HeadOverlap = 0.1f;
    public const float HeadTop = 0.64f;

    static readonly Lazy<AnimationClip> s_show = new(() =>
        new AnimationClip(ShowState, 1.6f, loop: true)
            .Keys("", AnimProperty.Scale, 0, 0.2f * CloudScale, 0.12f, 1.12f * CloudScale, 0.22f, 0.95f * CloudScale, 0.3f, CloudScale, 1.6f, CloudScale)
            .Keys(IconName, AnimProperty.PositionY, 0, IconOffset.Y, 0.3f, IconOffset.Y, 0.95f, IconOffset.Y + 0.035f, 1.6f, IconOffset.Y));

    /// <summary>The pool's template: a holder named "monsterBubble" with the cloud inside at <see cref="CloudOffset"/>.</summary>
    public static ThoughtCloudPlacement BuildTemplate(Transform? parent, string name = TemplateName)
    {
        var holder = parent == null ? new GameObject(name) : new GameObject(name, parent);
        var cloud = Build(holder.transform);
        cloud.transform.localPosition = new Vector3(CloudOffset, 0);
        var placement = holder.AddComponent<ThoughtCloudPlacement>();
        placement.cloud = cloud.GetComponent<SpriteRenderer>();
        placement.icon = cloud.transform.GetChild(0);
        return placement;
    }

    /// <summary>The cloud "bubble" with its "icon", as a child of <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent, string name = CloudName)
    {
        var cloud = new GameObject(name, parent);
        var sr = cloud.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Shared.thoughtCloud;
        sr.sortingOrder = CloudOrder;
        cloud.transform.localScale = new Vector3(CloudScale, CloudScale, 1);
        var icon = new GameObject(IconName, cloud.transform);
        icon.transform.localPosition = new Vector3(IconOffset, 0);
        icon.transform.localScale = new Vector3(IconScale, IconScale, 1);
        var anim = cloud.AddComponent<Animator>();
        anim.AddState(s_show.Value);
        anim.defaultState = ShowState;
        return cloud;
    }
}
