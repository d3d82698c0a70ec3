using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Panels.Cards;
using Quarvo.Desktop.Panels.Trade;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Trading;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The property and card panels over the board: the purchase offer, the auction with its marks on
/// the participants strip, the Luck and Community cards, the board-mode buttons with their hint,
/// the trade panel with the tile cards a trade sends between the strip's slots, and the card
/// viewer on top. It adds them to the screen's widgets once; <see cref="Refresh"/>,
/// called once per frame after the game's frame, copies the rules' state into them and changes
/// no game state (only the controls' clicks call the rules' operations).
/// </summary>
public sealed class PropertyOverlay
{
    public PropertyOverlay(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        Hint = ui.Add(new ModeHint());
        Modes = ui.Add(new ModeButtonBar());
        Strip = ui.Add(new AuctionStripLayer { SlotAnchor = EvenSplitAnchor });
        Offer = ui.Add(new PurchaseOfferPanel());
        Auction = ui.Add(new AuctionPanel());
        Luck = ui.Add(new DeckCardPanel(DeckKind.Luck));
        Community = ui.Add(new DeckCardPanel(DeckKind.Community));
        Trade = ui.Add(new TradePanel());
        Flights = ui.Add(new CardFlightLayer { SlotAnchor = EvenSplitAnchor });
        Viewer = ui.Add(new CardViewer());
    }

    public ModeHint Hint { get; }

    public ModeButtonBar Modes { get; }

    public AuctionStripLayer Strip { get; }

    public PurchaseOfferPanel Offer { get; }

    public AuctionPanel Auction { get; }

    public DeckCardPanel Luck { get; }

    public DeckCardPanel Community { get; }

    public TradePanel Trade { get; }

    public CardFlightLayer Flights { get; }

    public CardViewer Viewer { get; }

    /// <summary>
    /// Where turn-order place <c>i</c> sits on the participants strip: the bottom centre of its card,
    /// in virtual px. Defaults to <see cref="EvenSplitAnchor"/>; the screen may hand in the strip's own.
    /// </summary>
    public Func<int, Vector2> SlotAnchor
    {
        get => Strip.SlotAnchor;
        set => Strip.SlotAnchor = Flights.SlotAnchor = value ?? EvenSplitAnchor;
    }

    /// <summary>The bottom centre of place <paramref name="place"/> when the match's participants share the strip evenly.</summary>
    public static Vector2 EvenSplitAnchor(int place)
    {
        int count = Math.Max(1, GameController.instance?.currentGame?.players.Count ?? 1);
        var slot = OverlayLayout.Slot(Math.Clamp(place, 0, count - 1), count);
        return new Vector2(slot.X + slot.Width / 2f, slot.Y + slot.Height);
    }

    /// <summary>Syncs every panel from the current match, if any.</summary>
    public void Refresh()
    {
        var ui = InterfaceController.instance;
        var engine = GameController.instance;
        var auction = Quarvo.Trading.Auction.instance;
        Hint.Refresh(engine);
        Modes.Refresh(ui, engine);
        Strip.Refresh(ui?.panelAuction.shown ?? false, auction, engine?.currentGame, ui?.Now ?? 0.0);
        Offer.Refresh(ui, engine, auction, Inputs.instance);
        Auction.Refresh(ui, auction, Inputs.instance);
        Luck.Refresh(ui, Inputs.instance);
        Community.Refresh(ui, Inputs.instance);
        Trade.Refresh(ui, engine, Inputs.instance);
        Flights.Refresh(engine?.currentGame == null ? null : ui);
        Viewer.Refresh(ui);
    }
}
