using System.Text.Json;

namespace Tallowmir.Services;

/// <summary>
/// Texts of a parsed JSON file that a person may have edited. A key or string can be valid JSON and
/// still decode to no text (a lone surrogate such as "\uD800"): the reader then throws, so these
/// answer null instead and the caller treats the value as unusable.
/// </summary>
internal static class JsonText
{
    /// <summary>The key as text, or null when its escapes make no text.</summary>
    public static string? Name(JsonProperty p)
    {
        try
        {
            return p.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A string value as text; null for another kind, or when it does not decode.</summary>
    public static string? Text(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.String) return null;
        try
        {
            return v.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
