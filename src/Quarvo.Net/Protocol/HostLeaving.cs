namespace Quarvo.Net.Protocol;

/// <summary>The host is closing the table: the match ends for every peer.</summary>
public sealed record HostLeaving : NetMessage;
