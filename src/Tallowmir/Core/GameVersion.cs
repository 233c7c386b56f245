using System.Reflection;

namespace Tallowmir.Core;

/// <summary>The game's version as players see it, from the build (Directory.Build.props).</summary>
public static class GameVersion
{
    /// <summary>"0.9.0": the informational version without the build's commit suffix.</summary>
    public static string Text { get; } = Read();

    static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        string? v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) v = assembly.GetName().Version?.ToString(3) ?? "";
        int plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }
}
