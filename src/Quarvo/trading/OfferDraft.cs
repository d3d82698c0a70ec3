using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Trading;

/// <summary>
/// An offer a person at a network table composes, kept in the match itself rather than in a trade
/// panel, so every peer composes the same offer from the same moves. The rules are the panel's:
/// a partner still playing, at most <see cref="RowsPerSide"/> tiles a side, only tiles that may
/// change hands now, cash between 0 and the giver's own.
/// </summary>
public static class OfferDraft
{
    /// <summary>Tiles an offer holds on a side at most.</summary>
    public const int RowsPerSide = 5;

    /// <summary>The offer or counter-offer <paramref name="person"/> is composing, or null.</summary>
    public static TradingOffer? Of(GameController engine, PlayerBasic person) =>
        engine.currentGame?.tradingOffers.FirstOrDefault(o => o.player1ID == person.id && o.status is TradingStatus.Created or TradingStatus.CounterOffering);

    /// <summary>Whether the offer gives and asks something, to a chosen partner: the panel's send button.</summary>
    public static bool Sendable(TradingOffer offer) =>
        offer.player2ID >= 1
        && (offer.player1Properties.Count > 0 || offer.player1Amount >= 1)
        && (offer.player2Properties.Count > 0 || offer.player2Amount > 0);

    /// <summary>Whether <paramref name="tile"/> may be put on (or taken off) its owner's side of <paramref name="offer"/>.</summary>
    public static bool CanToggle(GameController engine, TradingOffer offer, Tile tile)
    {
        if (tile.owner == 0 || tile.type is not (TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company)) return false;
        var side = Side(offer, tile.owner);
        if (side == null || !engine.TradeableNow(tile)) return false;
        return side.Contains(tile.id) || side.Count < RowsPerSide;
    }

    /// <summary>
    /// Chooses the partner by turn-order place: a new offer when none is being composed; the tiles
    /// asked of the former partner are dropped, the cash asked for stays.
    /// </summary>
    public static void PickPartner(GameController engine, PlayerBasic person, int turnOrder)
    {
        var game = engine.currentGame!;
        var target = game.players.First(p => p.turnOrder == turnOrder);
        var offer = Of(engine, person);
        if (offer == null)
        {
            offer = new TradingOffer { transactionId = engine.NewTransactionId(), status = TradingStatus.Created, player1ID = person.id };
            game.tradingOffers.Add(offer);
        }
        offer.player2Properties.Clear();
        offer.player2ID = target.id;
        Rules.ScenarioController.instance?.RefreshTilesView();
    }

    /// <summary>Puts the tile on its owner's side, or takes it off when it is there.</summary>
    public static void Toggle(TradingOffer offer, Tile tile)
    {
        var side = Side(offer, tile.owner)!;
        if (!side.Remove(tile.id)) side.Add(tile.id);
        Speaker.instance?.PlayAudio(SoundType.Click);
    }

    /// <summary>Takes the tile of row <paramref name="index"/> off one side.</summary>
    public static void Drop(TradingOffer offer, bool first, int index) => (first ? offer.player1Properties : offer.player2Properties).RemoveAt(index);

    /// <summary>Changes the cash one side gives, kept between 0 and the giver's cash.</summary>
    public static void ChangeCash(GameController engine, TradingOffer offer, bool first, int change)
    {
        var giver = engine.Participant(first ? offer.player1ID : offer.player2ID);
        var amount = Math.Clamp((first ? offer.player1Amount : offer.player2Amount) + change, 0, Math.Max(0, giver?.money ?? 0));
        if (first) offer.player1Amount = amount;
        else offer.player2Amount = amount;
    }

    /// <summary>Sends the offer; the partner's answer starts (a bot's, or a person's countdown).</summary>
    public static void Send(GameController engine, TradingOffer offer)
    {
        engine.SetTradeStatus(offer, TradingStatus.Sended);
        Speaker.instance?.PlayAudio(SoundType.TradeSend);
        if (engine.Participant(offer.player2ID) is { bot: true } partner) engine.InitBotTradingResponse(offer.transactionId, partner.id);
    }

    /// <summary>Turns an offer received into the receiver's counter-offer: the sides swap, and it can be countered no more.</summary>
    public static void Counter(GameController engine, TradingOffer offer)
    {
        engine.SetTradeStatus(offer, TradingStatus.CounterOffering);
        offer.isCounterOffer = true;
        Swap(offer);
    }

    /// <summary>Withdraws the offer being composed; a counter-offer withdrawn is a rejection of the offer it answered.</summary>
    public static void Cancel(GameController engine, TradingOffer offer)
    {
        if (offer.status == TradingStatus.CounterOffering)
        {
            Swap(offer);
            engine.InitTradeResponseMethod(offer.transactionId, false);
        }
        else
        {
            engine.SetTradeStatus(offer, TradingStatus.Canceled);
        }
        Rules.ScenarioController.instance?.RefreshTilesView();
    }

    private static List<int>? Side(TradingOffer offer, int owner) =>
        owner == offer.player1ID ? offer.player1Properties : owner == offer.player2ID && offer.player2ID != 0 ? offer.player2Properties : null;

    /// <summary>Swaps the two sides: the one who counters becomes participant 1.</summary>
    public static void Swap(TradingOffer offer)
    {
        (offer.player1ID, offer.player2ID) = (offer.player2ID, offer.player1ID);
        (offer.player1Amount, offer.player2Amount) = (offer.player2Amount, offer.player1Amount);
        (offer.player1Properties, offer.player2Properties) = (offer.player2Properties, offer.player1Properties);
    }
}
