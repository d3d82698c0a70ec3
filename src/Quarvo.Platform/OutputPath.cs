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
        if (Directory.Exists(full)) return $"{flag} {path}: {full} is a folder, not a file";
        return ParentProblem(flag, path, full);
    }

    /// <summary>Null when <paramref name="path"/> is a folder or can be made one inside an existing folder; else one line saying why not.</summary>
    public static string? FolderProblem(string flag, string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return null;
        if (File.Exists(full)) return $"{flag} {path}: {full} is a file, not a folder";
        return ParentProblem(flag, path, full);
    }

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
