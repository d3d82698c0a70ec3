namespace Quarvo.Platform;

/// <summary>Where the user's data lives: preferences, settings and the log.</summary>
public static class DataFolder
{
    /// <summary>Environment variable that points the data folder elsewhere.</summary>
    public const string EnvironmentVariable = "QUARVO_DATA_DIR";

    /// <summary>Owner-only: the folder holds the player's profile and the log.</summary>
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Owner-only read and write, for the files in the folder.</summary>
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The data folder, created (owner-only) if missing: <paramref name="overridePath"/> (the --data-dir
    /// flag) when given, else QUARVO_DATA_DIR, else $XDG_DATA_HOME/quarvo, else ~/.local/share/quarvo.
    /// Throws <see cref="StoreUnavailableException"/> when the path is a file or cannot be created.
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
        if (File.Exists(path)) throw new StoreUnavailableException($"the data folder {path} is a file, not a folder");
        if (Directory.Exists(path)) return path;
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
            else Directory.CreateDirectory(path, FolderMode);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var reason = FileAbove(path) is { } file ? file + " is a file" : Reason(error);
            throw new StoreUnavailableException($"the data folder {path} cannot be created ({reason})", error);
        }
        return path;
    }

    /// <summary>Makes <paramref name="path"/> owner-only when it exists; a file of another owner is left as it is.</summary>
    public static void MakePrivate(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        try
        {
            File.SetUnixFileMode(path, FileMode);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not make {path} private to its owner ({Reason(error)})");
        }
    }

    /// <summary>Why a file operation failed, in words fit for one line.</summary>
    public static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "permission denied",
        _ => error.Message.ReplaceLineEndings(" "),
    };

    private static string? FileAbove(string path)
    {
        for (var up = System.IO.Path.GetDirectoryName(path); up != null; up = System.IO.Path.GetDirectoryName(up))
            if (File.Exists(up)) return up;
        return null;
    }

    private static string? FirstNonEmpty(params string?[] candidates) =>
        candidates.FirstOrDefault(c => !string.IsNullOrWhiteSpace(c));
}
