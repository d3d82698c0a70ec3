namespace Quarvo.Match.Actions;

/// <summary>Asks for the plan that settles the participant's debt.</summary>
public sealed record OpenDebtPlan(int player) : MatchAction(player);
