/*
 * Checks the match totals with their won percentage, and the spread of random delays. The totals
 * are worked out from Core.Player, so the test assigns a profile directly, without a host or
 * InitPlayer, and the scope's dispose puts an empty one back. The delays are drawn under a host
 * with a fixed seed.
 */
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class ProfileQueriesTests
{
    /// <summary>
    /// The percentage is cut, not rounded: 2 of 3 gives 66. No games give 0 rather than a division
    /// by zero. In the last row won × 100 is 2,999,999,900, beyond the int maximum of
    /// 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(3, 2, 0, 0, 0, 0, 3, 2, 66)]
    [InlineData(1, 1, 1, 0, 1, 1, 3, 2, 66)] // friends' matches count in the totals
    [InlineData(0, 0, 7, 7, 0, 0, 7, 7, 100)]
    [InlineData(3, 0, 0, 0, 0, 0, 3, 0, 0)]
    [InlineData(30_000_000, 29_999_999, 0, 0, 0, 0, 30_000_000, 29_999_999, 99)] // no overflow of won × 100
    public void Totals_and_the_won_percentage_sum_every_kind_of_match(
        int cpuPlayed, int cpuWon, int onlinePlayed, int onlineWon, int friendsPlayed, int friendsWon, int played, int won, int percent)
    {
        using var scope = new ProfileScope();
        // The 12 abandoned games are there to show that they enter neither total.
        Core.Player = new Player
        {
            statistics = new Statistics
            {
                vsCPU = new GamesLog { played = cpuPlayed, won = cpuWon, abandoned = 4 },
                vsOnline = new GamesLog { played = onlinePlayed, won = onlineWon, abandoned = 4 },
                vsFriends = new GamesLog { played = friendsPlayed, won = friendsWon, abandoned = 4 },
            },
        };
        Assert.Equal((played, won, percent), (Core.TotalGamesPlayed(), Core.TotalGamesWon(), Core.GamesWonPercent()));
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void Random_delays_are_whole_tenths_over_the_closed_range(int from, int to)
    {
        using var host = new HeadlessHost(3, new MemoryPreferences());
        var seen = new HashSet<int>();
        for (var i = 0; i < 20_000; i++)
        {
            var delay = Core.RandomDelay(from, to);
            Assert.InRange(delay, from, to);
            var tenths = (int)MathF.Round(delay * 10);
            Assert.Equal(tenths / 10f, delay);
            seen.Add(tenths);
        }
        // Every tenth from one end to the other turns up, both ends included.
        Assert.Equal(Enumerable.Range(from * 10, (to - from) * 10 + 1), seen.Order());
    }
}
