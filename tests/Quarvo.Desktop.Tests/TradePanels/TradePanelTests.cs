/*
 * Checks the trade panel against the offer it shows: which controls are visible, enabled or
 * clickable in each situation, and what a click does to the offer. The tests bring a TradeMatch
 * into a state through Composing or OfferFromBot, sometimes writing to the offer or the
 * participants as well, then act by pointer clicks or OnTradeTileTapped. The widgets follow the
 * rules when the overlay is refreshed, so a change made on the rules needs a Frame before the
 * panel is read; Click runs two frames itself.
 */
using System.Numerics;
using Quarvo.Desktop.Panels.Trade;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Desktop.Tests.TradePanels;

[Collection("game")]
public class TradePanelTests
{
    /// <summary>
    /// Builds a new match in the named situation, which the caller disposes. An unknown name
    /// throws, so a mistyped data row fails instead of testing some other state.
    /// </summary>
    private static TradeMatch In(string situation)
    {
        var match = new TradeMatch();
        switch (situation)
        {
            case "composing":
                match.Composing();
                break;
            case "composing with a partner":
                match.Composing(match.Bot);
                break;
            case "offer to answer":
                match.OfferFromBot(new[] { 7 }, new[] { 2 });
                break;
            case "counter-offer to answer":
                match.OfferFromBot(new[] { 7 }, new[] { 2 }, counter: true);
                break;
            case "countering":
                match.OfferFromBot(new[] { 7 }, new[] { 2 });
                // Countering is reached as a player reaches it, by pressing Counter on an offer
                // that waits for an answer.
                match.Click(match.Panel.Counter);
                match.Run(0.3);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(situation), situation, "unknown situation");
        }
        return match;
    }

    // Send and Cancel while an offer is composed, the answers while one waits for the local human;
    // the money buttons only on the sides that can be edited and have a participant.
    [Theory]
    [InlineData("composing", "Cancel Send", true, false, "TRADE_TITLE")]
    [InlineData("composing with a partner", "Cancel Send", true, true, "TRADE_TITLE")]
    [InlineData("offer to answer", "Reject Counter Accept", false, false, "TRADE_FROM")]
    [InlineData("counter-offer to answer", "Reject Accept", false, false, "TRADE_FROM")]
    [InlineData("countering", "Cancel Send", true, true, "TRADE_COUNTER_TITLE")]
    public void ThePanelShowsTheControlsTheOffersStatusAllows(string situation, string buttons, bool moneyOne, bool moneyTwo, string titleKey)
    {
        using var match = In(situation);
        var panel = match.Panel;

        Assert.True(panel.IsOpen);
        // Buttons that show together are listed from left to right, because the overlap check at
        // the end walks them in this order without sorting.
        var named = new Dictionary<string, Button>
        {
            ["Cancel"] = panel.Cancel, ["Send"] = panel.Send, ["Reject"] = panel.Reject, ["Counter"] = panel.Counter, ["Accept"] = panel.Accept,
        };
        // Sorting by the left edge makes the expected string fix the order on screen as well as
        // the set of buttons.
        var shown = named.Where(n => n.Value.IsEffectivelyVisible).OrderBy(n => n.Value.AbsoluteBounds.X).Select(n => n.Key);
        Assert.Equal(buttons, string.Join(" ", shown));
        Assert.All(panel.SideOne.MoneyButtons, s => Assert.Equal(moneyOne, s.IsEffectivelyVisible));
        Assert.All(panel.SideTwo.MoneyButtons, s => Assert.Equal(moneyTwo, s.IsEffectivelyVisible));
        Assert.Equal(GameMultiLang.GetTraduction(titleKey, match.Trading.player1Name), panel.Title);
        // The side buttons stay inside the panel and clear of each other.
        var boxes = named.Values.Where(b => b.IsEffectivelyVisible).Select(b => b.AbsoluteBounds).ToList();
        Assert.All(boxes, b => Assert.True(b.X >= panel.AbsoluteBounds.X && b.X + b.Width <= panel.AbsoluteBounds.X + panel.Bounds.Width));
        for (int i = 1; i < boxes.Count; i++) Assert.True(boxes[i].X >= boxes[i - 1].X + boxes[i - 1].Width);
    }

    // Rows show exactly the tiles on each side, in order; an empty side of a new offer carries its tip.
    [Theory]
    [InlineData(new int[0], new int[0], 0)]
    [InlineData(new[] { 2 }, new int[0], 2)]
    [InlineData(new int[0], new[] { 7, 9 }, 9)]
    [InlineData(new[] { 2, 4, 6 }, new[] { 7, 9, 12, 13, 14 }, 13)]
    public void TheRowsMirrorTheTilesOnEachSide(int[] mine, int[] theirs, int mortgaged)
    {
        using var match = new TradeMatch();
        // A 0 in the data means that no tile is mortgaged.
        if (mortgaged > 0) match.Tile(mortgaged).mortgaged = true;
        match.Composing(match.Bot);
        // A tapped tile goes to the side of its owner: 2, 4 and 6 to the local human's, the others
        // to the bot's.
        foreach (var id in mine.Concat(theirs)) match.Rules.OnTradeTileTapped(id);
        match.Frame();

        var sides = new[] { (match.Panel.SideOne, mine, "TRADE_TIP_ADD_MINE"), (match.Panel.SideTwo, theirs, "TRADE_TIP_ADD_THEIRS") };
        foreach (var (side, tiles, tip) in sides)
        {
            var shown = side.Rows.Where(r => r.IsEffectivelyVisible).ToList();
            Assert.Equal(tiles, shown.Select(r => r.TileId));
            // Rows fill from the first one, so with tiles 7 and 9 only rows 0 and 1 may show.
            Assert.All(side.Rows.Skip(tiles.Length), r => Assert.False(r.IsEffectivelyVisible));
            Assert.All(shown, r => Assert.Equal(match.Tile(r.TileId).cost + "$", r.Value));
            Assert.All(shown, r => Assert.Equal(match.Tile(r.TileId).mortgaged, r.Mortgaged));
            Assert.Equal(tiles.Length == 0 ? GameMultiLang.GetTraduction(tip) : "", side.Hint);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickOnAStripSlotPicksThePartnerOnlyWhileAnOfferIsComposed(bool composing)
    {
        using var match = new TradeMatch();
        if (composing) match.Composing();
        else match.MyTurn();
        // Taking the second bot means that a partner preset to the first one could not pass for
        // the picked one.
        var bot = match.Bots[1];
        var card = match.CardOf(bot);

        // Nothing else on the strip takes the click first.
        Assert.Same(card, match.Ui.HitTest(card.AbsoluteCenter));
        Assert.All(match.Bots, b => Assert.Equal(composing, match.CardOf(b).Pickable));
        Assert.False(match.CardOf(match.Me).Pickable);
        if (composing) Assert.Equal(GameMultiLang.GetTraduction("TRADE_TIP_PARTNER"), match.Panel.SideTwo.Hint);

        match.Click(card);

        // A missing offer and an offer without a partner both read as 0 here.
        Assert.Equal(composing ? bot.id : 0, match.Trading.thisTrade?.player2ID ?? 0);
        Assert.Equal(composing, card.Chosen);
        // Holds in both cases: once picked, the card is no longer on offer, and with no offer
        // being composed it never was.
        Assert.False(card.Pickable);
        if (!composing) return;
        Assert.False(match.Panel.SideTwo.Empty);
        Assert.Equal(bot.avatar, match.Panel.SideTwo.AvatarId);
        Assert.Equal(GameMultiLang.GetTraduction("TRADE_GIVES", bot.nickname), match.Panel.SideTwo.Caption);
        Assert.Equal(GameMultiLang.GetTraduction("TRADE_TIP_ADD_THEIRS"), match.Panel.SideTwo.Hint);
    }

    [Theory]
    [InlineData("me")]
    [InlineData("bankrupt bot")]
    [InlineData("offline bot")]
    public void ASlotThatCannotTradeIsNotOfferedAndItsClickPicksNobody(string who)
    {
        using var match = new TradeMatch();
        var target = who == "me" ? match.Me : match.Bots[1];
        if (who != "me")
        {
            target.status = who == "bankrupt bot" ? PlayerStatusEnum.Bankrupt : PlayerStatusEnum.Disconnected;
            // The status was written straight to the participant, so the players' display is
            // refreshed by hand before the offer is opened.
            match.Rules.RefreshPlayersInfo(false);
        }
        match.Composing();
        var card = match.CardOf(target);

        Assert.False(card.Pickable);
        match.Click(card);

        Assert.Equal(0, match.Offer.player2ID);
        Assert.False(card.Chosen);
        Assert.True(match.Panel.SideTwo.Empty);
    }

    // Each money button moves the amount by its own change, within 0 and the giver's cash, and is
    // disabled where it would change nothing.
    [Theory]
    [InlineData(true, 3, 0, 1500, 100, true)]
    [InlineData(true, 2, 0, 1500, 10, true)]
    [InlineData(true, 0, 250, 1500, 150, true)]
    [InlineData(true, 1, 250, 1500, 240, true)]
    [InlineData(true, 3, 0, 60, 60, true)]
    [InlineData(true, 1, 0, 1500, 0, false)]
    [InlineData(true, 2, 1500, 1500, 1500, false)]
    [InlineData(false, 3, 0, 1500, 100, true)]
    [InlineData(false, 0, 30, 1500, 0, true)]
    [InlineData(false, 3, 400, 400, 400, false)]
    public void AnAmountButtonChangesTheMoneyGivenWithinCash(bool first, int index, int start, int cash, int expected, bool enabled)
    {
        using var match = new TradeMatch();
        match.Composing(match.Bot);
        var giver = first ? match.Me : match.Bot;
        match.SetCash(giver, cash);
        if (first) match.Offer.player1Amount = start;
        else match.Offer.player2Amount = start;
        // The amount was written straight to the offer, so the trade's data is reloaded before a
        // frame shows it.
        match.Trading.RefreshData(match.Offer.transactionId);
        match.Frame();
        var side = first ? match.Panel.SideOne : match.Panel.SideTwo;
        // By the data, buttons 0 to 3 change the amount by -100, -10, +10 and +100. The change is
        // cut at the limits: with 60 in cash button 3 stops at 60, and from 30 button 0 stops at
        // 0.
        var button = side.MoneyButtons[index];

        Assert.Equal(enabled, button.Enabled);
        // Disabled buttons are clicked too; their expected amount equals the starting one.
        match.Click(button);

        Assert.Equal(expected, first ? match.Offer.player1Amount : match.Offer.player2Amount);
        Assert.Equal(expected + "$", side.Amount);
        // An amount on an open offer is only a proposal, so no cash moves yet.
        Assert.Equal(cash, giver.money);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void ARowClickTakesItsTileOffTheOffer(bool first, int row)
    {
        using var match = new TradeMatch();
        match.Composing(match.Bot);
        // The local human's side gets 2, 4 and 6, the bot's only 7 and 9, so row 2 can be tested
        // on the first side alone.
        var tiles = first ? TradeMatch.MyTiles.Take(3).ToArray() : TradeMatch.BotTiles.Take(2).ToArray();
        foreach (var id in tiles) match.Rules.OnTradeTileTapped(id);
        match.Frame();
        var side = first ? match.Panel.SideOne : match.Panel.SideTwo;

        match.Click(side.Rows[row]);

        // The remaining tiles keep their order and close the gap: taking row 0 from 2, 4, 6 must
        // leave 4, 6 both in the offer and in the visible rows.
        var left = tiles.Where((_, i) => i != row).ToArray();
        Assert.Equal(left, first ? match.Offer.player1Properties : match.Offer.player2Properties);
        Assert.Equal(left, side.Rows.Where(r => r.IsEffectivelyVisible).Select(r => r.TileId));
    }

    [Fact]
    public void InAnOfferToAnswerRowsAndAmountsCannotBeChanged()
    {
        using var match = new TradeMatch().OfferFromBot(new[] { 7, 9 }, new[] { 2 }, money: 120);
        var rows = match.Panel.SideOne.Rows.Concat(match.Panel.SideTwo.Rows).Where(r => r.IsEffectivelyVisible).ToList();

        // Two tiles given and one asked for. Without this count the checks on the rows would pass
        // on an empty list.
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r => Assert.False(r.IsInteractive));
        foreach (var row in rows) match.Click(row);

        Assert.Equal(new[] { 7, 9 }, match.Offer.player1Properties);
        Assert.Equal(new[] { 2 }, match.Offer.player2Properties);
        Assert.Equal("120$", match.Panel.SideTwo.Amount);
        // Side one belongs to the maker of the offer, here the bot, and side two to the local
        // human who answers; while composing it is the other way round.
        Assert.Equal(GameMultiLang.GetTraduction("TRADE_YOU_GIVE"), match.Panel.SideTwo.Caption);
        Assert.Equal(GameMultiLang.GetTraduction("TRADE_GIVES", match.Bot.nickname), match.Panel.SideOne.Caption);
    }

    [Theory]
    [InlineData("Send", TradingStatus.Sended, false)]
    [InlineData("Cancel", TradingStatus.Canceled, false)]
    [InlineData("Accept", TradingStatus.Accepted, false)]
    [InlineData("Reject", TradingStatus.Rejected, false)]
    [InlineData("Counter", TradingStatus.CounterOffering, true)]
    public void AnActionButtonAppliesItsOperationToTheOffer(string action, TradingStatus status, bool stillOpen)
    {
        using var match = new TradeMatch();
        // Send and Cancel show while an offer is composed, the other three while one waits for an
        // answer, so two setups are needed. Both put tile 2 on the local human's side and tile 7
        // on the bot's.
        if (action is "Send" or "Cancel")
        {
            match.Composing(match.Bot);
            match.Rules.OnTradeTileTapped(2);
            match.Rules.OnTradeTileTapped(7);
            match.Frame();
        }
        else
        {
            match.OfferFromBot(new[] { 7 }, new[] { 2 });
        }
        // Held from before the click, because match.Offer reads the current trade, which need not
        // be this one once the panel has closed.
        var offer = match.Offer;
        var button = action switch
        {
            "Send" => match.Panel.Send,
            "Cancel" => match.Panel.Cancel,
            "Accept" => match.Panel.Accept,
            "Reject" => match.Panel.Reject,
            _ => match.Panel.Counter,
        };
        // Separates a button that cannot be pressed from one whose operation goes wrong.
        Assert.True(button.IsInteractive);

        match.Click(button);
        // Gives the panel time to close before its state is read.
        match.Run(0.5);

        Assert.Equal(status, offer.status);
        Assert.Equal(stillOpen, match.Panel.IsOpen);
        Assert.Equal(stillOpen, match.Rules.panelTrade.shown);
        // Only an accepted offer moves the tiles.
        Assert.Equal(status == TradingStatus.Accepted ? match.Me.id : match.Bot.id, match.Tile(7).owner);
    }

    [Fact]
    public void SendStaysDisabledUntilBothSidesGiveSomething()
    {
        using var match = new TradeMatch().Composing();
        Assert.False(match.Panel.Send.Enabled);

        match.Click(match.CardOf(match.Bot));
        // Puts money on the local human's side while the bot's stays empty, so Send must remain
        // disabled and a click on it must leave the offer as Created.
        match.Click(match.Panel.SideOne.MoreBig);
        Assert.False(match.Panel.Send.Enabled);
        match.Click(match.Panel.Send);
        Assert.Equal(TradingStatus.Created, match.Offer.status);

        // Tile 7 is the bot's, so now both sides give something: money on one, a tile on the
        // other.
        match.Rules.OnTradeTileTapped(7);
        match.Frame();
        Assert.True(match.Panel.Send.Enabled);
    }

    [Fact]
    public void ThePanelLeavesTheBoardsMiddleAndTheModeButtonsFree()
    {
        using var match = new TradeMatch().Composing();
        var panel = match.Panel.AbsoluteBounds;
        var done = match.Overlay.Property.Modes.Trade;

        // The middle of the canvas must let the pointer through to the board while the panel is
        // open.
        Assert.False(match.Ui.IsBlockedAt(new Vector2(UiTheme.CanvasWidth / 2f, UiTheme.CanvasHeight / 2f)));
        Assert.True(panel.X + panel.Width < UiTheme.CanvasWidth / 4f);
        // HitTest returns the widget that takes the pointer at a point, so getting the button
        // itself back shows that nothing covers it; the strip's cards are checked the same way.
        Assert.Same(done, match.Ui.HitTest(done.DiscCentre));
        foreach (var card in match.Strip.Cards) Assert.Same(card, match.Ui.HitTest(card.AbsoluteCenter));

        // The mode button that ends trading withdraws the offer.
        var offer = match.Offer;
        // Composing opened the offer with this same button, so this second click is the one that
        // ends trading.
        match.Click(done);
        match.Run(0.5);
        Assert.Equal(TradingStatus.Canceled, offer.status);
        Assert.False(match.Panel.IsOpen);
    }
}
