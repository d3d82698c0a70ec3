using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Presentation;

/// <summary>
/// The auction as its panel shows it: every participant still playing, in turn order, with the last
/// price it bid; who leads; and the local human's limit, saying what it counts. Brought up to date
/// every frame the auction panel is open; it reads the auction and changes nothing.
/// </summary>
public sealed class AuctionBoard
{
    /// <summary>The participants still playing, in turn order.</summary>
    public readonly List<AuctionBidder> bidders = new();

    /// <summary>The highest bidder, or null before the first bid.</summary>
    public PlayerBasic? leader;

    /// <summary>"CPU2 leads", or the no-bid line.</summary>
    public string leaderText = "";

    /// <summary>How high the local human may bid and what that counts; empty when it is out of the match.</summary>
    public string limitText = "";

    /// <summary>The local human's limit: bids must stay below it, 0 when it is out of the match.</summary>
    public int limit;

    public void Refresh(Auction auction, GameController engine)
    {
        var game = engine.currentGame;
        bidders.Clear();
        leader = auction.highestBiderId != 0 ? engine.Participant(auction.highestBiderId) : null;
        leaderText = leader != null ? GameMultiLang.GetTraduction("AUCTION_LEADS", leader.nickname) : GameMultiLang.GetTraduction("AUCTION_NO_BIDS");
        if (game != null)
        {
            foreach (var player in game.players.Where(p => p.status == PlayerStatusEnum.Playing).OrderBy(p => p.turnOrder))
            {
                // The bubbles are this auction's accepted bids, oldest first.
                var last = auction.bidBubbles.LastOrDefault(b => b.slot == player.turnOrder);
                var bid = last?.amount ?? 0;
                bidders.Add(new AuctionBidder
                {
                    participant = player,
                    lastBid = bid,
                    leads = player == leader,
                    bidText = bid > 0 ? TileController.Money(bid) : GameMultiLang.GetTraduction("AUCTION_NO_BID"),
                });
            }
        }
        var me = engine.Me();
        if (me is not { status: PlayerStatusEnum.Playing })
        {
            limit = 0;
            limitText = "";
            return;
        }
        // The bid buttons' own measure: cash plus what mortgaging and selling every building would raise.
        limit = engine.GetAllPlayerEconomy(me.id);
        var raised = limit - me.money;
        limitText = raised > 0
            ? GameMultiLang.GetTraduction("AUCTION_MEANS", limit, me.money, raised)
            : GameMultiLang.GetTraduction("AUCTION_MEANS_CASH", limit);
    }
}
