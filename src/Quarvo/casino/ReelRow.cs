using Quarvo.Content;
using Quarvo.Platform;

namespace Quarvo.Casino;

/// <summary>One row of three reel places: the pictures it shows between wins.</summary>
public static class ReelRow
{
    public const int Places = 3;

    /// <summary>
    /// New random pictures: every place takes the picture of a prize chosen uniformly (weights
    /// ignored), again as long as one picture fills all three places, so the row never looks like
    /// a win. A cleared row counts as three equal (empty) pictures and is always filled.
    /// </summary>
    /// <remarks>The table must show two pictures at least (<see cref="PrizeTableCheck.Slots"/>), or this never ends.</remarks>
    public static void Fill(string[] row, IReadOnlyList<CasinoPrize> prizes, RandomSource random)
    {
        Array.Fill(row, "");
        while (AllEqual(row))
        {
            for (int i = 0; i < row.Length; i++) row[i] = prizes[random.Range(0, prizes.Count)].image;
        }
    }

    /// <summary>Whether all places show one picture.</summary>
    public static bool AllEqual(string[] row) => row.All(p => string.Equals(p, row[0], StringComparison.Ordinal));
}
