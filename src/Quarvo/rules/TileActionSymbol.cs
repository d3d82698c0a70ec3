namespace Quarvo.Rules;

/// <summary>The symbol a tile shows in a board interaction mode.</summary>
public enum TileActionSymbol
{
    None = 0,
    Mortgage = 1,
    Unmortgage = 2,
    AddBuilding = 3,
    QuitBuilding = 4,
    Trade = 5,
    AddHotel = 6,
    QuitHotel = 7,
}
