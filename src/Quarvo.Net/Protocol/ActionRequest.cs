using Quarvo.Match.Actions;

namespace Quarvo.Net.Protocol;

/// <summary>A peer asks the host to apply a move of its own seat.</summary>
public sealed record ActionRequest(MatchAction action) : NetMessage;
