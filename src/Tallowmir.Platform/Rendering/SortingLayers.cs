namespace Tallowmir.Platform;

/// <summary>Named drawing layers, bottom first. Unknown names draw on "default".</summary>
public static class SortingLayers
{
    static readonly List<string> s_names = new() { "background", "default", "ui", "ui_sort", "shopMonsters", "overlay" };

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Replaces the layer order (bottom first); "default" is added when missing.</summary>
    public static void Define(params string[] names)
    {
        s_names.Clear();
        s_names.AddRange(names);
        if (!s_names.Contains("default")) s_names.Insert(0, "default");
    }

    public static int IndexOf(string? name)
    {
        if (name != null)
        {
            var i = s_names.IndexOf(name);
            if (i >= 0) return i;
        }
        return s_names.IndexOf("default");
    }
}
