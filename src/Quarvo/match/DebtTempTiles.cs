namespace Quarvo.Match;

/// <summary>A working copy of one tile while a debt plan is built, so planning never touches the real tiles.</summary>
public sealed class DebtTempTiles
{
    public int id;
    public int ownLevel;
    public TileTypeEnum type;
    public bool mortgaged;
    public int mortgage;
    public int costHouse;
    public int costHotel;
    public int family;

    public static DebtTempTiles Of(Tile tile) => new()
    {
        id = tile.id,
        ownLevel = tile.ownLevel,
        type = tile.type,
        mortgaged = tile.mortgaged,
        mortgage = tile.mortgage,
        costHouse = tile.costHouse,
        costHotel = tile.costHotel,
        family = tile.family,
    };
}
