using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Online;

// A participant dropped during its own turn: whatever its turn had open, nothing of it may act once
// the next participant plays (no card effect, no sale, no purchase, no turn handed on again).
public class DroppedTurnTests
{
    public static TheoryData<string> OpenOnTurn => new() { "luck card", "community card", "tax", "rent", "purchase decision", "auction" };

    [Theory]
    [MemberData(nameof(OpenOnTurn))]
    public void Nothing_the_dropped_turn_had_open_acts_on_the_next_participant(string open)
    {
        using var match = OnlineMatch.Start(3, OnlineMatch.QuietSeed());
        match.UntilStarted();
        var engine = match.Engine;
        var me = match.Me;
        var count = match.Game.players.Count;
        // The bot just before the local player, so the next turn is the local player's, which waits for a click.
        var bot = match.Game.players.First(p => p.turnOrder == (me.turnOrder - 1 + count) % count);
        var driver = IAController.instance!;
        driver.StopAllRoutines();
        match.UntilStill();
        engine.FinalizeDices();
        engine.currentPlayer = bot;
        match.Game.turn = bot.turnOrder;
        driver.currentIAId = bot.id;
        var street = match.Tile(2);

        switch (open)
        {
            case "luck card":
            case "community card":
                Quarvo.Rules.CardDeck deck = open == "luck card" ? engine.luckDeck : engine.communityDeck;
                // A card that pays its drawer: it must never pay anyone once the turn is gone.
                deck.forcedCard = () => 11;
                deck.Draw();
                break;
            case "tax":
                match.Ui.ShowPayTax(100);
                break;
            case "rent":
                match.Own(me, street.id);
                engine.currentTile = street;
                engine.rentCharge.Charge(street);
                break;
            case "purchase decision":
                engine.currentTile = street;
                engine.purchase.Offer(street);
                break;
            case "auction":
                engine.currentTile = street;
                engine.purchase.Offer(street);
                engine.purchase.SendToAuction();
                break;
        }
        match.Wait(0.5);
        Assert.True(match.Ui.TurnPanelOpen, "the fixture opened no panel of the turn");

        engine.dropOuts.Drop(bot);
        var heard = OnlineMatch.Record(match);
        var money = match.Game.players.ToDictionary(p => p.id, p => p.money);
        engine.StartRoutine(engine.dropOuts.TakeTurnAway(bot));
        match.Host.Frame();
        Assert.False(match.Ui.TurnPanelOpen, "a panel of the dropped turn stays into the next one");
        // Long enough for any follow-up of the dropped turn, short of the local player's own throw countdown,
        // whose forced throw would be the next thing heard.
        match.Wait(TimerController.ThrowSeconds - 0.5);

        Assert.Same(me, engine.currentPlayer);
        Assert.False(match.Ui.TurnPanelOpen, "a panel of the dropped turn is still open");
        Assert.Equal(new[] { "turn" }, heard.Select(e => e.Type).ToArray());
        Assert.Equal(money, match.Game.players.ToDictionary(p => p.id, p => p.money));
        Assert.False(engine.turnDone, "the local player's turn was ended for it");
        if (open is "purchase decision" or "auction") Assert.Equal(0, street.owner);
    }
}
