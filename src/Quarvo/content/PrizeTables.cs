namespace Quarvo.Content;

/// <summary>
/// The casino's two prize tables. Weights are thousandths of the draw; what a table leaves below
/// 1000 is the chance of no prize. The slot machine pays often and small, the wheel always shows
/// four prizes and lets the spin choose among eight slots, four of them empty.
/// </summary>
public static class PrizeTables
{
    /// <summary>Name of the slot machine's table in content problems.</summary>
    public const string SlotsName = "slot machine";

    /// <summary>Name of the prize wheel's table in content problems.</summary>
    public const string WheelName = "prize wheel";

    /// <summary>The slot machine's prizes; 400 of 1000, so six plays in ten pay nothing.</summary>
    public static List<CasinoPrize> Slots() =>
    [
        Prize("prize-coins", PrizeType.Coins, 10, 180),
        Prize("prize-coin-pile", PrizeType.Coins, 25, 60),
        Prize("prize-gems", PrizeType.Gems, 2, 70),
        Prize("prize-tickets", PrizeType.CasinoTicket, 2, 60),
        Prize("prize-avatar", PrizeType.Avatar, 1, 15, "burst"),
        Prize("prize-pawn", PrizeType.Pawn, 1, 10, "burst"),
        Prize("prize-colorset", PrizeType.ColorSet, 1, 5, "burst"),
    ];

    /// <summary>The wheel's prizes; the whole 1000, since the empty slots already make the misses.</summary>
    public static List<CasinoPrize> Wheel() =>
    [
        Prize("prize-coins", PrizeType.Coins, 5, 300),
        Prize("prize-coin-pile", PrizeType.Coins, 20, 150),
        Prize("prize-gems", PrizeType.Gems, 1, 150),
        Prize("prize-tickets", PrizeType.CasinoTicket, 1, 200),
        Prize("prize-avatar", PrizeType.Avatar, 1, 80, "burst"),
        Prize("prize-pawn", PrizeType.Pawn, 1, 70, "burst"),
        Prize("prize-colorset", PrizeType.ColorSet, 1, 50, "burst"),
    ];

    private static CasinoPrize Prize(string image, PrizeType type, int quantity, int weight, string effect = "") =>
        new() { image = image, type = type, quantity = quantity, probabilities = weight, effect = effect };
}
