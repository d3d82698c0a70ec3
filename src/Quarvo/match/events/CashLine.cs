namespace Quarvo.Match.Events;

/// <summary>One participant's cash at a moment.</summary>
public sealed record CashLine(int Player, int Money);
