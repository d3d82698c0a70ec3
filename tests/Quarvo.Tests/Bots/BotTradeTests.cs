/*
 * Checks when a bot offers a trade for the one street its set lacks, at what price, and what
 * becomes of its turn meanwhile. Apart from the plain price sums, the tests start from OneShort
 * and adjust cash, ownership or online play. They then call CheckTradingOportunity directly, or
 * CheckNextTurnIA where the clock and the trade panel matter, and read the result from
 * tradingOffers. OneShort hands over the harness undisposed, so each caller disposes it.
 */
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Tests.Match;
using Quarvo.Tests.Trading;
using Quarvo.Trading;

namespace Quarvo.Tests.Bots;

public class BotTradeTests
{
    /// <summary>A Hard bot on turn after its landing, two streets of family 2 (7, 9) its own and the third (10) the human's.</summary>
    private static (MatchHarness, PlayerBasic, IAController) OneShort(int cash = 1000)
    {
        var match = new MatchHarness(131).QuickMatch().UntilStarted().Quiet();
        var bot = match.Bot();
        var ia = match.Host.Create<IAController>();
        // Engine, game and driver each record whose turn it is, so all three must name the same
        // bot.
        match.Engine.currentPlayer = bot;
        match.Game.turn = bot.turnOrder;
        ia.currentIAId = bot.id;
        match.Engine.turnDone = true;
        bot.difficulty = (int)IADiff.Hard;
        match.SetCash(bot, cash);
        match.Own(bot, 7, 9);
        match.Own(match.Me, 10);
        return (match, bot, ia);
    }

    /// <summary>
    /// Each setup runs after OneShort and so overrides its cash of 1000. Three mortgages stop the
    /// offer at 299 but not at 300. With two mortgages and 100 the price decides: street 10 costs
    /// 110, and even a premium of 0.2 makes that 130.
    /// </summary>
    public static TheoryData<string, Action<MatchHarness, PlayerBasic>, bool> Preconditions => new()
    {
        { "nothing in the way", (m, bot) => { }, true },
        { "a mortgaged station has a level", (m, bot) => { m.Own(bot, 6); m.Tile(6).mortgaged = true; }, false },
        { "three mortgaged and 299", (m, bot) => { Mortgage(m, bot, 12, 17, 22); m.SetCash(bot, 299); }, false },
        { "three mortgaged and 300", (m, bot) => { Mortgage(m, bot, 12, 17, 22); m.SetCash(bot, 300); }, true },
        { "two mortgaged and 100", (m, bot) => { Mortgage(m, bot, 12, 17); m.SetCash(bot, 100); }, false },
    };

    private static void Mortgage(MatchHarness match, PlayerBasic bot, params int[] ids)
    {
        match.Own(bot, ids);
        foreach (var id in ids) match.Tile(id).mortgaged = true;
    }

    [Theory]
    [MemberData(nameof(Preconditions))]
    public void A_bot_proposes_only_without_levelled_mortgages_and_not_when_deep_in_mortgage_and_short(string _, Action<MatchHarness, PlayerBasic> setUp, bool proposes)
    {
        // The last case proposes nothing because 100 does not pay for the street, not because of the mortgages.
        var (match, bot, ia) = OneShort();
        // The case label parameter already takes the name _, hence the double underscore.
        using var __ = match;
        setUp(match, bot);

        Assert.Equal(proposes, ia.CheckTradingOportunity());
        if (proposes) Assert.Equal(new[] { 10 }, match.Game.tradingOffers.Single().player2Properties);
    }

    /// <summary>
    /// 110 at 0.2 gives 132, which drops to 130; 333 at 0.1 gives 366.3, which goes up to 367 and
    /// then down to 365.
    /// </summary>
    [Theory]
    [InlineData(200, 0.25f, 250)]
    [InlineData(110, 0.5f, 165)]
    [InlineData(333, 0.1f, 365)]
    [InlineData(110, 0.2f, 130)]
    public void The_price_is_the_premium_rounded_up_then_down_to_a_multiple_of_five(int cost, float premium, int price)
    {
        Assert.Equal(price, IAController.TradePrice(cost, premium));
    }

