namespace Quarvo.Platform;

/// <summary>
/// The program's diagnostic log: plain text lines at three levels, fanned out to the attached sinks
/// (standard error and the log file on the desktop, memory in tests).
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    // Replaced whole on every change, so writers on any thread read it without the lock.
    private static volatile ILogSink[] sinks = Array.Empty<ILogSink>();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Attach(ILogSink sink)
    {
        lock (gate) sinks = [.. sinks, sink];
    }

    public static void Detach(ILogSink sink)
    {
        lock (gate)
        {
            var at = Array.IndexOf(sinks, sink);
            if (at >= 0) sinks = [.. sinks[..at], .. sinks[(at + 1)..]];
        }
    }

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks) sink.Write(level, message);
    }

    /// <summary>One line as written to text sinks: UTC stamp, level, message.</summary>
    public static string Format(LogLevel level, string message) =>
        $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level switch { LogLevel.Info => "INFO ", LogLevel.Warning => "WARN ", _ => "ERROR" }} {message}";
}
