using Quarvo.Platform;

namespace Quarvo.Lobby;

/// <summary>The run's stream for the online search: its waits, opponents and names never touch a match's draws.</summary>
public static class OnlineStream
{
    public const string Name = "online";

    public static RandomSource Of(Host host) => host.Stream(Name);
}
