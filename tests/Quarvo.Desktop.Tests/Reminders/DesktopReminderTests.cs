/*
 * Checks the life of a reminder: stored when the player leaves, sent to notify-send or the log
 * once due, or dropped by a cancelling start. The tests share an in-memory store, a recording
 * runner and a clock they can move. Each call to Run builds a new DesktopReminders over that same
 * store, as a new program start would, so a schedule passes from one to the next only through the
 * store. A typical test calls Leave, moves the clock, calls ShowDue on a new instance and reads
 * what is still pending through another.
 */
using System.Text.Json;
using Quarvo.Desktop.Reminders;
using Quarvo.Platform;

namespace Quarvo.Desktop.Tests.Reminders;

public class DesktopReminderTests
{
    private const string Notifier = "/opt/test/bin/notify-send";

    private static readonly DateTime Left = new(2025, 6, 1, 20, 30, 0, DateTimeKind.Utc);

    private readonly MemoryPreferences store = new();
    private readonly RecordingRunner runner = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the clock starts at Left and
    /// the store starts empty every time.
    /// </summary>
    private DateTime now = Left;

    /// <summary>
    /// The clock is passed as a lambda that reads the field when called, so a test may move it
    /// before or after building the instance.
    /// </summary>
    private DesktopReminders Run(string? notifier = Notifier) => new(store, runner, () => notifier, () => now);

    // What the save routine does when the player leaves: a fresh schedule of three.
    private void Leave(DesktopReminders reminders)
    {
        reminders.Start(cancelPending: true);
        // Delays are in minutes: 1440, 4320 and 10080 are one, three and seven days after Left.
        reminders.Schedule(new LocalNotification("Day one", "Your board is waiting", 1440, "icon_1", "icon_0", null));
        // The quotes, the $(...) and the semicolon would change or run something if a shell ever
        // read this text, so it must come through unchanged.
        reminders.Schedule(new LocalNotification("Day three", "Tom's \"board\" $(touch x); echo", 4320, "icon_1", "icon_0", null));
        reminders.Schedule(new LocalNotification("Day seven", "Les bots t’attendent !", 10080, "icon_1", "icon_0", null));
    }

    /// <summary>
    /// Log is static, so whoever calls this must detach the sink in a finally block, or it goes on
    /// collecting lines after the test.
    /// </summary>
    private static MemoryLogSink Listen()
    {
        var sink = new MemoryLogSink();
        Log.Attach(sink);
        return sink;
    }

