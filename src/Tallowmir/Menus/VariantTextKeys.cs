namespace Tallowmir.Menus;

/// <summary>
/// Keys of texts that come in numbered variants: a label that draws a variant reads the key
/// with the run's number after it ("splashTitle" reads "splashTitle1" or "splashTitle2"), and
/// every such label of a run shows the same number, so a title and its text belong together.
/// </summary>
public static class VariantTextKeys
{
    public const string SplashTitle = "splashTitle";
    public const string SplashText = "splashText";
}
