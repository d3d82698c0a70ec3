namespace Quarvo.Lobby;

/// <summary>What the last reachability check found.</summary>
public enum InternetStatus
{
    Evaluating = 0,
    Connected = 1,
    Disconnected = 2,
}
