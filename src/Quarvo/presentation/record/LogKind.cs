namespace Quarvo.Presentation;

/// <summary>What a line of the match log tells of; the window marks each kind with its own colour.</summary>
public enum LogKind
{
    /// <summary>The match starting, going on after a restore, or ending.</summary>
    Match = 0,
    /// <summary>A new turn: the line that heads the turn's other lines.</summary>
    Turn = 1,
    Dice = 2,
    Purchase = 3,
    Auction = 4,
    Rent = 5,
    Tax = 6,
    Card = 7,
    Jail = 8,
    Trade = 9,
    Building = 10,
    Mortgage = 11,
    /// <summary>The bonus for passing the Start tile.</summary>
    Start = 12,
    Bankrupt = 13,
}
