using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Trading;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The purchase offer at the bottom centre: the tile's card and, beside it, the local human's
/// two choices (buy at the printed price, or auction) or, while another participant decides, who
/// is deciding. A purchase stamps the card "Bought!" and names the buyer. Follows the rules'
/// offer panel, its opacity and its input switch (the board's editing modes make it invisible).
/// </summary>
public sealed class PurchaseOfferPanel : CardSidePanel
{
    public const float InfoWidth = 460f;

    private const float ChoiceHeight = 244f;
    private const float ShortHeight = 304f;
    private const float NoteHeight = 226f;

    private static readonly Color Warning = new(240, 168, 132, 255);

    private readonly Label title;
    private readonly Label caption;
    private readonly Label shortNote;
    private string offerTitle = "", boughtPattern = "";
    private float targetHeight = ChoiceHeight;

    public PurchaseOfferPanel()
        : base(InfoWidth, ChoiceHeight, settle: 14f)
    {
        CardView = Add(new PropertyCardView { Bounds = new Rectangle(0f, 0f, CardWidth, CardHeight), BlocksPointer = true });
        var info = Add(Side);
        title = info.Add(new Label("", UiTheme.HeadingSize) { Bounds = new Rectangle(36f, 22f, InfoWidth - 64f, 50f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        caption = info.Add(new Label("", 22f)
        {
            Bounds = new Rectangle(36f, 74f, InfoWidth - 64f, 62f),
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
        });
        BuyButton = info.Add(new Button("", () => MatchActions.ForLocalSeat(p => new BuyTile(p))) { Bounds = new Rectangle(36f, 150f, 242f, 68f) });
        AuctionButton = info.Add(new Button("", () => MatchActions.ForLocalSeat(p => new SendToAuction(p)))
        {
            Bounds = new Rectangle(292f, 150f, InfoWidth - 28f - 292f, 68f),
            Style = ButtonStyle.Secondary,
        });
        shortNote = info.Add(new Label("", 20f)
        {
            Bounds = new Rectangle(36f, 230f, InfoWidth - 64f, 52f),
            Color = Warning,
            Wrap = true,
            AutoShrink = true,
        });
        Note = info.Add(new WaitingNote { Bounds = new Rectangle(36f, 84f, InfoWidth - 64f, 116f) });
        Add(Stamp);
        Stamp.Bounds = new Rectangle(0f, CardHeight * 0.3f, CardWidth, CardHeight * 0.4f);
        Stamp.Ink = SaleInk;
    }

    public PropertyCardView CardView { get; }

    public Button BuyButton { get; }

    public Button AuctionButton { get; }

    /// <summary>A participant and a line about them: who is deciding while it is not the local human, then who bought.</summary>
    public WaitingNote Note { get; }

    /// <summary>The short-of-cash note under a disabled buy button is shown.</summary>
    public bool ShortOfCash => shortNote.Visible;

    /// <summary>The purchase's stamp is on the card.</summary>
    public bool Bought => Stamped;

    /// <summary>
    /// Follows the rules' offer panel and copies the offer into it: the card, which choices show and
    /// whether buying is possible, the note about the deciding participant (avatar from
    /// <paramref name="catalogue"/>), and the purchase's stamp with the buyer and the price paid (the
    /// <paramref name="auction"/>'s when the tile went there). Only reads its arguments; a null
    /// <paramref name="ui"/> closes the panel.
    /// </summary>
    public void Refresh(InterfaceController? ui, GameController? engine, Auction? auction, Inputs? catalogue)
    {
        Sync(ui?.panelAskBuy);
        if (ui == null || !IsOpen) return;
        var offer = ui.buyProperty;
        CardView.Card = offer.card;
        SyncBought(offer);

        BuyButton.Visible = offer.buyButtonVisible;
        BuyButton.Enabled = offer.buyButtonEnabled;
        BuyButton.Text = offer.buyCost;
        AuctionButton.Visible = offer.auctionButtonVisible;
        shortNote.Visible = offer.buyButtonVisible && !offer.buyButtonEnabled;

        var tile = offer.card.tileInfo;
        // Once bought, the note is about the new owner, who is the winner when an auction sold it.
        var person = Bought && tile is { owner: not 0 } ? engine?.Participant(tile.owner) : engine?.currentPlayer;
        bool auctioned = auction != null && tile != null && auction.card.tileInfo == tile && auction.highestBiderId == tile.owner && auction.finished;
        Note.Avatar = person == null ? null : catalogue?.Avatar(person.avatar);
        Note.Thinking = !Bought;
        Note.Visible = Bought || offer.panelOtherPlayersWaiting;
        Note.Text = Bought
            ? boughtPattern.Replace("{0}", person?.nickname ?? "", StringComparison.Ordinal).Replace("{1}", auctioned ? auction!.currentPrice : offer.bubbleDescription, StringComparison.Ordinal)
            : offer.otherPlayersWaitDesc;
        caption.Visible = !Note.Visible;
        title.Text = Bought ? offer.card.titleHeader : offerTitle;
        targetHeight = Note.Visible ? NoteHeight : shortNote.Visible ? ShortHeight : ChoiceHeight;
    }

    protected override void OnOpening()
    {
        CardView.ReloadCaptions();
        offerTitle = GameMultiLang.GetTraduction("OFFER_TITLE");
        boughtPattern = GameMultiLang.GetTraduction("OFFER_BOUGHT_BY");
        caption.Text = GameMultiLang.GetTraduction("OFFER_CAPTION");
        AuctionButton.Text = GameMultiLang.GetTraduction("OFFER_AUCTION");
        shortNote.Text = GameMultiLang.GetTraduction("OFFER_SHORT");
        Stamp.Text = GameMultiLang.GetTraduction("OFFER_BOUGHT");
        ClearStamp();
        SnapSide(targetHeight);
    }

    protected override float SideTarget => targetHeight;

    // The stamp comes down once per purchase.
    private void SyncBought(BuyProperty offer)
    {
        if (offer.propertyBought == Bought) return;
        if (offer.propertyBought) StartStamp();
        else ClearStamp();
    }
}
