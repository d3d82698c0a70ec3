using System.Globalization;
using Quarvo.Content;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Shop;

/// <summary>
/// The shop panel's contents: the section chosen, its header, the section buttons, and the product
/// cards of the section (the exchange offers, or one card per catalogue item of its kind in
/// catalogue order), shown a page at a time; and the question asked before a purchase.
/// </summary>
public sealed class ShopController
{
    /// <summary>Coins one gem costs at the exchange, and one casino ticket.</summary>
    public const int GemPrice = 100, TicketPrice = 20;

    /// <summary>Cards on one page: the panel holds two rows of five.</summary>
    public const int PerPage = 10;

    public ShopController()
    {
        specialProducts =
        [
            Exchange(ShopSpecialProduct.Buy_Gem, GemPrice),
            Exchange(ShopSpecialProduct.Buy_Ticket, TicketPrice),
        ];
        sectionButtons = Enum.GetValues<ShopSection>().Select(s => new SectionButton(s)).ToList();
    }

    /// <summary>The section shown, 0 to 4 (<see cref="ShopSection"/>).</summary>
    public int currentSection;

    /// <summary>The section's name over its cards.</summary>
    public string header = "";

    /// <summary>One button per section, in section order; the current one takes the active colour.</summary>
    public readonly List<SectionButton> sectionButtons;

    /// <summary>Colours of a section button or a card that is chosen or in use, and of one that is not.</summary>
    public Rgba activeColor = Rgba.FromHex("#E8A33D"), inactiveColor = Rgba.FromHex("#1C5250");

    /// <summary>The exchange offers, copied into the exchange section when it is shown.</summary>
    public readonly List<ShopProduct> specialProducts;

    /// <summary>The catalogue cards shown in the current section (none in the exchange).</summary>
    public readonly List<ShopProduct> allProducts = new();

    /// <summary>Every card placed in the current section, in order.</summary>
    public readonly List<ShopProduct> products = new();

    /// <summary>The page shown, from 0, of <see cref="pages"/> (at least 1).</summary>
    public int page, pages = 1;

    /// <summary>The casino tickets held, as the exchange adds them.</summary>
    public string tickets = "";

    public readonly ShopConfirmation confirmation = new();

    /// <summary>The cards of the page shown.</summary>
    public IEnumerable<ShopProduct> PageProducts => products.Skip(page * PerPage).Take(PerPage);

    public void ChooseSection(int section)
    {
        if (!Enum.IsDefined((ShopSection)section)) return;
        currentSection = section;
        page = 0;
        Refresh();
    }

    /// <summary>The section buttons' colours, then the contents.</summary>
    public void Refresh()
    {
        foreach (var button in sectionButtons) button.color = inactiveColor;
        foreach (var button in sectionButtons.Where(b => (int)b.section == currentSection)) button.color = activeColor;
        FillItems();
    }

    /// <summary>Rebuilds the cards of the current section.</summary>
    public void FillItems()
    {
        header = GameMultiLang.GetTraduction("SHOP_SECTION_" + currentSection.ToString(CultureInfo.InvariantCulture));
        foreach (var button in sectionButtons) button.label = GameMultiLang.GetTraduction("SHOP_SECTION_" + ((int)button.section).ToString(CultureInfo.InvariantCulture));
        var list = Catalogue((ShopSection)currentSection);
        products.Clear();
        allProducts.Clear();
        if (currentSection == (int)ShopSection.Exchange)
        {
            foreach (var offer in specialProducts)
            {
                var copy = offer.Copy();
                copy.name = GameMultiLang.GetTraduction(copy.SpecialProduct == ShopSpecialProduct.Buy_Gem ? "SHOP_OFFER_GEM" : "SHOP_OFFER_TICKET");
                products.Add(copy);
            }
        }
        else
        {
            foreach (var item in list)
            {
                var card = new ShopProduct(this, item);
                products.Add(card);
                allProducts.Add(card);
                card.RefreshData();
            }
        }
        pages = Math.Max(1, (products.Count + PerPage - 1) / PerPage);
        page = Math.Clamp(page, 0, pages - 1);
        RefreshBalances();
    }

    /// <summary>Every catalogue card reads the profile again.</summary>
    public void RefreshProducts()
    {
        foreach (var card in allProducts) card.RefreshData();
    }

    /// <summary>Turns the page by <paramref name="change"/> (+1 next, −1 previous) within the pages there are.</summary>
    public void TurnPage(int change)
    {
        int next = Math.Clamp(page + Math.Sign(change), 0, pages - 1);
        if (next == page) return;
        page = next;
        Speaker.instance?.PlayAudio(SoundType.Click, 1f);
    }

    /// <summary>The buy control of <paramref name="card"/>: asks before buying. A card whose control refuses taps asks nothing.</summary>
    public void Buy(ShopProduct card, double now)
    {
        if (!card.panelPurchase || !card.buyEnabled || confirmation.panel.shown) return;
        Speaker.instance?.PlayAudio(SoundType.Click, 1f);
        confirmation.Ask(card, now);
    }

    /// <summary>The question's yes: buys once, however often it is pressed.</summary>
    public void Confirm() => confirmation.Take()?.ConfirmResponse(true);

    /// <summary>The question's no, or Escape.</summary>
    public void Cancel()
    {
        var card = confirmation.Take();
        if (card == null) return;
        card.ConfirmResponse(false);
        Speaker.instance?.PlayAudio(SoundType.GoBackOrClose, 1f);
    }

    /// <summary>After a purchase or a use: the cards, the balances, the menu's labels and the lobby's map arrows.</summary>
    public void AfterChange()
    {
        RefreshProducts();
        RefreshBalances();
        var menu = MenuController.instance;
        menu?.RefreshUI();
        menu?.RefreshCurrentMapStatus();
    }

    public void RefreshBalances() => tickets = Core.Player.casinoTickets.ToString(CultureInfo.InvariantCulture);

    private static List<Products> Catalogue(ShopSection section)
    {
        var catalogue = Inputs.instance;
        if (catalogue == null) return new();
        return section switch
        {
            ShopSection.Maps => catalogue.scenarios.Select(m => Item(section, m.id, m.image, m.coinsCost, m.gemsCost, m.name)).ToList(),
            ShopSection.Avatars => catalogue.avatars.Select(a => Item(section, a.id, a.image, a.coinsCost, a.gemsCost)).ToList(),
            ShopSection.Pawns => catalogue.skins.Select(s => Item(section, s.id, s.image, s.coinsCost, s.gemsCost)).ToList(),
            ShopSection.ColorSets => catalogue.colorSets.Select(c => Item(section, c.id, c.image, c.coinsCost, c.gemsCost)).ToList(),
            _ => new(),
        };
    }

    private static Products Item(ShopSection section, int id, string image, int coins, int gems, string name = "") =>
        new() { section = section, id = id, image = image, coinsCost = coins, gemsCost = gems, name = name };

    // The offers' price labels are fixed; their names are read in the language of the moment as they are placed.
    private ShopProduct Exchange(ShopSpecialProduct kind, int coins) =>
        new(this, new Products { section = ShopSection.Exchange, coinsCost = coins }, kind)
        {
            panelPurchase = true,
            buyEnabled = true,
            price = coins.ToString(CultureInfo.InvariantCulture),
            priceTypeIcon = Inputs.instance?.coin ?? "",
            productImage = kind == ShopSpecialProduct.Buy_Gem ? Inputs.instance?.gem ?? "" : "ticket",
        };
}
