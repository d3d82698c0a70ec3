/*
 * Builds the shop's widgets once at fixed places, then keeps them in step with the rules' shop.
 * The constructor lays everything out with empty texts, LoadTexts fills in the translated words,
 * and Refresh copies balances, tabs, cards and paging from the menu it is handed. Clicks travel
 * the other way: the handlers call MenuController.instance and change nothing here, so their
 * effect shows at the next Refresh.
 */
using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Quarvo.Shop;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>
/// The shop over the dimmed menu: its title and the coin, gem and ticket balances, a tab per
/// section, the section's name, and its cards a page at a time (two rows of five; the exchange's
/// two offers side by side), with page arrows when a section holds more, and a close button
/// (Escape too). Follows the rules' shop; its controls call the menu's shop operations.
/// </summary>
public sealed class ShopPanel : BoundPanel
{
    public const float Width = 1520f;
    public const float Height = 980f;

    private const float Side = 44f;
    private const float TabsTop = 122f;
    private const float TabHeight = 72f;
    private const float Gap = 18f;
    /// <summary>
    /// Top of the card area, 12 below the end of the section's name (212 + 56 = 268). GridBounds
    /// also derives the card height from it, so moving it resizes the cards.
    /// </summary>
    private const float GridTop = 280f;
    /// <summary>
    /// GridBounds leaves room for two rows of this many, while the number of cards made comes from
    /// ShopController.PerPage, so the two have to agree. An eleventh card would start a third row
    /// at 280 + 2 * 293 = 866 and run over the foot controls at 872.
    /// </summary>
    private const int Columns = 5;

    private static readonly Vector2 ExchangeCard = new(400f, 470f);

    private readonly Label title;
    private readonly Label header;
    private readonly Label exchangeLine;
    private readonly Label pageLabel;
    private string pagePattern = "{0} / {1}";

