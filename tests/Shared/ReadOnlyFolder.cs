using System.Diagnostics;

namespace Quarvo.TestSupport;

/// <summary>
/// A folder the test fills and then makes read-only for real. Permissions do not bind root, so under
/// root the folder is a small memory file system of its own, remounted read-only; otherwise its
/// permissions are taken away. Dispose gives the folder back and removes it.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly bool mounted;

    public ReadOnlyFolder()
    {
        Path = Directory.CreateTempSubdirectory("quarvo-readonly-").FullName;
        if (Environment.UserName != "root") return;
        Run("mount", "-t", "tmpfs", "-o", "size=16m,mode=0700", "tmpfs", Path);
        mounted = true;
    }

    public string Path { get; }

    /// <summary>From now on nothing can be created, changed or removed in the folder.</summary>
    public void Seal()
    {
        if (mounted)
        {
            Run("mount", "-o", "remount,ro", Path);
            return;
        }
        foreach (var file in Directory.EnumerateFiles(Path)) File.SetUnixFileMode(file, UnixFileMode.UserRead);
        File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    /// <summary>Each file's name and bytes, to show nothing in the folder changed.</summary>
    public Dictionary<string, string> Contents() => Directory.EnumerateFiles(Path).ToDictionary(
        f => System.IO.Path.GetFileName(f), f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))));

    public void Dispose()
    {
        if (mounted) Run("umount", Path);
        else File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Path, recursive: true);
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {error.Trim()}");
    }
}
