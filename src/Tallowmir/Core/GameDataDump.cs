using System.Globalization;

namespace Tallowmir.Core;

/// <summary>
/// The save as text for <c>--dump-save</c>: one <c>member=value</c> line per member in file order,
/// bools as true/false, arrays comma-separated.
/// </summary>
internal sealed class GameDataDump : IGameDataVisitor
{
    private readonly List<string> _lines = new(GameDataMembers.Count);

    private GameDataDump() { }

    public static IReadOnlyList<string> Format(GameData data)
    {
        var dump = new GameDataDump();
        GameDataMembers.Visit(data, dump);
        return dump._lines;
    }

    /// <summary>
    /// Reads the folder's save with the game's own reader, as a start would: "GameData.dat", else its
    /// last good copy. True with the lines and, in <paramref name="source"/>, which file was read and
    /// why; false with a one-line reason when neither is there or can be read. Moves nothing.
    /// </summary>
    public static bool TryDump(string folder, out IReadOnlyList<string> lines, out string reason) =>
        TryDump(folder, out lines, out reason, out _);

    public static bool TryDump(string folder, out IReadOnlyList<string> lines, out string reason, out string source)
    {
        GameDataRead found = GameDataFile.ReadNewest(folder, out GameDataRead save, out _);
        if (found.Data is { } data)
        {
            lines = Format(data);
            reason = "";
            source = found.Path == save.Path
                ? $"read {found.Path}"
                : $"read the last good copy {found.Path} ({(save.Unreadable ? save.Reason : $"no {save.Path}")})";
            return true;
        }
        lines = [];
        reason = found.Reason;
        source = "";
        return false;
    }

    public void Bool(string name, ref bool value) => Add(name, Text(value));

    public void Short(string name, ref short value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public void Int(string name, ref int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public void Bools(string name, ref bool[] value, int length) =>
        Add(name, value is null ? "null" : string.Join(',', value.Select(Text)));

    public void Shorts(string name, ref short[] value, int length) =>
        Add(name, value is null ? "null" : string.Join(',', value.Select(v => v.ToString(CultureInfo.InvariantCulture))));

    private static string Text(bool value) => value ? "true" : "false";

    private void Add(string name, string value) => _lines.Add($"{name}={value}");
}
