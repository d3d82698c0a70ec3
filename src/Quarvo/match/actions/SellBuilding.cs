namespace Quarvo.Match.Actions;

/// <summary>Sells a building of street <paramref name="tile"/> back at half its price.</summary>
public sealed record SellBuilding(int player, int tile) : MatchAction(player);
