namespace Quarvo.Match.Actions;

/// <summary>Leaves jail by paying the fine.</summary>
public sealed record PayJailFine(int player) : MatchAction(player);
