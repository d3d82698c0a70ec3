/*
 * Follows a purchase from the card's price and controls to the player's balances, owned items and
 * item in use. Most tests open the shop through ShopFixture with a prepared profile, press buy and
 * yes with BuyAndConfirm or use with UseInShop, and then read both the profile and what the cards
 * and menu show. Catalogue cards guard their buy control by balance, while the exchange offers
 * accept the tap and refuse at the yes.
 */
using Quarvo.Content;
using Quarvo.Services;
using Quarvo.Shop;

namespace Quarvo.Tests.Shop;

public class ShopPurchaseTests
{
    [Theory]
    [InlineData(0, 40, "40", true)]
    [InlineData(250, 0, "250", false)]
    [InlineData(30, 2, "30", false)] // both set: the coins show, both are charged
    public void A_card_shows_the_coin_price_when_there_is_one_else_the_gem_price_with_its_picture(int coins, int gems, string price, bool gemIcon)
    {
        using var shop = new ShopFixture(ShopSection.Avatars);
        Inputs.instance!.avatars.Add(new AvatarInput { id = 50, image = "avatar-50", coinsCost = coins, gemsCost = gems });
        // The fixture opened this section before avatar 50 was added, so the section is chosen
        // again to get a card for it.
        shop.Shop.ChooseSection((int)ShopSection.Avatars);

        var card = shop.Card(50);

        Assert.Equal(price, card.price);
        Assert.Equal(gemIcon ? Inputs.instance.gem : Inputs.instance.coin, card.priceTypeIcon);
        Assert.Equal("avatar-50", card.productImage);
        Assert.True(card.panelPurchase && !card.panelUse && !card.inUseIcon);
    }

