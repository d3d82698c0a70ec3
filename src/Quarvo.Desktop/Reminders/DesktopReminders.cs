using System.Globalization;
using Quarvo.Platform;

namespace Quarvo.Desktop.Reminders;

/// <summary>
/// The desktop's reminders. A desktop game cannot raise anything while it is closed, so the
/// schedule is kept in the preferences store and, at the next start, the reminders that fell due
/// meanwhile are shown through the desktop's notification service (notify-send), or written to the
/// log where there is none.
/// </summary>
public sealed class DesktopReminders : INotificationScheduler
{
    /// <summary>The notification service's program, looked up on PATH.</summary>
    public const string NotifierName = "notify-send";

    /// <summary>The name the notifications are shown under.</summary>
    public const string AppNameArgument = "--app-name=Quarvo";

    private readonly IPreferences store;
    private readonly ICommandRunner runner;
    private readonly Func<string?> findNotifier;
    private readonly Func<DateTime> clock;
    private readonly List<StoredReminder> pending;

    /// <param name="store">Where the schedule is kept across runs.</param>
    /// <param name="runner">Starts the notifier; child processes unless told otherwise.</param>
    /// <param name="findNotifier">The notifier's full path, or null when there is none; PATH is searched unless told otherwise.</param>
    /// <param name="clock">UTC now; the profile's clock unless told otherwise.</param>
    public DesktopReminders(IPreferences store, ICommandRunner? runner = null, Func<string?>? findNotifier = null, Func<DateTime>? clock = null)
    {
        this.store = store;
        this.runner = runner ?? new ProcessRunner();
        this.findNotifier = findNotifier ?? (static () => ExecutablePath.Find(NotifierName, Environment.GetEnvironmentVariable("PATH")));
        this.clock = clock ?? (static () => Core.UtcNow());
        pending = ReminderList.Read(store);
    }

    /// <summary>The reminders not yet shown, in the order they were scheduled.</summary>
    public IReadOnlyList<StoredReminder> Pending => pending;

    /// <summary>The notifier's arguments for one reminder: fixed options, then the title and the text, one argument each.</summary>
    public static IReadOnlyList<string> NotifierArguments(string title, string text) => [AppNameArgument, Plain(title), Plain(text)];

    /// <summary>
    /// Shows every reminder that is due and takes it out of the store; the others stay. Runs at start,
    /// before anything can cancel the schedule. Never waits for the notifier.
    /// </summary>
    public void ShowDue()
    {
        var now = clock();
        var due = pending.Where(r => r.due <= now).OrderBy(r => r.due).ToList();
        if (due.Count == 0) return;
        pending.RemoveAll(due.Contains);
        ReminderList.Write(store, pending);
        var notifier = findNotifier();
        foreach (var reminder in due)
        {
            if (notifier == null) LogInstead(reminder, NotifierName + " is not on PATH");
            else runner.Start(notifier, NotifierArguments(reminder.title, reminder.text), why => LogInstead(reminder, NotifierName + " failed: " + why));
        }
    }

    public void Start(bool cancelPending)
    {
        // Coming back to the window cancels; with nothing pending that costs no write.
        if (!cancelPending || pending.Count == 0) return;
        pending.Clear();
        ReminderList.Write(store, pending);
    }

    public void Schedule(LocalNotification notification)
    {
        pending.Add(new StoredReminder
        {
            due = clock() + TimeSpan.FromMinutes(notification.Minutes),
            title = notification.Title,
            text = notification.Text,
        });
        ReminderList.Write(store, pending);
    }

    private static void LogInstead(StoredReminder reminder, string why) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"reminder due {reminder.due:yyyy-MM-dd HH:mm} UTC ({why}): {reminder.title} | {reminder.text}"));

    // One line of plain words: no control characters, and no leading dash a notifier could take for an option.
    private static string Plain(string text)
    {
        var line = new string(text.Select(c => char.IsControl(c) ? ' ' : c).ToArray()).Trim();
        return line.TrimStart('-').TrimStart();
    }
}
