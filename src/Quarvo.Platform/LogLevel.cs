namespace Quarvo.Platform;

/// <summary>The levels of the diagnostic log, least severe first.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
