using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Panels.Trade;
using Quarvo.Match;
using Quarvo.Trading;

namespace Quarvo.Desktop.Tests.TradePanels;

/// <summary>
/// A seeded quick match on the headless host with both board overlays over it, run frame by
/// frame the way the window runs it. Once started the bots' driver is gone, so nothing moves unless a test
/// moves it. The first bot owns tiles 7, 9, 12, 13 and 14, the local human 2, 4 and 6.
/// </summary>
internal sealed class TradeMatch : SteppedMatch<BoardOverlays>
{
    public static readonly int[] MyTiles = { 2, 4, 6 };
    public static readonly int[] BotTiles = { 7, 9, 12, 13, 14 };

    public TradeMatch(ulong seed = 11)
        : base(seed, menu => menu.Play(), ui => new BoardOverlays(ui), overlays => overlays.Refresh())
    {
        RunUntil(() => Engine.gameStarted, "the first turn");
        Quarvo.Bots.IAController.instance?.Destroy();
        Engine.FinalizeDices();
        foreach (var id in MyTiles) Tile(id).owner = Me.id;
        foreach (var id in BotTiles) Tile(id).owner = Bot.id;
    }

    /// <summary>The bot that owns <see cref="BotTiles"/>: the first bot in turn order.</summary>
    public PlayerBasic Bot => Bots[0];

    /// <summary>The bots in turn order.</summary>
    public List<PlayerBasic> Bots => Game.players.Where(p => p.bot).OrderBy(p => p.turnOrder).ToList();

    public TradePanel Panel => Overlay.Property.Trade;

    public ParticipantStrip Strip => Overlay.Match.Strip;

    public CardFlightLayer Flights => Overlay.Property.Flights;

    public Quarvo.Presentation.Trading Trading => Rules.trading;

    /// <summary>The offer the panel shows.</summary>
    public TradingOffer Offer => Trading.thisTrade!;

    public ParticipantCard CardOf(PlayerBasic player) => Strip.Cards[player.turnOrder];

    /// <summary>The local human's turn with its move done, the mode buttons up as the turn shows them.</summary>
    public TradeMatch MyTurn()
    {
        Engine.currentPlayer = Me;
        Game.turn = Me.turnOrder;
        Engine.turnDone = true;
        Rules.panelDiceThrowing.Hide();
        Rules.panelActions.Show(Rules.Now);
        Rules.RefreshActionButtons();
        Run(0.4);
        return this;
    }

    /// <summary>On the local human's turn, opens a new offer through the trade mode button, and picks <paramref name="partner"/> through its strip slot when given.</summary>
    public TradeMatch Composing(PlayerBasic? partner = null)
    {
        MyTurn();
        Click(Overlay.Property.Modes.Trade);
        Run(0.4);
        if (partner != null)
        {
            Click(CardOf(partner));
            Run(0.1);
        }
        return this;
    }

    /// <summary>
    /// An offer from <see cref="Bot"/> to the local human, sent and shown for an answer as the bot's
    /// turn shows it: the bot gives <paramref name="given"/> and asks for <paramref name="asked"/> and <paramref name="money"/>.
    /// </summary>
    public TradeMatch OfferFromBot(int[] given, int[] asked, int money = 0, bool counter = false)
    {
        var offer = new TradingOffer
        {
            transactionId = Quarvo.Presentation.Trading.NewTransactionId(),
            status = TradingStatus.Created,
            player1ID = Bot.id,
            player2ID = Me.id,
            player2Amount = money,
            player1Properties = given.ToList(),
            player2Properties = asked.ToList(),
            isCounterOffer = counter,
        };
        Game.tradingOffers.Add(offer);
        Engine.SetTradeStatus(offer, TradingStatus.Sended);
        Trading.RefreshData(offer.transactionId);
        Rules.panelTrade.Show(Rules.Now);
        Rules.RefreshBusyStatus();
        Run(0.4);
        return this;
    }
}
