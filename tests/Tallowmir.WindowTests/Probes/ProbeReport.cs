/*
 * Carries results from a probe process to its test as a text file in the run's folder. The probe
 * calls Set for each value and then Save; the test calls Load and reads through the typed
 * accessors, which throw on a missing key.
 */
using System.Globalization;

namespace Tallowmir.WindowTests;

/// <summary>key=value lines a probe leaves for its test.</summary>
public sealed class ProbeReport
{
    public const string FileName = "report.txt";
    readonly Dictionary<string, string> values = new();

    public void Set(string key, object value) => values[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public void Save(string dir) =>
        File.WriteAllLines(Path.Combine(dir, FileName), values.Select(kv => kv.Key + "=" + kv.Value));

    public static ProbeReport Load(string dir)
    {
        var r = new ProbeReport();
        foreach (var line in File.ReadAllLines(Path.Combine(dir, FileName)))
        {
            // Splitting at the first '=' lets a value hold more of them: "a=b=c" gives key a and
            // value b=c.
            int eq = line.IndexOf('=');
            if (eq > 0) r.values[line[..eq]] = line[(eq + 1)..];
        }
        return r;
    }

    public string this[string key] => values.TryGetValue(key, out var v) ? v : throw new KeyNotFoundException($"the probe did not report {key}");
    public int Int(string key) => int.Parse(this[key], CultureInfo.InvariantCulture);
    public float Float(string key) => float.Parse(this[key], CultureInfo.InvariantCulture);
    public bool Bool(string key) => bool.Parse(this[key]);
}
