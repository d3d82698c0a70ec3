namespace Quarvo.Content;

/// <summary>What a prize grants; the values are stored in the prize tables and must not move.</summary>
public enum PrizeType
{
    Coins = 0,
    Gems = 1,
    Avatar = 2,
    ColorSet = 3,
    Pawn = 4,
    CasinoTicket = 5,
}
