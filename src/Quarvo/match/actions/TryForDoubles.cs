namespace Quarvo.Match.Actions;

/// <summary>Stays in jail and throws for a double.</summary>
public sealed record TryForDoubles(int player) : MatchAction(player);
