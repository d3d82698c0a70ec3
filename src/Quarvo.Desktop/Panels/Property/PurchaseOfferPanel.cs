using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Trading;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The purchase offer at the bottom centre: the tile's card and, beside it, the local human's
/// two choices (buy at the printed price, or auction) or, while another participant decides, who
/// is deciding. A purchase stamps the card "Bought!". Follows the rules' offer panel, its opacity
/// and its input switch (the board's editing modes make it invisible).
/// </summary>
public sealed class PurchaseOfferPanel : BoundPanel
{
    public const float CardWidth = 288f;
    public const float Gap = 24f;
    public const float InfoWidth = 460f;
    public const float InfoHeight = 304f;

    private static readonly float CardHeight = PropertyCardView.HeightFor(CardWidth);
    private static readonly Color BoughtGreen = new(46, 150, 88, 255);
    private static readonly Color Warning = new(240, 168, 132, 255);

    private readonly OpacityGroup choice;
    private readonly Label title;
    private readonly Label caption;
    private readonly Label shortNote;
    private float boughtAge;

    public PurchaseOfferPanel()
        : base(OverlayLayout.RiseFrom, OverlayLayout.SinkTo)
    {
        Bounds = OverlayLayout.BottomCentre(CardWidth + Gap + InfoWidth, CardHeight);
        CardView = Add(new PropertyCardView { Bounds = new Rectangle(0f, 0f, CardWidth, CardHeight), BlocksPointer = true });
        choice = Add(new OpacityGroup { Bounds = new Rectangle(CardWidth + Gap, (CardHeight - InfoHeight) / 2f, InfoWidth, InfoHeight) });
        var info = choice.Add(new Panel { Bounds = new Rectangle(0f, 0f, InfoWidth, InfoHeight) });
        info.Add(new Panel
        {
            Bounds = new Rectangle(12f, 24f, 6f, InfoHeight - 48f),
            Fill = UiTheme.Accent,
            CornerRadius = 3f,
            BorderThickness = 0f,
            Shadow = false,
            BlocksPointer = false,
        });
        title = info.Add(new Label("", UiTheme.HeadingSize) { Bounds = new Rectangle(36f, 22f, InfoWidth - 64f, 50f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        caption = info.Add(new Label("", 22f)
        {
            Bounds = new Rectangle(36f, 74f, InfoWidth - 64f, 62f),
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
        });
        BuyButton = info.Add(new Button("", () => InterfaceController.instance?.buyProperty.Buy()) { Bounds = new Rectangle(36f, 150f, 242f, 68f) });
        AuctionButton = info.Add(new Button("", () => InterfaceController.instance?.buyProperty.Auction())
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
        Waiting = info.Add(new WaitingNote { Bounds = new Rectangle(36f, 142f, InfoWidth - 64f, 120f) });
        Stamp = Add(new StampMark { Bounds = new Rectangle(0f, CardHeight * 0.3f, CardWidth, CardHeight * 0.4f), Ink = BoughtGreen });
    }

    public PropertyCardView CardView { get; }

    public Button BuyButton { get; }

    public Button AuctionButton { get; }

    /// <summary>Who is deciding; shown instead of the buttons when it is not the local human.</summary>
    public WaitingNote Waiting { get; }

    public StampMark Stamp { get; }

    /// <summary>The short-of-cash note under a disabled buy button is shown.</summary>
    public bool ShortOfCash => shortNote.Visible;

    /// <summary>The purchase's stamp is on the card.</summary>
    public bool Bought { get; private set; }

    /// <summary>
    /// Follows the rules' offer panel and copies the offer into it: the card, which choices show and
    /// whether buying is possible, the waiting note with the deciding participant's avatar from
    /// <paramref name="catalogue"/>, and the purchase's stamp. Only reads its arguments; a null
    /// <paramref name="ui"/> closes the panel.
    /// </summary>
    public void Refresh(InterfaceController? ui, GameController? engine, Inputs? catalogue)
    {
        Sync(ui?.panelAskBuy);
        if (ui == null || !IsOpen) return;
        var offer = ui.buyProperty;
        CardView.Card = offer.card;
        BuyButton.Visible = offer.buyButtonVisible;
        BuyButton.Enabled = offer.buyButtonEnabled;
        BuyButton.Text = offer.buyCost;
        AuctionButton.Visible = offer.auctionButtonVisible;
        shortNote.Visible = offer.buyButtonVisible && !offer.buyButtonEnabled;
        Waiting.Visible = offer.panelOtherPlayersWaiting;
        Waiting.Text = offer.otherPlayersWaitDesc;
        var deciding = engine?.currentPlayer;
        Waiting.Avatar = deciding == null ? null : catalogue?.Avatar(deciding.avatar);
        SyncBought(offer);
    }

    protected override void OnOpening()
    {
        CardView.ReloadCaptions();
        title.Text = GameMultiLang.GetTraduction("OFFER_TITLE");
        caption.Text = GameMultiLang.GetTraduction("OFFER_CAPTION");
        AuctionButton.Text = GameMultiLang.GetTraduction("OFFER_AUCTION");
        shortNote.Text = GameMultiLang.GetTraduction("OFFER_SHORT");
        Stamp.Text = GameMultiLang.GetTraduction("OFFER_BOUGHT");
        Bought = false;
        Stamp.Age = -1f;
        choice.Alpha = 1f;
        choice.Interactable = true;
    }

    public override void Tick(float deltaSeconds)
    {
        if (Bought)
        {
            boughtAge += deltaSeconds;
            Stamp.Age = boughtAge;
        }
        base.Tick(deltaSeconds);
    }

    // The stamp comes down once per purchase; the choices step aside for it.
    private void SyncBought(BuyProperty offer)
    {
        if (offer.propertyBought == Bought) return;
        Bought = offer.propertyBought;
        if (Bought)
        {
            boughtAge = 0f;
            Stamp.Age = 0f;
            choice.FadeOut(0.3f, new System.Numerics.Vector2(24f, 0f));
        }
        else
        {
            Stamp.Age = -1f;
            choice.FadeIn(OverlayLayout.FadeSeconds);
        }
    }
}
