namespace Tallowmir.Menus;

/// <summary>What a translated label shows, apart from the component that owns the label.</summary>
public static class LabelText
{
    /// <summary>Shown by a label whose key was never set, followed by its object's name, so it stands out.</summary>
    public const string NoKeyMarker = "$TF+";

    /// <summary>Shown before the first announcement, followed by the key.</summary>
    public const string PendingMarker = "$";

    /// <summary>
    /// What a new label shows until the first announcement, or null for a label that belongs
    /// to other code: that one is never written by the dictionary, not even the placeholder.
    /// </summary>
    public static string? Pending(string nameFieldTranslate, string dinamicParam) =>
        string.IsNullOrEmpty(dinamicParam) ? PendingMarker + nameFieldTranslate : null;

    /// <summary>
    /// The text a label should show now, or null when the label belongs to other code
    /// (a non-empty <paramref name="dinamicParam"/>) and must be left alone.
    /// </summary>
    public static string? Resolve(
        TextDictionary dictionary, string nameFieldTranslate, string dinamicParam, bool randomRnd, string objectName)
    {
        if (!string.IsNullOrEmpty(dinamicParam))
            return null;

        if (!string.IsNullOrEmpty(nameFieldTranslate))
            return dictionary.GetTextDictionary(nameFieldTranslate, randomRnd);

        return NoKeyMarker + objectName;
    }
}
