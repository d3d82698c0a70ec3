namespace Quarvo.Match;

/// <summary>The kind of a board tile.</summary>
public enum TileTypeEnum
{
    Street = 0,
    Station = 1,
    Company = 2,
    Tax = 3,
    Community = 4,
    Luck = 5,
    GoToJail = 6,
    Jail = 7,
    Start = 8,
    Parking = 9,
}
