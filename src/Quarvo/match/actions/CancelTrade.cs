namespace Quarvo.Match.Actions;

/// <summary>Leaves the trade being composed.</summary>
public sealed record CancelTrade(int player) : MatchAction(player);
