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

    /// <summary>Raised when a tile is tapped in the trading mode, with its id.</summary>
    public event Action<int>? TradeTileTapped;

    /// <summary>Toggles the mortgage mode.</summary>
    public void OpenMortgageManaging() => ToggleMode(ViewModeEnum.Mortgage);

    /// <summary>Toggles the add-building (<paramref name="add"/>) or remove-building mode.</summary>
    public void OpenBuildingsManaging(bool add) => ToggleMode(add ? ViewModeEnum.AddBuilding : ViewModeEnum.QuitBuilding);

    /// <summary>Toggles the trading mode, in which tapped tiles go to the trade offer.</summary>
    public void OpenTrading()
    {
        var engine = GameController.instance;
        if (engine == null) return;
        if (engine.viewMode != ViewModeEnum.Trading)
        {
            engine.viewMode = ViewModeEnum.Trading;
            panelTrade.Show(Now);
            CameraController.instance?.StopFollow();
        }
        else
        {
            engine.viewMode = ViewModeEnum.Normal;
            panelTrade.Hide();
        }
        RefreshActionButtonStatus();
        RefreshBusyStatus();
        gameplayActions.RefreshStatus();
    }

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

    /// <summary>Hands a tile tapped in the trading mode to whoever composes the offer.</summary>
    public void OnTradeTileTapped(int tileId) => TradeTileTapped?.Invoke(tileId);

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
