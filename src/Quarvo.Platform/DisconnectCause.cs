namespace Quarvo.Platform;

/// <summary>Why a room service connection ended.</summary>
public enum DisconnectCause
{
    None,
    DisconnectByClientLogic,
    ServerUnreachable,
    ClientTimeout,
    ServerTimeout,
    DisconnectByServerLogic,
    Exception,
}
