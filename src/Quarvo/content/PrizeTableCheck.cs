namespace Quarvo.Content;

/// <summary>
/// What a prize table must hold for its game to run: a draw table of 1000 entries cannot take more
/// weight, the wheel places four different prizes, and a reel row is filled until it shows no three
/// equal pictures, which needs two pictures at least. Each problem is one sentence naming the table.
/// </summary>
public static class PrizeTableCheck
{
    /// <summary>Most weight a table may hold, in thousandths.</summary>
    public const int MaxWeight = 1000;

    /// <summary>Prizes with a weight above 0 the wheel needs.</summary>
    public const int WheelPrizes = 4;

    /// <summary>Different pictures the reels need.</summary>
    public const int SlotPictures = 2;

    public static IReadOnlyList<string> Slots(IReadOnlyList<CasinoPrize> prizes)
    {
        var problems = Common(PrizeTables.SlotsName, prizes);
        int pictures = prizes.Select(p => p.image).Distinct(StringComparer.Ordinal).Count();
        if (pictures < SlotPictures)
            problems.Add($"The {PrizeTables.SlotsName} prize table shows {pictures} different picture(s); its reels need at least {SlotPictures}.");
        return problems;
    }

    public static IReadOnlyList<string> Wheel(IReadOnlyList<CasinoPrize> prizes)
    {
        var problems = Common(PrizeTables.WheelName, prizes);
        int weighted = prizes.Count(p => p.probabilities > 0);
        if (weighted < WheelPrizes)
            problems.Add($"The {PrizeTables.WheelName} prize table has {weighted} prize(s) with a weight above 0; the wheel places {WheelPrizes} different ones.");
        return problems;
    }

    private static List<string> Common(string table, IReadOnlyList<CasinoPrize> prizes)
    {
        var problems = new List<string>();
        for (int i = 0; i < prizes.Count; i++)
        {
            var p = prizes[i];
            if (p.probabilities < 0)
                problems.Add($"The {table} prize table gives prize {i + 1} a negative weight ({p.probabilities}).");
            if (p.IsCurrency && p.quantity <= 0)
                problems.Add($"The {table} prize table's prize {i + 1} grants {p.quantity} {p.type}; a currency prize must grant at least 1.");
            if (string.IsNullOrWhiteSpace(p.image))
                problems.Add($"The {table} prize table's prize {i + 1} has no picture.");
        }
        long sum = prizes.Sum(p => (long)Math.Max(0, p.probabilities));
        if (sum > MaxWeight)
            problems.Add($"The {table} prize table weighs {sum} thousandths; its draw table holds at most {MaxWeight}.");
        return problems;
    }
}
