namespace Tallowmir.Core;

/// <summary>What a slot of the hat shop shows.</summary>
public enum HatSlot
{
    /// <summary>The slot that takes a hat off.</summary>
    NoHat,
    Owned,
    /// <summary>The next hat in number order, with its price.</summary>
    ForSale,
    /// <summary>A hat further on; it is sold once the hats before it are.</summary>
    Locked,
}
