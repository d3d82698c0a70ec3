namespace Quarvo.Shop;

/// <summary>The shop's sections by number; the numbers finish the header key "SHOP_SECTION_".</summary>
public enum ShopSection
{
    /// <summary>Coins exchanged for gems and casino tickets.</summary>
    Exchange = 0,
    Maps = 1,
    Avatars = 2,
    Pawns = 3,
    ColorSets = 4,
}
