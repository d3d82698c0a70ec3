namespace Quarvo.Net.Protocol;

/// <summary>The host seats the peer at <paramref name="seat"/> (a participant id) and gives the token that takes the seat back after a drop.</summary>
public sealed record Welcome(int seat, string seatToken) : NetMessage;
