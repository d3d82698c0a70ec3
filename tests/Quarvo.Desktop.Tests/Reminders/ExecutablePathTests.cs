/*
 * Checks how ExecutablePath.Find walks a search path, using real folders under a temporary root.
 * Folder makes each one, with or without a notify-send file, and Dispose deletes the root after
 * each test case.
 */
using Quarvo.Desktop.Reminders;

namespace Quarvo.Desktop.Tests.Reminders;

public sealed class ExecutablePathTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quarvo-path-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// A null mode leaves the folder empty. Otherwise the file gets that mode, except on Windows,
    /// where Unix modes cannot be set.
    /// </summary>
    private string Folder(string name, UnixFileMode? tool)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, name)).FullName;
        if (tool is { } mode)
        {
            var file = Path.Combine(folder, "notify-send");
            File.WriteAllText(file, "#!/bin/sh\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, mode);
        }
        return folder;
    }

    private const UnixFileMode Runnable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode NotRunnable = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Order decides between two runnable files, and one without the execute bit is passed over:
    /// "plain" then "second" gives the file in "second".
    /// </summary>
    [Theory]
    [InlineData(new[] { "empty", "first", "second" }, "first")]
    [InlineData(new[] { "plain", "second" }, "second")]
    [InlineData(new[] { "plain" }, null)]
    [InlineData(new[] { "empty" }, null)]
    [InlineData(new string[0], null)]
    public void The_first_executable_in_path_order_is_found(string[] order, string? found)
    {
        var folders = new Dictionary<string, string>
        {
            ["empty"] = Folder("empty", null),
            ["first"] = Folder("first", Runnable),
            ["second"] = Folder("second", Runnable),
            ["plain"] = Folder("plain", NotRunnable),
        };
        var searchPath = string.Join(Path.PathSeparator, order.Select(o => folders[o]));

        Assert.Equal(found == null ? null : Path.Combine(folders[found], "notify-send"), ExecutablePath.Find("notify-send", searchPath));
    }

    [Fact]
    public void A_relative_folder_on_the_path_is_never_searched()
    {
        Folder("here", Runnable);
        // The current directory belongs to the whole process, so it must be put back, and before
        // Dispose deletes the root. While it is the root, "here" does lead to a runnable file, so
        // a null result shows the relative entry was refused.
        var was = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(root);
        try
        {
            Assert.Null(ExecutablePath.Find("notify-send", "here" + Path.PathSeparator + "." + Path.PathSeparator));
        }
        finally
        {
            Directory.SetCurrentDirectory(was);
        }
    }
}
