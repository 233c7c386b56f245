namespace Tallowmir.Core;

/// <summary>The hat guide's buy-button hints: one for each of the first hats, pointing at the hat for sale.</summary>
public static class HatGuideStep
{
    /// <summary>
    /// Which of <paramref name="hints"/> hints shows with hats up to <paramref name="owned"/> bought;
    /// hiding looks one hat back, as a hat was just bought. -1 for none.
    /// </summary>
    public static int BuyHatHint(int owned, bool showing, int hints)
    {
        int h = showing ? owned : owned - 1;
        return h >= 0 && h < hints ? h : -1;
    }
}
