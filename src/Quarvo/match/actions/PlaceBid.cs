namespace Quarvo.Match.Actions;

/// <summary>Raises the open auction's bid by <paramref name="amount"/> (25 or 100).</summary>
public sealed record PlaceBid(int player, int amount) : MatchAction(player);
