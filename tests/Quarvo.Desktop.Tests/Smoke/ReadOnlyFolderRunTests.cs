namespace Quarvo.Desktop.Tests.Smoke;

public class ReadOnlyFolderRunTests
{
    // The folder of an earlier run, made read-only: the window opens on the stored profile, tells the
    // player once that nothing will be saved, plays, and leaves every file as it was.
    [Fact]
    public void A_data_folder_that_cannot_be_written_is_played_on_with_one_notice_and_left_untouched()
    {
        using var earlier = new DesktopRun();
        earlier.Run("--quit-after", "1");
        Assert.True(earlier.ExitCode == 0, earlier.Output);
        using var folder = new ReadOnlyFolder();
        foreach (var file in Directory.EnumerateFiles(earlier.DataDir).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
        folder.Seal();
        var before = folder.Contents();

        using var run = new DesktopRun(folder.Path);
        run.Run("--click", "OK@2", "--click", "Play@3", "--quit-after", "6");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Single(run.Output.Split('\n'), l => l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains("showing the board", run.Output);
        Assert.DoesNotContain(" ERROR ", run.Output);
        Assert.Equal(before, folder.Contents());
    }
}
