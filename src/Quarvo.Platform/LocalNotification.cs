namespace Quarvo.Platform;

/// <summary>One notification to schedule.</summary>
/// <param name="Title">The heading the player reads.</param>
/// <param name="Text">The line under it.</param>
/// <param name="Minutes">Minutes from the moment it is scheduled until it is due; not negative.</param>
/// <param name="SmallIcon">Name of the icon shown in the status bar.</param>
/// <param name="LargeIcon">Name of the picture shown beside the text.</param>
/// <param name="Data">What the program is handed back when the player opens it, or null for nothing.</param>
public sealed record LocalNotification(string Title, string Text, int Minutes, string SmallIcon, string LargeIcon, string? Data);
