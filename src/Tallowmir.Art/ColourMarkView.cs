/*
 * Joins the current world's switch when enabled and leaves it when disabled; between the two, the
 * switch's Set calls Show here directly.
 */
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>A colour mark's picture, drawn exactly while its world's marks are on.</summary>
public sealed class ColourMarkView : Behaviour
{
    public SpriteRenderer? picture;

    private ColourMarkSwitch? marks;

    protected override void OnEnable()
    {
        marks = ColourMarkSwitch.Of(World.Current);
        marks.Add(this);
        // Catches up with any change made while this view was off the switch's list.
        Show(marks.On);
    }

    protected override void OnDisable() => marks?.Remove(this);

    protected override bool ResetTo(Component pattern, CopyMap map)
    {
        picture = map.Of(((ColourMarkView)pattern).picture);
        // OnEnable looks the switch up again.
        marks = null;
        return true;
    }

    internal void Show(bool on)
    {
        if (picture != null) picture.enabled = on;
    }
}
