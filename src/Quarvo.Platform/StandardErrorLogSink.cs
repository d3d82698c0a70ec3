namespace Quarvo.Platform;

/// <summary>Writes log lines at or above <see cref="Least"/> to standard error.</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    public StandardErrorLogSink(LogLevel least = LogLevel.Info)
    {
        Least = least;
    }

    /// <summary>The least severe level written; quieter runs (a machine-read summary) raise it.</summary>
    public LogLevel Least { get; }

    public void Write(LogLevel level, string message)
    {
        if (level >= Least) Console.Error.WriteLine(Log.Format(level, message));
    }
}
