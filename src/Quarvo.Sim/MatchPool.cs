using System.Runtime.ExceptionServices;

namespace Quarvo.Sim;

/// <summary>
/// Plays a batch of matches on a fixed number of threads of its own, each taking the next match
/// as soon as it is done with one: matches differ a lot in length, and handing them out one at a
/// time keeps every thread busy up to the end of the batch.
/// </summary>
public static class MatchPool
{
    /// <summary>Calls <paramref name="play"/> once for each index in [0, <paramref name="count"/>) on up to <paramref name="threads"/> threads; an error is thrown once all have stopped.</summary>
    public static void Run(int count, int threads, Action<int> play)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(threads);
        var next = -1;
        Exception? failure = null;
        void Work()
        {
            int index;
            while (Volatile.Read(ref failure) == null && (index = Interlocked.Increment(ref next)) < count)
            {
                try
                {
                    play(index);
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, e, null);
                }
            }
        }
        var workers = Enumerable.Range(0, Math.Min(threads, Math.Max(count, 1)) - 1)
            .Select(i => new Thread(Work) { IsBackground = true, Name = $"match {i + 2}" })
            .ToList();
        foreach (var worker in workers) worker.Start();
        Work();
        foreach (var worker in workers) worker.Join();
        if (failure != null) ExceptionDispatchInfo.Capture(failure).Throw();
    }
}
