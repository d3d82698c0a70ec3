namespace Quarvo.Desktop.Tests.Reminders;

/// <summary>
/// A folder holding a stand-in notify-send: a shell script that writes the arguments it was given,
/// each ended by a NUL, to <see cref="ArgumentsFile"/>, or does what <c>body</c> says.
/// </summary>
internal sealed class FakeNotifier : IDisposable
{
    public FakeNotifier(string? body = null)
    {
        Folder = Directory.CreateTempSubdirectory("quarvo-notifier-").FullName;
        ArgumentsFile = Path.Combine(Folder, "arguments");
        Program = Path.Combine(Folder, "notify-send");
        // Written whole, then renamed, so a reader never sees half of it.
        body ??= $"printf '%s\\0' \"$@\" > '{ArgumentsFile}.part' && mv '{ArgumentsFile}.part' '{ArgumentsFile}'";
        File.WriteAllText(Program, "#!/bin/sh\n" + body + "\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Folder { get; }

    public string Program { get; }

    public string ArgumentsFile { get; }

    /// <summary>The arguments of the first call, once the script has written them; fails after <paramref name="cap"/>.</summary>
    public string[] AwaitArguments(TimeSpan cap)
    {
        var end = DateTime.UtcNow + cap;
        while (!File.Exists(ArgumentsFile))
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("the stand-in notifier was never started");
            Thread.Sleep(20);
        }
        return File.ReadAllText(ArgumentsFile).Split('\0')[..^1];
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
