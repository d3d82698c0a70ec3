using System.Collections;
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Trading;

/// <summary>
/// The timed auction of a tile nobody bought: 5 s on the clock, every accepted bid locks bidding
/// for 1 s and gives 5 s more; the bots bid by their difficulty; the highest bidder pays and owns
/// the tile, and with no bid it stays unowned.
/// </summary>
public sealed class Auction : Component
{
    public const float Duration = 5f;
    public const float BidLock = 1f;
    public const float Tick = 0.1f;
    public const float ResultSeconds = 2f;
    public const float CountdownFrom = 3f;

    public static Auction? instance => Single<Auction>.Instance;

    // The bots' bidding draws from the match's auction stream.
    private static RandomSource Draws => GameController.instance!.Streams.Auction;

    public readonly CardDetail card = new();

    public int highestBid;

    /// <summary>The highest bidder's id; 0 before any bid.</summary>
    public int highestBiderId;

    public string highestBider = "";

    /// <summary>The clock has run out; no bid is accepted any more.</summary>
    public bool finished;

    /// <summary>A bot bid waits in the queue; at most one at a time.</summary>
    public bool QueueBusy;

    /// <summary>The winner's payment did not complete at once.</summary>
    public bool delayClose;

    /// <summary>Game times: bids locked until, the clock's end, the next button refresh.</summary>
    public double bidLockedUntil;
    public double auctionFinishes;
    public double nextRefresh;

    /// <summary>The local human's +25 and +100 buttons.</summary>
    public bool bid25Enabled;
    public bool bid100Enabled;

    public string currentBider = "";
    public string currentPrice = "";

    /// <summary>The last-seconds countdown, "SOLD" or "NOT_SOLD"; hidden when empty.</summary>
    public string countdown = "";
    public bool countdownVisible;

    /// <summary>Plays once when the last three seconds begin; the ticking sound runs while true.</summary>
    public int bidCharacterPlays;
    public bool ticking;

    /// <summary>The card and price elements, hidden once the tile is sold.</summary>
    public bool hideOnAuctionFinishVisible;

    /// <summary>Per turn-order place, how many tiles of the auctioned kind and set the participant owns.</summary>
    public List<int> markers = new();

    public List<BidBubble> bidBubbles = new();

    private Tile? tile;
    private bool resultApplied;

    protected override void Awake() => ClaimSingle<Auction>();

    /// <summary>Opens the auction of the current tile.</summary>
    public void InitAuction()
    {
        var engine = GameController.instance!;
        highestBiderId = 0;
        QueueBusy = false;
        delayClose = false;
        resultApplied = false;
        nextRefresh = Clock.Time;
        hideOnAuctionFinishVisible = true;
        tile = engine.currentTile;
        card.tileInfo = tile;
        bidLockedUntil = Clock.Time;
        finished = false;
        highestBid = 0;
        highestBider = "";
        auctionFinishes = Clock.Time + Duration;
        countdown = "";
        countdownVisible = false;
        ticking = false;
        bidBubbles.Clear();
        var game = engine.currentGame!;
        markers = Enumerable.Range(0, game.players.Count).Select(x =>
        {
            var participant = game.players.First(p => p.turnOrder == x);
            return game.tiles.Count(t => t.owner == participant.id && t.family == tile!.family && t.type == tile.type);
        }).ToList();
        RefreshPrice();
        StartRoutine(Countdown());
    }

    /// <summary>The only way a bid enters: ignored during the lock or once the clock has run out.</summary>
    public void ReceiveBid(int playerId, int amountIncrement)
    {
        if (Clock.Time < bidLockedUntil || finished) return;
        var bidder = GameController.instance!.Participant(playerId);
        if (bidder == null) return;
        highestBiderId = playerId;
        highestBid += amountIncrement;
        highestBider = bidder.nickname;
        bidLockedUntil = Clock.Time + BidLock;
        auctionFinishes = Clock.Time + Duration;
        bidBubbles.Add(new BidBubble { slot = bidder.turnOrder, text = TileController.Money(highestBid), amount = highestBid, createdAt = Clock.Time });
        RefreshPrice();
        Speaker.instance?.PlayAudio(SoundType.AuctionBid);
        ticking = false;
    }

