using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

// The strip hears cash changes from the match's event stream alone; a change it misses shows no float.
public class MoneyFloatTests
{
    [Theory]
    [InlineData(200, true, "+")]
    [InlineData(-80, false, "-")]
    public void A_change_of_a_bots_cash_floats_its_amount_under_that_bots_slot(int delta, bool gain, string sign)
    {
        using var match = new MatchHarness(41).QuickMatch().UntilStarted().MyTurn();
        var bot = match.Game.players.First(p => p.bot);
        match.Ui.moneyFloats.Clear();

        match.Engine.ChangePlayerMoney(delta, bot.id, 0, "tax");

        var shown = Assert.Single(match.Ui.moneyFloats);
        Assert.Equal((bot.turnOrder, gain), (shown.slot, shown.gain));
        Assert.StartsWith(sign + Math.Abs(delta), shown.text);
    }
}
