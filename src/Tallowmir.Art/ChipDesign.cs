namespace Tallowmir.Art;

/// <summary>The silhouette of one chip style and the parts painted on it, each with its tone.</summary>
internal sealed class ChipDesign
{
    public readonly string name;
    public readonly Shape body;
    public readonly List<(Shape shape, ChipTone tone, bool ownRelief)> decor = new();

    public ChipDesign(string name, Shape body)
    {
        this.name = name;
        this.body = body;
    }

    /// <summary>This design with every outline worked out once on a chip canvas.</summary>
    public ChipDesign Baked(int size, float pixelsPerUnit)
    {
        var baked = new ChipDesign(name, body.Bake(size, size, pixelsPerUnit));
        foreach (var (shape, tone, ownRelief) in decor) baked.decor.Add((shape.Bake(size, size, pixelsPerUnit), tone, ownRelief));
        return baked;
    }

    /// <summary>A painted part; with ownRelief it bulges on its own, otherwise it follows the body's surface.</summary>
    public ChipDesign With(Shape shape, ChipTone tone, bool ownRelief = false)
    {
        decor.Add((shape, tone, ownRelief));
        return this;
    }
}