    /// <summary>
    /// Each price is checked against its own balance: 1000 coins do not make up for 39 gems out of
    /// 40, and 30 coins with 1 gem fail a price of 30 coins and 2 gems. Holding exactly the price
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 1000, 39, false)]
    [InlineData(0, 40, 0, 40, true)]
    [InlineData(30, 2, 30, 1, false)]
    [InlineData(30, 2, 29, 2, false)]
    [InlineData(30, 2, 30, 2, true)]
    public void The_buy_control_takes_taps_only_when_both_balances_cover_both_prices(int coins, int gems, int held, int heldGems, bool enabled)
    {
        using var shop = new ShopFixture(ShopSection.Avatars, p => (p.coins, p.gems) = (held, heldGems));
        Inputs.instance!.avatars.Add(new AvatarInput { id = 50, coinsCost = coins, gemsCost = gems });
        shop.Shop.ChooseSection((int)ShopSection.Avatars);
        var card = shop.Card(50);
        Assert.Equal(enabled, card.buyEnabled);

        // Both steps are sent even when the control is disabled, so the refusal has to come from
        // the code behind it and not just from the flag on the card.
        shop.BuyAndConfirm(card);

        // A refused control asks nothing, so nothing is bought; an accepted one charges both prices.
        Assert.Equal(enabled ? (held - coins, heldGems - gems) : (held, heldGems), (shop.Player.coins, shop.Player.gems));
        Assert.Equal(enabled, shop.Player.avatarsPurchased.Contains(50));
    }

    /// <summary>
    /// The rows sit on both sides of each price: 99 and 100 coins for a gem, 19 and 20 for a
    /// ticket. With 250 coins one yes still buys a single gem and leaves 150.
    /// </summary>
    [Theory]
    [InlineData(ShopSpecialProduct.Buy_Gem, 99, 99, 0, 0, SoundType.GoBackOrClose)]
    [InlineData(ShopSpecialProduct.Buy_Gem, 100, 0, 1, 0, SoundType.PurchaseDone)]
    [InlineData(ShopSpecialProduct.Buy_Gem, 250, 150, 1, 0, SoundType.PurchaseDone)]
    [InlineData(ShopSpecialProduct.Buy_Ticket, 19, 19, 0, 0, SoundType.GoBackOrClose)]
    [InlineData(ShopSpecialProduct.Buy_Ticket, 20, 0, 0, 1, SoundType.PurchaseDone)]
    [InlineData(ShopSpecialProduct.Buy_Ticket, 0, 0, 0, 0, SoundType.GoBackOrClose)]
    public void The_exchange_pays_one_gem_for_100_coins_and_one_ticket_for_20_and_refuses_short_balances_with_the_back_sound(
        ShopSpecialProduct kind, int coins, int coinsAfter, int gemsAfter, int ticketsAfter, SoundType sound)
    {
        using var shop = new ShopFixture(ShopSection.Exchange, p => p.coins = coins);
        var offer = shop.Offer(kind);
        // The offers' controls have no balance guard: the refusal comes at the confirmation.
        Assert.True(offer.panelPurchase && offer.buyEnabled);

        shop.BuyAndConfirm(offer);

        Assert.Equal((coinsAfter, gemsAfter, ticketsAfter), shop.Balances);
        Assert.Equal(sound, shop.Heard[^1].Type);
        Assert.Equal(1f, shop.Heard[^1].Volume);
        // The test makes no refresh call of its own, so the purchase has to bring the coin and
        // ticket texts up to date. The invariant culture keeps the expected text the same on any
        // machine.
        Assert.Equal(coinsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.Menu.coins);
        Assert.Equal(ticketsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.Shop.tickets);
    }

    [Fact]
    public void A_bought_avatar_shows_its_use_control_and_once_used_the_previous_one_takes_the_use_taps_again()
    {
        using var shop = new ShopFixture(ShopSection.Avatars, p => p.coins = 100);
        // The same card object is read before and after buying and using, so both steps must
        // update it in place; a replacement card would leave this one stale.
        var bought = shop.Card(2);
        shop.BuyAndConfirm(bought);

        Assert.Equal(70, shop.Player.coins);
        Assert.Equal(new[] { 1, 2 }, shop.Player.avatarsPurchased);
        Assert.Equal(1, shop.Player.avatar); // owned, not put in use
        Assert.True(bought.panelUse && bought.useEnabled && !bought.panelPurchase && !bought.inUseIcon);

        shop.Menu.UseInShop(bought);

        // Avatar 1 was in use until now. Its card must lose the mark and accept use taps again
        // although only the other card was pressed.
        var first = shop.Card(1);
        Assert.Equal(2, shop.Player.avatar);
        Assert.Equal(2, shop.Menu.avatar);
        Assert.True(bought.inUseIcon && !bought.useEnabled);
        Assert.Equal(bought.activeColor, bought.background);
        Assert.True(first.panelUse && first.useEnabled && !first.inUseIcon);
        Assert.Equal(first.inactiveColor, first.background);

        // A use control that refuses taps changes nothing when reached anyway.
        var sounds = shop.Heard.Count;
        shop.Menu.UseInShop(bought);
        Assert.Equal((2, sounds), (shop.Player.avatar, shop.Heard.Count));
    }

    [Theory]
    [InlineData(ShopSection.Maps, 2, "scenario")]
    [InlineData(ShopSection.Pawns, 3, "skin")]
    [InlineData(ShopSection.ColorSets, 2, "colorSet")]
    public void Using_an_owned_item_makes_it_the_one_in_use_of_its_kind_only(ShopSection section, int id, string field)
    {
        using var shop = new ShopFixture(section, p =>
        {
            p.scenariosPurchased = [1, 2];
            p.skinsPurchased = [1, 3];
            p.colorSetPurchased = [1, 2];
        });

        shop.Menu.UseInShop(shop.Card(id));

        var p = shop.Player;
        // All four kinds are compared, so that using a map, for example, cannot also change the
        // skin with the same id. The kinds not named by the row must still be on their starting
        // item 1.
        var inUse = new Dictionary<string, int> { ["scenario"] = p.scenario, ["skin"] = p.skin, ["colorSet"] = p.colorSet, ["avatar"] = p.avatar };
        Assert.All(inUse, kv => Assert.Equal(kv.Key == field ? id : 1, kv.Value));
        Assert.True(shop.Card(id).inUseIcon);
        Assert.False(shop.Card(1).inUseIcon);
    }

    [Fact]
    public void Buying_a_map_lets_the_lobbys_next_map_control_take_taps()
    {
        // The 250 coins are exactly the price of map 2, hence the 0 expected after the purchase.
        using var shop = new ShopFixture(ShopSection.Maps, p => p.coins = 250);
        shop.Menu.RefreshCurrentMapStatus();
        // With one map owned there is nothing to step to, so the control starts disabled and the
        // later change can only come from the purchase.
        Assert.False(shop.Menu.mapNext);

        shop.BuyAndConfirm(shop.Card(2));
        Assert.Equal(0, shop.Player.coins);
        Assert.True(shop.Menu.mapNext);

        shop.Menu.CloseShop();
        // The next control must stay enabled through the return to the lobby. The previous one is
        // off because map 1, the first, is still in use: buying map 2 did not select it.
        shop.Menu.CheckIfPrevGamePending();
        Assert.True(shop.Menu.mapNext && !shop.Menu.mapPrevious);
        shop.Menu.ChangeMap(1);
        Assert.Equal((2, "Belle Rive"), (shop.Player.scenario, shop.Menu.mapName));
    }
}
