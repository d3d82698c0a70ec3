/*
 * Exercises the trade panel through a match fixture in which it is the human's turn: composing an
 * offer, sending it, countering a bot's offer and withdrawing. A test gives tiles and cash to the
 * players, opens trading, then drives the panel with the calls the buttons stand for. The offer
 * under construction lives in thisTrade, so assertions compare that object with what the panel
 * shows. Offers coming from a bot are created by the fixture and loaded with RefreshData by
 * transaction id.
 */
using Quarvo.Match;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Tests.Trading;

public class TradePanelTests
{
    [Theory]
    [InlineData(false, 0, false, 0, true, false)]   // nothing at all
    [InlineData(false, 50, false, 0, true, false)]  // money for nothing
    [InlineData(false, 0, true, 0, true, false)]    // something for nothing
    [InlineData(true, 0, true, 0, true, true)]      // a tile for a tile
    [InlineData(false, 50, true, 0, true, true)]    // money for a tile
    [InlineData(true, 0, false, 20, true, true)]    // a tile for money
    [InlineData(true, 0, true, 0, false, false)]    // no partner chosen
    public void An_offer_can_be_sent_only_with_a_partner_and_something_on_both_sides(bool myTile, int myMoney, bool theirTile, int theirMoney, bool partner, bool sendable)
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(match.Me, 2);
        match.Own(bot, 7);
        match.Ui.OpenTrading();
        var panel = match.Panel();
        if (partner) panel.ChangeTargetPlayer(bot.turnOrder);
        if (myTile) panel.AddProperty(match.Tile(2));
        if (theirTile) panel.AddProperty(match.Tile(7));
        // The amount calls add a change to the current figure instead of setting it; an untouched
        // offer starts at 0, so here the change equals the amount.
        panel.ChangeAmountPlayer1(myMoney);
        panel.ChangeAmountPlayer2(theirMoney);

