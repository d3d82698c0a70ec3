using System.Collections;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Trading;

namespace Quarvo.Bots;

public sealed partial class IAController
{
    /// <summary>Game seconds a bot takes to answer an offer offline.</summary>
    public const float OfflineAnswerDelay = 1f;

    /// <summary>A bot answers an offer made to it (it is always participant 2): yes or no, never a counter-offer.</summary>
    public IEnumerator DoTradeResponse(int transactionID, int botID)
    {
        var engine = GameController.instance!;
        engine.timers?.InitTimer(botID, TimerController.AnswerSeconds, TimerType.AnswerTrade);
        // A person's seat answers by itself before its countdown runs out.
        if (engine.Participant(botID) is { remote: true }) yield break;
        yield return new WaitForSeconds(0.5f);
        var game = engine.currentGame;
        var bot = engine.Participant(botID);
        var offer = game?.tradingOffers.FirstOrDefault(o => o.transactionId == transactionID);
        if (game == null || bot == null || offer == null) yield break;
        yield return new WaitForSeconds(game.isOnline ? Core.RandomDelay(4, 15) : OfflineAnswerDelay);
        // An offer withdrawn or answered meanwhile needs no answer.
        if (engine.currentGame == game && offer.status == TradingStatus.Sended)
        {
            // The answer is the bot's move, made like every other.
            var accepts = AcceptsTrade(offer, bot.id, (IADiff)bot.difficulty, game.tiles);
            Submit(accepts ? new Match.Actions.AcceptTrade(bot.id) : new Match.Actions.RejectTrade(bot.id));
        }
        // Answered or gone, the bot's countdown is over either way.
        engine.timers?.FinishAnswerOf(bot.id);
    }

    /// <summary>What a tile is worth in a trade: its price, less its mortgage when it is mortgaged.</summary>
    public static int TradeValue(Tile tile) => tile.cost - (tile.mortgaged ? tile.mortgage : 0);

    /// <summary>
    /// Whether participant 2 of <paramref name="offer"/> accepts it, judging as a bot of
    /// <paramref name="difficulty"/>: what it receives over what it gives, against the thresholds for
    /// the sets the trade breaks, splits, matches or completes.
    /// </summary>
    public static bool AcceptsTrade(TradingOffer offer, int answererId, IADiff difficulty, IReadOnlyList<Tile> tiles) =>
        TradeRatio(offer, tiles) >= RequiredRatio(offer, answererId, difficulty, tiles);

    /// <summary>What participant 2 receives over what it gives, at the tiles' trade values; infinite for a gift, 0 for nothing at all.</summary>
    public static float TradeRatio(TradingOffer offer, IReadOnlyList<Tile> tiles)
    {
        Tile TileOf(int id) => tiles.First(t => t.id == id);
        var received = offer.player1Properties.Sum(id => TradeValue(TileOf(id))) + offer.player1Amount;
        var given = offer.player2Properties.Sum(id => TradeValue(TileOf(id))) + offer.player2Amount;
        // Nothing asked of the answerer: a gift is welcome, nothing for nothing is not.
        return given > 0 ? received / (float)given : received > 0 ? float.PositiveInfinity : 0f;
    }

    /// <summary>The lowest ratio participant 2 accepts for this offer.</summary>
    public static float RequiredRatio(TradingOffer offer, int answererId, IADiff difficulty, IReadOnlyList<Tile> tiles)
    {
        Tile TileOf(int id) => tiles.First(t => t.id == id);
        var mine = tiles.Where(t => t.owner == answererId).ToList();
        int Owned(int family) => mine.Count(t => t.family == family);
        var gives = offer.player2Properties.Select(TileOf).ToList();
        var gets = offer.player1Properties.Select(TileOf).ToList();
        var limits = TradeThresholds.Of(difficulty);
        if (gives.Any(t => Owned(t.family) == t.familySize)) return limits.setBreak;
        if (gives.Any(t => t.ownLevel <= 0 && Owned(t.family) > 1)) return limits.split;
        var matches = gets.Any(t => mine.Any(m => m.family == t.family));
        var completes = gets.Any(t => mine.Any(m => m.family == t.family) && Owned(t.family) == t.familySize - 1);
        // Any test that applies may carry the offer, so the lowest of their thresholds decides.
        var required = limits.plain;
        if (matches) required = Math.Min(required, limits.match);
        if (completes) required = Math.Min(required, limits.complete);
        return required;
    }
}
