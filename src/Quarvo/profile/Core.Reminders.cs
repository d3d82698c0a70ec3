using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo;

public static partial class Core
{
    /// <summary>Icon of a reminder in the status bar.</summary>
    public const string ReminderSmallIcon = "icon_1";

    /// <summary>Picture beside a reminder's text.</summary>
    public const string ReminderLargeIcon = "icon_0";

    /// <summary>
    /// Replaces the scheduled reminders with three, in the profile's language: after one day, three
    /// days and seven days away. The save routine runs it whenever the program is left.
    /// </summary>
    public static void RefreshPushMessages()
    {
        ReminderScheduler().Start(cancelPending: true);
        CreateNotification(GameMultiLang.GetTraduction("PUSH_NOTIFICATION_TITLE_1"), GameMultiLang.GetTraduction("PUSH_NOTIFICATION_MSG_1"), 1440);
        CreateNotification(GameMultiLang.GetTraduction("PUSH_NOTIFICATION_TITLE_2"), GameMultiLang.GetTraduction("PUSH_NOTIFICATION_MSG_2"), 4320);
        CreateNotification(GameMultiLang.GetTraduction("PUSH_NOTIFICATION_TITLE_3"), GameMultiLang.GetTraduction("PUSH_NOTIFICATION_MSG_3"), 10080);
    }

    /// <summary>Cancels every scheduled reminder: a player who is back needs none.</summary>
    public static void ClearPreviousPushMessages() => ReminderScheduler().Start(cancelPending: true);

    /// <summary>Schedules one reminder, due <paramref name="minutes"/> from now, with the game's icons and no data.</summary>
    public static void CreateNotification(string title, string description, int minutes) =>
        ReminderScheduler().Schedule(new LocalNotification(title, description, minutes, ReminderSmallIcon, ReminderLargeIcon, Data: null));

    private static INotificationScheduler ReminderScheduler() => ProfileHost().Notifications;
}
