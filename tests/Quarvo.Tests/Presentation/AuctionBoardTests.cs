/*
 * Checks what the auction board shows about a running auction: its bidder lines, the named leader
 * and the local human's bidding limit. Each test gets its match from InAuction, which walks the
 * human from tile 5 onto tile 7 and declines the purchase so that the auction opens. Tests then
 * read the board, or place bids through the interface and the shared Auction.instance and run a
 * frame before reading.
 */
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Tests.Match;
using Quarvo.Trading;

namespace Quarvo.Tests.Presentation;

public class AuctionBoardTests
{
    // The local human sends unowned tile 7 to auction; the bots, penniless and tileless, bid only when a test bids for them.
    private static MatchHarness InAuction(Action<MatchHarness>? arrange = null)
    {
        var match = new MatchHarness(81).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        foreach (var bot in match.Game.players.Where(p => p.bot)) match.SetCash(bot, 0);
        // Runs after the bots' cash is emptied and before the pawn moves, so a test's own cash,
        // ownership or status is in place when the auction opens.
        arrange?.Invoke(match);
        match.Place(match.Me, 5);
        match.Engine.StartPlayerMovement(2, true, -1, false);
        Assert.True(match.Host.RunUntil(() => match.Ui.panelAskBuy.shown, 10));
        match.Ui.buyProperty.Auction();
        match.Host.Frame();
        return match;
    }

    [Fact]
    public void The_bidders_show_in_turn_order_with_their_last_bids_and_the_leader_is_named()
    {
        using var match = InAuction();
        var board = match.Ui.auctionBoard;
        var auction = Auction.instance!;
        var bot = match.Game.players.First(p => p.bot);
        var order = match.Game.players.OrderBy(p => p.turnOrder).ToList();

        // The expected order is rebuilt from turnOrder, so the board may not simply follow the
        // order of the players list.
        Assert.Equal(order, board.bidders.Select(b => b.participant));
        Assert.All(board.bidders, b => Assert.Equal((0, false, GameMultiLang.GetTraduction("AUCTION_NO_BID")), (b.lastBid, b.leads, b.bidText)));
        Assert.Null(board.leader);
        Assert.Equal(GameMultiLang.GetTraduction("AUCTION_NO_BIDS"), board.leaderText);

        match.Ui.AuctionBid(25);
        // Outlasts the bid lock by 0.05 so that the second bid does not fall inside it.
        match.Wait(Auction.BidLock + 0.05);
        // The amount is a raise on the standing price, not a total: 25 + 100 gives the 125
        // expected below.
        auction.ReceiveBid(bot.id, 100);
        match.Host.Frame();

        // The human's bid stays its last one; the bot's raised the price to 125 and leads.
        var lines = board.bidders.ToDictionary(b => b.participant);
        Assert.Equal((25, false, "25$"), (lines[match.Me].lastBid, lines[match.Me].leads, lines[match.Me].bidText));
        Assert.Equal((125, true, "125$"), (lines[bot].lastBid, lines[bot].leads, lines[bot].bidText));
        Assert.Single(board.bidders, b => b.leads);
        Assert.Same(bot, board.leader);
        Assert.Equal(GameMultiLang.GetTraduction("AUCTION_LEADS", bot.nickname), board.leaderText);
    }

    [Fact]
    public void A_participant_who_is_out_is_not_among_the_bidders()
    {
        using var match = InAuction(m => m.Game.players.First(p => p.bot).status = PlayerStatusEnum.Bankrupt);

        var board = match.Ui.auctionBoard;
        // The bankrupt bot stays in game.players, hence the count less one; only the board leaves
        // it out.
        Assert.Equal(match.Game.players.Count - 1, board.bidders.Count);
        Assert.DoesNotContain(board.bidders, b => b.participant.status != PlayerStatusEnum.Playing);
    }

    // The limit is the bid buttons' own measure; the line says what it counts.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_limit_line_counts_the_cash_and_what_mortgages_and_sales_would_raise(bool ownsATile)
    {
        using var match = InAuction(m =>
        {
            m.SetCash(m.Me, 400);
            if (ownsATile) m.Own(m.Me, 40);
        });
        var board = match.Ui.auctionBoard;
        var economy = match.Engine.GetAllPlayerEconomy(match.Me.id);

        // With tile 40 owned, the text carries the whole limit, the 400 in cash and the tile's
        // mortgage value; without a tile it names the cash alone.
        Assert.Equal(economy, board.limit);
        var expected = ownsATile
            ? GameMultiLang.GetTraduction("AUCTION_MEANS", economy, 400, match.Tile(40).mortgage)
            : GameMultiLang.GetTraduction("AUCTION_MEANS_CASH", 400);
        Assert.Equal(expected, board.limitText);
    }
}
