/*
 * Checks what happens when a player lands on an unowned tile: the purchase, the auction that can
 * replace it, and the limits bots keep to. Landed walks the human onto tile 7 and returns once the
 * offer is open, and the tests continue from there through the interface or through
 * Auction.instance. Both closing panels and the auction clock depend on game time, so the tests
 * step it with Wait. Tiles 7, 9 and 10 form one set, which is why bots are given 9 or 10 to make
 * them want 7.
 */
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Trading;

namespace Quarvo.Tests.Match;

public class PurchaseAndAuctionTests
{
    /// <summary>The local human lands on unowned tile 7 (the bots stay idle outside the auction).</summary>
    private static MatchHarness Landed(int cash = 1500)
    {
        var match = new MatchHarness(81).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        match.SetCash(match.Me, cash);
        match.Place(match.Me, 5);
        // Two steps from tile 5 end on tile 7. The walk takes time, so the offer is awaited before
        // returning.
        match.Engine.StartPlayerMovement(2, true, -1, false);
        Assert.True(match.Host.RunUntil(() => match.Ui.panelAskBuy.shown, 10));
        return match;
    }

    private static void Silence(MatchHarness match)
    {
        // A disconnected bot doesn't bid by itself, but a test can still pass a bid in its name to
        // ReceiveBid.
        foreach (var bot in match.Game.players.Where(p => p.bot)) bot.status = PlayerStatusEnum.Disconnected;
    }

    [Fact]
    public void Buying_pays_the_price_gives_the_tile_and_hands_the_turn_back_after_the_animation()
    {
        using var match = Landed();
        var tile = match.Tile(7);
        Assert.True(match.Ui.buyProperty.buyButtonEnabled);

        match.Ui.buyProperty.Buy();
        // A second press while the panel is closing must not charge again; the cash check below
        // expects a single price.
        match.Ui.buyProperty.Buy();

        Assert.Equal(match.Me.id, tile.owner);
        Assert.Equal(1500 - tile.cost, match.Me.money);
        match.Wait(BuyProperty.CloseDelay + 1.2);
        Assert.False(match.Ui.panelAskBuy.shown);
        Assert.True(match.Ui.panelEndTurn.shown);
    }

    [Fact]
    public void Entering_and_leaving_a_mode_while_the_purchase_closes_does_not_keep_the_offer_open()
    {
        using var match = Landed();
        match.Ui.buyProperty.Buy();
        match.Engine.turnDone = true;

        // The first call enters the mortgage mode and the second leaves it. Leaving brings back
        // what the mode had hidden, and that must not include an offer already on its way out.
        match.Ui.OpenMortgageManaging();
        match.Ui.OpenMortgageManaging();
        match.Wait(BuyProperty.CloseDelay + 0.2);

        Assert.False(match.Ui.panelAskBuy.shown);
    }

    [Fact]
    public void A_buyer_whose_payment_goes_pending_owns_the_tile_restricted_until_it_is_settled()
    {
        using var match = Landed();
        var tile = match.Tile(7);
        match.Own(match.Me, 6);
        // Ten short of the price, with tile 6 as the means to raise the rest.
        match.SetCash(match.Me, tile.cost - 10);

        match.Ui.buyProperty.RefreshData();
        Assert.False(match.Ui.buyProperty.buyButtonEnabled);
        // The button is off, so Buy is called directly. The tile changes hands at once while the
        // payment stays pending.
        match.Ui.buyProperty.Buy();

        Assert.Equal(match.Me.id, tile.owner);
        Assert.Contains(7, match.Engine.tempAuctionRestrictor);
        // Mortgaging is only offered in this mode, so a refusal in the normal mode would prove
        // nothing. The mode has to be reset afterwards, because pending payments wait while it is
        // on.
        match.Engine.viewMode = ViewModeEnum.Mortgage;
        tile.controller!.RefreshData();
        Assert.False(tile.controller.allowMortgage);
        Assert.DoesNotContain(match.Engine.GetSolutionsList(match.Me.id, tile.cost)!, s => s.tileId == 7);
        match.Engine.viewMode = ViewModeEnum.Normal;

        match.Wait(1);
        match.Ui.debt.ShowDebtAutoSolution(true);
        match.Ui.debt.ConfirmSolution();
        match.Wait(1);
        Assert.Empty(match.Engine.tempAuctionRestrictor);
    }

    [Fact]
    public void An_auction_with_no_bid_is_not_sold_after_five_seconds_and_the_tile_stays_unowned()
    {
        using var match = Landed();
        Silence(match);

        match.Ui.buyProperty.Auction();
        var auction = Auction.instance!;
        // The checks fall at 4.8 and 5.2 seconds, on either side of the five-second limit.
        match.Wait(4.8);
        Assert.False(auction.finished);
        match.Wait(0.4);

        Assert.True(auction.finished);
        Assert.Equal(Quarvo.Services.GameMultiLang.GetTraduction("NOT_SOLD"), auction.countdown);
        Assert.Equal(0, match.Tile(7).owner);
        Assert.False(match.Ui.panelAskBuy.shown);
        match.Wait(2.2);
        Assert.False(match.Ui.panelAuction.shown);
    }

