namespace Quarvo.Net.Protocol;

/// <summary>A person took <paramref name="seat"/> (back) after step <paramref name="step"/>; the seat's bot stops.</summary>
public sealed record PeerJoined(long step, int seat, string nickname) : NetMessage;
