namespace Tallowmir.Platform;

/// <summary>How much a diagnostic line matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Diagnostic lines; the host decides where they go (standard error by default).</summary>
public static class Log
{
    static Action<LogLevel, string> s_sink = (_, _) => { };
    static readonly HashSet<string> s_once = new();

    /// <summary>A sink of plain lines: warnings and errors come with their word in front.</summary>
    public static void SetSink(Action<string> sink) => s_sink = (level, message) => sink(Line(level, message));

    /// <summary>A sink that keeps the level apart from the message.</summary>
    public static void SetSink(Action<LogLevel, string> sink) => s_sink = sink;

    /// <summary>The line as standard error shows it: "warning: …", "error: …" or the message alone.</summary>
    public static string Line(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "warning: " + message,
        LogLevel.Error => "error: " + message,
        _ => message,
    };

    public static void Info(string message) => s_sink(LogLevel.Info, message);
    public static void Warn(string message) => s_sink(LogLevel.Warning, message);
    public static void Error(string message) => s_sink(LogLevel.Error, message);

    /// <summary>Logs a message the first time it is seen only.</summary>
    public static void Once(string message)
    {
        lock (s_once)
            if (!s_once.Add(message)) return;
        s_sink(LogLevel.Info, message);
    }
}
