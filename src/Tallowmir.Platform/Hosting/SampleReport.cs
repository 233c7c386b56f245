/*
 * Listens to a drag target and a button while enabled, and writes the swipe direction and running
 * press count to two labels. The references are read on enabling and disabling, and a null one is
 * skipped.
 */
namespace Tallowmir.Platform;

/// <summary>Shows the sample's swipes and button presses on screen.</summary>
public sealed class SampleReport : Behaviour
{
    public Text? swipeText;
    public Text? buttonLabel;
    public DragTarget? drag;
    public Button? button;
    public int Presses { get; private set; }
    public string LastSwipe { get; private set; } = "";

    protected internal override void OnEnable()
    {
        if (drag != null) drag.EndedDrag += OnSwipe;
        button?.onClick.AddListener(OnPress);
    }

    protected internal override void OnDisable()
    {
        if (drag != null) drag.EndedDrag -= OnSwipe;
        button?.onClick.RemoveListener(OnPress);
    }

    void OnPress()
    {
        Presses++;
        if (buttonLabel != null) buttonLabel.text = $"Pressed {Presses}";
    }

    void OnSwipe(PointerEventData e)
    {
        var d = e.position - e.pressPosition;
        // The longer axis decides and a tie goes to the horizontal: (-30, 30) is "left", (10, -40)
        // is "down".
        LastSwipe = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (d.X < 0 ? "left" : "right") : (d.Y < 0 ? "down" : "up");
        if (swipeText != null) swipeText.text = $"Swipe {LastSwipe} ({d.X:0}, {d.Y:0})";
    }
}
