namespace Tallowmir.Core;

/// <summary>The arrow a step of the first-play guide shows.</summary>
public enum GuideHint
{
    Left,
    Right,
    Down,
}
