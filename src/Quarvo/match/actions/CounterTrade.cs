namespace Quarvo.Match.Actions;

/// <summary>Answers the trade offer received with a counter-offer.</summary>
public sealed record CounterTrade(int player) : MatchAction(player);
