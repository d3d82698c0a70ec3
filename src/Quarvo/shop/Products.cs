namespace Quarvo.Shop;

/// <summary>One sellable item, copied from its catalogue entry (an exchange offer holds only its price).</summary>
public sealed class Products
{
    public ShopSection section;

    /// <summary>Catalogue id of the item.</summary>
    public int id;

    /// <summary>Key of the item's picture.</summary>
    public string image = "";

    /// <summary>Name the catalogue gives the item; empty for the kinds it names none.</summary>
    public string name = "";

    /// <summary>Price in coins, 0 for none.</summary>
    public int coinsCost;

    /// <summary>Price in gems, 0 for none.</summary>
    public int gemsCost;
}