    [Fact]
    public void Bids_extend_the_clock_respect_the_lock_and_the_highest_bidder_cannot_raise_itself()
    {
        using var match = Landed();
        // Bots without money or tiles bid nothing by themselves.
        foreach (var poor in match.Game.players.Where(p => p.bot)) match.SetCash(poor, 0);
        match.Ui.buyProperty.Auction();
        var auction = Auction.instance!;
        var bot = match.Game.players.First(p => p.bot);

        match.Wait(3);
        match.Ui.AuctionBid(25);
        Assert.Equal((25, match.Me.id), (auction.highestBid, auction.highestBiderId));
        // Refused because the human already holds the highest bid.
        match.Ui.AuctionBid(100);
        Assert.Equal(25, auction.highestBid);

        // A bid locks the auction for about a second: this one comes too soon and is dropped,
        // while the same bid 1.05 seconds later counts. Amounts are raises and not totals, so 25 +
        // 100 gives 125.
        auction.ReceiveBid(bot.id, 100);
        Assert.Equal(25, auction.highestBid);
        match.Wait(1.05);
        auction.ReceiveBid(bot.id, 100);
        Assert.Equal(125, auction.highestBid);

        // Almost nine seconds have passed since the start, so the auction can only still be open
        // if the last bid restarted the five seconds.
        match.Wait(4.8);
        Assert.False(auction.finished);
        match.Wait(0.4);
        Assert.True(auction.finished);
        Assert.Equal(bot.id, match.Tile(7).owner);
    }

    [Fact]
    public void The_humans_bid_button_needs_the_bid_strictly_below_its_economy()
    {
        using var match = Landed(cash: 125);
        Silence(match);
        match.Ui.buyProperty.Auction();
        var auction = Auction.instance!;
        // With the bid at 100, the small raise makes 125. Cash of 125 is not enough because the
        // comparison is strict, while 126 is; the large raise would need more than 200.
        auction.ReceiveBid(match.Game.players.First(p => p.bot).id, 100);
        match.Wait(1.1);

        auction.RefreshBidButtons();

        Assert.False(auction.bid25Enabled);
        match.SetCash(match.Me, 126);
        auction.RefreshBidButtons();
        Assert.True(auction.bid25Enabled);
        Assert.False(auction.bid100Enabled);
    }

    /// <summary>
    /// The columns are the difficulty, how many of tiles 9 and 10 the bot owns, how many other
    /// tiles it has mortgaged, whether one of those has a level, and the expected factor on the
    /// price. The last three rows keep a Hard bot with two of the set, so mortgages alone pull it
    /// down from 1.5.
    /// </summary>
    public static TheoryData<string, IADiff, int, int, int, float> CeilingCases => new()
    {
        { "Medium owning all but one of the set", IADiff.Medium, 2, 0, 0, 1.2f },
        { "Hard owning all but one of the set", IADiff.Hard, 2, 0, 0, 1.5f },
        { "Medium owning one of three", IADiff.Medium, 1, 0, 0, 1.1f },
        { "Hard owning one of three", IADiff.Hard, 1, 0, 0, 1.25f },
        { "three mortgaged tiles", IADiff.Hard, 2, 3, 0, 0.5f },
        { "six mortgaged tiles", IADiff.Hard, 2, 6, 0, 0.25f },
        { "a mortgaged levelled tile", IADiff.Hard, 2, 1, 1, 0.3f },
    };

    [Theory]
    [MemberData(nameof(CeilingCases))]
    public void A_bots_ceiling_follows_its_difficulty_its_set_and_its_mortgages(string _, IADiff difficulty, int ownedOfSet, int mortgaged, int levelled, float factor)
    {
        using var match = Landed();
        var bot = match.Game.players.First(p => p.bot);
        bot.difficulty = (int)difficulty;
        var set = new[] { 9, 10 }.Take(ownedOfSet).ToArray();
        match.Own(bot, set);
        var others = new[] { 2, 4, 12, 14, 15, 17 }.Take(mortgaged).ToArray();
        // Only the mortgages count here, not the sets they complete.
        match.Own(bot, others);
        foreach (var id in others) match.Tile(id).mortgaged = true;
        // Levels are recomputed once the mortgages are in place. The one level a case asks for is
        // set after this, so the refresh can't overwrite it.
        Core.RefreshOwnerCardLevels(bot.id);
        if (levelled > 0) match.Tile(others[0]).ownLevel = 1;
        match.Ui.buyProperty.Auction();

        // The cast cuts off the fraction: a price of 130 at 1.25 would give 162.
        Assert.Equal((int)(factor * match.Tile(7).cost), Auction.instance!.BidLimit(bot, match.Game));
    }

