namespace Quarvo.Tests.Casino;

/// <summary>Pearson's goodness-of-fit statistic and its critical values at p = 0.001.</summary>
internal static class ChiSquare
{
    // Upper 0.001 points of the chi-square distribution by degrees of freedom, 1 to 12.
    private static readonly double[] Critical = [10.828, 13.816, 16.266, 18.467, 20.515, 22.458, 24.322, 26.124, 27.877, 29.588, 31.264, 32.909];

    /// <summary>Asserts that <paramref name="counts"/> fit <paramref name="probabilities"/> (which sum to 1) at p = 0.001.</summary>
    public static void AssertFits(long[] counts, double[] probabilities, string what)
    {
        Assert.Equal(probabilities.Length, counts.Length);
        Assert.Equal(1.0, probabilities.Sum(), 9);
        long n = counts.Sum();
        double statistic = 0;
        int cells = 0;
        for (int i = 0; i < counts.Length; i++)
        {
            double expected = n * probabilities[i];
            if (expected == 0)
            {
                Assert.True(counts[i] == 0, $"{what}: outcome {i} cannot happen yet came {counts[i]} times");
                continue;
            }
            statistic += (counts[i] - expected) * (counts[i] - expected) / expected;
            cells++;
        }
        double limit = Critical[cells - 2];
        Assert.True(statistic < limit, $"{what}: chi-square {statistic:F2} over {cells - 1} degrees of freedom is beyond {limit}");
    }
}
