namespace Quarvo.Match.Actions;

/// <summary>Lifts the mortgage of tile <paramref name="tile"/>.</summary>
public sealed record LiftMortgage(int player, int tile) : MatchAction(player);
