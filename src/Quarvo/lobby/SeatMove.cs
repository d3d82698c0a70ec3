using Quarvo.Match.Actions;

namespace Quarvo.Lobby;

/// <summary>One move the seat desk offers: the action and the text of its control.</summary>
public sealed record SeatMove(MatchAction action, string label);
