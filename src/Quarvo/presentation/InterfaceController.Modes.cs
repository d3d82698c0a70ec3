using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>The four mode buttons.</summary>
    public readonly GameplayActions gameplayActions = new();

    /// <summary>The property card viewer's card.</summary>
    public readonly CardDetail cardViewer = new();

    /// <summary>The participant on the other side of the open trade offer; 0 when none.</summary>
    public int tradePartnerId;

    /// <summary>Tile cards flying between strip slots while a trade is applied; the window drops them after their flight.</summary>
    public readonly List<CardChange> cardChanges = new();

    /// <summary>Toggles the mortgage mode.</summary>
    public void OpenMortgageManaging() => ToggleMode(ViewModeEnum.Mortgage);

    /// <summary>Toggles the add-building (<paramref name="add"/>) or remove-building mode.</summary>
    public void OpenBuildingsManaging(bool add) => ToggleMode(add ? ViewModeEnum.AddBuilding : ViewModeEnum.QuitBuilding);

    /// <summary>
    /// Toggles the trading mode: opens the trade panel with a new offer (or the counter-offer being
    /// composed), or, pressed again, withdraws it.
    /// </summary>
    public void OpenTrading()
    {
        var engine = GameController.instance;
        if (engine == null) return;
        if (engine.viewMode != ViewModeEnum.Trading)
        {
            engine.viewMode = ViewModeEnum.Trading;
            if (trading.thisTrade?.status == Quarvo.Trading.TradingStatus.CounterOffering) trading.NewCounterOffer();
            else trading.NewTrade();
            panelTrade.Show(Now);
            CameraController.instance?.StopFollow();
            Rules.ScenarioController.instance?.RefreshTilesView();
        }
        else
        {
            trading.ActionCancel();
        }
        CheckTemporalScreenHiding();
        RefreshActionButtonStatus();
        RefreshBusyStatus();
        gameplayActions.RefreshStatus();
    }

    /// <summary>A tap on a participant's slot in the strip: while an offer is composed it picks the partner.</summary>
    public void TapPlayerSlot(int turnOrder)
    {
        if (panelTrade.shown) trading.ChangeTargetPlayer(turnOrder);
    }

    /// <summary>Sends a tile card flying from one strip slot to another.</summary>
    public void CreateCardChange(int fromSlot, int toSlot, Tile tile) =>
        cardChanges.Add(new CardChange { fromSlot = fromSlot, toSlot = toSlot, color = tile.headerColor, title = Streets.TileTitle(tile), createdAt = Now });

    private void ToggleMode(ViewModeEnum target)
    {
        var engine = GameController.instance;
        if (engine == null) return;
        if (engine.viewMode == target)
        {
            engine.viewMode = ViewModeEnum.Normal;
        }
        else
        {
            engine.viewMode = target;
            CameraController.instance?.StopFollow();
        }
        RefreshActionButtonStatus();
        RefreshBusyStatus();
        gameplayActions.RefreshStatus();
    }

    /// <summary>A tile tapped in the trading mode goes into the offer, or out of it.</summary>
    public void OnTradeTileTapped(int tileId)
    {
        var tile = GameController.instance?.currentGame?.tiles.FirstOrDefault(t => t.id == tileId);
        if (tile != null) trading.AddProperty(tile);
    }

    /// <summary>Shows the property card of a tile.</summary>
    public void ShowCardDetail(Tile tile)
    {
        Speaker.instance?.PlayAudio(SoundType.CardShow);
        cardViewer.tileInfo = tile;
        cardViewer.shownAt = Now;
        cardDetail.Show(Now);
        RefreshBusyStatus();
    }

    /// <summary>Closes the card viewer, unless it was shown less than a second ago.</summary>
    public void CloseCardDetail()
    {
        if (Now - cardViewer.shownAt <= CardDetail.AllowClosing) return;
        cardDetail.Hide();
        RefreshBusyStatus();
    }
}