    /// <summary>The human's bid buttons: a bid must stay strictly below its economy, not on its own bid, not during the lock.</summary>
    public void RefreshBidButtons()
    {
        var engine = GameController.instance!;
        var me = engine.Me();
        if (me == null || me.status != PlayerStatusEnum.Playing)
        {
            bid25Enabled = bid100Enabled = false;
            return;
        }
        var economy = engine.GetAllPlayerEconomy(me.id);
        var open = highestBiderId != me.id && Clock.Time >= bidLockedUntil && !finished;
        bid25Enabled = open && highestBid + 25 < economy;
        bid100Enabled = open && highestBid + 100 < economy;
    }

    private void RefreshPrice()
    {
        currentBider = highestBider;
        currentPrice = TileController.Money(highestBid);
        RefreshBidButtons();
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            if (!finished)
            {
                var remaining = auctionFinishes - Clock.Time;
                if (remaining <= CountdownFrom && !countdownVisible)
                {
                    bidCharacterPlays++;
                    ticking = true;
                }
                countdownVisible = remaining <= CountdownFrom;
                if (countdownVisible) countdown = ((int)Math.Min(3, Math.Max(0, Math.Ceiling(remaining)))).ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (remaining <= 0) finished = true;
                else BetIA();
            }
            if (finished)
            {
                yield return Finish();
                yield break;
            }
            if (Clock.Time >= nextRefresh)
            {
                nextRefresh = Clock.Time + Tick;
                RefreshBidButtons();
            }
            yield return new WaitForSeconds(Tick);
        }
    }

    // Runs once: the result, 2 s on screen, then the panel closes and the turn goes back.
    private IEnumerator Finish()
    {
        if (resultApplied) yield break;
        resultApplied = true;
        ticking = false;
        Speaker.instance?.PlayAudio(SoundType.AuctionFinish);
        var engine = GameController.instance!;
        var winner = engine.Participant(highestBiderId);
        engine.events.Raise(new AuctionEvent(tile?.id ?? 0, winner is { status: PlayerStatusEnum.Playing } ? winner.id : 0, highestBid));
        countdownVisible = true;
        if (winner is { status: PlayerStatusEnum.Playing })
        {
            countdown = GameMultiLang.GetTraduction("SOLD");
            AssignToOwner(winner);
        }
        else
        {
            countdown = GameMultiLang.GetTraduction("NOT_SOLD");
            engine.notices.OnAuctionUnsold();
            engine.purchase.AuctionUnsold();
        }
        yield return new WaitForSeconds(ResultSeconds);
        Close();
    }

    private void AssignToOwner(PlayerBasic winner)
    {
        var engine = GameController.instance!;
        hideOnAuctionFinishVisible = false;
        engine.notices.OnAuctionSold(tile!);
        engine.purchase.AuctionSold();
        if (engine.ChangePlayerMoney(-highestBid, winner.id, 0, "auction") == 0)
        {
            engine.tempAuctionRestrictor.Add(tile!.id);
            delayClose = true;
        }
        engine.CheckColorSetCompletion(tile!, winner.id);
        engine.GiveTile(tile!, winner.id, "auction");
    }

    private void Close()
    {
        var engine = GameController.instance!;
        engine.notices.OnAuctionClosing();
        markers = markers.Select(_ => 0).ToList();
        var current = engine.currentPlayer;
        if (current is { bot: false }) engine.notices.OnTurnMayEnd();
        else if (delayClose) IAController.instance?.WaitForDebtSolvedAndCheckNextTurn();
        else IAController.instance?.CheckNextTurnIA(2f);
        engine.notices.OnAuctionClosed();
    }

    /// <summary>
    /// Ends the auction where it stands with no result: no sale, no payment, no close that would
    /// hand on the turn (the participant it was held for was dropped).
    /// </summary>
    public void Abandon()
    {
        StopAllRoutines();
        finished = true;
        resultApplied = true;
        QueueBusy = false;
        ticking = false;
        countdownVisible = false;
        countdown = "";
        bidBubbles.Clear();
        markers = markers.Select(_ => 0).ToList();
        bid25Enabled = bid100Enabled = false;
    }

    /// <summary>The bots' bidding: each candidate's ceiling from its difficulty, its set and its mortgages; one bid queued per run at most.</summary>
    public void BetIA()
    {
        if (Clock.Time < bidLockedUntil || tile == null) return;
        var engine = GameController.instance!;
        var game = engine.currentGame!;
        var hundreds = new List<(int id, int ceiling)>();
        var quarters = new List<(int id, int ceiling)>();
        foreach (var bot in game.players)
        {
            if (bot.status != PlayerStatusEnum.Playing || !bot.bot || bot.remote || bot.id == highestBiderId) continue;
            var economy = engine.GetAllPlayerEconomy(bot.id);
            if (economy < highestBid + 25) continue;
            var ceiling = Math.Min(economy, BidLimit(bot, game));
            if (highestBid + 100 <= ceiling && (!game.isOnline || Draws.Range(0, 1000) <= 249)) hundreds.Add((bot.id, ceiling));
            else if (highestBid + 25 <= ceiling) quarters.Add((bot.id, ceiling));
        }
        if (hundreds.Count > 0)
        {
            var (id, ceiling) = hundreds[Draws.Range(0, hundreds.Count)];
            StartRoutine(BidQueue(id, 100, highestBid, ceiling));
        }
        else if (quarters.Count > 0)
        {
            var (id, ceiling) = quarters[Draws.Range(0, quarters.Count)];
            StartRoutine(BidQueue(id, 25, highestBid, ceiling));
        }
    }

    /// <summary>The most a bot pays for the auctioned tile: a factor of its cost by difficulty and holdings, cut by mortgages.</summary>
    public int BidLimit(PlayerBasic bot, Game game)
    {
        var owned = game.tiles.Count(t => t.owner == bot.id && t.family == tile!.family);
        var mortgaged = game.tiles.Count(t => t.owner == bot.id && t.mortgaged);
        var mortgagedLevelled = game.tiles.Count(t => t.owner == bot.id && t.mortgaged && t.ownLevel > 0);
        float factor = (IADiff)bot.difficulty switch
        {
            IADiff.Easy => 1.00f + 0.05f * Draws.Range(0, 6),
            IADiff.Medium => owned >= tile!.familySize - 1 ? 1.2f : owned == 0 ? 0.90f + 0.05f * Draws.Range(0, 6) : 1.1f,
            IADiff.Hard => owned >= tile!.familySize - 1 ? 1.5f : owned == 0 ? 0.90f + 0.05f * Draws.Range(0, 6) : 1.25f,
            _ => 1.0f,
        };
        if (mortgagedLevelled > 0) factor = 0.3f;
        else if (mortgaged >= 6) factor = 0.25f;
        else if (mortgaged >= 3) factor = 0.5f;
        return (int)(factor * tile!.cost);
    }

    /// <summary>
    /// A bot's bid, answered 0.2 to 2.4 s after the decision. It is dropped when another waits, when
    /// the price moves past the one it aimed at, or when accepting it now would pass the bot's own
    /// ceiling or the bot is no longer playing.
    /// </summary>
    private IEnumerator BidQueue(int playerId, int amountIncrement, int lastPrice, int ceiling)
    {
        if (QueueBusy) yield break;
        QueueBusy = true;
        var delay = Draws.Range(2, 25);
        for (var i = 0; i < delay; i++)
        {
            yield return new WaitForSeconds(Tick);
            if (highestBid > lastPrice + amountIncrement)
            {
                QueueBusy = false;
                yield break;
            }
        }
        if (Clock.Time < bidLockedUntil) yield return null;
        var bidder = GameController.instance?.Participant(playerId);
        // Made like every participant's move, as an action applied at the next step.
        if (!finished && bidder is { status: PlayerStatusEnum.Playing } && highestBid + amountIncrement <= ceiling)
            GameController.instance?.moves?.Submit(new Match.Actions.PlaceBid(playerId, amountIncrement));
        QueueBusy = false;
    }
}
