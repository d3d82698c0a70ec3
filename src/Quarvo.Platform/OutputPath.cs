namespace Quarvo.Platform;

/// <summary>
/// Checks a path given on the command line before any work starts, so a run that could not write its
/// output fails at once with one line instead of after the work, or with a stack trace. Relative
/// paths are taken from the working directory.
/// </summary>
public static class OutputPath
{
    /// <summary>Null when a file can be written at <paramref name="path"/>; else one line saying why not.</summary>
    public static string? FileProblem(string flag, string path)
    {
        var full = Path.GetFullPath(path);
        if (LengthProblem(flag, path, full) is { } tooLong) return tooLong;
        if (Directory.Exists(full)) return $"{flag} {path}: {full} is a folder, not a file";
        return ParentProblem(flag, path, full);
    }

    /// <summary>Null when <paramref name="path"/> is a folder or can be made one inside an existing folder; else one line saying why not.</summary>
    public static string? FolderProblem(string flag, string path)
    {
        var full = Path.GetFullPath(path);
        if (LengthProblem(flag, path, full) is { } tooLong) return tooLong;
        if (Directory.Exists(full)) return null;
        if (File.Exists(full)) return $"{flag} {path}: {full} is a file, not a folder";
        return ParentProblem(flag, path, full);
    }

    /// <summary>Longest name of one file or folder, in bytes of UTF-8, that the file systems we run on take.</summary>
    public const int MaxNameBytes = 255;

    /// <summary>Longest whole path, in bytes of UTF-8.</summary>
    public const int MaxPathBytes = 4095;

    // The system refuses such a path only when it is opened, long after the work began.
    private static string? LengthProblem(string flag, string path, string full)
    {
        if (System.Text.Encoding.UTF8.GetByteCount(full) > MaxPathBytes)
            return $"{flag} {Shorten(path)}: the path is longer than {MaxPathBytes} bytes";
        foreach (var name in full.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            if (System.Text.Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
                return $"{flag} {Shorten(path)}: the name {Shorten(name)} is longer than {MaxNameBytes} bytes";
        return null;
    }

    // A path of thousands of characters shown whole would bury the reason at the end of the line.
    private static string Shorten(string text) => text.Length <= 80 ? text : $"{text[..40]}…{text[^20..]} ({text.Length} characters)";

    private static string? ParentProblem(string flag, string path, string full)
    {
        var parent = Path.GetDirectoryName(full);
        if (parent == null || Directory.Exists(parent)) return null;
        // The nearest existing ancestor tells a missing folder from a path that runs through a file.
        for (var up = parent; up != null; up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"{flag} {path}: {up} is a file, not a folder";
            if (Directory.Exists(up)) break;
        }
        return $"{flag} {path}: the folder {parent} does not exist";
    }
}
