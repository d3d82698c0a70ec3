namespace Quarvo.Match.Actions;

/// <summary>Applies the settlement plan shown.</summary>
public sealed record ConfirmDebtPlan(int player) : MatchAction(player);
