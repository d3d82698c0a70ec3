using Quarvo.Match.Events;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

public class TableMatchTests
{
    // With nobody at the people's seats the turn timers make their moves, so the match ends by itself,
    // and a second engine built from the same set-up plays the very same match.
    [Fact]
    public void A_table_match_with_idle_people_ends_and_replays_the_same_on_a_second_engine()
    {
        List<string> Play()
        {
            using var match = TableMatch.Start(TableFixtures.TwoPeopleAndABot());
            for (var guard = 0; !match.Over && guard < 2_000_000; guard++) match.Host.Leap();
            Assert.True(match.Over);
            return TableFixtures.Lines(match);
        }
        var first = Play();
        var second = Play();
        Assert.Contains(first, l => l.Contains("\"end\""));
        Assert.Equal(first, second);
    }
}
