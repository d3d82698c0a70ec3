namespace Quarvo.Match.Actions;

/// <summary>Hands the turn on.</summary>
public sealed record EndTurn(int player) : MatchAction(player);
