namespace Quarvo.Match.Actions;

/// <summary>Closes the settlement plan without applying it.</summary>
public sealed record CloseDebtPlan(int player) : MatchAction(player);
