/*
 * These tests cover the opening roll that decides turn order. The first ones call the static parts
 * of PlayersOrderingController with scripted faces: drawing distinct totals, ranking them and
 * timing when each row settles. The others run a seeded match through its opening and compare the
 * controller's rows with its results and with the players. Results, rows and players share the
 * list order; only the position derived from a total says who plays when.
 */
using Quarvo.Content;
using Quarvo.Match;

namespace Quarvo.Tests.Match;

public class TurnOrderRollTests
{
    /// <summary>
    /// Hands out the faces in the given order. An empty queue throws, so drawing more dice than
    /// scripted fails the test.
    /// </summary>
    private static Func<int> Faces(params int[] faces)
    {
        var queue = new Queue<int>(faces);
        return queue.Dequeue;
    }

    [Fact]
    public void Totals_nine_eleven_five_seven_give_orders_one_zero_three_two()
    {
        // Faces are taken in pairs, one pair per participant: 4 + 5, 5 + 6, 2 + 3 and 3 + 4.
        var results = PlayersOrderingController.RollResults(4, Faces(4, 5, 5, 6, 2, 3, 3, 4));

        Assert.Equal(new[] { 9, 11, 5, 7 }, results.Select(r => r.Total));
        // The highest total plays first: 11 gets 0, 9 gets 1, 7 gets 2 and 5 gets 3, listed by
        // participant and not by rank.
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
        // Taken before the roll, to show that the turn order is stored on the players and the list
        // itself is not sorted.
        var listOrder = match.Game.players.Select(p => p.id).ToArray();

        match.UntilStarted();

        var roll = PlayersOrderingController.instance!;
        var positions = PlayersOrderingController.Positions(roll.dicesResults);
        var colours = Inputs.instance!.ColorSet(Core.Player.colorSet)!.colors;
        Assert.Equal(listOrder, match.Game.players.Select(p => p.id));
        // Four different totals mean no ties, so the positions compared below are unambiguous.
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

    // Row, rows, flicker steps, and the step after which the row shows its own throw.
    [Theory]
    [InlineData(0, 4, 20, 5)]
    [InlineData(1, 4, 20, 10)]
    [InlineData(3, 4, 20, 20)]
    [InlineData(0, 2, 20, 10)]
    [InlineData(1, 2, 20, 20)]
    [InlineData(0, 3, 20, 7)]
    [InlineData(2, 3, 20, 20)]
    public void The_rows_settle_one_after_another_the_last_as_the_flicker_ends(int index, int count, int steps, int step)
    {
        // The steps are shared evenly and the row's share is rounded to a whole step: row 0 of 3
        // with 20 steps gives 6.67, so 7, and the last row lands on 20 exactly.
        Assert.Equal(step, PlayersOrderingController.SettleStep(index, count, steps));
    }

    [Fact]
    public void Each_row_fills_its_own_total_in_list_order_and_the_rows_move_only_once_every_total_is_in()
    {
        using var match = new MatchHarness(21).QuickMatch();
        Assert.True(match.Host.RunUntil(() => PlayersOrderingController.instance is { shown: true }, 60));
        var roll = PlayersOrderingController.instance!;
        // Starts with the count at the moment the roll appears, which must be 0 for the sequence
        // checked at the end.
        var settledCounts = new List<int> { roll.rows.Count(r => r.totalShown) };

        for (var frame = 0; roll.rows.Any(r => !r.totalShown); frame++)
        {
            // Bounds the loop, so a roll that never settles fails with a message instead of
            // hanging the run.
            Assert.True(frame < 600, "the throws never all settled");
            match.Host.Frame();
            var settled = roll.rows.Count(r => r.totalShown);
            // Settled rows are always the first ones of the list, each with its own faces and their sum.
            Assert.All(roll.rows.Take(settled), r => Assert.True(r.totalShown));
            for (var i = 0; i < settled; i++)
            {
                var result = roll.dicesResults[i];
                Assert.Equal((result.dice1, result.dice2, result.Total), (roll.rows[i].face1, roll.rows[i].face2, roll.rows[i].total));
            }
            // Until the last total is in, each row must still sit at its list index; the move to
            // the ranked places is checked after the match has started.
            Assert.All(roll.rows, r => Assert.Equal((float)roll.rows.IndexOf(r), r.place));
            // Records only changes, so the list shows how the count grew and not how many frames
            // each stage took.
            if (settledCounts[^1] != settled) settledCounts.Add(settled);
        }

        // Each count appears once and in order, so no two rows settled within the same frame.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, settledCounts);
        match.UntilStarted();
        Assert.All(roll.rows, r => Assert.Equal((float)match.Game.players[roll.rows.IndexOf(r)].turnOrder, r.place));
    }
}

