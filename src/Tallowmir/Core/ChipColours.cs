namespace Tallowmir.Core;

/// <summary>The four chip colours by their index, as the monsters' tags name them.</summary>
public static class ChipColours
{
    /// <summary>The colour index of a colour tag; anything else counts as blue.</summary>
    public static short IdOf(string? tag) => tag switch
    {
        "blue" => 0,
        "red" => 1,
        "yellow" => 2,
        "green" => 3,
        _ => 0,
    };
}
