namespace Quarvo.Match;

/// <summary>The local human's board interaction mode: what a tap on a tile does.</summary>
public enum ViewModeEnum
{
    Normal = 0,
    Mortgage = 1,
    Trading = 2,
    AddBuilding = 3,
    QuitBuilding = 4,
    /// <summary>Declared; nothing sets it.</summary>
    Auction = 5,
}
