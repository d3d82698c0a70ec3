using System.Collections;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Platform;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Bots;

public sealed partial class IAController
{
    /// <summary>Game seconds an offer to the local human waits for its answer online; offline it waits as long as it takes.</summary>
    public const float OnlineOfferWait = 45f;

    /// <summary>Cool-downs that keep bots from repeating an offer.</summary>
    public readonly List<TransacionTempBlocker> TransactionsBlocker = new();

    /// <summary>The id of the offer the bot on turn created this turn.</summary>
    public int waitingTransactionId;

    // Each branch's give-up threshold (of 1000) and premium range, by difficulty.
    private static (int giveUp, float low, float high) BranchParameters(char branch, IADiff difficulty) => (branch, difficulty) switch
    {
        ('A', IADiff.Easy) => (150, 0.10f, 0.25f),
        ('A', IADiff.Medium) => (50, 0.15f, 0.35f),
        ('A', _) => (0, 0.20f, 0.50f),
        ('B', IADiff.Easy) => (400, 0.10f, 0.15f),
        ('B', IADiff.Medium) => (200, 0.10f, 0.20f),
        ('B', _) => (100, 0.15f, 0.25f),
        (_, IADiff.Easy) => (300, 0.05f, 0.15f),
        (_, IADiff.Medium) => (200, 0.10f, 0.20f),
        _ => (100, 0.10f, 0.25f),
    };

    /// <summary>Lowers the cool-downs at the start of a bot's turn (not on a repeat roll) and drops the expired ones.</summary>
    private void TickBlockers(PlayerBasic bot)
    {
        if (bot.doublesInRow == 0)
            foreach (var blocker in TransactionsBlocker.Where(b => b.p1 == bot.id)) blocker.turnsDuration--;
        TransactionsBlocker.RemoveAll(b => b.turnsDuration <= 0);
    }

    /// <summary>
    /// Looks for one trade the bot on turn wants: the tile it lacks for a set, a partner for a lone
    /// tile, or another station; prices it and creates the offer. True when an offer was created.
    /// </summary>
    public bool CheckTradingOportunity()
    {
        var bot = currentIA;
        var game = GameController.instance?.currentGame;
        if (bot == null || game == null) return false;
        var tiles = game.tiles;
        var mine = tiles.Where(t => t.owner == bot.id).ToList();
        if (mine.Any(t => t.mortgaged && t.ownLevel > 0)) return false;
        if (mine.Count(t => t.mortgaged) >= 3 && bot.money < 300) return false;
        bool SameSet(Tile a, Tile b) => a.family == b.family && a.type == b.type;
        bool Other(Tile t) => t.owner > 0 && t.owner != bot.id;
        int MineOfSet(Tile e) => mine.Count(t => SameSet(t, e));
        bool OthersHoldSet(Tile e) => tiles.Any(t => t.id != e.id && SameSet(t, e) && Other(t));
        var shortOne = mine.Where(e => MineOfSet(e) == e.familySize - 1 && OthersHoldSet(e)).ToList();
        var lone = mine.Where(e => MineOfSet(e) == 1 && OthersHoldSet(e)).ToList();
        var random = GameController.instance!.Streams.Bot(bot.id);
        var difficulty = (IADiff)bot.difficulty;
        if (shortOne.Count > 0 || lone.Count > 0)
        {
            var branch = shortOne.Count > 0 ? 'A' : 'B';
            var set = branch == 'A' ? shortOne : lone;
            var (giveUp, low, high) = BranchParameters(branch, difficulty);
            if (random.Range(0, 1000) < giveUp) return false;
            var pick = set[random.Range(0, set.Count)];
            var target = tiles.Where(t => SameSet(t, pick) && Other(t)).OrderBy(t => t.id).First();
            var price = TradePrice(target.cost, random.Range(low, high));
            var partnerOthers = tiles.Where(t => t.owner == target.owner && t.id != target.id && t.family != target.family).ToList();
            // A swap needs a lone tile of the bot's whose set the partner holds; the first such tile in board order goes.
            var unbuilt = mine.Where(e => e.ownLevel <= 0).ToList();
            var swap = unbuilt.Any(e => MineOfSet(e) == 1 && partnerOthers.Any(o => SameSet(o, e)))
                ? unbuilt.Where(e => partnerOthers.Any(o => SameSet(o, e))).OrderBy(e => e.id).First()
                : null;
            return Propose(bot, target, price, swap);
        }
        if (mine.Any(t => t.type == TileTypeEnum.Station))
        {
            var (giveUp, low, high) = BranchParameters('S', difficulty);
            if (random.Range(0, 1000) < giveUp) return false;
            var stations = tiles.Where(t => t.type == TileTypeEnum.Station && Other(t)).ToList();
            if (stations.Count == 0) return false;
            var target = stations[random.Range(0, stations.Count)];
            var price = TradePrice(target.cost, random.Range(low, high));
            var partnerOthers = tiles.Where(t => t.owner == target.owner && t.type != TileTypeEnum.Station && t.id != target.id && t.family != target.family).ToList();
            var swap = mine.Any(e => MineOfSet(e) == 1 && partnerOthers.Any(o => SameSet(o, e)))
                ? mine.Where(e => partnerOthers.Any(o => SameSet(o, e))).OrderBy(e => e.id).First()
                : null;
            return Propose(bot, target, price, swap);
        }
        return false;
    }

