namespace Quarvo.Content;

/// <summary>One entry of a prize table: its picture, what it grants, how much, and its share of the draw.</summary>
public sealed class CasinoPrize
{
    /// <summary>Key of the picture on the reels, the wheel and the prize panel.</summary>
    public string image = "";

    public PrizeType type;

    /// <summary>Amount of coins, gems or tickets; the item kinds grant one random item whatever it says.</summary>
    public int quantity;

    /// <summary>Weight in thousandths of the draw table.</summary>
    public int probabilities;

    /// <summary>Key of the effect shown on the prize panel, or empty for none.</summary>
    public string effect = "";

    /// <summary>Coins, gems and tickets can be doubled; an item cannot.</summary>
    public bool IsCurrency => type is PrizeType.Coins or PrizeType.Gems or PrizeType.CasinoTicket;
}
