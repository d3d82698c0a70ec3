using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Screens.Menu.Shop;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// Everything the menu shows, on one widget root: the mode choice, the lobby, the profile corner
/// and its nickname editor, and the prompts over them (the match in progress, the options, the
/// rating). It copies the rules' menu state every frame and its controls call the rules'
/// operations; it changes nothing else.
/// </summary>
public sealed class MenuOverlay
{
    private readonly StarRow stars = new();
    private readonly DailyRewardArt dailyArt = new();
    private readonly Quarvo.Net.Window.TableMenu tables;

    /// <param name="ui">The root the widgets are added to, in drawing order.</param>
    /// <param name="quit">What the quit button does.</param>
    /// <param name="tables">The table screens: hosting and joining a table.</param>
    public MenuOverlay(UiRoot ui, Action quit, Quarvo.Net.Window.TableMenu tables)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(tables);
        this.tables = tables;
        Mode = ui.Add(new ModePanel(quit, tables));
        Lobby = ui.Add(new LobbyPanel());
        HostTable = ui.Add(new TableHostPanel(tables));
        JoinTable = ui.Add(new TableJoinPanel(tables));
        Profile = ui.Add(new ProfileCorner());
        FreeCoins = ui.Add(new FreeCoinsCorner());
        Nickname = ui.Add(new NicknameEditor(Profile.Nickname.AbsoluteBounds, Profile.Bounds.Y + Profile.Bounds.Height + 14f));

