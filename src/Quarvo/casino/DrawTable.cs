using Quarvo.Content;
using Quarvo.Platform;

namespace Quarvo.Casino;

/// <summary>
/// A game's weighted draw: 1000 entries, each prize's index repeated its weight times in table
/// order, the rest −1 (no prize). A uniform position of it is the draw.
/// </summary>
public static class DrawTable
{
    public const int Size = PrizeTableCheck.MaxWeight;

    /// <summary>The entry meaning no prize.</summary>
    public const int NoPrize = -1;

    /// <summary>The draw table of <paramref name="prizes"/>, which must have passed its check.</summary>
    /// <exception cref="ArgumentException">The weights are negative or exceed <see cref="Size"/>.</exception>
    public static int[] Build(IReadOnlyList<CasinoPrize> prizes)
    {
        var table = new int[Size];
        Array.Fill(table, NoPrize);
        int at = 0;
        for (int i = 0; i < prizes.Count; i++)
        {
            int weight = prizes[i].probabilities;
            if (weight < 0 || at + weight > Size) throw new ArgumentException("The prize weights do not fit a draw table of 1000.", nameof(prizes));
            Array.Fill(table, i, at, weight);
            at += weight;
        }
        return table;
    }

    /// <summary>The entry at a uniform position, 0 to 999: a prize index or <see cref="NoPrize"/>.</summary>
    public static int Draw(int[] table, RandomSource random) => table[random.Range(0, Size)];
}
