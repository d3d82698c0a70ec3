namespace Quarvo.Net.Protocol;

/// <summary>Why a table turned a peer away; the peer shows its own text for the code, never one it was sent.</summary>
public enum RefusalReason : byte
{
    ProtocolVersion = 1,
    GameVersion = 2,
    TableCode = 3,
    TableFull = 4,
    SeatToken = 5,
    MatchOver = 6,
}
