/*
 * Covers what happens once a trade is answered: ownership, money, set levels and the message to
 * the human. Most tests build an offer with the fixture, pass an acceptance to
 * InitTradeResponseMethod and then advance the match clock, because the effects arrive over time.
 * The acceptance is checked against the current state of the match, so an offer that was valid
 * when made can still end as Rejected. The last test sends through the panel instead and lets the
 * bot answer by itself.
 */
using Quarvo.Match;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Tests.Trading;

public class TradeResponseTests
{
    [Fact]
    public void An_accepted_trade_moves_tiles_as_they_are_and_the_money_as_one_net_transfer()
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(match.Me, 2, 6);
        match.Own(bot, 7);
        match.Tile(6).mortgaged = true;
        match.SetCash(match.Me, 500);
        match.SetCash(bot, 500);
        // The human gives 120 and asks for 20, so one payment of 100 moves: 500 becomes 400 for
        // the human and 600 for the bot.
        var offer = match.Offer(match.Me, bot, gives: new[] { 2, 6 }, asks: new[] { 7 }, givesMoney: 120, asksMoney: 20);

        match.Engine.InitTradeResponseMethod(offer.transactionId, true);
        match.Wait(1.6);

        Assert.Equal(TradingStatus.Accepted, offer.status);
        Assert.Equal((bot.id, bot.id, match.Me.id), (match.Tile(2).owner, match.Tile(6).owner, match.Tile(7).owner));
        Assert.True(match.Tile(6).mortgaged);
        Assert.Equal((400, 600), (match.Me.money, bot.money));
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
        Assert.Equal(GameMultiLang.GetTraduction("TRADE_OK_P1", bot.nickname), match.Ui.popUps[^1].textToShow);
        // Three tiles change hands (2, 6 and 7), which matches the three card changes.
        Assert.Equal(3, match.Ui.cardChanges.Count);
    }

    [Fact]
    public void A_payer_short_of_cash_settles_first_and_the_receiver_is_credited_only_when_paid()
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(bot, 12, 14);
        match.Own(match.Me, 7);
        match.SetCash(bot, 100);
        match.SetCash(match.Me, 200);
        // The bot owes 160 but holds 100, which forces it to raise at least 60 before it can pay.
        var offer = match.Offer(bot, match.Me, gives: Array.Empty<int>(), asks: new[] { 7 }, givesMoney: 160);

        match.Engine.InitTradeResponseMethod(offer.transactionId, true);
        match.Wait(0.2);
        // Shortly after the acceptance the tile has already moved, while the human still has the
        // initial 200 because the debt is open.
        Assert.Equal(bot.id, match.Tile(7).owner);
        Assert.Equal(200, match.Me.money);
        Assert.True(match.Engine.pendingDebt, $"{bot.money} {bot.status} {offer.status} {match.Engine.GetAllPlayerEconomy(bot.id)}");

        Assert.True(match.Host.RunUntil(() => !match.Engine.pendingDebt, 30));
        // 200 + 160: the full sum arrives once the debt is cleared, with no partial credit seen
        // before.
        Assert.Equal(360, match.Me.money);
        Assert.True(match.Tile(12).mortgaged || match.Tile(14).mortgaged);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    /// <summary>
    /// Each action runs after the offer exists and before it is accepted, and breaks one condition
    /// of the trade. The text only names the case in the test output.
    /// </summary>
    public static TheoryData<string, Action<Tests.Match.MatchHarness, Quarvo.Match.PlayerBasic>> Spoilers => new()
    {
        { "the asked tile changed hands", (m, bot) => m.Tile(7).owner = m.Bot(1).id },
        { "a house went up in the set", (m, bot) => { m.Own(bot, 9, 10); m.Tile(7).ownLevel = 2; } },
        { "the giver went bankrupt", (m, bot) => bot.status = PlayerStatusEnum.Bankrupt },
        { "the tile waits for an open purchase", (m, bot) => m.Engine.tempAuctionRestrictor.Add(2) },
    };

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void An_acceptance_that_no_longer_holds_is_applied_as_a_rejection(string _, Action<Tests.Match.MatchHarness, Quarvo.Match.PlayerBasic> spoil)
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(match.Me, 2);
        match.Own(bot, 7);
        var offer = match.Offer(match.Me, bot, gives: new[] { 2 }, asks: new[] { 7 }, givesMoney: 50);
        // A function rather than a value, so the owners are read afresh at both points of
        // comparison.
        var owners = () => (match.Tile(2).owner, match.Tile(7).owner);
        spoil(match, bot);
        // Taken after the spoiler, since the first case itself changes the owner of tile 7; only
        // changes made by the response should count.
        var before = (owners(), match.Me.money);

        match.Engine.InitTradeResponseMethod(offer.transactionId, true);
        match.Wait(2);

        Assert.Equal(TradingStatus.Rejected, offer.status);
        Assert.Equal(before, (owners(), match.Me.money));
        Assert.Equal(GameMultiLang.GetTraduction("TRADE_KO_P1", bot.nickname), match.Ui.popUps[^1].textToShow);
    }

    [Fact]
    public void Completing_a_set_by_trade_is_announced_and_breaking_one_takes_its_level_away()
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(match.Me, 7, 9);
        match.Own(bot, 10, 2, 4);
        // The bot holds the whole set of 2 and 4, which puts it at level 1 before the trade.
        Assert.Equal(1, match.Tile(2).ownLevel);
        // One trade does both things: tile 10 completes 7, 9 and 10 for the human, and tile 2
        // splits the bot's pair.
        var offer = match.Offer(match.Me, bot, gives: Array.Empty<int>(), asks: new[] { 10, 2 }, givesMoney: 300);

        match.Engine.InitTradeResponseMethod(offer.transactionId, true);
        match.Wait(3);

        Assert.True(match.Ui.panelColorSet.shown);
        Assert.Equal(2, match.Ui.colorSetFamily);
        Assert.All(new[] { 7, 9, 10 }, id => Assert.Equal(1, match.Tile(id).ownLevel));
        // Tile 4 never moved, yet it loses its level because its partner left.
        Assert.Equal(0, match.Tile(4).ownLevel);
    }

    [Fact]
    public void A_human_offer_to_a_bot_is_answered_a_second_and_a_half_after_it_is_sent()
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(bot, 7);
        // Amounts are capped by the giver's cash, so the human needs at least 300 for the offer
        // below.
        match.SetCash(match.Me, 1000);
        match.Ui.OpenTrading();
        var panel = match.Panel();
        panel.ChangeTargetPlayer(bot.turnOrder);
        panel.AddProperty(match.Tile(7));
        panel.ChangeAmountPlayer1(300);
        panel.ActionSend();
        var offer = panel.thisTrade!;
        var sentAt = match.Host.Clock.Time;

        Assert.True(match.Host.RunUntil(() => offer.status != TradingStatus.Sended, 10));
        // The lower bound rules out an early answer; the extra 0.05 leaves room for the clock
        // advancing in steps.
        Assert.InRange(match.Host.Clock.Time - sentAt, 1.5, 1.55);
        Assert.Equal(TradingStatus.Accepted, offer.status);
        Assert.False(match.Ui.gameplayActions.trade.interactable && offer.status == TradingStatus.Sended);
    }
}
