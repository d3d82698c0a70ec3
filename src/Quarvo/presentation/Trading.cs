using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Trading;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// The trade panel: composes the local human's offers and counter-offers, and shows an offer sent
/// to the human for an answer. It shows one offer at a time, <see cref="thisTrade"/>.
/// </summary>
public sealed class Trading
{
    /// <summary>Tile rows per side; an offer never holds more tiles on a side.</summary>
    public const int RowsPerSide = OfferDraft.RowsPerSide;

    /// <summary>The small and the big step of the amount buttons.</summary>
    public const int SmallStep = 10, BigStep = 100;

    /// <summary>The changes the money buttons make to a side's cash, in their order on screen.</summary>
    public static readonly int[] CashSteps = { -BigStep, -SmallStep, SmallStep, BigStep };

    private readonly InterfaceController ui;

    public Trading(InterfaceController ui)
    {
        this.ui = ui;
        for (var i = 0; i < RowsPerSide; i++)
        {
            trader1Properties.Add(new TradingProperty());
            trader2Properties.Add(new TradingProperty());
        }
    }

    /// <summary>The offer shown; null before the first one.</summary>
    public TradingOffer? thisTrade;

    public readonly List<TradingProperty> trader1Properties = new();
    public readonly List<TradingProperty> trader2Properties = new();

    public string player1Name = "", player2Name = "";

    /// <summary>Money each side gives, followed by "$".</summary>
    public string player1Amount = "", player2Amount = "";

    /// <summary>Avatar ids; 0 shows an empty picture (no partner yet).</summary>
    public int player1Avatar, player2Avatar;

    /// <summary>Hints shown while a side of a new offer has no tiles.</summary>
    public bool addPropertyTip, addPlayer2Tip;

    public readonly TradeButton btnCancel = new();
    public readonly TradeButton btnSend = new();
    public readonly TradeButton btnReject = new();
    public readonly TradeButton btnAccept = new();
    public readonly TradeButton btnCounterOffer = new();

    private static GameController Engine => GameController.instance!;

    private static bool Editable(TradingOffer? offer) => offer?.status is TradingStatus.Created or TradingStatus.CounterOffering;

    /// <summary>A new offer from the local human, with no partner yet, shown in the panel.</summary>
    public void NewTrade()
    {
        var game = Engine.currentGame;
        if (game == null) return;
        var offer = new TradingOffer
        {
            transactionId = NewTransactionId(),
            status = TradingStatus.Created,
            player1ID = Core.Player.id,
        };
        game.tradingOffers.Add(offer);
        RefreshData(offer.transactionId);
    }

    /// <summary>A fresh offer id, 1,000,000 to 999,999,998.</summary>
    public static int NewTransactionId() => Engine.NewTransactionId();

    /// <summary>Swaps the two sides of the offer shown: the one who counters becomes participant 1.</summary>
    public void NewCounterOffer()
    {
        var offer = thisTrade;
        if (offer == null) return;
        OfferDraft.Swap(offer);
        RefreshData(offer.transactionId);
    }

