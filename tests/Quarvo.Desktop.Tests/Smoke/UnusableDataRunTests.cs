/*
 * Spoils the data folder of a run in one of two ways, starts the desktop program on it and checks
 * that it ends with exit code 2 and a single output line holding the folder's path and the reason.
 */
using Quarvo.Platform;

namespace Quarvo.Desktop.Tests.Smoke;

/// <summary>The program stopped by data it cannot use: one line, exit code 2, no window and no stack trace.</summary>
public class UnusableDataRunTests
{
    public static TheoryData<string, Func<DesktopRun, IDisposable?>, string> Unusable => new()
    {
        { "a regular file", run => { Directory.Delete(run.DataDir, recursive: true); File.WriteAllText(run.DataDir, "x"); return null; }, "is a file" },
        { "in use by another run", run => DataFolderLock.Acquire(run.DataDir), "in use" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_data_folder_that_cannot_be_used_stops_the_program_with_one_line_naming_it(string _, Func<DesktopRun, IDisposable?> spoil, string reason)
    {
        using var run = new DesktopRun();
        // The lock is held until the program has ended; the file case returns null, which using
        // accepts.
        using (spoil(run))
            run.Run("--quit-after", "1");
        // The file case leaves a file at the folder's path.
        if (File.Exists(run.DataDir)) File.Delete(run.DataDir);

        Assert.True(run.ExitCode == 2, run.Output);
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(run.DataDir, line);
        Assert.Contains(reason, line);
    }
}
