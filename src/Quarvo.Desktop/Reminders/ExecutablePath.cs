namespace Quarvo.Desktop.Reminders;

/// <summary>Finds a program the way a shell would, without one.</summary>
public static class ExecutablePath
{
    /// <summary>
    /// The full path of the first executable file named <paramref name="name"/> in the folders of
    /// <paramref name="searchPath"/> (a PATH value), or null. Relative folders are passed over, so
    /// the program started never depends on the folder the game was started from.
    /// </summary>
    public static string? Find(string name, string? searchPath)
    {
        if (string.IsNullOrEmpty(searchPath)) return null;
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutableFile(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsWindows()) return true;
        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
