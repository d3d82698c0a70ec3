namespace Quarvo.Desktop.Reminders;

/// <summary>One reminder as the desktop keeps it until it falls due.</summary>
public sealed class StoredReminder
{
    /// <summary>When it falls due, UTC.</summary>
    public DateTime due;

    public string title = "";

    public string text = "";
}
