/*
 * Proves that a match run notices broken rules, by breaking them on purpose. The listener given to
 * MatchRun waits for the first turn line and then changes the live game through Break, and the run
 * must afterwards list a violation naming the turn, the event and the fault. The fault text is
 * both the case chosen in Break and the words expected in the violation, so the two must stay the
 * same.
 */
using Quarvo.Match;
using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

public class RuleCheckTests
{
    // Breaks the match's state as the first turn is announced; the run's rule check looks right after.
    private static void Break(Game game, string fault)
    {
        switch (fault)
        {
            case "negative cash":
                game.players[0].money = -5;
                break;
            case "is no street but has buildings":
                var station = game.tiles.First(t => t.type == TileTypeEnum.Station);
                station.owner = game.players[0].id;
                station.buildings = 1;
                break;
            case "is built unevenly":
                // A family of one tile could not be uneven, hence the count above 1.
                var family = game.tiles.Where(t => t.type == TileTypeEnum.Street).GroupBy(t => t.family).First(g => g.Count() > 1).ToList();
                foreach (var tile in family) tile.owner = game.players[0].id;
                family[^1].buildings = 2;
                break;
            case "has a level or buildings":
                game.tiles.First(t => t.type == TileTypeEnum.Street && t.owner == 0).buildings = 1;
                break;
        }
    }

    [Theory]
    [InlineData("negative cash")]
    [InlineData("is no street but has buildings")]
    [InlineData("is built unevenly")]
    [InlineData("has a level or buildings")]
    public void A_broken_rule_is_reported_after_the_event_that_shows_it(string fault)
    {
        var broken = false;
        void Heard(string line)
        {
            // The flag lets the damage happen once, however many turn lines follow.
            if (broken || !line.Contains("\"type\":\"turn\"")) return;
            broken = true;
            Break(GameController.instance!.currentGame!, fault);
        }

        var run = new MatchRun(7, new MatchSetup { MaxTurns = 1 }, Heard).Play();

        Assert.True(broken);
        Assert.Contains(run.Violations, v => v.StartsWith("turn ") && v.Contains("after turn") && v.Contains(fault));
    }
}