    [Fact]
    public void An_easy_bot_draws_its_factor_between_one_and_a_quarter_more()
    {
        using var match = Landed();
        var bot = match.Game.players.First(p => p.bot);
        bot.difficulty = (int)IADiff.Easy;
        match.Own(bot, 9, 10);
        match.Ui.buyProperty.Auction();
        var cost = match.Tile(7).cost;

        var limits = Enumerable.Range(0, 200).Select(_ => Auction.instance!.BidLimit(bot, match.Game)).ToHashSet();

        // The factor moves in steps of 0.05 from 1 to 1.25. Comparing sets works both ways: no
        // other limit may turn up, and 200 draws must produce all six.
        Assert.Equal(Enumerable.Range(0, 6).Select(r => (int)((1f + 0.05f * r) * cost)).ToHashSet(), limits);
    }

    [Fact]
    public void Bots_bid_one_at_a_time_and_never_past_their_ceiling_and_the_winner_pays()
    {
        using var match = Landed(cash: 10);
        var tile = match.Tile(7);
        var bots = match.Game.players.Where(p => p.bot).ToList();
        foreach (var bot in bots) bot.difficulty = (int)IADiff.Medium;
        var accepted = new List<int>();
        match.Ui.buyProperty.Auction();
        var auction = Auction.instance!;

        var last = 0;
        // The bid is read on every frame, so two bids landing in the same frame would show up as
        // one step of 50, 125 or 200 and fail the check for 25 or 100.
        Assert.True(match.Host.RunUntil(() =>
        {
            if (auction.highestBid != last)
            {
                accepted.Add(auction.highestBid - last);
                last = auction.highestBid;
            }
            return auction.finished;
        }, 120));

        Assert.NotEmpty(accepted);
        Assert.All(accepted, step => Assert.Contains(step, new[] { 25, 100 }));
        // 1.2 is the highest factor a Medium bot reaches, so no bidder here may go past it.
        Assert.True(auction.highestBid <= (int)(1.2f * tile.cost), $"{auction.highestBid} passed every Medium ceiling");
        var winner = match.Engine.Participant(auction.highestBiderId)!;
        Assert.Equal(winner.id, tile.owner);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void Leaving_and_re_entering_a_mode_during_an_auction_does_not_bring_the_offer_back()
    {
        using var match = Landed();
        Silence(match);
        match.Ui.buyProperty.Auction();

        match.Ui.OpenMortgageManaging();
        match.Ui.OpenMortgageManaging();

        Assert.Equal(0f, match.Ui.panelAskBuy.alpha);
        Assert.False(match.Ui.panelAskBuy.interactable);
        Assert.False(match.Ui.buyProperty.buyButtonVisible);
        // Even when called directly, the purchase must do nothing once the tile is up for auction.
        match.Ui.buyProperty.Buy();
        Assert.Equal(0, match.Tile(7).owner);
    }

    [Fact]
    public void A_bot_buys_a_tile_of_a_set_it_has_started_even_below_its_reserve()
    {
        using var match = new MatchHarness(82).QuickMatch().UntilStarted().Quiet();
        var bot = match.Game.players.First(p => p.bot);
        match.Engine.currentPlayer = bot;
        match.Own(bot, 9);
        // Cash equal to the price leaves 0 after buying, so the bot has to ignore its reserve in
        // order to complete the purchase.
        match.SetCash(bot, match.Tile(7).cost);
        match.Place(bot, 5);
        // The bot driver comes back only when owner, cash and position are ready, or it could act
        // on a half-built scene.
        match.Host.Create<IAController>();

        match.Engine.StartPlayerMovement(2, true, -1, false);
        match.Wait(8);

        Assert.Equal(bot.id, match.Tile(7).owner);
    }

    /// <summary>
    /// The two Hard rows differ only in the bot's own count: with 3 the reserve is 200, with 0 it
    /// is 400. The value 7 is not a named difficulty and must still give a reserve, 300, rather
    /// than throw.
    /// </summary>
    [Theory]
    [InlineData(IADiff.Easy, 0, 0, 0, 0)]
    [InlineData(IADiff.Medium, 13, 3, 0, 200)]
    [InlineData(IADiff.Medium, 13, 0, 3, 400)]
    [InlineData(IADiff.Hard, 8, 3, 3, 200)]
    [InlineData(IADiff.Hard, 8, 0, 3, 400)]
    [InlineData(IADiff.Easy, 3, 0, 0, 100)]
    [InlineData((IADiff)7, 3, 0, 0, 300)]
    public void The_cash_reserve_follows_difficulty_and_the_houses_on_the_board(IADiff difficulty, int others, int own, int mortgagedBuilt, int reserve)
    {
        Assert.Equal(reserve, IAController.Reserve(difficulty, others, own, mortgagedBuilt));
    }
}
