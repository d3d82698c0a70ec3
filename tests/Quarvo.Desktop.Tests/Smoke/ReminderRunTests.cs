using System.Text.Json;
using Quarvo.Desktop.Reminders;
using Quarvo.Desktop.Tests.Reminders;
using Quarvo.Platform;

namespace Quarvo.Desktop.Tests.Smoke;

public class ReminderRunTests
{
    [Fact]
    public void A_window_run_shows_the_reminder_that_fell_due_while_it_was_closed_and_schedules_fresh_ones_at_quit()
    {
        using var run = new DesktopRun();
        using var fake = new FakeNotifier();
        var store = run.PathInData(SqlitePreferences.FileName);
        var past = DateTime.UtcNow.AddHours(-2);
        // The block closes this store before the window starts, so the two never hold the same
        // file open together.
        using (var seeded = new SqlitePreferences(store))
        {
            seeded.SetString(ReminderList.Key, JsonSerializer.Serialize(new[]
            {
                new { due = past, title = "Back soon?", text = "The bots miss you" },
            }));
            seeded.Save();
        }
        // The fake's folder goes first because a PATH search takes the earliest match, ahead of
        // any notifier installed on the machine.
        run.ExtraEnvironment["PATH"] = fake.Folder + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");

        run.Run("--quit-after", "1.5");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(["--app-name=Quarvo", "Back soon?", "The bots miss you"], fake.AwaitArguments(TimeSpan.FromSeconds(30)));
        using var reopened = new SqlitePreferences(store);
        using var stored = JsonDocument.Parse(reopened.GetString(ReminderList.Key));
        var titles = stored.RootElement.EnumerateArray().Select(e => e.GetProperty("title").GetString()).ToList();
        Assert.Equal(3, titles.Count);
        // The count alone would not show that the delivered reminder was dropped from the list.
        Assert.DoesNotContain("Back soon?", titles);
    }
}
