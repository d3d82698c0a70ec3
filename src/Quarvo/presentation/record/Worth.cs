using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>
/// What a participant is worth at a moment: its cash, every tile it owns at the printed price and
/// every building at what it cost to put up; a mortgaged tile counts only its mortgage value.
/// </summary>
public static class Worth
{
    /// <summary>Buildings a hotel stands for: the hotel is put up over four houses.</summary>
    public const int HousesUnderHotel = 4;

    /// <summary>The worth of one tile to its owner, money units.</summary>
    public static int OfTile(Tile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (tile.mortgaged) return tile.mortgage;
        var houses = tile.buildings > HousesUnderHotel ? HousesUnderHotel : Math.Max(0, tile.buildings);
        var hotel = tile.buildings > HousesUnderHotel ? tile.costHotel : 0;
        return tile.cost + houses * tile.costHouse + hotel;
    }

    /// <summary>The worth of the participant <paramref name="playerId"/> with <paramref name="cash"/> on hand, among <paramref name="tiles"/>.</summary>
    public static int Of(int playerId, int cash, IEnumerable<Tile> tiles)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        var total = cash;
        foreach (var tile in tiles)
            if (playerId != 0 && tile.owner == playerId) total += OfTile(tile);
        return total;
    }
}
