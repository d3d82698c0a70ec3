namespace Quarvo.Match.Actions;

/// <summary>Adds tile <paramref name="tile"/> to the trade being composed, or takes it out.</summary>
public sealed record PickTradeTile(int player, int tile) : MatchAction(player);
