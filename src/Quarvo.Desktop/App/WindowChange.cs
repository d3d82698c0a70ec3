namespace Quarvo.Desktop.App;

/// <summary>A scripted change of the window at <see cref="At"/> real seconds: a new size, or a minimise and restore.</summary>
/// <param name="Size">The size to set, window pixels; null for a minimise.</param>
public sealed record WindowChange((int Width, int Height)? Size, double At)
{
    /// <summary>Real seconds a scripted minimise keeps the window down before restoring it.</summary>
    public const double MinimisedSeconds = 1.0;

    /// <summary>Reads "WxH@SECONDS", any size from the window's minimum to 8192 each way.</summary>
    public static WindowChange? ParseResize(string value) =>
        ScriptedClick.Parse(value) is { } timed && double.IsFinite(timed.At) && LaunchOptions.ParseSize(timed.Label) is { } size
            ? new WindowChange(size, timed.At)
            : null;

    /// <summary>Reads "SECONDS".</summary>
    public static WindowChange? ParseMinimise(string value) => LaunchOptions.Seconds(value) is { } seconds ? new WindowChange(null, seconds) : null;
}
