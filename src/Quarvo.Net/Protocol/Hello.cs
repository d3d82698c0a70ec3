namespace Quarvo.Net.Protocol;

/// <summary>
/// A peer's first message: the protocol and game versions it runs, the table's code, its nickname
/// (cleaned by the host as a local one is) and the seat token of a seat it played before, or "".
/// </summary>
public sealed record Hello(int protocol, string gameVersion, string tableCode, string nickname, string seatToken) : NetMessage;
