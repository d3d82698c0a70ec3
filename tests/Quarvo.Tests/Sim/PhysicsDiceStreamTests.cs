/*
 * Plays eight seeded matches with physics dice one after another, then the same seeds in parallel,
 * and compares the event streams line by line. A difference means that matches share state.
 */
using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

public class PhysicsDiceStreamTests
{
    // Matches on other threads build and step their own physics worlds meanwhile; none may shift another's rolls.
    [Fact]
    public void Physics_dice_matches_give_the_same_streams_in_parallel_as_one_at_a_time()
    {
        var seeds = Enumerable.Range(1, 8).Select(i => (ulong)i).ToArray();
        List<string> Stream(ulong seed)
        {
            var lines = new List<string>();
            new MatchRun(seed, new MatchSetup { PhysicsDice = true, MaxTurns = 40 }, lines.Add).Play();
            return lines;
        }

        // ToArray runs the matches here and now, so the baseline is finished before any parallel
        // match starts.
        var alone = seeds.Select(Stream).ToArray();
        var together = new List<string>[seeds.Length];
        // The limit equals the number of seeds, which allows all eight to overlap if the thread
        // pool grants the threads.
        Parallel.For(0, seeds.Length, new ParallelOptions { MaxDegreeOfParallelism = seeds.Length }, i => together[i] = Stream(seeds[i]));

        for (var i = 0; i < seeds.Length; i++) Assert.True(alone[i].SequenceEqual(together[i]), $"seed {seeds[i]} differs when run in parallel");
    }
}
