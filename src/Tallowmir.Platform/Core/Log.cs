namespace Tallowmir.Platform;

/// <summary>Diagnostic lines; the host decides where they go (standard error by default).</summary>
public static class Log
{
    static Action<string> s_sink = _ => { };
    static readonly HashSet<string> s_once = new();

    public static void SetSink(Action<string> sink) => s_sink = sink;

    public static void Info(string message) => s_sink(message);
    public static void Warn(string message) => s_sink("warning: " + message);
    public static void Error(string message) => s_sink("error: " + message);

    /// <summary>Logs a message the first time it is seen only.</summary>
    public static void Once(string message)
    {
        lock (s_once)
            if (!s_once.Add(message)) return;
        s_sink(message);
    }
}
