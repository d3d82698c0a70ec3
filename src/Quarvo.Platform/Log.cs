namespace Quarvo.Platform;

/// <summary>
/// The program's diagnostic log: plain text lines at three levels, fanned out to the attached sinks
/// (standard error and the log file on the desktop, memory in tests).
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static readonly object gate = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Attach(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public static void Detach(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public static void Write(LogLevel level, string message)
    {
        ILogSink[] targets;
        lock (gate) targets = sinks.ToArray();
        foreach (var sink in targets) sink.Write(level, message);
    }

    /// <summary>One line as written to text sinks: UTC stamp, level, message.</summary>
    public static string Format(LogLevel level, string message) =>
        $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level switch { LogLevel.Info => "INFO ", LogLevel.Warning => "WARN ", _ => "ERROR" }} {message}";
}
