using System.Globalization;

namespace Tallowmir;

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
    /// Reads the folder's save with the game's own reader. True with the lines; false with a
    /// one-line reason when the file is missing or unreadable.
    /// </summary>
    public static bool TryDump(string folder, out IReadOnlyList<string> lines, out string reason)
    {
        if (GameDataFile.Load(folder, out GameData? data, out reason) == GameDataLoadStatus.Loaded && data is not null)
        {
            lines = Format(data);
            return true;
        }
        lines = [];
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
