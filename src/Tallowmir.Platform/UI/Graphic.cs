namespace Tallowmir.Platform;

/// <summary>Something drawn in a canvas rectangle; it can take the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    public RectTransform rectTransform => (RectTransform)transform;

    internal abstract void Draw(in DrawContext ctx);

    /// <summary>What every graphic has, put back from the pattern.</summary>
    private protected void ResetGraphic(Graphic p)
    {
        color = p.color;
        raycastTarget = p.raycastTarget;
    }
}
