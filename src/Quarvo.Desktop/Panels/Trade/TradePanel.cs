using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Panels.Property;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Trading;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels.Trade;

/// <summary>
/// The trade panel, a column down the left edge that leaves the board free for tapping tiles into
/// the offer: a title, the two sides of the offer one above the other (participant 1's, then
/// participant 2's) and the action buttons the rules show: Send and Cancel while an offer is
/// composed, Reject, Counter and Accept while one waits for the local human's answer. Follows the
/// rules' trade panel; its controls call the rules' trade operations and nothing else.
/// </summary>
public sealed class TradePanel : BoundPanel
{
    public const float Width = 416f;
    public const float Height = 728f;

    /// <summary>Top of the panel: below the money changes under the strip's slots, with the mode buttons clear below it.</summary>
    public const float Top = OverlayLayout.BannerTop;

    private const float ContentLeft = 36f;
    private const float TitleTop = 16f;
    private const float TitleHeight = 40f;
    private const float SideOneTop = 68f;
    private const float MarkHeight = 26f;
    private const float ButtonTop = Height - 20f - ButtonHeight;
    private const float ButtonHeight = 56f;
    private const float ButtonGap = 12f;

    private readonly Label title;
    private readonly Button[] actions;
    private TradeCaptions captions = new();

    public TradePanel()
        : base(new Vector2(-40f, 0f), new Vector2(-24f, 0f))
    {
        Bounds = new Rectangle(OverlayLayout.Margin - 8f, Top, Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height) });
        Add(new AccentStrip(ModeIcons.ColourOf(ViewModeEnum.Trading))).Fit(Height);
        Add(new TradeTitleDisc { Bounds = new Rectangle(ContentLeft, TitleTop, TitleHeight, TitleHeight) });
        title = Add(new Label("", 30f)
        {
            Bounds = new Rectangle(ContentLeft + TitleHeight + 14f, TitleTop, Width - ContentLeft - TitleHeight - 14f - 24f, TitleHeight),
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        SideOne = Add(new TradeSideView(first: true));
        SideOne.Bounds = new Rectangle(ContentLeft, SideOneTop, TradeSideView.Width, TradeSideView.Height);
        float markTop = SideOneTop + TradeSideView.Height + 2f;
        Add(new TradeSwapMark { Bounds = new Rectangle(ContentLeft, markTop, TradeSideView.Width, MarkHeight) });
        SideTwo = Add(new TradeSideView(first: false));
        SideTwo.Bounds = new Rectangle(ContentLeft, markTop + MarkHeight + 2f, TradeSideView.Width, TradeSideView.Height);

        Cancel = Add(new Button("", () => MatchActions.ForLocalSeat(p => new CancelTrade(p))) { Style = ButtonStyle.Secondary });
        Send = Add(new Button("", () => MatchActions.ForLocalSeat(p => new SendTrade(p))));
        Reject = Add(new Button("", () => MatchActions.ForLocalSeat(p => new RejectTrade(p))) { Style = ButtonStyle.Danger });
        Counter = Add(new Button("", () => MatchActions.ForLocalSeat(p => new CounterTrade(p))) { Style = ButtonStyle.Secondary });
        Accept = Add(new Button("", () => MatchActions.ForLocalSeat(p => new AcceptTrade(p))));
        actions = new[] { Cancel, Send, Reject, Counter, Accept };
        foreach (var button in actions)
        {
            button.Visible = false;
            button.FontSize = 25f;
            // Three buttons share the row while answering: keep their captions at one size.
            button.TextPadding = 8f;
        }
    }

    /// <summary>Participant 1's side: the local human's own while it composes, the proposer's in an offer to answer.</summary>
    public TradeSideView SideOne { get; }

    /// <summary>Participant 2's side: the partner's while the local human composes, its own in an offer to answer.</summary>
    public TradeSideView SideTwo { get; }

    public Button Send { get; }

    public Button Cancel { get; }

    public Button Accept { get; }

    public Button Reject { get; }

    public Button Counter { get; }

    /// <summary>The panel's title as shown: a new offer, a counter-offer, or whose offer waits for an answer.</summary>
    public string Title => title.Text;

    /// <summary>
    /// Follows the rules' trade panel and copies the offer it shows: the title, both sides (avatars
    /// from <paramref name="catalogue"/>) and the action buttons as the rules show and enable them.
    /// While it fades out it keeps its last look. Only reads its arguments; a null
    /// <paramref name="ui"/> or <paramref name="engine"/> closes it.
    /// </summary>
    public void Refresh(InterfaceController? ui, GameController? engine, Inputs? catalogue)
    {
        bool has = ui != null && engine?.currentGame != null && ui.trading.thisTrade != null;
        Sync(has ? ui!.panelTrade : null);
        if (!has || !IsOpen) return;
        var trading = ui!.trading;
        var offer = trading.thisTrade!;
        title.Text = offer.status switch
        {
            TradingStatus.Created => captions.NewTrade,
            TradingStatus.CounterOffering => captions.Counter,
            TradingStatus.Sended => captions.From(trading.player1Name),
            _ => title.Text,
        };
        SideOne.Sync(trading, engine!, catalogue, captions);
        SideTwo.Sync(trading, engine!, catalogue, captions);
        SyncButton(Send, trading.btnSend);
        SyncButton(Cancel, trading.btnCancel);
        SyncButton(Accept, trading.btnAccept);
        SyncButton(Reject, trading.btnReject);
        SyncButton(Counter, trading.btnCounterOffer);
        PlaceButtons();
    }

    protected override void OnOpening()
    {
        captions = TradeCaptions.Load();
        Send.Text = captions.Send;
        Cancel.Text = captions.Cancel;
        Accept.Text = captions.Accept;
        Reject.Text = captions.Reject;
        Counter.Text = captions.CounterButton;
    }

    private static void SyncButton(Button button, TradeButton rules)
    {
        button.Visible = rules.visible;
        button.Enabled = rules.enabled;
    }

    // The shown buttons share the bottom row evenly, in their fixed order.
    private void PlaceButtons()
    {
        var shown = actions.Where(b => b.Visible).ToList();
        if (shown.Count == 0) return;
        float width = (TradeSideView.Width - (shown.Count - 1) * ButtonGap) / shown.Count;
        for (int i = 0; i < shown.Count; i++)
        {
            shown[i].Bounds = new Rectangle(ContentLeft + i * (width + ButtonGap), ButtonTop, width, ButtonHeight);
        }
    }
}
