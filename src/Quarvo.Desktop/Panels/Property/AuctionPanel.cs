using Quarvo.Content;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Trading;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The auction at the bottom centre: the tile's card, the highest bid and who leads, every bidder
/// with the last price it bid, the clock with the last seconds' countdown, the local human's +25
/// and +100 buttons as the rules enable them and how high it may go. When the clock runs out the result is stamped on the card: sold (the card and
/// the price go, the winner's payment shows) or not sold. Follows the rules' auction panel.
/// </summary>
public sealed class AuctionPanel : CardSidePanel
{
    public const float InfoWidth = 520f;
    public const float InfoHeight = 446f;

    private const float CellHeight = 38f;
    private const float CellGap = 8f;

    /// <summary>Height of the side panel once the result is in: the title and one line.</summary>
    public const float ResultHeight = 212f;

    private static readonly Color Unsold = new(150, 84, 70, 255);

    private readonly OpacityGroup lot;
    private readonly OpacityGroup winner;
    private readonly WinnerPlate plate;
    private readonly OpacityGroup live;
    private readonly OpacityGroup bidding;
    private readonly OpacityGroup result;
    private readonly Label title;
    private readonly Label highest;
    private readonly Label price;
    private readonly BidderLine bidder;
    private readonly Label means;
    private readonly Label resultLine;
    private readonly List<BidderCell> cells = new();
    private string winnerPattern = "", unsold = "";
    private int seenPlays;

