using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// The purchase panel: the offered tile's card, the buy and auction buttons of the local human, or
/// the note that another participant decides. The offer itself is the engine's.
/// </summary>
public sealed class BuyProperty
{
    /// <summary>Game seconds the offer stays up after a purchase, while its animation plays.</summary>
    public const float CloseDelay = PurchaseOffer.CloseDelay;

    private readonly InterfaceController ui;

    public BuyProperty(InterfaceController ui)
    {
        this.ui = ui;
    }

    /// <summary>The engine's offer this panel shows.</summary>
    private static PurchaseOffer? Offer => GameController.instance?.purchase;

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
    public bool auctionStarted => Offer?.auctionStarted ?? false;

    /// <summary>True while the purchase animation plays.</summary>
    public bool propertyBought => Offer?.bought ?? false;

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
            Fade(false);
            return;
        }
        var normal = engine.viewMode == ViewModeEnum.Normal;
        if (tile == null && propertyBought)
        {
            // Re-evaluating an offer already bought only brings the panel back; its closing stands.
            Fade(normal);
            return;
        }
        var player = engine.currentPlayer!;
        buyButtonEnabled = player.money >= offered.cost;
        buyCost = GameMultiLang.GetTraduction("BUY_PRICE", offered.cost);
        bubbleDescription = TileController.Money(offered.cost);
        var mine = player == engine.Me();
        buyButtonVisible = auctionButtonVisible = mine;
        panelOtherPlayersWaiting = !mine;
        otherPlayersWaitDesc = mine ? "" : GameMultiLang.GetTraduction("BUY_PROPERTY_INFO", player.nickname);
        Fade(normal);
    }

    private void Fade(bool shown)
    {
        ui.panelAskBuy.alpha = shown ? 1f : 0f;
        ui.panelAskBuy.interactable = shown;
    }

    /// <summary>The current participant buys the tile at its printed price.</summary>
    public void Buy() => Offer?.Buy();

    /// <summary>Sends the tile to auction; the offer stays open underneath, faded.</summary>
    public void Auction() => Offer?.SendToAuction();

    /// <summary>The tile has been bought: the buttons give way to the purchase.</summary>
    internal void Bought() => buyButtonVisible = auctionButtonVisible = false;

    /// <summary>The tile goes to auction: the offer fades under the auction's panel.</summary>
    internal void SentToAuction()
    {
        buyButtonVisible = auctionButtonVisible = false;
        panelOtherPlayersWaiting = false;
        Fade(false);
    }

    /// <summary>An auction without a bid: the offer comes back to close at once.</summary>
    internal void AuctionUnsold() => ui.panelAskBuy.alpha = 1f;

    /// <summary>An auction that sold the tile: its purchase is shown without the buttons.</summary>
    internal void AuctionSold()
    {
        buyButtonVisible = auctionButtonVisible = false;
        panelOtherPlayersWaiting = false;
    }
}
