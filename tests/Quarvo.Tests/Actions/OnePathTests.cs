/*
 * Checks that a bot and the local human reach the same end state when lifting a mortgage, though
 * they round its price differently. Both tests start from SetWithOneMortgaged; the bot then acts
 * through IAController, while the human submits actions that are applied one frame at a time.
 */
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Presentation;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Actions;

/// <summary>The local human and the bots lift a mortgage and leave jail through the same operations.</summary>
public class OnePathTests
{
    // Tiles 7, 9 and 10 make a set; 9 is mortgaged at 55, where a tenth on top is not a whole coin.
    private static MatchHarness SetWithOneMortgaged(Func<MatchHarness, PlayerBasic> owner)
    {
        var match = new MatchHarness(81).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        var who = owner(match);
        match.Own(who, 7, 9, 10);
        match.Tile(9).mortgage = 55;
        match.Tile(9).mortgaged = true;
        // The tile fields were set directly, so the levels must be recomputed. One mortgaged tile
        // holds the set at level 0, which lets a later 1 prove that lifting refreshed it.
        Core.RefreshOwnerCardLevels(who.id);
        match.SetCash(who, 1000);
        Assert.Equal(0, match.Tile(7).ownLevel);
        return match;
    }

    [Fact]
    public void A_bot_lifting_a_mortgage_pays_the_truncated_price_and_its_set_is_levelled_at_once()
    {
        using var match = SetWithOneMortgaged(m => m.Game.players.First(p => p.bot));
        var bot = match.Game.players.First(p => p.bot);
        var ia = match.Host.Create<IAController>();
        // The harness leaves the human on turn, so the bot is made current by hand.
        match.Engine.currentPlayer = bot;
        ia.currentIAId = bot.id;
        match.Engine.turnDone = true;

        ia.CheckNextTurnIA(0);
        Assert.True(match.Host.RunUntil(() => !match.Tile(9).mortgaged, 10), "the bot never lifted the mortgage");

        // 55 plus a tenth is 60.5, truncated to 60.
        Assert.Equal(1000 - 60, bot.money);
        Assert.All(new[] { 7, 9, 10 }.Select(match.Tile), t => Assert.Equal(1, t.ownLevel));
    }

    [Fact]
    public void The_local_human_lifting_a_mortgage_pays_the_price_rounded_up_and_its_set_is_levelled_at_once()
    {
        using var match = SetWithOneMortgaged(m => m.Me);
        var me = match.Me;
        match.Engine.turnDone = true;
        match.Ui.ShowEndTurn();
        match.Ui.EnableActions(true);

        MatchActions.instance!.Submit(new ToggleBoardMode(me.id, ViewModeEnum.Mortgage));
        // The mortgage mode must be applied before the lift is submitted.
        match.Host.Frame();
        MatchActions.instance.Submit(new LiftMortgage(me.id, 9));
        match.Host.Frame();

        Assert.False(match.Tile(9).mortgaged);
        // The same 60.5 rounds up to 61 here.
        Assert.Equal(1000 - 61, me.money);
        Assert.All(new[] { 7, 9, 10 }.Select(match.Tile), t => Assert.Equal(1, t.ownLevel));
    }
}