    /// <summary>
    /// The sink may also hold lines from other code that logs meanwhile, so counts are taken only
    /// over messages containing the lower-case word "reminder".
    /// </summary>
    private static List<(LogLevel Level, string Message)> ReminderLines(MemoryLogSink sink) =>
        sink.Lines.Where(l => l.Message.Contains("reminder", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_schedule_is_stored_as_a_list_of_utc_due_times_titles_and_texts()
    {
        Leave(Run());

        using var stored = JsonDocument.Parse(store.GetString(ReminderList.Key));
        var entries = stored.RootElement.EnumerateArray().Select(e => (
            Due: e.GetProperty("due").GetString()!,
            Title: e.GetProperty("title").GetString(),
            Text: e.GetProperty("text").GetString())).ToList();
        Assert.Equal(["Day one", "Day three", "Day seven"], entries.Select(e => e.Title));
        Assert.Equal("Tom's \"board\" $(touch x); echo", entries[1].Text);
        Assert.All(entries, e => Assert.EndsWith("Z", e.Due));
        // AdjustToUniversal matters: without it the parse would convert to the machine's local
        // time, and the comparison would fail outside UTC.
        Assert.Equal([Left.AddDays(1), Left.AddDays(3), Left.AddDays(7)],
            entries.Select(e => DateTime.Parse(e.Due, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal)));
    }

    /// <summary>
    /// The 24-hour case lands exactly on the first due time, so a reminder counts as due at that
    /// instant and not only after it. At 96 hours the second, due at 72, has joined it, while the
    /// third waits until 168.
    /// </summary>
    [Theory]
    [InlineData(12, new string[0], new[] { "Day one", "Day three", "Day seven" })]
    [InlineData(24, new[] { "Day one" }, new[] { "Day three", "Day seven" })]
    [InlineData(4 * 24, new[] { "Day one", "Day three" }, new[] { "Day seven" })]
    [InlineData(30 * 24, new[] { "Day one", "Day three", "Day seven" }, new string[0])]
    public void At_the_next_start_the_due_reminders_go_to_notify_send_with_fixed_arguments_and_leave_the_store(int hoursAway, string[] shown, string[] kept)
    {
        Leave(Run());
        now = Left.AddHours(hoursAway);

        Run().ShowDue();

        var texts = new Dictionary<string, string>
        {
            ["Day one"] = "Your board is waiting",
            ["Day three"] = "Tom's \"board\" $(touch x); echo",
            ["Day seven"] = "Les bots t’attendent !",
        };
        // The comparer is needed because tuples compare their arrays by reference; SequenceEqual
        // compares the arguments themselves, in order.
        Assert.Equal(shown.Select(t => (Notifier, new[] { "--app-name=Quarvo", t, texts[t] })), runner.Started.Select(s => (s.Program, s.Arguments)),
            (a, b) => a.Item1 == b.Item1 && a.Item2.SequenceEqual(b.Item2));
        Assert.Equal(kept, Run().Pending.Select(r => r.title));
        // Once the last reminder has been shown the key itself is removed, not left holding an
        // empty list.
        Assert.Equal(kept.Length > 0, store.HasKey(ReminderList.Key));
    }

    [Fact]
    public void Without_notify_send_each_due_reminder_is_logged_instead_and_still_leaves_the_store()
    {
        Leave(Run());
        // Four days on, the first two reminders are due and the third is not, hence two log lines
        // and one entry left.
        now = Left.AddDays(4);
        var sink = Listen();
        try
        {
            Run(notifier: null).ShowDue();
        }
        finally
        {
            Log.Detach(sink);
        }

        Assert.Empty(runner.Started);
        var lines = ReminderLines(sink);
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Equal(LogLevel.Info, l.Level));
        Assert.Contains(lines, l => l.Message.Contains("Day one") && l.Message.Contains("Your board is waiting") && l.Message.Contains("notify-send is not on PATH"));
        Assert.Contains(lines, l => l.Message.Contains("Day three"));
        Assert.Equal(["Day seven"], Run().Pending.Select(r => r.title));
    }

    [Fact]
    public void A_notify_send_that_fails_has_the_reminder_logged_with_the_reason()
    {
        Leave(Run());
        // Only the first reminder is due after two days, so exactly one line is expected, carrying
        // both its title and the runner's reason.
        now = Left.AddDays(2);
        runner.Failure = "it ended with code 1: no notification daemon";
        var sink = Listen();
        try
        {
            Run().ShowDue();
        }
        finally
        {
            Log.Detach(sink);
        }

        var line = Assert.Single(ReminderLines(sink));
        Assert.Contains("Day one", line.Message);
        Assert.Contains("no notification daemon", line.Message);
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "Day one", "Day three", "Day seven" })]
    public void Starting_with_cancel_empties_the_stored_schedule_and_without_it_keeps_it(bool cancel, string[] left)
    {
        Leave(Run());

        Run().Start(cancel);

        Assert.Equal(left, Run().Pending.Select(r => r.title));
    }

    [Fact]
    public void Coming_back_with_nothing_scheduled_writes_nothing()
    {
        var reminders = Run();
        // Read after the instance is built, so the comparison covers only saves made by Start and
        // ShowDue.
        var saves = store.SaveCount;

        reminders.Start(cancelPending: true);
        reminders.ShowDue();

        Assert.Equal(saves, store.SaveCount);
        Assert.False(store.HasKey(ReminderList.Key));
    }

    /// <summary>
    /// The first item of each row only labels the case in the test's name; the second does the
    /// damage. The last row stores a value of another type under the same key.
    /// </summary>
    public static TheoryData<string, Action<IPreferences>> DamagedValues => new()
    {
        { "not JSON", s => s.SetString(ReminderList.Key, "{{ not json") },
        { "an object, not a list", s => s.SetString(ReminderList.Key, "{\"due\":\"2025-06-01T00:00:00Z\"}") },
        { "a null entry", s => s.SetString(ReminderList.Key, "[null]") },
        { "a due time that is no time", s => s.SetString(ReminderList.Key, "[{\"due\":\"soon\",\"title\":\"a\",\"text\":\"b\"}]") },
        { "a title of null", s => s.SetString(ReminderList.Key, "[{\"due\":\"2025-06-01T00:00:00Z\",\"title\":null,\"text\":\"b\"}]") },
        { "a number where text belongs", s => s.SetInt(ReminderList.Key, 42) },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_stored_schedule_is_logged_once_and_the_run_starts_with_none_and_can_schedule_again(string _, Action<IPreferences> damage)
    {
        damage(store);
        // The one well-formed due time in the damaged rows is long past by now, so an empty runner
        // shows that the entry was rejected, not that it was still waiting.
        now = Left.AddDays(30);
        var sink = Listen();
        DesktopReminders reminders;
        try
        {
            // Building and ShowDue both run while the sink listens, so the single line asserted
            // below covers the two together: the damage may not be reported twice.
            reminders = Run();
            reminders.ShowDue();
        }
        finally
        {
            Log.Detach(sink);
        }

        var line = Assert.Single(ReminderLines(sink));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Empty(reminders.Pending);
        Assert.Empty(runner.Started);
        Assert.False(store.HasKey(ReminderList.Key));
        // Scheduling on the same instance and reading through a new one shows that the store is
        // usable again after the damaged value was dropped.
        Leave(reminders);
        Assert.Equal(3, Run().Pending.Count);
    }

    /// <summary>
    /// Leading dashes go, so "-u critical" becomes "u critical" and cannot be read as an option. A
    /// line break turns into a space, the bell character vanishes and outer white space is trimmed.
    /// </summary>
    [Theory]
    [InlineData("--help", "plain", "help", "plain")]
    [InlineData("-u critical", "two\nlines", "u critical", "two lines")]
    [InlineData("  Title\t", "\u0007bell", "Title", "bell")]
    public void A_title_or_text_never_reaches_notify_send_as_an_option_or_with_control_characters(string title, string text, string sentTitle, string sentText)
    {
        Assert.Equal(["--app-name=Quarvo", sentTitle, sentText], DesktopReminders.NotifierArguments(title, text));
    }

    [Fact]
    public void A_real_notify_send_found_on_the_path_is_started_with_exactly_the_fixed_arguments()
    {
        using var fake = new FakeNotifier();
        Leave(Run());
        now = Left.AddDays(1);
        var searchPath = "relative/bin" + Path.PathSeparator + fake.Folder;

        new DesktopReminders(store, new ProcessRunner(), () => ExecutablePath.Find("notify-send", searchPath), () => now).ShowDue();

        // The script runs as a separate process, so the test polls for its output file instead of
        // reading it straight after ShowDue.
        Assert.Equal(["--app-name=Quarvo", "Day one", "Your board is waiting"], fake.AwaitArguments(TimeSpan.FromSeconds(30)));
    }
}
