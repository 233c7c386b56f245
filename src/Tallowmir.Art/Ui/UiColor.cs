namespace Tallowmir.Art.Ui;

/// <summary>
/// The colours a button comes in: green for the main action, orange and yellow for buying and
/// rewards, blue for secondary actions, red for leaving or danger, purple for extras, grey for
/// something that cannot be pressed now.
/// </summary>
public enum UiColor
{
    Green,
    Orange,
    Yellow,
    Blue,
    Red,
    Purple,
    Grey,
}
