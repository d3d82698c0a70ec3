using Quarvo.Match.Actions;

namespace Quarvo.Net.Protocol;

/// <summary>The host applied <paramref name="action"/> at match step <paramref name="step"/>; every peer applies it at that step too.</summary>
public sealed record Applied(long step, MatchAction action) : NetMessage;
