using Quarvo.Match;
using Quarvo.Trading;

namespace Quarvo.Presentation;

/// <summary>The four board-mode buttons: trade, mortgage, add building, remove building.</summary>
public sealed class GameplayActions
{
    /// <summary>One mode button as the window draws it.</summary>
    public sealed class ModeButton
    {
        public ViewModeEnum mode;
        public bool visible;
        public bool interactable;

        /// <summary>1.2 for the button of the current mode, 1 for the others.</summary>
        public float scale = 1f;
    }

    public readonly ModeButton trade = new() { mode = ViewModeEnum.Trading };
    public readonly ModeButton mortgage = new() { mode = ViewModeEnum.Mortgage };
    public readonly ModeButton addBuilding = new() { mode = ViewModeEnum.AddBuilding };
    public readonly ModeButton quitBuilding = new() { mode = ViewModeEnum.QuitBuilding };

    /// <summary>The last status given.</summary>
    public bool lastStatus;

    public IEnumerable<ModeButton> Buttons => new[] { trade, mortgage, addBuilding, quitBuilding };

    /// <summary>Refreshes with the last status.</summary>
    public void RefreshStatus() => RefreshStatus(lastStatus);

    public void RefreshStatus(bool interactable)
    {
        var engine = GameController.instance;
        var ui = InterfaceController.instance;
        var game = engine?.currentGame;
        var me = engine?.Me();
        if (engine == null || ui == null || game == null || me == null) return;
        var waitingOffer = game.tradingOffers.Any(o => o.player1ID == me.id && o.status == TradingStatus.Sended);
        var enabled = interactable && engine.currentPlayer == me && !waitingOffer && engine.turnDone
                      && me.chip is not { moving: true } && !ui.panelDiceThrowing.shown
                      // An auction decides a tile's owner: no trading or mortgaging around it meanwhile.
                      && !ui.panelAuction.shown;
        var current = engine.currentPlayer;
        foreach (var button in Buttons)
        {
            button.interactable = enabled && (engine.viewMode == ViewModeEnum.Normal || engine.viewMode == button.mode);
            button.scale = engine.viewMode == button.mode ? 1.2f : 1f;
        }
        trade.visible = game.tiles.Any(t => t.owner != 0);
        mortgage.visible = current != null && game.tiles.Any(t => t.owner == current.id);
        addBuilding.visible = quitBuilding.visible = current != null
            && game.tiles.Any(t => t.owner == current.id && t.type == TileTypeEnum.Street && t.ownLevel > 0);
        lastStatus = enabled;
    }
}
