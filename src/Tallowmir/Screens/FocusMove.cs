namespace Tallowmir.Screens;

/// <summary>What a key or a pad's button asks of the focus this frame.</summary>
public enum FocusMove { None, Up, Down, Left, Right, Next, Previous, Press }
