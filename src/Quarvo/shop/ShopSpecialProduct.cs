namespace Quarvo.Shop;

/// <summary>What a product view sells: a catalogue item, or one of the two exchange offers.</summary>
public enum ShopSpecialProduct
{
    None = 0,

    /// <summary>100 coins for one gem.</summary>
    Buy_Gem = 13,

    /// <summary>20 coins for one casino ticket.</summary>
    Buy_Ticket = 14,
}
