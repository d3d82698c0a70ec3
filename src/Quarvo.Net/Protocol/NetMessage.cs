namespace Quarvo.Net.Protocol;

/// <summary>One message between a table's host and a peer; <see cref="MessageCodec"/> writes and reads every kind.</summary>
public abstract record NetMessage;
