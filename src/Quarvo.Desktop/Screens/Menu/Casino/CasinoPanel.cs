/*
 * Builds the casino's whole widget tree once, in the constructor, and afterwards only changes
 * texts, visibility and enabled states. LoadTexts has to run before Refresh shows anything
 * readable, because the notes and the cool-down line are made from templates it stores. Refresh
 * then pulls balances, the free ticket offer and both games' states from the rules' controllers
 * and passes them to the two game views. Clicks go the other way, straight to the controllers, and
 * their effect appears here at a later Refresh.
 */
using System.Numerics;
using Quarvo.Casino;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Rewards;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Casino;

/// <summary>
/// The casino over the dimmed menu: the three balances, the free tickets with their control or
/// their cool-down, and below them either the choice of a game or the game chosen. Follows the
/// rules' casino panel and its games' panels; its controls call the rules' operations.
/// </summary>
public sealed class CasinoPanel : BoundPanel
{
    public const float Width = 1600f;
    public const float Height = 960f;

    /// <summary>
    /// The header's controls end at 176 (the free tickets button, 108 + 68), so the body starts 20
    /// below them.
    /// </summary>
    private const float BodyTop = 196f;

    private readonly Label title;
    private readonly BalancePill coins, gems, tickets;
    private readonly Label freeStatus;
    private readonly Widget choice;
    private readonly GameCard slotsCard, wheelCard;
    private readonly SlotMachineView machine;
    private readonly PrizeWheelView wheel;
    /// <summary>
    /// Templates kept by LoadTexts; Refresh and Note fill in the changing numbers, so a refresh
    /// needs no new lookup of these texts.
    /// </summary>
    private string ticketsInText = "", ticketsLeftText = "", noTicketsText = "", closedText = "";

