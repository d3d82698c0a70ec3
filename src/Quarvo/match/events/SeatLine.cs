namespace Quarvo.Match.Events;

/// <summary>Who sits at one seat: its kind ("local", "bot" or "remote"), a bot's difficulty, starting cash and turn order.</summary>
public sealed record SeatLine(int Player, string Seat, string? Difficulty, int Cash, int TurnOrder);
