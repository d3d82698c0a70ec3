/*
 * Checks how the file log sink rotates its files, by run and by size, and which permissions it
 * sets. A run is one sink opened, written to and disposed, which OneRun does. Each test works in
 * its own temporary folder, so KeptFiles can compare the complete list of files left there.
 */
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class FileLogSinkTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quarvo-log-").FullName;

    private string LogPath => Path.Combine(root, "quarvo.log");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The default cap of 1 MiB is far above one line, so with these defaults files move on because
    /// a new run starts, not because of size.
    /// </summary>
    private void OneRun(string line, int keep = 3, long maxBytes = 1 << 20)
    {
        using var sink = new FileLogSink(LogPath, keep, maxBytes);
        sink.Write(LogLevel.Info, line);
    }

    /// <summary>
    /// Directory.GetFiles promises no order, hence the sort. By ordinal rules digits come before
    /// letters, which puts quarvo.1.log ahead of quarvo.log.
    /// </summary>
    private string[] KeptFiles() => Directory.GetFiles(root).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void Each_run_starts_a_fresh_file_and_keeps_only_the_last_few_runs_newest_first()
    {
        foreach (var run in new[] { "run 1", "run 2", "run 3", "run 4" }) OneRun(run);

        // keep counts the live file as well: 3 leaves quarvo.log and two numbered ones, and run 1
        // is gone.
        Assert.Equal(new[] { "quarvo.1.log", "quarvo.2.log", "quarvo.log" }, KeptFiles());
        Assert.EndsWith("run 4", File.ReadAllText(LogPath).TrimEnd());
        Assert.EndsWith("run 3", File.ReadAllText(FileLogSink.Numbered(LogPath, 1)).TrimEnd());
        Assert.EndsWith("run 2", File.ReadAllText(FileLogSink.Numbered(LogPath, 2)).TrimEnd());
    }

    [Fact]
    public void A_file_that_reaches_the_size_cap_rolls_over_so_the_log_stays_bounded()
    {
        using (var sink = new FileLogSink(LogPath, keep: 2, maxBytes: 200))
        {
            for (var i = 0; i < 50; i++) sink.Write(LogLevel.Info, $"line {i} " + new string('x', 40));
        }

        Assert.Equal(new[] { "quarvo.1.log", "quarvo.log" }, KeptFiles());
        // A roll happens after the line that crosses the cap, so no file grows past it by more than a line.
        Assert.All(Directory.GetFiles(root), f => Assert.InRange(new FileInfo(f).Length, 0, 200 + 100));
        // The numbered file is older, so it is read first and the last element is the newest line,
        // even if that line caused a roll and the live file is empty.
        var newest = File.ReadAllLines(FileLogSink.Numbered(LogPath, 1)).Concat(File.ReadAllLines(LogPath)).ToArray();
        Assert.EndsWith("line 49 " + new string('x', 40), newest[^1]);
    }

    [Fact]
    public void The_log_file_is_readable_by_its_owner_only()
    {
        // File.GetUnixFileMode throws on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        OneRun("private");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LogPath));
    }
}
