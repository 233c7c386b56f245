namespace Tallowmir.Platform;

/// <summary>Something drawn in the world, sorted by layer, then order, then hierarchy.</summary>
public abstract class Renderer : Behaviour
{
    public string sortingLayerName = "default";
    public int sortingOrder;

    internal abstract void Draw(in DrawContext ctx);
}