    /// <summary>Shows the offer with that id: names, amounts, tile rows, tips and the buttons its status allows.</summary>
    public void RefreshData(int transactionId)
    {
        var game = Engine.currentGame;
        var offer = game?.tradingOffers.FirstOrDefault(o => o.transactionId == transactionId);
        if (game == null || offer == null) return;
        thisTrade = offer;
        var p1 = Engine.Participant(offer.player1ID);
        var p2 = Engine.Participant(offer.player2ID);
        foreach (var row in trader1Properties.Concat(trader2Properties)) (row.holder, row.tileId) = (false, 0);
        player1Name = p1?.nickname ?? "";
        player2Name = p2?.nickname ?? "";
        player1Avatar = p1?.avatar ?? 0;
        player2Avatar = p2?.avatar ?? 0;
        player1Amount = TileController.Money(offer.player1Amount);
        player2Amount = TileController.Money(offer.player2Amount);
        addPropertyTip = offer.player1Properties.Count == 0 && offer.status == TradingStatus.Created;
        addPlayer2Tip = offer.player2Properties.Count == 0 && offer.status == TradingStatus.Created;
        btnCancel.visible = btnSend.visible = Editable(offer);
        btnSend.enabled = OfferDraft.Sendable(offer);
        btnAccept.visible = btnReject.visible = offer.status == TradingStatus.Sended;
        btnCounterOffer.visible = offer.status == TradingStatus.Sended && !offer.isCounterOffer;
        Fill(trader1Properties, offer.player1Properties, game);
        Fill(trader2Properties, offer.player2Properties, game);
        // The board marks the human's tiles and the partner's as tradeable.
        var me = Engine.Me();
        ui.tradePartnerId = me == null ? 0 : offer.player1ID == me.id ? offer.player2ID : offer.player1ID;
    }

    private static void Fill(List<TradingProperty> rows, List<int> tileIds, Game game)
    {
        for (var i = 0; i < tileIds.Count && i < rows.Count; i++)
        {
            var tile = game.tiles.First(t => t.id == tileIds[i]);
            var row = rows[i];
            row.holder = true;
            row.tileId = tile.id;
            row.name = Streets.TileTitle(tile);
            row.header = tile.headerColor;
            row.value = TileController.Money(tile.cost);
            row.mortgaged = tile.mortgaged;
        }
    }

    /// <summary>Chooses the partner by turn-order place; the tiles asked for are emptied, the money asked for stays.</summary>
    public void ChangeTargetPlayer(int index)
    {
        var offer = thisTrade;
        var target = Engine.currentGame?.players.FirstOrDefault(p => p.turnOrder == index);
        if (offer == null || target == null || target.id == offer.player2ID || target.id == offer.player1ID
            || offer.isCounterOffer || offer.status != TradingStatus.Created || target.status != PlayerStatusEnum.Playing) return;
        offer.player2Properties.Clear();
        offer.player2ID = target.id;
        Speaker.instance?.PlayAudio(SoundType.Click);
        RefreshData(offer.transactionId);
        ScenarioController.instance?.RefreshTilesView();
    }

    /// <summary>
    /// Adds a tile to its owner's side, or takes it off when it is there already. A street whose set
    /// has a building anywhere is refused; a full side takes no more.
    /// </summary>
    public void AddProperty(Tile tile)
    {
        var offer = thisTrade;
        var game = Engine.currentGame;
        if (!Editable(offer) || game == null || tile.owner == 0) return;
        if (!Engine.TradeableNow(tile)) return;
        var side = tile.owner == offer!.player1ID ? offer.player1Properties
            : tile.owner == offer.player2ID ? offer.player2Properties
            : null;
        if (side == null) return;
        if (!side.Remove(tile.id) && side.Count < RowsPerSide) side.Add(tile.id);
        Speaker.instance?.PlayAudio(SoundType.Click);
        RefreshData(offer.transactionId);
    }

    /// <summary>Takes the tile of row <paramref name="index"/> off participant 1's side.</summary>
    public void QuitPropertyP1(int index) => QuitProperty(thisTrade?.player1Properties, index);

    /// <summary>Takes the tile of row <paramref name="index"/> off participant 2's side.</summary>
    public void QuitPropertyP2(int index) => QuitProperty(thisTrade?.player2Properties, index);

    private void QuitProperty(List<int>? side, int index)
    {
        if (!Editable(thisTrade) || side == null || index < 0 || index >= side.Count) return;
        var tile = Engine.currentGame?.tiles.FirstOrDefault(t => t.id == side[index]);
        if (tile != null) AddProperty(tile);
    }

    /// <summary>Changes the money participant 1 gives, kept between 0 and its cash.</summary>
    public void ChangeAmountPlayer1(int change) => ChangeAmount(change, first: true);