        var dice = new Widget();
        dice.Add(new DicePairArt { Active = true, Bounds = new Rectangle((PromptPanel.Width - 170f) / 2f, 0f, 170f, 100f) });
        ProfileScreen = ui.Add(new ProfilePanel());
        Continue = ui.Add(new PromptPanel(dice, () => MenuController.instance?.ClearPrevGame(), () => MenuController.instance?.LoadPreviousGame()));
        Options = ui.Add(new OptionsPanel());
        Rules = ui.Add(new RulesPanel(() => MenuController.instance?.CloseRules()));
        Rate = ui.Add(new PromptPanel(stars, () => MenuController.instance?.AnswerRateUs(false), () => MenuController.instance?.AnswerRateUs(true)));
        RewardsPage = ui.Add(new RewardsPage());
        Casino = ui.Add(new Casino.CasinoPanel());
        Shop = new ShopLayer(ui);
        Daily = ui.Add(new PromptPanel(dailyArt, null, () => MenuController.instance?.ClaimDailyReward()));
        Prize = ui.Add(new Panels.Rewards.PrizeCard(Platform.Scenes.Menu));
        ConnectionLost = ui.Add(new PromptPanel(new Widget(), null, () => MenuController.instance?.CloseConnectionLost()));
        TableNotice = ui.Add(new PromptPanel(new Widget(), null, tables.CloseNotice));
        PopUps = ui.Add(new PopUpStack());
        // Last, so it lies over any other prompt that opens with the menu.
        StoreNotice = ui.Add(new PromptPanel(new StoreNoticeArt(), null, () => MenuController.instance?.CloseStoreNotice()));
        // A tip break covers everything, prompts included.
        Break = ui.Add(new Panels.Break.BreakPanel());
    }

    public ModePanel Mode { get; }

    public LobbyPanel Lobby { get; }

    /// <summary>The lobby of a table this window hosts.</summary>
    public TableHostPanel HostTable { get; }

    /// <summary>The tables found nearby and the entry of any table's address and code.</summary>
    public TableJoinPanel JoinTable { get; }

    /// <summary>Why a table was left or turned this window away; one answer closes it.</summary>
    public PromptPanel TableNotice { get; }

    /// <summary>True while an entry of the join screen takes the typing.</summary>
    public bool TableEntryFocused => JoinTable.IsOpen && tables.View.focused != Quarvo.Lobby.TableField.None;

    public ProfileCorner Profile { get; }

    /// <summary>The free coins offered every ten minutes, top right.</summary>
    public FreeCoinsCorner FreeCoins { get; }

    /// <summary>The rewards page, opened from its tile.</summary>
    public RewardsPage RewardsPage { get; }

    /// <summary>The casino and its two games, opened from its tile or the banner.</summary>
    public Casino.CasinoPanel Casino { get; }

    /// <summary>The shop with its purchase question, and the profile screen's avatar picker.</summary>
    public ShopLayer Shop { get; }

    /// <summary>The daily reward, credited as it opens; its one answer closes it.</summary>
    public PromptPanel Daily { get; }

    /// <summary>A won prize.</summary>
    public Panels.Rewards.PrizeCard Prize { get; }

    public NicknameEditor Nickname { get; }

    /// <summary>The profile screen, opened from the corner's avatar.</summary>
    public ProfilePanel ProfileScreen { get; }

    /// <summary>Continue the saved match (right) or start a new one (left).</summary>
    public PromptPanel Continue { get; }

    public OptionsPanel Options { get; }

    /// <summary>The rules page, opened from the options.</summary>
    public RulesPanel Rules { get; }

    /// <summary>Rate now (right) or later (left).</summary>
    public PromptPanel Rate { get; }

    /// <summary>What happened to the stored data (set aside, replaced, not saved), with one answer.</summary>
    public PromptPanel StoreNotice { get; }

    /// <summary>The search stopped because the connection was lost; one answer closes it.</summary>
    public PromptPanel ConnectionLost { get; }

    /// <summary>The menu's notices, such as the search's outcome.</summary>
    public PopUpStack PopUps { get; }

    /// <summary>The tip break before a reward.</summary>
    public Panels.Break.BreakPanel Break { get; }

    /// <summary>Reads every text in the profile's language; call when the menu is entered.</summary>
    public void LoadTexts()
    {
        Mode.LoadTexts();
        Lobby.LoadTexts();
        HostTable.LoadTexts();
        JoinTable.LoadTexts();
        Profile.LoadTexts();
        FreeCoins.LoadTexts();
        RewardsPage.LoadTexts();
        Casino.LoadTexts();
        Shop.LoadTexts();
        Daily.SetTexts(T("DAILY_REWARD_TITLE"), T("DAILY_REWARD_BODY"), "", T("DAILY_REWARD_CLAIM"));
        Nickname.LoadTexts();
        ProfileScreen.LoadTexts();
        Options.LoadTexts();
        Continue.SetTexts(T("MENU_CONTINUE_TITLE"), T("MENU_CONTINUE_BODY"), T("MENU_CONTINUE_NEW"), T("MENU_CONTINUE_YES"));
        Rate.SetTexts(T("MENU_RATE_TITLE"), T("MENU_RATE_BODY"), T("MENU_RATE_LATER"), T("MENU_RATE_NOW"));
        ConnectionLost.SetTexts(T("ONLINE_TITLE"), T("ONLINE_CONNECTION_LOST"), "", T("ONLINE_CONNECTION_LOST_OK"));
    }

    /// <summary>Copies the rules' menu state into the widgets; only reads it.</summary>
    public void Refresh()
    {
        var menu = MenuController.instance;
        Mode.Refresh(menu);
        Lobby.Refresh(menu);
        HostTable.Refresh(menu);
        JoinTable.Refresh(menu != null, menu?.Host.Clock.RealTime ?? 0.0);
        TableNotice.SetTexts(T("TABLE_NOTICE_TITLE"), Quarvo.Lobby.TableTexts.Of(tables.View.notice), "", T("TABLE_NOTICE_OK"));
        TableNotice.Refresh(menu == null ? null : tables.View.panelNotice);
        Profile.Refresh(menu);
        FreeCoins.Refresh(menu);
        RewardsPage.Refresh(menu);
        Casino.Refresh(menu);
        Shop.Refresh(menu);
        var daily = menu == null ? null : GameController.instance?.dailyReward;
        Daily.Refresh(daily?.panel);
        if (daily != null) dailyArt.SetAmounts(daily.coins, daily.gems, daily.tickets);
        dailyArt.Age = Daily.OpenAge;
        Prize.Refresh(menu == null ? null : GameController.instance);
        Nickname.Refresh(menu);
        ProfileScreen.Refresh(menu);
        Continue.Refresh(menu?.panelAskContinuePrevGame);
        Options.Refresh(menu);
        Rules.Refresh(menu?.rulesPage);
        Rate.Refresh(menu?.panelRateUs);
        ConnectionLost.Refresh(menu?.panelConnectionLost);
        PopUps.Refresh(menu?.popUps, menu?.Host.Clock.Time ?? 0.0, Quarvo.Content.Inputs.instance);
        if (menu != null) StoreNotice.SetTexts(menu.storeNoticeTitle, menu.storeNoticeBody, "", T("STORE_NOTICE_OK"));
        StoreNotice.Refresh(menu?.panelStoreNotice);
        stars.Age = Rate.OpenAge;
        Break.Refresh(Services.Ads.BreakService.instance?.card);
    }

    /// <summary>Hands this frame's keys to the nickname editor when it is open.</summary>
    public void Feed(NicknameKeys keys) => NicknameEditor.Feed(MenuController.instance, keys);

    /// <summary>Hands this frame's keys to the join screen's focused entry: Enter in the address goes on to the code, in the code it joins.</summary>
    public void FeedTable(NicknameKeys keys)
    {
        if (!TableEntryFocused) return;
        if (keys.Typed.Length > 0) tables.Type(keys.Typed);
        if (keys.Erase) tables.Erase();
        if (keys.Cancel) tables.Focus(Quarvo.Lobby.TableField.None);
        else if (keys.Finish && tables.View.focused == Quarvo.Lobby.TableField.Address) tables.Focus(Quarvo.Lobby.TableField.Code);
        else if (keys.Finish) tables.Join();
    }

    private static string T(string key) => GameMultiLang.GetTraduction(key);
}
