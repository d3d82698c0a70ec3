/*
 * Checks that MatchPool.Run hands out each index once and passes on a failure only after its
 * threads have finished.
 */
using System.Collections.Concurrent;
using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

public class MatchPoolTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 8)]
    [InlineData(7, 3)]
    [InlineData(100, 8)]
    public void Every_match_is_played_once_whatever_the_threads(int count, int threads)
    {
        var played = new ConcurrentBag<int>();

        MatchPool.Run(count, threads, played.Add);

        // Sorting removes the thread order but keeps repeats, so both a missed and a doubled match
        // break the equality.
        Assert.Equal(Enumerable.Range(0, count), played.OrderBy(i => i));
    }

    [Fact]
    public void A_failing_match_fails_the_batch_once_every_thread_has_stopped()
    {
        var running = 0;
        var error = Assert.Throws<InvalidOperationException>(() => MatchPool.Run(50, 4, i =>
        {
            Interlocked.Increment(ref running);
            try
            {
                if (i == 10) throw new InvalidOperationException("match 10");
                Thread.Sleep(1);
            }
            finally
            {
                // Runs for the failing match too, so a count above 0 after Run means a match was
                // still being played.
                Interlocked.Decrement(ref running);
            }
        }));

        Assert.Equal("match 10", error.Message);
        Assert.Equal(0, Volatile.Read(ref running));
    }
}
