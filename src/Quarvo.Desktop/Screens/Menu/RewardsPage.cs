/*
 * Builds a fixed card of four reward rows and a close button, then fills it in two separate
 * passes. LoadTexts fetches the translated texts and keeps the patterns for waiting times; Refresh
 * reads the menu's state and puts those patterns, with the current times filled in, into the rows.
 * LoadTexts therefore has to run before Refresh, and again whenever the language changes. Clicks
 * change nothing here: they go to the MenuController, and their effect shows at the next Refresh.
 */
using System.Globalization;
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Rewards;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The rewards page over the dimmed menu: the daily reward and when the next one is due, the free
/// coins with their control, the casino's free tickets, and what a match pays. Follows the rules'
/// rewards page.
/// </summary>
public sealed class RewardsPage : BoundPanel
{
    public const float Width = 1160f;
    public const float Height = 784f;

    private const float Side = 44f;

    private readonly Label title;
    private readonly RewardRow daily;
    private readonly RewardRow coins;
    private readonly RewardRow tickets;
    private readonly RewardRow matches;
    /// <summary>
    /// Patterns kept by LoadTexts for Refresh. While they are empty, a row on cooldown shows a
    /// blank status and still hides its control.
    /// </summary>
    private string dailyInText = "", dailyDueText = "", coinsInText = "", ticketsInText = "";

    public RewardsPage()
        : base(new Vector2(0f, 30f), new Vector2(0f, 16f))
    {
        Anchor = OverlayLayout.Centre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height), Modal = true });
        title = Add(new Label("", UiTheme.TitleSize)
        {
            Bounds = new Rectangle(40f, 24f, Width - 80f, 70f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        // 1160 less 44 on both sides leaves rows 1072 wide.
        float rowWidth = Width - 2f * Side;
        daily = Row(0, new RewardRow(rowWidth, (c, r) => ModeIcons.Draw(c, ModeIcon.Gift, r, UiTheme.Accent, false)));
        // The button is made before its row because the row's constructor adds it as a child and
        // sets its bounds. The controller is looked up at each click, so a click without one does
        // nothing.
        FreeCoins = new Button("", () => MenuController.instance?.RequestFreeCoins()) { FontSize = 24f };
        coins = Row(1, new RewardRow(rowWidth, (c, r) => PanelIcons.Coin(c, r, RewardIcons.Gold), FreeCoins));
        ToCasino = new Button("", () => MenuController.instance?.RewardsToCasino()) { FontSize = 24f, Style = ButtonStyle.Secondary };
        tickets = Row(2, new RewardRow(rowWidth, (c, r) => RewardIcons.Ticket(c, r, RewardIcons.TicketRed), ToCasino));
        matches = Row(3, new RewardRow(rowWidth, (c, r) => PanelIcons.Trophy(c, r, UiTheme.Accent)));
        Close = Add(new Button("", () => MenuController.instance?.CloseRewards())
        {
            GoesBack = true,
            Style = ButtonStyle.Secondary,
            Bounds = new Rectangle((Width - 280f) / 2f, Height - 36f - 72f, 280f, 72f),
        });
    }

    /// <summary>Pays the free coins after a tip break, as the menu's corner does.</summary>
    public Button FreeCoins { get; }

    /// <summary>Goes to the casino, where the free tickets wait.</summary>
    public Button ToCasino { get; }

    public Button Close { get; }

    public string Title => title.Text;

    /// <summary>What the daily reward's line says on its right: when the next one is due.</summary>
    public string DailyStatus => daily.Status;

    /// <summary>
    /// Empty while the casino button shows in place of the cooldown.
    /// </summary>
    public string TicketsStatus => tickets.Status;

    public void LoadTexts()
    {
        title.Text = T("REWARDS_TITLE");
        Close.Text = T("REWARDS_CLOSE");
        daily.SetTexts(T("DAILY_REWARD_TITLE"), T("REWARDS_DAILY_LINE", RewardAmounts.DailyCoins, RewardAmounts.DailyGems, RewardAmounts.DailyTickets));
        coins.SetTexts(T("FREE_COINS_TITLE"), T("REWARDS_FREE_COINS_LINE", RewardAmounts.FreeCoins, Minutes()));
        tickets.SetTexts(T("REWARDS_FREE_TICKETS_TITLE"), T("REWARDS_FREE_TICKETS_LINE", RewardAmounts.FreeTickets, Minutes()));
        matches.SetTexts(T("REWARDS_MATCH_TITLE"), T("REWARDS_MATCH_LINE",
            RewardAmounts.WinCoinsOffline, RewardAmounts.WinTickets, RewardAmounts.LossCoinsOffline, RewardAmounts.LossTickets,
            RewardAmounts.WinCoinsOnline, RewardAmounts.LossCoinsOnline));
        FreeCoins.Text = T("FREE_COINS_OFFER", RewardAmounts.FreeCoins);
        // Passing "{0}" as the argument keeps a placeholder in the translated text, so Refresh can
        // insert the time without translating again.
        dailyInText = T("REWARDS_DAILY_IN", "{0}");
        dailyDueText = T("REWARDS_DAILY_NEXT_START");
        coinsInText = T("FREE_COINS_COOLDOWN", "{0}");
        ticketsInText = T("REWARDS_FREE_TICKETS_IN", "{0}");
        ToCasino.Text = T("REWARDS_FREE_TICKETS_READY");
        // This row has no control and its status doesn't depend on the menu's state, so it is set
        // here and Refresh leaves it alone.
        matches.Show(T("REWARDS_MATCH_BONUS", "x" + RewardAmounts.BonusMultiplier.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Copies the rules' rewards page; only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        // Runs before the null check so that a missing menu also reaches the panel's open state;
        // the rows then keep their last texts.
        Sync(menu?.panelRewards);
        if (menu == null) return;
        var overview = menu.rewards;
        daily.Show(overview.dailyDue ? dailyDueText : Fill(dailyInText, overview.dailyIn));
        var offer = menu.freeCoins;
        // Null brings the button back, while a text replaces it.
        coins.Show(offer.cooldownShown ? Fill(coinsInText, offer.cooldown) : null);
        // Set apart from the cooldown, so the button can be visible yet disabled.
        FreeCoins.Enabled = offer.interactable;
        var free = overview.freeTickets;
        tickets.Show(free.cooldownShown ? Fill(ticketsInText, free.cooldown) : null);
    }

    private RewardRow Row(int index, RewardRow row)
    {
        // Rows step by 118 + 18 = 136, so their tops are 112, 248, 384 and 520. The last ends at
        // 638, above the close button at 676; a fifth row would overlap it.
        row.Bounds = new Rectangle(Side, 112f + index * (RewardRow.Height + 18f), row.Bounds.Width, RewardRow.Height);
        return Add(row);
    }

    private static string Fill(string pattern, string value) => pattern.Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>
    /// Fractions are kept, with a point in every culture: 90 seconds gives "1.5".
    /// </summary>
    private static string Minutes() => RewardAmounts.FreeRewardCooldown.TotalMinutes.ToString(CultureInfo.InvariantCulture);

    private static string T(string key, params object[] args) => GameMultiLang.GetTraduction(key, args);
}
