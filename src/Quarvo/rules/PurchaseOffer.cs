using System.Collections;
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Rules;

/// <summary>
/// The offer of an unowned tile to the participant who landed on it: bought at its printed price
/// (on credit when only its holdings cover it), or sent to auction; the offer closes once the
/// purchase has been seen.
/// </summary>
public sealed class PurchaseOffer
{
    /// <summary>Game seconds the offer stays up after a purchase, while its animation plays.</summary>
    public const float CloseDelay = 4.2f;

    private readonly GameController engine;
    private int run;

    public PurchaseOffer(GameController engine) => this.engine = engine;

    /// <summary>The tile offered.</summary>
    public Tile? tile;

    /// <summary>True while the offer is up.</summary>
    public bool open;

    /// <summary>The offer was turned into an auction; its closing must not end the human's turn.</summary>
    public bool auctionStarted;

    /// <summary>True from the purchase until the offer closes.</summary>
    public bool bought;

    /// <summary>Whether the offered tile may be bought or sent to auction now.</summary>
    public bool Answerable => open && !auctionStarted && !bought && tile is { owner: 0 };

    /// <summary>Offers <paramref name="offered"/> to the current participant; a bot decides by itself.</summary>
    public void Offer(Tile offered)
    {
        tile = offered;
        open = true;
        bought = false;
        run++;
        engine.notices.OnPurchaseOffered(offered);
        if (engine.currentPlayer is { bot: true }) IAController.instance?.StartRoutine(IAController.instance.ManagePropertyPurchase());
    }

    /// <summary>The current participant buys the tile at its printed price.</summary>
    public void Buy()
    {
        if (!Answerable) return;
        var player = engine.currentPlayer!;
        var bought = tile!;
        Speaker.instance?.PlayAudio(SoundType.PropertyPurchased);
        this.bought = true;
        engine.notices.OnTileBought(bought);
        if (engine.ChangePlayerMoney(-bought.cost, player.id, 0, "purchase") == 0) engine.tempAuctionRestrictor.Add(bought.id);
        engine.CheckColorSetCompletion(bought, player.id);
        engine.GiveTile(bought, player.id, "buy");
        engine.StartRoutine(CloseLater(run));
    }

    /// <summary>Sends the tile to auction; the offer stays open underneath.</summary>
    public void SendToAuction()
    {
        if (!open || auctionStarted || bought) return;
        auctionStarted = true;
        engine.notices.OnSentToAuction();
        Trading.Auction.instance?.InitAuction();
        engine.notices.OnAuctionOpened();
    }

    /// <summary>After an auction with no bid: the tile stays unowned and the offer closes at once.</summary>
    public void AuctionUnsold()
    {
        auctionStarted = false;
        Close();
    }

    /// <summary>After an auction that sold the tile: the purchase is seen without a payment.</summary>
    public void AuctionSold()
    {
        bought = true;
        auctionStarted = false;
        engine.StartRoutine(CloseLater(++run));
    }

    /// <summary>Takes the offer down without going on (its participant was dropped).</summary>
    public void Dismiss()
    {
        open = false;
        auctionStarted = false;
        bought = false;
        run++;
    }

    private IEnumerator CloseLater(int of)
    {
        yield return new WaitForSeconds(CloseDelay);
        if (of == run && open) Close();
    }

    // When no auction follows, a human gets the end of its turn.
    private void Close()
    {
        open = false;
        bought = false;
        engine.notices.OnPurchaseClosing();
        if (!auctionStarted && engine.currentPlayer is { bot: false }) engine.notices.OnTurnMayEnd();
        engine.notices.OnPurchaseClosed();
    }
}
