using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Presentation;
using Quarvo.Services;

namespace Quarvo.Rules;

public sealed partial class TileController
{
    /// <summary>The price of lifting a mortgage: the mortgage plus 10 %, rounded up.</summary>
    public static int LiftPrice(int mortgage) => (11 * mortgage + 9) / 10;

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

    /// <summary>
    /// A tap on the tile: in the normal mode its card; in the editing modes the mortgage, building or
    /// trade action. Ignored off purchasable tiles, while the interface is busy or a pawn walks.
    /// </summary>
    public void Tap()
    {
        var engine = GameController.instance;
        var ui = InterfaceController.instance;
        var tile = tileInfo;
        if (engine == null || ui == null || tile == null) return;
        if (tile.type is not (TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company)) return;
        if (ui.busy || engine.currentPlayer?.chip is { moving: true }) return;
        var me = engine.Me();
        if (me == null) return;
        switch (engine.viewMode)
        {
            case ViewModeEnum.Normal:
                ui.ShowCardDetail(tile);
                break;
            case ViewModeEnum.Mortgage when allowMortgage:
                ToggleMortgage(engine, me, tile);
                ui.gameplayActions.RefreshStatus(true);
                break;
            case ViewModeEnum.Trading:
                ui.OnTradeTileTapped(tile.id);
                break;
            case ViewModeEnum.AddBuilding when allowAddBuilding:
                AddBuilding(engine, me, tile);
                break;
            case ViewModeEnum.QuitBuilding when allowQuitBuilding && tile.ownLevel >= 2:
                QuitBuilding(engine, me, tile);
                break;
        }
    }

    private void ToggleMortgage(GameController engine, PlayerBasic me, Tile tile)
    {
        if (tile.mortgaged)
        {
            // Strictly more than the mortgage and a tenth.
            if (10L * me.money <= 11L * tile.mortgage) return;
            Speaker.instance?.PlayAudio(SoundType.MortgageQuit);
            engine.ChangePlayerMoney(-LiftPrice(tile.mortgage), me.id, 0, "lift");
            tile.mortgaged = false;
        }
        else
        {
            Speaker.instance?.PlayAudio(SoundType.MortgagePut, 0.6f);
            engine.ChangePlayerMoney(tile.mortgage, me.id, 0, "mortgage");
            tile.mortgaged = true;
        }
        engine.events.Raise(new MortgageEvent(tile.id, me.id, tile.mortgaged));
        RefreshData();
        Core.RefreshOwnerCardLevels(me.id);
    }

    private void AddBuilding(GameController engine, PlayerBasic me, Tile tile)
    {
        var price = tile.ownLevel < 5 ? tile.costHouse : tile.costHotel;
        if (price >= me.money || tile.ownLevel > 5) return;
        engine.ChangePlayerMoney(-price, me.id, 0, "build");
        tile.ownLevel++;
        tile.buildings = Math.Min(5, tile.buildings + 1);
        engine.events.Raise(new BuildingEvent(tile.id, me.id, tile.buildings));
        RefreshBuildings();
        Speaker.instance?.PlayAudio(SoundType.AddBuilding);
        RefreshFamily();
        Core.RefreshOwnerCardLevels(me.id);
    }

    private void QuitBuilding(GameController engine, PlayerBasic me, Tile tile)
    {
        var refund = tile.ownLevel > 5 ? tile.costHotel / 2 : tile.costHouse / 2;
        engine.ChangePlayerMoney(refund, me.id, 0, "sellBuilding");
        tile.ownLevel--;
        tile.buildings = Math.Max(0, tile.buildings - 1);
        engine.events.Raise(new BuildingEvent(tile.id, me.id, tile.buildings));
        RefreshBuildings();
        Speaker.instance?.PlayAudio(SoundType.QuitBuilding);
        RefreshFamily();
        Core.RefreshOwnerCardLevels(me.id);
    }

    /// <summary>Redraws every tile of this tile's set.</summary>
    public void RefreshFamily()
    {
        foreach (var tile in Family()) tile.controller?.RefreshData();
    }
}
