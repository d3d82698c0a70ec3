using Quarvo.Match;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>The purchase offer.</summary>
    public BuyProperty buyProperty = null!;

    /// <summary>Shows the purchase offer for the tile the current participant landed on.</summary>
    public void ShowAskBuy(Tile tile)
    {
        Speaker.instance?.PlayAudio(SoundType.ShowBuyableProp);
        panelAskBuy.Show(Now);
        buyProperty.RefreshData(tile);
        EnableActions(GameController.instance?.currentPlayer == GameController.instance?.Me());
        RefreshBusyStatus();
    }

    // The offered tile goes to auction: the offer fades and the auction's panel comes up over it.
    private void SentToAuction()
    {
        buyProperty.SentToAuction();
        panelAuction.Show(Now);
    }

    private void AuctionOpened()
    {
        RefreshBusyStatus();
        Speaker.instance?.PlayAudio(SoundType.AuctionStart);
    }

    private void PurchaseClosed()
    {
        RefreshBusyStatus();
        RefreshActionButtons();
    }

    /// <summary>The local human's +25 / +100 buttons; a disabled button does nothing.</summary>
    public void AuctionBid(int amount)
    {
        var auction = Auction.instance;
        var me = GameController.instance?.Me();
        if (auction == null || me == null || !panelAuction.shown) return;
        auction.RefreshBidButtons();
        var enabled = amount switch { 25 => auction.bid25Enabled, 100 => auction.bid100Enabled, _ => false };
        if (enabled) auction.ReceiveBid(me.id, amount);
    }
}
