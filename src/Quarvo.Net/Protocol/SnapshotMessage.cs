namespace Quarvo.Net.Protocol;

/// <summary>The host's whole match: a peer that joins, comes back or finds its digest wrong starts again from it.</summary>
public sealed record SnapshotMessage(TableSnapshot snapshot) : NetMessage;
