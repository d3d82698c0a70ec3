using Quarvo.Content;
using Quarvo.Match;

namespace Quarvo.Tests.Match;

public class TurnOrderRollTests
{
    private static Func<int> Faces(params int[] faces)
    {
        var queue = new Queue<int>(faces);
        return queue.Dequeue;
    }

    [Fact]
    public void Totals_nine_eleven_five_seven_give_orders_one_zero_three_two()
    {
        var results = PlayersOrderingController.RollResults(4, Faces(4, 5, 5, 6, 2, 3, 3, 4));

        Assert.Equal(new[] { 9, 11, 5, 7 }, results.Select(r => r.Total));
        Assert.Equal(new[] { 1, 0, 3, 2 }, PlayersOrderingController.Positions(results));
    }

    [Fact]
    public void A_total_an_earlier_participant_has_is_drawn_again()
    {
        // 4+3 first; then 5+2 and 6+1 tie with 7 and are drawn again until 2+2.
        var results = PlayersOrderingController.RollResults(2, Faces(4, 3, 5, 2, 6, 1, 2, 2));

        Assert.Equal(new[] { (4, 3), (2, 2) }, results.Select(r => (r.dice1, r.dice2)));
    }

    [Fact]
    public void The_roll_during_the_opening_sets_distinct_orders_and_colours_and_keeps_the_list_order()
    {
        using var match = new MatchHarness(21).QuickMatch();
        var listOrder = match.Game.players.Select(p => p.id).ToArray();

        match.UntilStarted();

        var roll = PlayersOrderingController.instance!;
        var positions = PlayersOrderingController.Positions(roll.dicesResults);
        var colours = Inputs.instance!.ColorSet(Core.Player.colorSet)!.colors;
        Assert.Equal(listOrder, match.Game.players.Select(p => p.id));
        Assert.Equal(4, roll.dicesResults.Select(r => r.Total).Distinct().Count());
        for (var i = 0; i < 4; i++)
        {
            var player = match.Game.players[i];
            Assert.Equal(positions[i], player.turnOrder);
            Assert.Equal(colours[positions[i]], player.assignedColor);
            Assert.Equal(player.assignedColor, player.chip!.tint);
            Assert.Equal((float)positions[i], roll.rows[i].place);
            Assert.True(roll.rows[i].badgeVisible);
        }
        Assert.Equal(0, match.Engine.currentPlayer!.turnOrder);
        Assert.False(roll.shown);
    }
}