    /// <summary>Changes the money participant 2 gives, kept between 0 and its cash.</summary>
    public void ChangeAmountPlayer2(int change) => ChangeAmount(change, first: false);

    private void ChangeAmount(int change, bool first)
    {
        var offer = thisTrade;
        if (!Editable(offer)) return;
        var giver = Engine.Participant(first ? offer!.player1ID : offer!.player2ID);
        if (giver == null) return;
        OfferDraft.ChangeCash(Engine, offer, first, change);
        RefreshData(offer.transactionId);
    }

    /// <summary>Sets the offer's status, and records it in the match's events.</summary>
    public void ChangeTradeStatus(TradingStatus status)
    {
        if (thisTrade != null) Engine.SetTradeStatus(thisTrade, status);
    }

    /// <summary>Sends the offer; a bot partner starts its answer.</summary>
    public void ActionSend()
    {
        var offer = thisTrade;
        if (!Editable(offer)) return;
        RefreshData(offer!.transactionId);
        if (!btnSend.enabled) return;
        ChangeTradeStatus(TradingStatus.Sended);
        Speaker.instance?.PlayAudio(SoundType.TradeSend);
        var partner = Engine.Participant(offer.player2ID);
        if (partner is { bot: true }) Engine.InitBotTradingResponse(offer.transactionId, partner.id);
        BackToNormal();
        Hide();
    }

    /// <summary>Turns the offer shown into a counter-offer the human edits and sends back.</summary>
    public void CounterOffer()
    {
        var offer = thisTrade;
        if (offer is not { status: TradingStatus.Sended, isCounterOffer: false }) return;
        ChangeTradeStatus(TradingStatus.CounterOffering);
        offer.isCounterOffer = true;
        btnCounterOffer.visible = false;
        NewCounterOffer();
        Engine.viewMode = ViewModeEnum.Trading;
        ui.panelTrade.Show(ui.Now);
        RefreshBoard();
    }

    /// <summary>Withdraws the offer being composed; a counter-offer withdrawn is a rejection of the first offer.</summary>
    public void ActionCancel()
    {
        var offer = thisTrade;
        if (offer == null) return;
        if (offer.status == TradingStatus.CounterOffering)
        {
            NewCounterOffer();
            ActionReject();
            BackToNormal();
            return;
        }
        if (offer.status == TradingStatus.Created) ChangeTradeStatus(TradingStatus.Canceled);
        BackToNormal();
        ui.CheckTemporalScreenHiding();
        Hide();
    }

    /// <summary>Accepts the offer shown.</summary>
    public void ActionAccept() => Answer(true);

    /// <summary>Rejects the offer shown.</summary>
    public void ActionReject() => Answer(false);

    private void Answer(bool accept)
    {
        var offer = thisTrade;
        if (offer is not { status: TradingStatus.Sended or TradingStatus.CounterOffering }) return;
        Engine.InitTradeResponseMethod(offer.transactionId, accept);
        Hide();
    }

    private void BackToNormal()
    {
        Engine.viewMode = ViewModeEnum.Normal;
        RefreshBoard();
    }

    private void RefreshBoard()
    {
        ui.RefreshActionButtonStatus();
        ui.gameplayActions.RefreshStatus();
        ScenarioController.instance?.RefreshTilesView();
    }

    private void Hide()
    {
        ui.panelTrade.Hide();
        ui.RefreshBusyStatus();
        AnswerTimeOver(thisTrade);
    }

    /// <summary>
    /// The panel has closed on <paramref name="offer"/>: the local human's answer countdown has nothing
    /// left to wait for. A bot's answer countdown (started as the human sends an offer) runs on.
    /// </summary>
    public static void AnswerTimeOver(TradingOffer? offer)
    {
        var engine = GameController.instance;
        if (offer is { status: not TradingStatus.Created } && engine?.Me() is { } me) engine.timers?.FinishAnswerOf(me.id);
    }
}
