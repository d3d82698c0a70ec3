namespace Quarvo.Lobby;

/// <summary>A table that answered on the local network: who hosts it, where, and its free seats.</summary>
public sealed record FoundTable(string hostName, string address, int port, int freeSeats, int seats);
