namespace Quarvo.Match.Actions;

/// <summary>Mortgages tile <paramref name="tile"/>.</summary>
public sealed record Mortgage(int player, int tile) : MatchAction(player);