    /// <summary>A tile's price with a premium: rounded up, then down to a multiple of 5.</summary>
    public static int TradePrice(int cost, float premium) => (int)MathF.Ceiling((1f + premium) * cost) / 5 * 5;

    private bool Propose(PlayerBasic bot, Tile target, int price, Tile? swap)
    {
        if (swap == null)
        {
            if (bot.money < price) return false;
            return CreateTradingOffer(target.owner, new List<int>(), new List<int> { target.id }, price, 0);
        }
        var botAdds = Math.Max(0, price - swap.cost);
        var partnerAdds = Math.Max(0, swap.cost - price);
        if (bot.money < botAdds) return false;
        return CreateTradingOffer(target.owner, new List<int> { swap.id }, new List<int> { target.id }, botAdds, partnerAdds);
    }

    /// <summary>Creates the bot's offer to <paramref name="offerTo"/>, unless the same exchange with that partner is cooling down.</summary>
    public bool CreateTradingOffer(int offerTo, List<int> p1Prop, List<int> p2Prop, int p1Amount, int p2Amount)
    {
        var bot = currentIA;
        var game = GameController.instance?.currentGame;
        if (bot == null || game == null) return false;
        if (TransactionsBlocker.Any(b => b.p1 == bot.id && b.p2 == offerTo && PropertiesListAreEqual(b.p1Props, p1Prop) && PropertiesListAreEqual(b.p2Props, p2Prop)))
            return false;
        var random = GameController.instance!.Streams.Bot(bot.id);
        TransactionsBlocker.Add(new TransacionTempBlocker { p1 = bot.id, p2 = offerTo, p1Props = p1Prop.ToList(), p2Props = p2Prop.ToList(), turnsDuration = random.Range(2, 5) });
        waitingTransactionId = GameController.instance!.NewTransactionId();
        game.tradingOffers.Add(new TradingOffer
        {
            transactionId = waitingTransactionId,
            status = TradingStatus.Created,
            player1ID = bot.id,
            player2ID = offerTo,
            player1Properties = p1Prop,
            player2Properties = p2Prop,
            player1Amount = p1Amount,
            player2Amount = p2Amount,
        });
        return true;
    }

    /// <summary>Whether both lists hold the same tiles, whatever their order and repetitions.</summary>
    public static bool PropertiesListAreEqual(IEnumerable<int> list1, IEnumerable<int> list2) => list1.ToHashSet().SetEquals(list2);

    /// <summary>
    /// Sends the bot's offer and waits for the answer: the local human answers in the trade panel
    /// (45 s online, as long as it takes offline), a bot partner by its own answer; 3.5 s later the turn passes.
    /// </summary>
    private IEnumerator SendOfferAndPass(GameController engine, PlayerBasic bot)
    {
        var game = engine.currentGame!;
        var offer = game.tradingOffers.First(o => o.transactionId == waitingTransactionId);
        yield return new WaitForSeconds(0.5f);
        // Sending is the bot's move: it is applied at the next step, or refused when the offer can no longer go.
        Submit(new SendTrade(bot.id));
        yield return null;
        var deadline = engine.Host.Clock.Time + 30;
        var waiting = false;
        // An offer that could not go (its partner went out meanwhile) is dropped rather than left composed.
        if (offer.status == TradingStatus.Created) engine.SetTradeStatus(offer, TradingStatus.Canceled);
        var partner = offer.status == TradingStatus.Sended ? engine.Participant(offer.player2ID) : null;
        // The local human answers on the board's trade panel, so only where there is one.
        if (offer.player2ID == Core.Player.id && engine.notices.view != null)
        {
            engine.notices.OnTradeOfferedToLocal(offer);
            Speaker.instance?.PlayAudio(SoundType.TradeSend);
            waiting = true;
            deadline = engine.Host.Clock.Time + (game.isOnline ? OnlineOfferWait : 1_000_000_000);
        }
        else if (partner is { bot: true })
        {
            engine.InitBotTradingResponse(offer.transactionId, partner.id);
            waiting = true;
            engine.notices.OnAnnounced(GameMultiLang.GetTraduction("TRADE_STARTED", bot.nickname, partner.nickname));
        }
        while (engine.Host.Clock.Time < deadline && waiting && offer.status is not (TradingStatus.Accepted or TradingStatus.Rejected))
            yield return new WaitForSeconds(0.5f);
        // An offer left unanswered is withdrawn, so it cannot be accepted in someone else's turn.
        if (offer.status is TradingStatus.Sended or TradingStatus.CounterOffering)
        {
            engine.notices.OnTradeWithdrawing(offer);
            if (offer.status is TradingStatus.Sended or TradingStatus.CounterOffering) engine.InitTradeResponseMethod(offer.transactionId, false);
            engine.notices.OnTradeWithdrawn(offer);
        }
        yield return new WaitForSeconds(3.5f);
        if (engine.currentPlayer == bot) Submit(new EndTurn(bot.id));
    }
}