    public ShopPanel()
        : base(new Vector2(0f, 30f), new Vector2(0f, 16f))
    {
        Anchor = OverlayLayout.Centre(Width, Height);
        // The surface colour with its alpha forced to 255, so the dimmed menu does not show
        // through.
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height), Modal = true, Fill = new Color(UiTheme.Surface.R, UiTheme.Surface.G, UiTheme.Surface.B, (byte)255) });
        title = Add(new Label("", UiTheme.TitleSize) { Bounds = new Rectangle(Side, 24f, 560f, 76f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });

        float pill = 200f;
        // The balances are placed inwards from the right margin, 14 apart: tickets at 1276, gems
        // at 1062, coins at 848. The title ends at 604, well clear of them.
        Coins = Add(new RewardAmount { Kind = RewardKind.Coins, Bounds = new Rectangle(Width - Side - 3f * pill - 2f * 14f, 34f, pill, 58f) });
        Gems = Add(new RewardAmount { Kind = RewardKind.Gems, Bounds = new Rectangle(Width - Side - 2f * pill - 14f, 34f, pill, 58f) });
        Tickets = Add(new RewardAmount { Kind = RewardKind.Tickets, Bounds = new Rectangle(Width - Side - pill, 34f, pill, 58f) });

        // GetValues orders the sections by their numeric values, so those values decide the order
        // of the tabs.
        var sections = Enum.GetValues<ShopSection>();
        // Shares out what the margins and gaps leave: five sections give (1520 - 88 - 56) / 5 =
        // 275.2 each.
        float tabWidth = (Width - 2f * Side - (sections.Length - 1) * 14f) / sections.Length;
        // ToArray runs the Select once; left lazy, it would add new tabs at each pass over Tabs.
        // The controller is looked up at the click, so with none present the click does nothing.
        Tabs = sections.Select((s, i) => Add(new SectionTab((int)s, n => MenuController.instance?.ChooseShopSection(n))
        {
            Bounds = new Rectangle(Side + i * (tabWidth + 14f), TabsTop, tabWidth, TabHeight),
        })).ToArray();

        header = Add(new Label("", UiTheme.HeadingSize) { Bounds = new Rectangle(Side, 212f, 700f, 56f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        exchangeLine = Add(new Label("", 27f)
        {
            Bounds = new Rectangle(Side, GridTop, Width - 2f * Side, 44f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });

        // One set of cards serves all sections and pages. They get no bounds here because Refresh
        // places them for the section shown.
        Cards = Enumerable.Range(0, ShopController.PerPage).Select(_ => Add(new ProductCard(
            card => MenuController.instance?.BuyInShop(card),
            card => MenuController.instance?.UseInShop(card)))).ToArray();

        // The foot starts at 980 - 36 - 72 = 872. GridBounds repeats this sum to keep its second
        // row 24 above it, so change both together.
        float footY = Height - 36f - 72f;
        Close = Add(new Button("", () => MenuController.instance?.CloseShop())
        {
            GoesBack = true,
            Style = ButtonStyle.Secondary,
            Bounds = new Rectangle((Width - 280f) / 2f, footY, 280f, 72f),
        });
        // Arrow, label and arrow take 64 + 132 + 64 = 260, ending at the right margin. The arrows
        // are 8 shorter than the label, hence the 4 that centres them on it.
        Previous = Add(new ArrowButton(-1, () => MenuController.instance?.shop.TurnPage(-1)) { Bounds = new Rectangle(Width - Side - 260f, footY + 4f, 64f, 64f) });
        pageLabel = Add(new Label("", 28f) { Bounds = new Rectangle(Width - Side - 196f, footY, 132f, 72f), Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle });
        Next = Add(new ArrowButton(1, () => MenuController.instance?.shop.TurnPage(1)) { Bounds = new Rectangle(Width - Side - 64f, footY + 4f, 64f, 64f) });
    }

    public RewardAmount Coins { get; }

    public RewardAmount Gems { get; }

    public RewardAmount Tickets { get; }

    /// <summary>Exchange, maps, avatars, pawns and colour sets, in that order.</summary>
    public IReadOnlyList<SectionTab> Tabs { get; }

    /// <summary>The cards of the page, in order; those past the page's last card hold nothing and are hidden.</summary>
    public IReadOnlyList<ProductCard> Cards { get; }

    public Button Close { get; }

    public ArrowButton Previous { get; }

    public ArrowButton Next { get; }

    public string Title => title.Text;

    public string Header => header.Text;

    /// <summary>
    /// The label's text is still written while it is hidden, so its visibility decides here.
    /// </summary>
    public string PageText => pageLabel.Visible ? pageLabel.Text : "";

    /// <summary>The cards showing something.</summary>
    public IEnumerable<ProductCard> Shown => Cards.Where(c => c.Product != null);

    public void LoadTexts()
    {
        title.Text = T("SHOP_TITLE");
        Close.Text = T("SHOP_CLOSE");
        exchangeLine.Text = T("SHOP_EXCHANGE_LINE");
        // Each slot is filled with its own placeholder, so that the pattern keeps {0} and {1} for
        // Refresh to replace.
        pagePattern = T("SHOP_PAGE", "{0}", "{1}");
        foreach (var card in Cards) card.SetTexts(T("SHOP_BUY"), T("SHOP_USE"), T("SHOP_IN_USE"));
    }

    /// <summary>Copies the rules' shop; only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        // Comes before the null check, so that without a menu the base still gets a null panel to
        // follow.
        Sync(menu?.panelShop);
        if (menu == null) return;
        var shop = menu.shop;
        foreach (var tab in Tabs)
        {
            // First throws when nothing matches, so the rules' shop must have a button for each
            // ShopSection value.
            var button = shop.sectionButtons.First(b => (int)b.section == tab.Section);
            tab.Text = button.label;
            tab.Colour = button.color;
            tab.Active = tab.Section == shop.currentSection;
        }
        header.Text = shop.header;
        Coins.Text = menu.coins;
        Gems.Text = menu.gems;
        Tickets.Text = shop.tickets;

        bool exchange = shop.currentSection == (int)ShopSection.Exchange;
        exchangeLine.Visible = exchange;
        // Listed once, because the loop needs both the count and access by index.
        var page = shop.PageProducts.ToList();
        for (int i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            // Cards past the end of the page are given null, which clears what an earlier, fuller
            // page left in them.
            card.Show(i < page.Count ? page[i] : null);
            card.ColorSetInUse = Quarvo.Core.Player.colorSet;
            card.Bounds = exchange ? ExchangeBounds(i, page.Count) : GridBounds(i, page.Count);
        }
        bool paged = shop.pages > 1;
        Previous.Visible = Next.Visible = pageLabel.Visible = paged;
        Previous.Enabled = shop.page > 0;
        // Pages count from 0: with 3 pages, Next stops at page 2 and Previous at page 0.
        Next.Enabled = shop.page < shop.pages - 1;
        // The reader's count starts at 1, so page 0 of 3 reads "1 / 3" in the default pattern.
        pageLabel.Text = pagePattern.Replace("{0}", (shop.page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", shop.pages.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    // Rows of five from the left; a section of fewer than five has its one row centred.
    private static Rectangle GridBounds(int index, int count)
    {
        float width = (Width - 2f * Side - (Columns - 1) * Gap) / Columns;
        // Two rows share the height between GridTop and the foot: (980 - 36 - 72 - 24 - 280 - 18)
        // / 2 = 275.
        float height = (Height - 36f - 72f - 24f - GridTop - Gap) / 2f;
        // An empty section counts as one card, which keeps the sums below sensible, and more than
        // five still make a full row.
        int inRow = Math.Clamp(count, 1, Columns);
        float left = (Width - inRow * width - (inRow - 1) * Gap) / 2f;
        // Cards are 272 wide with a gap of 18. Three cards start at x 334; in a full page the row
        // starts at 44, and index 7 falls in column 2 of the second row, at x 624 and y 573.
        return new Rectangle(left + index % Columns * (width + Gap), GridTop + index / Columns * (height + Gap), width, height);
    }

    // The offers side by side in the middle, under the line about them.
    private static Rectangle ExchangeBounds(int index, int count)
    {
        float gap = 60f;
        // Two offers take 2 * 400 + 60 = 860, so they stand at x 330 and 790.
        float total = count * ExchangeCard.X + (count - 1) * gap;
        float left = (Width - total) / 2f;
        // The 64 clears the exchange line, which starts at GridTop too and is 44 high.
        return new Rectangle(left + index * (ExchangeCard.X + gap), GridTop + 64f, ExchangeCard.X, ExchangeCard.Y);
    }

    private static string T(string key, params object[] args) => GameMultiLang.GetTraduction(key, args);
}
