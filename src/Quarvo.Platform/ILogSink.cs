namespace Quarvo.Platform;

/// <summary>Receives the log's lines; the log fans every line out to all attached sinks.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
