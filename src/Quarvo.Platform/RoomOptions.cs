namespace Quarvo.Platform;

/// <summary>How a new room is set up.</summary>
/// <param name="IsOpen">Others may join it.</param>
/// <param name="MaxPlayers">Most players it takes.</param>
/// <param name="IsVisible">Listed in the service's lobby (false for a private room).</param>
/// <param name="CleanupCacheOnLeave">A leaving player's cached calls are dropped (false keeps them).</param>
public sealed record RoomOptions(bool IsOpen, int MaxPlayers, bool IsVisible, bool CleanupCacheOnLeave);
