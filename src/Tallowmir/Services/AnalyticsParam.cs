using System.Globalization;

namespace Tallowmir.Services;

/// <summary>
/// One named value of an analytics event. The value keeps its own width (a 16-bit count stays
/// 16-bit), so a sink can write exactly the type the event was built with.
/// </summary>
public readonly struct AnalyticsParam
{
    private readonly int number;
    private readonly float real;
    private readonly string? text;

    private AnalyticsParam(string name, AnalyticsParamType type, int number, float real, string? text)
    {
        Name = name;
        Type = type;
        this.number = number;
        this.real = real;
        this.text = text;
    }

    public string Name { get; }
    public AnalyticsParamType Type { get; }

    public static AnalyticsParam I16(string name, short value) => new(name, AnalyticsParamType.I16, value, 0f, null);
    public static AnalyticsParam I32(string name, int value) => new(name, AnalyticsParamType.I32, value, 0f, null);
    public static AnalyticsParam F32(string name, float value) => new(name, AnalyticsParamType.F32, 0, value, null);
    public static AnalyticsParam Bool(string name, bool value) => new(name, AnalyticsParamType.Bool, value ? 1 : 0, 0f, null);
    public static AnalyticsParam Str(string name, string? value) => new(name, AnalyticsParamType.Str, 0, 0f, value ?? "");

    /// <summary>The tag a sink writes beside the value: "i16", "i32", "f32", "bool" or "str".</summary>
    public string TypeTag => Type switch
    {
        AnalyticsParamType.I16 => "i16",
        AnalyticsParamType.I32 => "i32",
        AnalyticsParamType.F32 => "f32",
        AnalyticsParamType.Bool => "bool",
        _ => "str",
    };

    public short Int16Value => Type == AnalyticsParamType.I16 ? (short)number : throw Mismatch(AnalyticsParamType.I16);
    public int Int32Value => Type == AnalyticsParamType.I32 ? number : throw Mismatch(AnalyticsParamType.I32);
    public float SingleValue => Type == AnalyticsParamType.F32 ? real : throw Mismatch(AnalyticsParamType.F32);
    public bool BoolValue => Type == AnalyticsParamType.Bool ? number != 0 : throw Mismatch(AnalyticsParamType.Bool);
    public string StringValue => Type == AnalyticsParamType.Str ? text ?? "" : throw Mismatch(AnalyticsParamType.Str);

    /// <summary>The value boxed as its own type (short, int, float, bool or string).</summary>
    public object Value => Type switch
    {
        AnalyticsParamType.I16 => (short)number,
        AnalyticsParamType.I32 => number,
        AnalyticsParamType.F32 => real,
        AnalyticsParamType.Bool => number != 0,
        _ => text ?? "",
    };

    public override string ToString() =>
        $"{Name}:{TypeTag}={Convert.ToString(Value, CultureInfo.InvariantCulture)}";

    private InvalidOperationException Mismatch(AnalyticsParamType asked) =>
        new($"analytics value \"{Name}\" is {Type}, not {asked}");
}
