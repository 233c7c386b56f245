namespace Tallowmir.Platform;

/// <summary>Something drawn in the world, sorted by layer, then order, then hierarchy.</summary>
public abstract class Renderer : Behaviour
{
    public string sortingLayerName = "default";
    public int sortingOrder;

    internal abstract void Draw(in DrawContext ctx);

    /// <summary>The sorting both kinds of renderer share, put back from the pattern.</summary>
    private protected void ResetSorting(Renderer p)
    {
        sortingLayerName = p.sortingLayerName;
        sortingOrder = p.sortingOrder;
    }
}
