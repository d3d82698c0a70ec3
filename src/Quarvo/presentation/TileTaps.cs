using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Rules;

namespace Quarvo.Presentation;

/// <summary>
/// A tap on a tile of the board: in the normal mode its card; in an editing mode the move the mode
/// lights the tile for (mortgage, lift, build, sell, or a tile in the trade being composed). The
/// tile's view only says what is allowed; what a tap does is the interface's.
/// </summary>
public static class TileTaps
{
    /// <summary>Taps <paramref name="view"/> for the local seat; ignored off purchasable tiles, while the interface is busy or a pawn walks.</summary>
    public static void Tap(this TileController view)
    {
        var engine = GameController.instance;
        var ui = InterfaceController.instance;
        var tile = view.tileInfo;
        if (engine == null || ui == null || tile == null) return;
        if (tile.type is not (TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company)) return;
        if (ui.busy || engine.currentPlayer?.chip is { moving: true }) return;
        if (engine.Me() is not { } me) return;
        if (engine.viewMode == ViewModeEnum.Normal) ui.ShowCardDetail(tile);
        else if (ActionLegality.TileTap(me, tile, engine.viewMode, view) is { } move) Apply(me, move);
    }

    /// <summary>Carries out a tile move of <paramref name="me"/> through the operation the bots use too.</summary>
    internal static void Apply(PlayerBasic me, MatchAction move)
    {
        var engine = GameController.instance!;
        var ui = InterfaceController.instance!;
        Tile Tile(int id) => engine.currentGame!.tiles.First(t => t.id == id);
        switch (move)
        {
            case Mortgage m:
                engine.holdings.Mortgage(me, Tile(m.tile));
                ui.gameplayActions.RefreshStatus(true);
                break;
            case LiftMortgage l:
                engine.holdings.Lift(me, Tile(l.tile), Holdings.LiftPrice(Tile(l.tile).mortgage));
                ui.gameplayActions.RefreshStatus(true);
                break;
            case Build b: engine.holdings.Build(me, Tile(b.tile)); break;
            case SellBuilding s: engine.holdings.SellBuilding(me, Tile(s.tile)); break;
            case PickTradeTile t: ui.OnTradeTileTapped(t.tile); break;
            default: throw new NotSupportedException($"{move.GetType().Name} is no tile move");
        }
    }
}
