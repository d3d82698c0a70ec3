using System.Globalization;
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Shop;

/// <summary>
/// One product card of the shop: what it sells, its price with the coin or gem picture, and which
/// of its groups show (buy when not owned, use when owned) and take taps. Ownership and the item in
/// use live in the profile; the card only reads them, except when a purchase or a use changes them.
/// </summary>
public sealed class ShopProduct
{
    private readonly ShopController shop;

    public ShopProduct(ShopController shop, Products product, ShopSpecialProduct special = ShopSpecialProduct.None)
    {
        this.shop = shop;
        thisProduct = product;
        SpecialProduct = special;
        activeColor = shop.activeColor;
        inactiveColor = shop.inactiveColor;
        background = inactiveColor;
    }

    public readonly Products thisProduct;

    public readonly ShopSpecialProduct SpecialProduct;

    /// <summary>The purchase group (price and buy control) and the use group are shown.</summary>
    public bool panelPurchase, panelUse;

    /// <summary>The marker of the item in use is shown.</summary>
    public bool inUseIcon;

    /// <summary>The price as it reads, and the key of the coin or gem picture beside it.</summary>
    public string price = "", priceTypeIcon = "";

    /// <summary>Key of the picture, and the name under it (empty when the catalogue names none).</summary>
    public string productImage = "", name = "";

    /// <summary>The buy and use controls take taps.</summary>
    public bool buyEnabled, useEnabled;

    /// <summary>The card's colour: <see cref="activeColor"/> while the item is in use, else <see cref="inactiveColor"/>.</summary>
    public Rgba background, activeColor, inactiveColor;

    /// <summary>An exchange offer rather than a catalogue item.</summary>
    public bool IsExchange => SpecialProduct != ShopSpecialProduct.None;

    /// <summary>A copy of an exchange card, for placing in the exchange section.</summary>
    public ShopProduct Copy() => new(shop, thisProduct, SpecialProduct)
    {
        panelPurchase = panelPurchase,
        price = price,
        priceTypeIcon = priceTypeIcon,
        productImage = productImage,
        name = name,
        buyEnabled = buyEnabled,
    };

    /// <summary>Reads the profile into the card; an exchange card's labels are fixed and stay as they are.</summary>
    public void RefreshData()
    {
        if (IsExchange) return;
        var p = thisProduct;
        var catalogue = Inputs.instance;
        bool coins = p.coinsCost > 0;
        price = (coins ? p.coinsCost : p.gemsCost).ToString(CultureInfo.InvariantCulture);
        priceTypeIcon = (coins ? catalogue?.coin : catalogue?.gem) ?? "";
        productImage = p.image;
        name = p.name;

        bool owned = PlayerHasIt();
        panelPurchase = !owned;
        panelUse = owned && IsUsable();

        inUseIcon = UsingThis();
        useEnabled = !inUseIcon;
        background = inUseIcon ? activeColor : inactiveColor;

        buyEnabled = CanAfford();
    }

    /// <summary>
    /// The purchase, once the player confirmed it. Ownership and the balances are checked again
    /// here, because they may have changed since the card was drawn: an item owned by now is not
    /// sold twice, and a price the balances no longer cover plays the refusal and changes nothing.
    /// </summary>
    public void ConfirmResponse(bool response)
    {
        if (!response) return;
        if (!IsExchange && PlayerHasIt()) return;
        if (!CanAfford())
        {
            PlayAudio(SoundType.GoBackOrClose);
            return;
        }
        PlayAudio(SoundType.PurchaseDone);
        var player = Core.Player;
        switch (SpecialProduct)
        {
            case ShopSpecialProduct.Buy_Gem:
                player.gems += 1;
                player.coins -= ShopController.GemPrice;
                break;
            case ShopSpecialProduct.Buy_Ticket:
                player.casinoTickets += 1;
                player.coins -= ShopController.TicketPrice;
                break;
            default:
                player.coins -= thisProduct.coinsCost;
                player.gems -= thisProduct.gemsCost;
                OwnedList()?.Add(thisProduct.id);
                break;
        }
        shop.AfterChange();
    }

    /// <summary>The use control: the item becomes the one in use of its kind.</summary>
    public void UseItem()
    {
        if (!IsUsable() || !PlayerHasIt() || UsingThis()) return;
        var player = Core.Player;
        switch (thisProduct.section)
        {
            case ShopSection.Maps: player.scenario = thisProduct.id; break;
            case ShopSection.Avatars: player.avatar = thisProduct.id; break;
            case ShopSection.Pawns: player.skin = thisProduct.id; break;
            case ShopSection.ColorSets: player.colorSet = thisProduct.id; break;
        }
        PlayAudio(SoundType.Click);
        shop.AfterChange();
    }

    public void PlayAudio(SoundType clip) => Speaker.instance?.PlayAudio(clip, 1f);

    /// <summary>The item is in the profile's owned list of its kind (never for an exchange offer).</summary>
    public bool PlayerHasIt() => OwnedList()?.Contains(thisProduct.id) ?? false;

    /// <summary>A catalogue item, which can be put in use.</summary>
    public bool IsUsable() => !IsExchange && thisProduct.section is >= ShopSection.Maps and <= ShopSection.ColorSets;

    /// <summary>The balances cover both prices.</summary>
    public bool CanAfford()
    {
        var player = Core.Player;
        return player.coins >= thisProduct.coinsCost && player.gems >= thisProduct.gemsCost;
    }

    /// <summary>The item is the profile's one in use of its kind.</summary>
    public bool UsingThis()
    {
        if (!IsUsable()) return false;
        var player = Core.Player;
        int inUse = thisProduct.section switch
        {
            ShopSection.Maps => player.scenario,
            ShopSection.Avatars => player.avatar,
            ShopSection.Pawns => player.skin,
            _ => player.colorSet,
        };
        return inUse == thisProduct.id;
    }

    private List<int>? OwnedList()
    {
        if (!IsUsable()) return null;
        var player = Core.Player;
        return thisProduct.section switch
        {
            ShopSection.Maps => player.scenariosPurchased,
            ShopSection.Avatars => player.avatarsPurchased,
            ShopSection.Pawns => player.skinsPurchased,
            _ => player.colorSetPurchased,
        };
    }
}
