namespace Tallowmir.Platform;

/// <summary>Measures one line of text as the drawing backend will draw it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text in pixels at the given size.</summary>
    float MeasureText(string text, float fontSizePx);
}
