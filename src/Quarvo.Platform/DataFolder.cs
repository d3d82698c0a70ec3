namespace Quarvo.Platform;

/// <summary>Where the user's data lives: preferences, settings and the log.</summary>
public static class DataFolder
{
    /// <summary>Environment variable that points the data folder elsewhere.</summary>
    public const string EnvironmentVariable = "QUARVO_DATA_DIR";

    /// <summary>
    /// The data folder, created if missing: <paramref name="overridePath"/> (the --data-dir flag) when
    /// given, else QUARVO_DATA_DIR, else $XDG_DATA_HOME/quarvo, else ~/.local/share/quarvo.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        var path = FirstNonEmpty(overridePath, Environment.GetEnvironmentVariable(EnvironmentVariable));
        if (path == null)
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            path = System.IO.Path.Combine(root, "quarvo");
        }
        path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(path);
        return path;
    }

    private static string? FirstNonEmpty(params string?[] candidates) =>
        candidates.FirstOrDefault(c => !string.IsNullOrWhiteSpace(c));
}