    public AuctionPanel()
        : base(InfoWidth, InfoHeight, settle: 9f)
    {
        lot = Add(new OpacityGroup { Bounds = new Rectangle(0f, 0f, CardWidth, CardHeight) });
        CardView = lot.Add(new PropertyCardView { Bounds = new Rectangle(0f, 0f, CardWidth, CardHeight), BlocksPointer = true });
        winner = Add(new OpacityGroup { Bounds = new Rectangle(0f, 0f, CardWidth, CardHeight), Alpha = 0f });
        plate = winner.Add(new WinnerPlate { Bounds = new Rectangle(0f, 0f, CardWidth, CardHeight), BlocksPointer = true });

        var info = Add(Side);
        title = info.Add(new Label("", UiTheme.HeadingSize) { Bounds = new Rectangle(36f, 18f, 330f, 48f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        Clock = info.Add(new AuctionClock { Bounds = new Rectangle(InfoWidth - 28f - 120f, 14f, 120f, 120f) });

        live = info.Add(new OpacityGroup { Bounds = new Rectangle(0f, 0f, InfoWidth, InfoHeight) });
        highest = live.Add(new Label("", 22f) { Bounds = new Rectangle(36f, 68f, 320f, 26f), Color = UiTheme.TextMuted, VerticalAlign = VerticalAlign.Middle });
        price = live.Add(new Label("", 62f) { Bounds = new Rectangle(36f, 92f, 330f, 70f), Color = UiTheme.AccentHover, VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        bidder = live.Add(new BidderLine { Bounds = new Rectangle(36f, 164f, InfoWidth - 64f, 34f) });
        // Two bidders a row, in turn order.
        float cellWidth = (InfoWidth - 64f - CellGap) / 2f;
        for (int i = 0; i < Lobby.MenuController.MaxParticipants; i++)
        {
            var at = new Rectangle(36f + (i % 2) * (cellWidth + CellGap), 206f + (i / 2) * (CellHeight + CellGap), cellWidth, CellHeight);
            cells.Add(live.Add(new BidderCell { Bounds = at, Visible = false }));
        }

        bidding = info.Add(new OpacityGroup { Bounds = new Rectangle(0f, 0f, InfoWidth, InfoHeight) });
        Bid25 = bidding.Add(new Button("", () => MatchActions.ForLocalSeat(p => new PlaceBid(p, 25))) { Bounds = new Rectangle(36f, 302f, 212f, 64f), FontSize = 34f });
        Bid100 = bidding.Add(new Button("", () => MatchActions.ForLocalSeat(p => new PlaceBid(p, 100))) { Bounds = new Rectangle(264f, 302f, 220f, 64f), FontSize = 34f });
        means = bidding.Add(new Label("", 20f)
        {
            Bounds = new Rectangle(36f, 374f, InfoWidth - 64f, 52f),
            Color = UiTheme.TextMuted,
            VerticalAlign = VerticalAlign.Middle,
            Wrap = true,
            AutoShrink = true,
        });

        result = info.Add(new OpacityGroup { Bounds = new Rectangle(0f, 0f, InfoWidth, InfoHeight), Alpha = 0f });
        resultLine = result.Add(new Label("", 34f)
        {
            Bounds = new Rectangle(36f, 84f, InfoWidth - 64f - 130f, 100f),
            Wrap = true,
            AutoShrink = true,
            VerticalAlign = VerticalAlign.Middle,
        });

        Add(Stamp);
        Stamp.Bounds = new Rectangle(0f, CardHeight * 0.7f, CardWidth, CardHeight * 0.26f);
        Stamp.FontSize = 44f;
    }

    public PropertyCardView CardView { get; }

    public AuctionClock Clock { get; }

    public Button Bid25 { get; }

    public Button Bid100 { get; }

    /// <summary>The highest bid as shown ("125$").</summary>
    public string Price => price.Text;

    /// <summary>Who leads, as shown ("CPU2 leads"), or the no-bid line.</summary>
    public string Bidder => bidder.Text;

    /// <summary>The bidders on show, in turn order.</summary>
    public IEnumerable<BidderCell> Bidders => cells.Where(c => c.Visible);

    /// <summary>How high the local human may bid and what that counts, as shown.</summary>
    public string Means => means.Text;

    /// <summary>The result stamped on the card ("Sold!", or the not-sold line) once the clock has run out; empty before.</summary>
    public string Result => Stamped ? Stamp.Text : "";

    /// <summary>The card and price are on show: false once the tile is sold.</summary>
    public bool LotShown { get; private set; } = true;

    /// <summary>
    /// Follows the rules' auction panel and copies the auction into it: the card and price, who leads
    /// and every bidder's last bid (from the interface's auction board), the buttons' enabled states and
    /// the limit line, the clock (pulsing each time the countdown's animation plays again) and the
    /// result, with the avatars from <paramref name="catalogue"/>. Only reads its arguments; a null
    /// <paramref name="ui"/> or <paramref name="auction"/> closes the panel.
    /// </summary>
    public void Refresh(InterfaceController? ui, Auction? auction, Inputs? catalogue)
    {
        Sync(auction == null ? null : ui?.panelAuction);
        if (ui == null || auction == null || !IsOpen) return;
        if (auction.bidCharacterPlays != seenPlays) Clock.Pulse();
        seenPlays = auction.bidCharacterPlays;

        CardView.Card = auction.card;
        price.Text = auction.currentPrice;
        var board = ui.auctionBoard;
        var leader = board.leader;
        bidder.Text = board.leaderText;
        bidder.Colour = leader?.assignedColor.ToColor();
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.Visible = i < board.bidders.Count;
            if (!cell.Visible) continue;
            var line = board.bidders[i];
            cell.Name = line.participant.nickname;
            cell.Bid = line.bidText;
            cell.Leads = line.leads;
            cell.Colour = line.participant.assignedColor.ToColor();
            cell.Avatar = catalogue?.Avatar(line.participant.avatar);
        }

        Bid25.Enabled = auction.bid25Enabled && !auction.finished;
        Bid100.Enabled = auction.bid100Enabled && !auction.finished;
        means.Text = board.limitText;

        float remaining = (float)((auction.auctionFinishes - ui.Now) / Auction.Duration);
        Clock.Remaining = auction.finished ? 0f : Math.Clamp(remaining, 0f, 1f);
        Clock.Number = auction.countdownVisible && !auction.finished ? auction.countdown : "";

        SyncResult(auction, leader, catalogue);
        SyncLot(auction.hideOnAuctionFinishVisible);
    }

    protected override void OnOpening()
    {
        CardView.ReloadCaptions();
        title.Text = GameMultiLang.GetTraduction("AUCTION_TITLE");
        highest.Text = GameMultiLang.GetTraduction("AUCTION_HIGHEST");
        Bid25.Text = GameMultiLang.GetTraduction("AUCTION_BID_25");
        Bid100.Text = GameMultiLang.GetTraduction("AUCTION_BID_100");
        winnerPattern = GameMultiLang.GetTraduction("AUCTION_WINNER");
        unsold = GameMultiLang.GetTraduction("AUCTION_UNSOLD");
        // A new auction starts with every part in place, whatever the last one ended with.
        seenPlays = Auction.instance?.bidCharacterPlays ?? 0;
        LotShown = true;
        ClearStamp();
        foreach (var group in new[] { lot, live, bidding })
        {
            group.Alpha = 1f;
            group.Interactable = true;
        }
        result.Alpha = 0f;
        winner.Alpha = 0f;
        SnapSide(InfoHeight);
    }

    // A sale takes the price away and the panel closes up round the result; without one the price stays.
    protected override float SideTarget => Stamped && !LotShown ? ResultHeight : InfoHeight;

    private void SyncLot(bool shown)
    {
        if (shown == LotShown) return;
        LotShown = shown;
        foreach (var group in new[] { lot, live })
        {
            if (shown) group.FadeIn(OverlayLayout.FadeSeconds);
            else group.FadeOut(0.15f);
        }
        if (shown) winner.FadeOut(OverlayLayout.FadeSeconds);
        else winner.FadeIn(0.35f);
    }

    private void SyncResult(Auction auction, PlayerBasic? leader, Inputs? catalogue)
    {
        bool shown = auction.finished && auction.countdownVisible;
        if (shown == Stamped) return;
        if (!shown)
        {
            ClearStamp();
            result.FadeOut(OverlayLayout.FadeSeconds);
            bidding.FadeIn(OverlayLayout.FadeSeconds);
            return;
        }
        // The rules hide the lot exactly when they hand the tile to the winner.
        bool sold = !auction.hideOnAuctionFinishVisible && leader != null;
        StartStamp();
        Stamp.Text = auction.countdown;
        Stamp.Ink = sold ? SaleInk : Unsold;
        Stamp.FontSize = Stamp.Text.Length > 10 ? 30f : 44f;
        // On a sale it goes low on the winner's card, clear of the name and the face; otherwise across the tile's card.
        Stamp.Bounds = sold ? new Rectangle(0f, CardHeight * 0.7f, CardWidth, CardHeight * 0.26f) : new Rectangle(0f, CardHeight * 0.36f, CardWidth, CardHeight * 0.28f);
        resultLine.Bounds = sold ? new Rectangle(36f, 84f, InfoWidth - 64f - 130f, 100f) : new Rectangle(36f, 236f, InfoWidth - 64f, 100f);
        resultLine.Text = sold ? winnerPattern.Replace("{0}", leader!.nickname, StringComparison.Ordinal).Replace("{1}", auction.currentPrice, StringComparison.Ordinal) : unsold;
        if (sold)
        {
            plate.TileName = auction.card.titleHeader;
            plate.Header = auction.card.header.ToColor();
            plate.Avatar = catalogue?.Avatar(leader!.avatar);
            plate.Nickname = leader!.nickname;
            plate.Colour = leader.assignedColor.ToColor();
            plate.Price = auction.currentPrice;
        }
        bidding.FadeOut(0.15f);
        result.FadeIn(OverlayLayout.FadeSeconds * 1.5f);
    }
}