        Assert.Equal(sendable, panel.btnSend.enabled);
        // Called even when the button is disabled: the send itself must refuse an incomplete offer
        // and leave it at Created.
        panel.ActionSend();
        Assert.Equal(sendable ? TradingStatus.Sended : TradingStatus.Created, panel.thisTrade!.status);
    }

    [Fact]
    public void Choosing_another_partner_empties_the_tiles_asked_for_but_keeps_the_money_asked_for()
    {
        using var match = TradeFixture.OnMyTurn();
        var (first, second) = (match.Bot(0), match.Bot(1));
        match.Own(first, 7);
        match.Ui.OpenTrading();
        var panel = match.Panel();
        panel.ChangeTargetPlayer(first.turnOrder);
        panel.AddProperty(match.Tile(7));
        panel.ChangeAmountPlayer2(100);

        panel.ChangeTargetPlayer(second.turnOrder);

        Assert.Equal(second.id, panel.thisTrade!.player2ID);
        Assert.Empty(panel.thisTrade.player2Properties);
        Assert.Equal(100, panel.thisTrade.player2Amount);
        // The slot on screen has to be cleared along with the list, or the panel would still show
        // a tile the new partner was never asked for.
        Assert.False(panel.trader2Properties[0].holder);
        // Choosing yourself is ignored, so the second bot stays the partner.
        panel.ChangeTargetPlayer(match.Me.turnOrder);
        Assert.Equal(second.id, panel.thisTrade.player2ID);
    }

    [Fact]
    public void Tiles_toggle_in_and_out_a_built_set_is_refused_on_either_side_and_a_full_side_takes_no_more()
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(match.Me, 2, 4, 6, 13, 16, 26, 36);
        match.Own(bot, 7, 9, 10, 12);
        // The bot owns 7, 9 and 10, so a level of 2 on tile 10 makes tile 7 untradable too,
        // although nothing is built on 7 itself.
        match.Tile(10).ownLevel = 2;
        match.Ui.OpenTrading();
        var panel = match.Panel();
        panel.ChangeTargetPlayer(bot.turnOrder);

        panel.AddProperty(match.Tile(7));
        panel.AddProperty(match.Tile(12));
        panel.AddProperty(match.Tile(12));
        // Empty for two reasons: tile 7 was refused, and the second call for tile 12 took it out
        // again.
        Assert.Empty(panel.thisTrade!.player2Properties);

        // Six tiles are offered to a side that holds five, so 26 is dropped and the earlier five
        // keep their order.
        foreach (var id in new[] { 2, 4, 6, 13, 16, 26 }) panel.AddProperty(match.Tile(id));
        Assert.Equal(new[] { 2, 4, 6, 13, 16 }, panel.thisTrade.player1Properties);
        // The argument is a position in the list, not a tile id: position 1 holds tile 4, and the
        // later tiles move up.
        panel.QuitPropertyP1(1);
        Assert.Equal(new[] { 2, 6, 13, 16 }, panel.thisTrade.player1Properties);
        Assert.Equal(4, panel.trader1Properties.Count(r => r.holder));
    }

    /// <summary>
    /// Both sides start from 200 with 500 in cash: 200 + 150 gives 350, 200 - 300 stops at 0, and
    /// 200 + 400 stops at 500.
    /// </summary>
    [Theory]
    [InlineData(150, 350)]
    [InlineData(-300, 0)]
    [InlineData(400, 500)]
    public void Amounts_stay_between_nothing_and_the_givers_cash(int change, int amount)
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.SetCash(match.Me, 500);
        match.SetCash(bot, 500);
        match.Ui.OpenTrading();
        var panel = match.Panel();
        panel.ChangeTargetPlayer(bot.turnOrder);
        panel.ChangeAmountPlayer1(200);
        panel.ChangeAmountPlayer2(200);

        panel.ChangeAmountPlayer1(change);
        panel.ChangeAmountPlayer2(change);

        Assert.Equal((amount, amount), (panel.thisTrade!.player1Amount, panel.thisTrade.player2Amount));
        Assert.Equal(amount + "$", panel.player1Amount);
    }

    [Fact]
    public void A_bot_offer_shown_to_the_human_can_be_countered_once_and_a_cancelled_counter_is_a_rejection()
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(bot, 7);
        match.Own(match.Me, 2);
        var offer = match.Offer(bot, match.Me, gives: new[] { 7 }, asks: new[] { 2 });
        var panel = match.Panel();
        panel.RefreshData(offer.transactionId);
        Assert.True(panel.btnCounterOffer.visible && panel.btnAccept.visible && panel.btnReject.visible);

        panel.CounterOffer();
        // Countering reuses the same offer object and swaps its two parties, so the human becomes
        // the sender.
        Assert.Equal((match.Me.id, bot.id), (offer.player1ID, offer.player2ID));
        Assert.Equal(ViewModeEnum.Trading, match.Engine.viewMode);
        Assert.True(panel.btnSend.visible);
        panel.ActionCancel();

        // Cancelling a counter ends in Rejected, not Canceled, and swaps the parties back so that
        // the bot is again the one whose offer was turned down.
        Assert.Equal(TradingStatus.Rejected, offer.status);
        Assert.Equal((bot.id, match.Me.id), (offer.player1ID, offer.player2ID));
        Assert.Equal(GameMultiLang.GetTraduction("TRADE_KO_P2"), match.Ui.popUps[^1].textToShow);
        Assert.Equal(ViewModeEnum.Normal, match.Engine.viewMode);
        Assert.Equal(bot.id, match.Tile(7).owner);
    }

    [Fact]
    public void A_countered_offer_offers_no_second_counter()
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(bot, 7);
        var offer = match.Offer(bot, match.Me, gives: new[] { 7 }, asks: Array.Empty<int>(), asksMoney: 50);
        // Set by hand to stand for an offer that has already been countered once.
        offer.isCounterOffer = true;

        match.Panel().RefreshData(offer.transactionId);
        // Calling the method directly shows that the limit does not rest on the hidden button
        // alone; the offer stays Sended.
        match.Panel().CounterOffer();

        Assert.False(match.Panel().btnCounterOffer.visible);
        Assert.Equal(TradingStatus.Sended, offer.status);
    }

    [Fact]
    public void The_mode_buttons_take_no_taps_while_an_auction_runs()
    {
        using var match = TradeFixture.OnMyTurn();
        match.Own(match.Me, 2);
        match.Ui.gameplayActions.RefreshStatus(true);
        // Confirms that the button is usable beforehand, so the later refusal can only come from
        // the auction.
        Assert.True(match.Ui.gameplayActions.trade.interactable);

        match.Ui.panelAuction.Show(match.Ui.Now);
        match.Ui.gameplayActions.RefreshStatus(true);

        Assert.All(match.Ui.gameplayActions.Buttons, b => Assert.False(b.interactable));
    }

    [Fact]
    public void Pressing_the_trade_button_again_withdraws_the_offer_being_composed()
    {
        using var match = TradeFixture.OnMyTurn();
        match.Ui.OpenTrading();
        // Holds on to the offer itself, so its final status can be read after the panel has
        // closed.
        var offer = match.Panel().thisTrade!;
        Assert.True(match.Ui.panelTrade.shown);

        match.Ui.OpenTrading();

        Assert.Equal(TradingStatus.Canceled, offer.status);
        Assert.False(match.Ui.panelTrade.shown);
        Assert.Equal(ViewModeEnum.Normal, match.Engine.viewMode);
    }
}
