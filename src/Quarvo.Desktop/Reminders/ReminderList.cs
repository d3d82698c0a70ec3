using System.Text.Json;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Desktop.Reminders;

/// <summary>The pending reminders in the preferences store: one key, a compact JSON list.</summary>
public static class ReminderList
{
    /// <summary>Preferences key of the list.</summary>
    public const string Key = "REMINDERS";

    /// <summary>
    /// The stored reminders. A value that is not such a list is logged in one line and removed, so
    /// the run starts with none and the next start is quiet; this never throws.
    /// </summary>
    public static List<StoredReminder> Read(IPreferences store)
    {
        if (!store.HasKey(Key)) return new();
        // A value of another kind reads as this, which no list parses as.
        const string notText = "\0";
        try
        {
            var list = JsonSerializer.Deserialize<List<StoredReminder?>>(store.GetString(Key, notText), StoredJson.Options)
                ?? throw new JsonException("the list is null");
            return list.Select(Checked).ToList();
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"the stored reminders could not be read ({error.GetType().Name}); starting with none");
            store.DeleteKey(Key);
            return new();
        }
    }

    /// <summary>Stores <paramref name="reminders"/> (no key at all for none) and flushes the store.</summary>
    public static void Write(IPreferences store, IReadOnlyList<StoredReminder> reminders)
    {
        if (reminders.Count == 0) store.DeleteKey(Key);
        else store.SetString(Key, StoredJson.Serialize(reminders));
        store.Save();
    }

    private static StoredReminder Checked(StoredReminder? reminder)
    {
        if (reminder is not { title: not null, text: not null }) throw new JsonException("a reminder lacks its title or text");
        // A time written without its zone is taken as UTC, as this list writes it.
        reminder.due = reminder.due.Kind switch
        {
            DateTimeKind.Local => reminder.due.ToUniversalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(reminder.due, DateTimeKind.Utc),
            _ => reminder.due,
        };
        return reminder;
    }
}
