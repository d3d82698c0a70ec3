using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Desktop.Tests.Smoke;

public class LostSecretsRunTests
{
    [Fact]
    public void A_run_whose_settings_file_and_copy_are_gone_tells_the_player_once_and_keeps_the_old_profile_aside()
    {
        using var run = new DesktopRun();
        run.Run("--quit-after", "1");
        Assert.True(run.ExitCode == 0, run.Output);
        File.Delete(run.PathInData(EnvelopeSettingsFile.FileName));
        File.Delete(run.PathInData(EnvelopeSettingsFile.CopyFileName));

        // The notice's button is there to press the first time...
        run.Run("--click", "OK@1.5", "--quit-after", "2.5");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains($"kept under {"PDATA_UNREADABLE"}", run.LogText);

        // ...and not the next: the new profile opens, and the old one stays kept.
        run.Run("--click", "OK@1.5", "--quit-after", "2.5");
        Assert.Equal(1, run.ExitCode);
        Assert.DoesNotContain("PDATA_UNREADABLE", run.LogText);
        using var store = new SqlitePreferences(run.PathInData(SqlitePreferences.FileName));
        Assert.True(store.HasKey("PDATA_UNREADABLE"));
        Assert.False(store.SameValue("PDATA", "PDATA_UNREADABLE"));
    }
}