    public CasinoPanel()
        : base(new Vector2(0f, 30f), new Vector2(0f, 16f))
    {
        Anchor = OverlayLayout.Centre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height), Modal = true });
        title = Add(new Label("", UiTheme.TitleSize)
        {
            Bounds = new Rectangle(560f, 22f, Width - 1120f, 76f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        coins = Add(new BalancePill(RewardKind.Coins, new Rectangle(40f, 112f, 170f, 60f)));
        gems = Add(new BalancePill(RewardKind.Gems, new Rectangle(226f, 112f, 150f, 60f)));
        tickets = Add(new BalancePill(RewardKind.Tickets, new Rectangle(392f, 112f, 150f, 60f)));
        // The handler looks up the controller at the click, so the panel can be built before the
        // controller exists; a click without one does nothing.
        FreeTickets = Add(new Button("", () => CasinoMainController.instance?.RequestFreeTickets())
        {
            Bounds = new Rectangle(Width - 40f - 440f, 108f, 440f, 68f),
            FontSize = 26f,
        });
        // Takes the button's exact place. Refresh shows one or the other by cooldownShown, so the
        // two must keep the same bounds.
        freeStatus = Add(new Label("", 26f)
        {
            Bounds = FreeTickets.Bounds,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });

        // Groups the cards and the close button so that one Visible flag hides them all while a
        // game is open. The children's bounds count from this widget: in its width of 1520 the
        // cards span 40 to 720 and 800 to 1480, leaving 40 at either side.
        choice = Add(new Widget { Bounds = new Rectangle(40f, BodyTop, Width - 80f, Height - BodyTop - 20f) });
        slotsCard = choice.Add(new GameCard(DrawSlotsPicture, () => CasinoMainController.instance?.OpenSlots()) { Bounds = new Rectangle(40f, 20f, 680f, 560f) });
        wheelCard = choice.Add(new GameCard(DrawWheelPicture, () => CasinoMainController.instance?.OpenRoulette()) { Bounds = new Rectangle(800f, 20f, 680f, 560f) });
        Close = choice.Add(new Button("", () => MenuController.instance?.CloseCasino())
        {
            GoesBack = true,
            Style = ButtonStyle.Secondary,
            Bounds = new Rectangle((Width - 80f - 300f) / 2f, 640f, 300f, 72f),
        });
        // Both machines get the same place, 236 down and 660 high, so they end at 896 within the
        // panel's 960. Only their visibility, set in Refresh, keeps them and the choice apart.
        machine = Add(new SlotMachineView { Bounds = new Rectangle(40f, BodyTop + 40f, SlotMachineView.Width, SlotMachineView.Height) });
        wheel = Add(new PrizeWheelView { Bounds = new Rectangle(40f, BodyTop + 40f, PrizeWheelView.Width, PrizeWheelView.Height) });
    }

    public Button FreeTickets { get; }

    public Button Close { get; }

    public Button SlotsCard => slotsCard;

    public Button WheelCard => wheelCard;

    public Button SlotsStart => machine.Start;

    public Button SlotsBack => machine.Back;

    public Button WheelStart => wheel.Start;

    public Button WheelBack => wheel.Back;

    public bool SlotsShown => machine.Visible;

    public bool WheelShown => wheel.Visible;

    public string Title => title.Text;

    public string Tickets => tickets.Value;

    /// <summary>
    /// Empty while the button shows, since the label still holds a text when hidden.
    /// </summary>
    public string FreeTicketsStatus => freeStatus.Visible ? freeStatus.Text : "";

    public void LoadTexts()
    {
        title.Text = T("CASINO_TITLE");
        FreeTickets.Text = T("CASINO_FREE_TICKETS", RewardAmounts.FreeTickets);
        // Passing the marker as its own argument keeps "{0}" in the stored text, for Refresh to
        // replace with the current cool-down.
        ticketsInText = T("CASINO_FREE_TICKETS_IN", "{0}");
        slotsCard.Text = T("CASINO_SLOTS");
        slotsCard.Caption = T("CASINO_SLOTS_LINE");
        wheelCard.Text = T("CASINO_WHEEL");
        wheelCard.Caption = T("CASINO_WHEEL_LINE");
        Close.Text = T("CASINO_CLOSE");
        machine.Start.Text = wheel.Start.Text = T("CASINO_PLAY");
        machine.Back.Text = wheel.Back.Text = T("CASINO_BACK");
        ticketsLeftText = T("CASINO_TICKETS_LEFT", "{0}");
        noTicketsText = T("CASINO_NO_TICKETS");
        closedText = T("CASINO_CLOSED");
    }

    /// <summary>Copies the rules' casino; only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        // Comes before the return below, so the base class is given the rules' panel, or null
        // without a menu, even when there is no casino to copy.
        Sync(menu?.panelCasino);
        var casino = CasinoMainController.instance;
        // With either missing, the values of the last refresh stay as they are.
        if (menu == null || casino == null) return;
        coins.Value = casino.coins;
        gems.Value = casino.gems;
        tickets.Value = casino.tickets;
        var offer = casino.freeTickets;
        FreeTickets.Visible = !offer.cooldownShown;
        FreeTickets.Enabled = offer.interactable;
        freeStatus.Visible = offer.cooldownShown;
        freeStatus.Text = ticketsInText.Replace("{0}", offer.cooldown, StringComparison.Ordinal);

        // The views subtract the rules' time stamps (rowChangedAt, starsAt) from this time, so it
        // has to come from the rules' clock.
        double now = casino.Host.Clock.Time;
        machine.Visible = casino.panelSlots.shown;
        wheel.Visible = casino.panelRoulette.shown;
        // Worked out after both games' flags, as it reads them: the choice shows only when neither
        // game does.
        choice.Visible = !machine.Visible && !wheel.Visible;
        machine.Refresh(casino.slots, now);
        wheel.Refresh(casino.roulette, now);
        machine.Note = Note(casino.slots);
        wheel.Note = Note(casino.roulette);
    }

    /// <summary>
    /// The order decides: problems in the prize table win over the ticket count, so a closed game
    /// says so even with 5 tickets left. At 0 tickets the "no tickets" text waits until the game is
    /// no longer playing; during play the note reads 0 left.
    /// </summary>
    private string Note(CasinoGame game) =>
        game.tableProblems.Count > 0 ? closedText
        : Quarvo.Core.Player.casinoTickets <= 0 && !game.playing ? noTicketsText
        : ticketsLeftText.Replace("{0}", Quarvo.Core.Player.casinoTickets.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    // Three reel windows with a coin, a gem and a ticket.
    private static void DrawSlotsPicture(UiDrawContext ctx, Rectangle area)
    {
        // The smaller limit wins. In a card's 600 by 360 picture area that is 600 / 3.6, about
        // 167, against 252; three cells and two gaps of 12 then take 524, and the red backing 572.
        float cell = Math.Min(area.Width / 3.6f, area.Height * 0.7f);
        float left = area.X + (area.Width - 3f * cell - 24f) / 2f;
        float top = area.Y + (area.Height - cell) / 2f;
        ctx.FillRounded(new Rectangle(left - 24f, top - 24f, 3f * cell + 72f, cell + 48f), 24f, CasinoArt.Cherry);
        var kinds = new[] { RewardKind.Coins, RewardKind.Gems, RewardKind.Tickets };
        for (int i = 0; i < 3; i++)
        {
            var r = new Rectangle(left + i * (cell + 12f), top, cell, cell);
            ctx.FillRounded(r, 10f, CasinoArt.Ivory);
            RewardIcons.Draw(ctx, kinds[i], new Rectangle(r.X + cell * 0.14f, r.Y + cell * 0.14f, cell * 0.72f, cell * 0.72f));
        }
    }

    // A small wheel of eight slots under its pointer.
    private static void DrawWheelPicture(UiDrawContext ctx, Rectangle area)
    {
        var c = CasinoArt.Centre(area);
        float r = Math.Min(area.Width, area.Height) * 0.44f;
        ArtShapes.Circle(ctx, c, r + 12f, CasinoArt.Brass);
        // Each sector spans 22.5 degrees to both sides of its middle, and -90 is the top, so
        // sector 0 runs from -112.5 to -67.5, right under the pointer. Eight being even, the two
        // colours alternate all the way round.
        for (int i = 0; i < 8; i++)
            ArtShapes.Ring(ctx, c, r * 0.22f, r, i % 2 == 0 ? CasinoArt.Cherry : new Color(28, 96, 92, 255), i * 45f - 90f - 22.5f, i * 45f - 90f + 22.5f);
        // Slightly wider than the sectors' inner radius of 0.22, so it covers their inner edges.
        ArtShapes.Circle(ctx, c, r * 0.24f, CasinoArt.Brass);
        var tip = c + new Vector2(0f, -r + 16f);
        ArtShapes.Triangle(ctx, tip, c + new Vector2(-18f, -r - 26f), c + new Vector2(18f, -r - 26f), CasinoArt.Ivory);
    }

    private static string T(string key, params object[] args) => GameMultiLang.GetTraduction(key, args);
}
