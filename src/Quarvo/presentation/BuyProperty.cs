using System.Collections;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// The purchase offer for an unowned tile the current participant landed on: buy at the printed
/// price, or send the tile to auction.
/// </summary>
public sealed class BuyProperty
{
    /// <summary>Game seconds the offer stays up after a purchase, while its animation plays.</summary>
    public const float CloseDelay = 4.2f;

    private readonly InterfaceController ui;
    private int purchaseRun;

    public BuyProperty(InterfaceController ui)
    {
        this.ui = ui;
    }

    public readonly CardDetail card = new();

    public bool buyButtonVisible;
    public bool buyButtonEnabled;
    public bool auctionButtonVisible;

    /// <summary>"Buy for …" and the price with "$".</summary>
    public string buyCost = "";
    public string bubbleDescription = "";

    /// <summary>The note shown instead of the buttons while another participant decides.</summary>
    public bool panelOtherPlayersWaiting;
    public string otherPlayersWaitDesc = "";

    /// <summary>The offer was turned into an auction; its closing must not end the human's turn.</summary>
    public bool auctionStarted;

    /// <summary>True while the purchase animation plays.</summary>
    public bool propertyBought;

    /// <summary>Fills the offer with <paramref name="tile"/>, or re-evaluates the one shown when null.</summary>
    public void RefreshData(Tile? tile = null)
    {
        if (tile != null) card.tileInfo = tile;
        var offered = card.tileInfo;
        var engine = GameController.instance;
        if (offered == null || engine == null) return;
        // While an auction runs the offer stays faded, whatever the board mode does.
        if (auctionStarted)
        {
            ui.panelAskBuy.alpha = 0f;
            ui.panelAskBuy.interactable = false;
            return;
        }
        var normal = engine.viewMode == ViewModeEnum.Normal;
        if (tile == null && propertyBought)
        {
            // Re-evaluating an offer already bought only brings the panel back; its closing stands.
            ui.panelAskBuy.alpha = normal ? 1f : 0f;
            ui.panelAskBuy.interactable = normal;
            return;
        }
        propertyBought = false;
        purchaseRun++;
        var player = engine.currentPlayer!;
        buyButtonEnabled = player.money >= offered.cost;
        buyCost = GameMultiLang.GetTraduction("BUY_PRICE", offered.cost);
        bubbleDescription = TileController.Money(offered.cost);
        var mine = player == engine.Me();
        buyButtonVisible = auctionButtonVisible = mine;
        panelOtherPlayersWaiting = !mine;
        otherPlayersWaitDesc = mine ? "" : GameMultiLang.GetTraduction("BUY_PROPERTY_INFO", player.nickname);
        ui.panelAskBuy.alpha = normal ? 1f : 0f;
        ui.panelAskBuy.interactable = normal;
    }

    /// <summary>The current participant buys the tile at its printed price.</summary>
    public void Buy()
    {
        var engine = GameController.instance;
        var tile = card.tileInfo;
        if (engine == null || tile == null || !ui.panelAskBuy.shown || auctionStarted || propertyBought || tile.owner != 0) return;
        var player = engine.currentPlayer!;
        buyButtonVisible = auctionButtonVisible = false;
        Speaker.instance?.PlayAudio(SoundType.PropertyPurchased);
        propertyBought = true;
        if (engine.ChangePlayerMoney(-tile.cost, player.id, 0, "purchase") == 0) engine.tempAuctionRestrictor.Add(tile.id);
        engine.CheckColorSetCompletion(tile, player.id);
        engine.GiveTile(tile, player.id, "buy");
        ui.StartRoutine(CloseLater(purchaseRun));
    }

    /// <summary>Sends the tile to auction; the offer stays open underneath, faded.</summary>
    public void Auction()
    {
        if (!ui.panelAskBuy.shown || auctionStarted || propertyBought) return;
        buyButtonVisible = auctionButtonVisible = false;
        panelOtherPlayersWaiting = false;
        auctionStarted = true;
        ui.panelAskBuy.alpha = 0f;
        ui.panelAskBuy.interactable = false;
        ui.InitAuction();
    }

    /// <summary>After an auction with no bid: the tile stays unowned and the offer closes at once.</summary>
    public void AuctionFinishedWithoutBids()
    {
        auctionStarted = false;
        ui.panelAskBuy.alpha = 1f;
        Hide();
    }

    /// <summary>The purchase animation without a payment, when an auction has sold the tile.</summary>
    public IEnumerator EmulateAnimation()
    {
        buyButtonVisible = auctionButtonVisible = false;
        panelOtherPlayersWaiting = false;
        propertyBought = true;
        auctionStarted = false;
        var run = ++purchaseRun;
        yield return CloseLater(run);
    }

    public void EmulateAnimationMethod() => ui.StartRoutine(EmulateAnimation());

    private IEnumerator CloseLater(int run)
    {
        yield return new WaitForSeconds(CloseDelay);
        if (run == purchaseRun && ui.panelAskBuy.shown) Hide();
    }

    /// <summary>Hides the offer; when no auction follows, a human gets the end of its turn.</summary>
    private void Hide()
    {
        ui.panelAskBuy.Hide();
        propertyBought = false;
        if (!auctionStarted && GameController.instance?.currentPlayer is { bot: false }) ui.ShowEndTurn();
        ui.RefreshBusyStatus();
        ui.RefreshActionButtons();
    }
}