    /// <summary>
    /// With street 10 at 200 the price lies between 240 and 300. Against a swap tile of 100 the bot
    /// adds 140 to 200; against one of 300 the human adds at most 60, and at exactly 300 neither
    /// pays.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(300)]
    public void With_a_lone_tile_the_partner_wants_the_difference_is_paid_by_whoever_gives_less(int swapCost)
    {
        var (match, bot, ia) = OneShort();
        using var _ = match;
        match.Tile(10).cost = 200;
        match.Own(bot, 12);
        match.Tile(12).cost = swapCost;
        match.Own(match.Me, 14);

        Assert.True(ia.CheckTradingOportunity());

        var offer = match.Game.tradingOffers.Single();
        Assert.Equal((bot.id, match.Me.id), (offer.player1ID, offer.player2ID));
        Assert.Equal(new[] { 12 }, offer.player1Properties);
        Assert.Equal(new[] { 10 }, offer.player2Properties);
        // Works back to the price from what the bot gives: its tile plus its money, less the money
        // it receives.
        var price = swapCost + offer.player1Amount - offer.player2Amount;
        Assert.InRange(price, IAController.TradePrice(200, 0.2f), IAController.TradePrice(200, 0.5f));
        Assert.Equal(0, price % 5);
        Assert.True(offer.player1Amount == 0 || offer.player2Amount == 0);
    }

    [Fact]
    public void The_same_exchange_cools_down_until_its_blocker_runs_out()
    {
        var (match, bot, ia) = OneShort();
        using var _ = match;

        Assert.True(ia.CheckTradingOportunity());
        Assert.False(ia.CheckTradingOportunity());
        Assert.InRange(ia.TransactionsBlocker.Single().turnsDuration, 2, 4);

        // Cut to one turn so that the single InitBotTurn below uses it up, whichever duration was
        // drawn.
        ia.TransactionsBlocker.Single().turnsDuration = 1;
        bot.doublesInRow = 0;
        ia.InitBotTurn();
        Assert.Empty(ia.TransactionsBlocker);
        Assert.True(ia.CheckTradingOportunity());
    }

    [Fact]
    public void A_bot_with_only_complete_sets_and_no_station_proposes_nothing()
    {
        var (match, bot, ia) = OneShort();
        using var _ = match;
        // Moving 10 from the human to the bot completes 7, 9 and 10, so no street is left to ask
        // for.
        match.Own(bot, 10, 2, 4);

        Assert.False(ia.CheckTradingOportunity());
    }

    /// <summary>
    /// The online wait of 50 seconds runs past the limit of 45; by then the offer must be settled,
    /// the panel hidden and the turn passed on.
    /// </summary>
    [Theory]
    [InlineData(false, 100, true)]
    [InlineData(true, 50, false)]
    public void An_offer_to_the_human_waits_offline_without_limit_and_online_gives_up_after_45_seconds(bool online, double wait, bool stillWaiting)
    {
        var (match, bot, ia) = OneShort();
        using var _ = match;
        match.Game.isOnline = online;

        ia.CheckNextTurnIA(0);
        Assert.True(match.Host.RunUntil(() => match.Ui.panelTrade.shown, 10));
        var offer = match.Game.tradingOffers.Single();
        Assert.Equal(TradingStatus.Sended, offer.status);
        match.Wait(wait);

        Assert.Equal(stillWaiting, offer.status == TradingStatus.Sended);
        Assert.Equal(stillWaiting, match.Ui.panelTrade.shown);
        Assert.Equal(stillWaiting, match.Engine.currentPlayer == bot);
    }

    [Fact]
    public void An_accepted_offer_ends_the_bots_turn_three_and_a_half_seconds_later()
    {
        var (match, bot, ia) = OneShort();
        using var _ = match;
        ia.CheckNextTurnIA(0);
        Assert.True(match.Host.RunUntil(() => match.Ui.panelTrade.shown, 10));

        match.Panel().ActionAccept();
        var answeredAt = match.Host.Clock.Time;
        Assert.True(match.Host.RunUntil(() => match.Engine.currentPlayer != bot, 10));

        Assert.InRange(match.Host.Clock.Time - answeredAt, 3.5, 4.1);
        Assert.Equal(bot.id, match.Tile(10).owner);
    }
}
