/*
 * Checks how the shop fills, pages and names its sections, and how the menu opens, switches and
 * closes it. ChooseSection sets the header, the cards and the button colours and returns to the
 * first page; TurnPage then moves within that section. The menu's own calls add the sounds and the
 * panel state, so they are tested apart from the direct calls on the shop.
 */
using Quarvo.Content;
using Quarvo.Services;
using Quarvo.Shop;

namespace Quarvo.Tests.Shop;

public class ShopSectionTests
{
    [Theory]
    [InlineData(ShopSection.Maps, "Maps", new[] { 1, 2 })]
    [InlineData(ShopSection.Avatars, "Avatars", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(ShopSection.Pawns, "Pawns", new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(ShopSection.ColorSets, "Colour sets", new[] { 1, 2, 3, 4 })]
    public void A_catalogue_section_holds_one_card_per_item_of_its_kind_in_catalogue_order_under_its_name(ShopSection section, string header, int[] ids)
    {
        // Opened on a different section, so the cards and header read below must come from the
        // ChooseSection call.
        using var shop = new ShopFixture(ShopSection.Exchange);

        shop.Shop.ChooseSection((int)section);

        Assert.Equal(((int)section, header), (shop.Shop.currentSection, shop.Shop.header));
        Assert.Equal(ids, shop.Shop.products.Select(p => p.thisProduct.id));
        Assert.Equal(shop.Shop.products, shop.Shop.allProducts);
        Assert.All(shop.Shop.products, p => Assert.Equal((section, ShopSpecialProduct.None), (p.thisProduct.section, p.SpecialProduct)));
        // Only the starting item is owned and in use.
        Assert.Equal(ids.Select(id => id == 1), shop.Shop.products.Select(p => p.inUseIcon));
        Assert.Equal(ids.Select(id => id != 1), shop.Shop.products.Select(p => p.panelPurchase));
        // Compares colours by position, so the section buttons have to stand in the order of the
        // enum's values, with one active and the rest inactive.
        Assert.Equal(Enum.GetValues<ShopSection>().Select(s => s == section ? shop.Shop.activeColor : shop.Shop.inactiveColor), shop.Shop.sectionButtons.Select(b => b.color));
    }

    [Fact]
    public void The_exchange_section_holds_the_gem_offer_then_the_ticket_offer_and_no_catalogue_card()
    {
        using var shop = new ShopFixture(ShopSection.Maps);

        shop.Shop.ChooseSection((int)ShopSection.Exchange);

        Assert.Equal(("Exchange", 0), (shop.Shop.header, shop.Shop.currentSection));
        // The offers appear in products but not in allProducts, which holds catalogue cards; in a
        // catalogue section the two lists are equal.
        Assert.Empty(shop.Shop.allProducts);
        Assert.Equal(new[] { ShopSpecialProduct.Buy_Gem, ShopSpecialProduct.Buy_Ticket }, shop.Shop.products.Select(p => p.SpecialProduct));
        Assert.Equal(new[] { ("100", "1 gem"), ("20", "1 casino ticket") }, shop.Shop.products.Select(p => (p.price, p.name)));
        Assert.All(shop.Shop.products, p => Assert.Equal((Inputs.instance!.coin, false, false), (p.priceTypeIcon, p.panelUse, p.inUseIcon)));
        // Placed as copies: the offers themselves stay as they were made.
        Assert.DoesNotContain(shop.Shop.products, p => shop.Shop.specialProducts.Contains(p));
    }

    /// <summary>
    /// A page holds 10 cards, so 11 avatars need 2 pages and 25 need 3. An empty section still
    /// counts as one page, with page 0 as its last.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(10, 1, 0)]
    [InlineData(11, 2, 1)]
    [InlineData(25, 3, 2)]
    public void A_section_with_more_cards_than_a_page_shows_them_a_page_at_a_time(int avatars, int pages, int lastPage)
    {
        using var shop = new ShopFixture(ShopSection.Exchange);
        Inputs.instance!.avatars = Enumerable.Range(1, avatars).Select(id => new AvatarInput { id = id, coinsCost = id }).ToList();
        shop.Shop.ChooseSection((int)ShopSection.Avatars);
        Assert.Equal((pages, 0), (shop.Shop.pages, shop.Shop.page));

        // Five turns are more than any row has pages, so the page must stop at the last one.
        for (int i = 0; i < 5; i++) shop.Shop.TurnPage(1);

        Assert.Equal(lastPage, shop.Shop.page);
        var shown = shop.Shop.PageProducts.Select(p => p.thisProduct.id).ToList();
        // For 25 avatars the last page is 2 and shows ids 21 to 25, since min(10, 25 - 20) = 5.
        // The outer maximum keeps the count from going negative.
        Assert.Equal(Enumerable.Range(lastPage * ShopController.PerPage + 1, Math.Max(0, Math.Min(ShopController.PerPage, avatars - lastPage * ShopController.PerPage))), shown);
        shop.Shop.TurnPage(-1);
        // One step back from the last page, which stays at 0 when there is a single page.
        Assert.Equal(Math.Max(0, lastPage - 1), shop.Shop.page);
        // Another section starts at its first page.
        shop.Shop.ChooseSection((int)ShopSection.Maps);
        Assert.Equal((1, 0), (shop.Shop.pages, shop.Shop.page));
    }

    [Fact]
    public void The_menu_opens_the_shop_on_a_section_changes_sections_with_a_click_and_closes_it_with_its_question()
    {
        using var shop = new ShopFixture(ShopSection.Maps, p => p.coins = 500);
        var menu = shop.Menu;
        Assert.True(menu.panelShop.shown);
        Assert.Equal(SoundType.Click, shop.Heard[^1].Type);

        // Opening again turns to the section asked for, without a second opening.
        var openings = menu.panelShop.openings;
        menu.OpenShop((int)ShopSection.Pawns);
        Assert.Equal(((int)ShopSection.Pawns, openings), (shop.Shop.currentSection, menu.panelShop.openings));

        menu.ChooseShopSection((int)ShopSection.Avatars);
        Assert.Equal("Avatars", shop.Shop.header);
        var sounds = shop.Heard.Count;
        // Choosing the section already shown and choosing 7, beyond the five sections, must both
        // leave the section as it is and play no sound.
        menu.ChooseShopSection((int)ShopSection.Avatars);
        menu.ChooseShopSection(7);
        Assert.Equal((sounds, (int)ShopSection.Avatars), (shop.Heard.Count, shop.Shop.currentSection));

        // Leaves a question open on purpose, so that closing the shop has to close it too and
        // charge nothing.
        menu.BuyInShop(shop.Card(3));
        menu.CloseShop();
        Assert.False(menu.panelShop.shown || shop.Shop.confirmation.panel.shown);
        Assert.Equal(SoundType.GoBackOrClose, shop.Heard[^1].Type);
        Assert.Equal(500, shop.Player.coins);

        // A closed shop buys nothing.
        menu.BuyInShop(shop.Card(3));
        Assert.False(shop.Shop.confirmation.panel.shown);
    }

    [Fact]
    public void The_banners_shop_slide_opens_the_shop_on_the_exchange()
    {
        using var shop = new ShopFixture(ShopSection.Maps);
        var menu = shop.Menu;
        menu.CloseShop();
        // Finds the slide by its type, so the test does not depend on where the shop slide stands
        // in the banner.
        menu.banner.current = menu.banner.Slides.Select((s, i) => (s, i)).First(x => x.s.type == Quarvo.Lobby.SliderType.Shop).i;

        menu.OpenBanner();

        Assert.True(menu.panelShop.shown);
        Assert.Equal(("Exchange", 2), (shop.Shop.header, shop.Shop.products.Count));
    }

    [Fact]
    public void Section_names_come_in_the_profiles_language()
    {
        using var shop = new ShopFixture(ShopSection.Maps);
        // The language changes after the shop was built, so choosing a section must read the
        // header and all the button labels anew.
        Core.Player.languageCode = "DE";

        shop.Shop.ChooseSection((int)ShopSection.ColorSets);

        Assert.Equal("Farbsets", shop.Shop.header);
        Assert.Equal(Enumerable.Range(0, 5).Select(n => GameMultiLang.GetTraduction("SHOP_SECTION_" + n)), shop.Shop.sectionButtons.Select(b => b.label));
    }
}
