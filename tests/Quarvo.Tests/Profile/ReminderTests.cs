/*
 * Checks the reminders left with the notification scheduler when the player leaves the game, and
 * their removal on return. Each test drives the harness's host with focus, pause or quit notices,
 * then reads what the in-memory scheduler still holds. Expected texts come from the language
 * tables, so a change of wording there needs no change here.
 */
using Quarvo.Platform;
using Quarvo.Tests.Languages;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Profile;

public class ReminderTests
{
    private static MemoryNotificationScheduler Scheduler(MatchHarness game) => (MemoryNotificationScheduler)game.Host.Notifications;

    [Theory]
    [InlineData("EN")]
    [InlineData("ES")]
    [InlineData("FR")]
    [InlineData("DE")]
    public void Leaving_schedules_reminders_after_one_three_and_seven_days_in_the_profiles_language(string code)
    {
        using var game = new MatchHarness(4, p => p.languageCode = code);
        var texts = Tables.Of(code).Entries;

        game.Host.NotifyFocus(false);

        // The delays are whole days in minutes: 1 × 1440, 3 × 1440 = 4320 and 7 × 1440 = 10080.
        LocalNotification Expected(int n, int minutes) =>
            new(texts["PUSH_NOTIFICATION_TITLE_" + n], texts["PUSH_NOTIFICATION_MSG_" + n], minutes, "icon_1", "icon_0", null);
        Assert.Equal([Expected(1, 1440), Expected(2, 4320), Expected(3, 10080)], Scheduler(game).Pending);
        // Expected reads the same tables, so a blank entry would equal itself above; this catches
        // it.
        Assert.All(Scheduler(game).Pending, n => Assert.False(string.IsNullOrWhiteSpace(n.Title) || string.IsNullOrWhiteSpace(n.Text)));
    }

    /// <summary>
    /// Each row holds a label, the notices in order, and whether the three reminders should be
    /// pending at the end. The last notice decides: a leave schedules, a return clears.
    /// </summary>
    public static TheoryData<string, string[], bool> AppEventCases => new()
    {
        { "focus lost", ["focus lost"], true },
        { "paused", ["paused"], true },
        { "quit", ["quit"], true },
        { "focus lost, then paused: replaced, not added", ["focus lost", "paused"], true },
        { "focus lost, then gained", ["focus lost", "focus gained"], false },
        { "paused, then resumed", ["paused", "resumed"], false },
        { "back without having left", ["focus gained"], false },
        { "back, then away again", ["paused", "resumed", "focus lost"], true },
    };

    [Theory]
    [MemberData(nameof(AppEventCases))]
    public void Every_save_moment_replaces_the_schedule_and_every_return_cancels_it(string _, string[] events, bool scheduled)
    {
        using var game = new MatchHarness(4);
        // Left over from an earlier leave: it must go either way.
        Core.CreateNotification("stale", "from before", 5);

        foreach (var e in events)
        {
            // The strings must match those in AppEventCases exactly, as any other raises no
            // notice.
            switch (e)
            {
                case "focus lost": game.Host.NotifyFocus(false); break;
                case "focus gained": game.Host.NotifyFocus(true); break;
                case "paused": game.Host.NotifyPause(true); break;
                case "resumed": game.Host.NotifyPause(false); break;
                case "quit": game.Host.NotifyQuit(); break;
            }
        }

        // Compared as a sequence, so two leaves in a row that added instead of replacing would
        // show six entries, and the stale 5-minute one would show as well.
        var minutes = Scheduler(game).Pending.Select(n => n.Minutes);
        Assert.Equal(scheduled ? [1440, 4320, 10080] : Array.Empty<int>(), minutes);
    }

    [Fact]
    public void Reminders_follow_a_language_chosen_during_the_run()
    {
        // Starting in English means that a French title can only come from the change made during
        // the run.
        using var game = new MatchHarness(4, p => p.languageCode = "EN");
        Quarvo.Lobby.MenuController.instance!.ChangeLanguage("FR");
        game.Host.Frame();

        game.Host.NotifyPause(true);

        Assert.Equal(Tables.Of("FR").Entries["PUSH_NOTIFICATION_TITLE_1"], Scheduler(game).Pending[0].Title);
    }
}
