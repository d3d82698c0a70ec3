using System.Collections;
using Quarvo.Bots;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Match;

/// <summary>The trade offers of a match: their status records, their ids, the answers and the hand-over of what was agreed.</summary>
public sealed class MatchTrades
{
    private readonly GameController engine;

    public MatchTrades(GameController engine) => this.engine = engine;

    /// <summary>Sets an offer's status and records the offer as it then stands.</summary>
    public void SetStatus(TradingOffer offer, TradingStatus status)
    {
        offer.status = status;
        engine.events.Raise(new TradeEvent(offer.transactionId, status.ToString(), offer.player1ID, offer.player2ID,
            offer.player1Properties.ToArray(), offer.player2Properties.ToArray(), offer.player1Amount, offer.player2Amount));
    }

    /// <summary>A new offer's id, from the match's trade stream: 1,000,000 to 999,999,998.</summary>
    public int NewId() => engine.Streams.Trades.Range(1_000_000, 999_999_999);

    /// <summary>Starts the answer of bot <paramref name="botID"/> to the offer.</summary>
    public void AskBot(int transactionID, int botID)
    {
        var ia = IAController.instance;
        ia?.StartRoutine(ia.DoTradeResponse(transactionID, botID));
    }

    /// <summary>
    /// Applies an answer to an offer (true: accept). An acceptance is checked again first: both
    /// participants still playing and every tile still its giver's, free of buildings in its set and
    /// not held back by an open purchase; if anything fails it is applied as a rejection.
    /// </summary>
    public void Answer(int transactionID, bool response)
    {
        var offer = engine.currentGame?.tradingOffers.FirstOrDefault(o => o.transactionId == transactionID);
        if (offer == null) return;
        var accepted = response && StillTradeable(offer);
        SetStatus(offer, accepted ? TradingStatus.Accepted : TradingStatus.Rejected);
        engine.StartRoutine(Settle(offer, accepted));
        if (engine.currentGame is { isNetwork: true }) engine.StartRoutine(PersonCountdown.Restore(engine));
    }

    private bool StillTradeable(TradingOffer offer)
    {
        var p1 = engine.Participant(offer.player1ID);
        var p2 = engine.Participant(offer.player2ID);
        if (p1 is not { status: PlayerStatusEnum.Playing } || p2 is not { status: PlayerStatusEnum.Playing }) return false;
        bool Gives(PlayerBasic giver, List<int> ids) => ids.All(id =>
            engine.currentGame!.tiles.FirstOrDefault(t => t.id == id) is { } tile && tile.owner == giver.id
            && !engine.tempAuctionRestrictor.Contains(id) && TradeableNow(tile));
        return Gives(p1, offer.player1Properties) && Gives(p2, offer.player2Properties)
               && offer.player1Amount >= 0 && offer.player2Amount >= 0;
    }

    /// <summary>A tile may change hands: a station or company, or a street with no building in its set.</summary>
    public bool TradeableNow(Tile tile) =>
        tile.type is TileTypeEnum.Station or TileTypeEnum.Company
        || (tile.type == TileTypeEnum.Street && !engine.currentGame!.tiles.Any(t => t.family == tile.family && t.type == TileTypeEnum.Street && t.ownLevel > 1));

    /// <summary>Game seconds between two traded tiles' hand-overs, which the interface shows as flights.</summary>
    public const float TradedTileSpacing = 0.75f;

    private IEnumerator Settle(TradingOffer offer, bool accepted)
    {
        var p1 = engine.Participant(offer.player1ID);
        var p2 = engine.Participant(offer.player2ID);
        engine.notices.OnTradeAnswered(offer, accepted);
        Speaker.instance?.PlayAudio(accepted ? SoundType.TradeAccept : SoundType.TradeDecline);
        if (!accepted)
        {
            engine.notices.OnTradeDeclined();
            yield break;
        }
        HandOver(offer.player1Properties, p2!);
        HandOver(offer.player2Properties, p1!);
        // One net transfer: the receiver is credited only what the payer actually pays now; a payer
        // short of cash settles it like rent, and the waiting loop or the bankruptcy pays the receiver.
        var net = offer.player1Amount - offer.player2Amount;
        if (net != 0)
        {
            var (payer, receiver) = net > 0 ? (p1!, p2!) : (p2!, p1!);
            var paid = engine.ChangePlayerMoney(-Math.Abs(net), payer.id, receiver.id, "trade");
            if (paid != 0) engine.ChangePlayerMoney(paid, receiver.id, 0, "trade");
        }
        // A set broken by the trade can no longer be built on.
        Core.RefreshOwnerCardLevels(p1!.id);
        Core.RefreshOwnerCardLevels(p2!.id);
        ScenarioController.instance?.RefreshTilesView();
        // The tiles' flights are paced only where they are seen.
        if (engine.notices.view != null)
        {
            foreach (var id in offer.player1Properties.ToList())
            {
                engine.notices.OnTileTraded(p1.turnOrder, p2.turnOrder, engine.currentGame!.tiles.First(t => t.id == id));
                yield return new WaitForSeconds(TradedTileSpacing);
            }
            foreach (var id in offer.player2Properties.ToList())
            {
                engine.notices.OnTileTraded(p2.turnOrder, p1.turnOrder, engine.currentGame!.tiles.First(t => t.id == id));
                yield return new WaitForSeconds(TradedTileSpacing);
            }
            engine.notices.OnTradeDone();
        }
    }

    // Tiles change hands in board order; each new owner's set is announced when it completes.
    private void HandOver(List<int> tileIds, PlayerBasic receiver)
    {
        foreach (var tile in engine.currentGame!.tiles.Where(t => tileIds.Contains(t.id)).OrderBy(t => t.id).ToList())
        {
            engine.CheckColorSetCompletion(tile, receiver.id);
            engine.GiveTile(tile, receiver.id, "trade");
        }
    }
}
