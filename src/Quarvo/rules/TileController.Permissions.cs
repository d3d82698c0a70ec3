using Quarvo.Match;

namespace Quarvo.Rules;

public sealed partial class TileController
{
    /// <summary>The price of lifting a mortgage: the mortgage plus 10 %, rounded up.</summary>
    public static int LiftPrice(int mortgage) => Holdings.LiftPrice(mortgage);

    private IEnumerable<Tile> Family() =>
        GameController.instance?.currentGame?.tiles.Where(t => t.family == tileInfo!.family) ?? Enumerable.Empty<Tile>();

    private static int MyMoney() => GameController.instance?.Me()?.money ?? 0;

    /// <summary>A house or the hotel may be added: an unmortgaged, level set, built evenly, and the money for it.</summary>
    public bool BuildingAllowed()
    {
        var tile = tileInfo!;
        if (tile.mortgaged || tile.ownLevel < 1 || tile.ownLevel > 5) return false;
        var price = tile.ownLevel <= 4 ? tile.costHouse : tile.costHotel;
        if (MyMoney() < price) return false;
        return !Family().Any(t => t.buildings < tile.buildings || t.mortgaged);
    }

    /// <summary>A building may be sold: the tile has one and no tile of the set has more.</summary>
    public bool QuitBuildingAllowed()
    {
        var tile = tileInfo!;
        if (tile.mortgaged || tile.ownLevel < 2) return false;
        return !Family().Any(t => t.buildings > tile.buildings);
    }

    /// <summary>The mortgage may be taken or lifted: no buildings in the set, and the money for lifting.</summary>
    public bool ChangeMortgageAllowed()
    {
        var tile = tileInfo!;
        if (tile.type == TileTypeEnum.Street && tile.ownLevel > 1) return false;
        if (tile.mortgaged && MyMoney() < LiftPrice(tile.mortgage)) return false;
        if (tile.type is TileTypeEnum.Station or TileTypeEnum.Company) return true;
        return !Family().Any(t => t.ownLevel > 1);
    }

    /// <summary>The tile may change hands in a trade: no buildings anywhere in its set.</summary>
    public bool TradingAllowed()
    {
        var tile = tileInfo!;
        if (tile.type is TileTypeEnum.Station or TileTypeEnum.Company) return true;
        return !Family().Any(t => t.ownLevel > 1);
    }

    /// <summary>Redraws every tile of this tile's set.</summary>
    public void RefreshFamily()
    {
        foreach (var tile in Family()) tile.controller?.RefreshData();
    }
}
