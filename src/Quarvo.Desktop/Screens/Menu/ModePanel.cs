using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The first screen: the title, the quick match, the match set up in the lobby, the online, host
/// and join a table, shop, casino and rewards tiles (a mode still to come shown locked), and the options and quit buttons.
/// Follows the rules' mode panel.
/// </summary>
public sealed class ModePanel : BoundPanel
{
    private const float Left = 400f;
    private const float Width = 1120f;
    private const float Gap = 20f;

    private readonly Label tagline;
    private readonly ModeTile[] tiles;

    /// <param name="tables">The table screens the host and join tiles open.</param>
    public ModePanel(Action quit, Quarvo.Net.Window.TableMenu tables)
        : base(new Vector2(0f, 30f), new Vector2(0f, -20f))
    {
        // Its content is laid out as a centred group on the design canvas, which stays in the middle of any window.
        Anchor = Quarvo.Presentation.ScreenAnchor.FromDesign(new Quarvo.Presentation.ScreenRect(0f, 0f, UiTheme.CanvasWidth, UiTheme.CanvasHeight));
        Add(new MenuTitle { Text = "Quarvo", Bounds = new Rectangle(Left, 140f, Width, 200f) });
        tagline = Add(new Label("", 32f)
        {
            Bounds = new Rectangle(Left, 346f, Width, 44f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });

        float half = (Width - Gap) / 2f;
        Play = Add(new ModeTile(ModeIcon.Dice, () => MenuController.instance?.Play()) { Bounds = new Rectangle(Left, 430f, half, 250f) });
        Custom = Add(new ModeTile(ModeIcon.Table, () => MenuController.instance?.CheckIfPrevGamePending())
        {
            Bounds = new Rectangle(Left + half + Gap, 430f, half, 250f),
            Style = ButtonStyle.Secondary,
        });

        float sixth = (Width - 5f * Gap) / 6f;
        ModeTile Tile(int slot, ModeIcon icon, Action? open) => Add(new ModeTile(icon, open)
        {
            Bounds = new Rectangle(Left + slot * (sixth + Gap), 704f, sixth, 140f),
            Style = ButtonStyle.Secondary,
            Locked = open == null,
        });

        // One tile per line, each with the panel it opens; a mode not built yet has none and shows locked.
        Online = Tile(0, ModeIcon.Globe, () => MenuController.instance?.OpenOnlineLobby());

        HostTable = Tile(1, ModeIcon.Beacon, tables.OpenHost);

        JoinTable = Tile(2, ModeIcon.Doorway, tables.OpenJoin);

        Shop = Tile(3, ModeIcon.Bag, () => MenuController.instance?.OpenShop((int)Quarvo.Shop.ShopSection.Maps));

        Casino = Tile(4, ModeIcon.Chip, () => MenuController.instance?.OpenCasino());

        Rewards = Tile(5, ModeIcon.Gift, () => MenuController.instance?.OpenRewards());

        tiles = [Online, HostTable, JoinTable, Shop, Casino, Rewards];

        Banner = Add(new MenuBanner { Bounds = new Rectangle(Left + 80f, 978f, Width - 160f, 84f) });

        var row = Add(new Row { Bounds = new Rectangle(Left, 890f, Width, UiTheme.ButtonHeight), Align = MainAlign.Center, Spacing = Gap });
        Options = row.Add(new Button("", () => MenuController.instance?.ToggleOptions()) { Bounds = new Rectangle(0f, 0f, 260f, UiTheme.ButtonHeight), Style = ButtonStyle.Secondary });
        Leaderboards = row.Add(new Button("", () => MenuController.instance?.ShowLeaderboards())
        {
            Bounds = new Rectangle(0f, 0f, 260f, UiTheme.ButtonHeight),
            Style = ButtonStyle.Secondary,
            Visible = false,
        });
        Quit = row.Add(new Button("", quit) { Bounds = new Rectangle(0f, 0f, 260f, UiTheme.ButtonHeight), Style = ButtonStyle.Secondary });
    }

    /// <summary>A quick match against three bots.</summary>
    public ModeTile Play { get; }

    /// <summary>The match against bots set up in the lobby (or the saved one continued).</summary>
    public ModeTile Custom { get; }

    public ModeTile Online { get; }

    /// <summary>Opens a table for people to join.</summary>
    public ModeTile HostTable { get; }

    /// <summary>Opens the list of tables nearby and the entry of any other's address.</summary>
    public ModeTile JoinTable { get; }

    public ModeTile Shop { get; }

    public ModeTile Casino { get; }

    public ModeTile Rewards { get; }

    /// <summary>The modes still to come: shown locked, never clickable.</summary>
    public IReadOnlyList<ModeTile> Later => tiles.Where(t => t.Locked).ToList();

    /// <summary>The slides under the mode choice: news, the shop, the casino.</summary>
    public MenuBanner Banner { get; }

    public Button Options { get; }

    /// <summary>Shown only while the games service is signed in.</summary>
    public Button Leaderboards { get; }

    public Button Quit { get; }

    public void LoadTexts()
    {
        tagline.Text = GameMultiLang.GetTraduction("MENU_TAGLINE");
        Play.Text = GameMultiLang.GetTraduction("MENU_PLAY");
        Play.Caption = GameMultiLang.GetTraduction("MENU_PLAY_CAPTION");
        Custom.Text = GameMultiLang.GetTraduction("MENU_CUSTOM");
        Custom.Caption = GameMultiLang.GetTraduction("MENU_CUSTOM_CAPTION");
        var names = new[] { "MENU_ONLINE", "MENU_HOST_TABLE", "MENU_JOIN_TABLE", "MENU_SHOP", "MENU_CASINO", "MENU_REWARDS" };
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].Text = GameMultiLang.GetTraduction(names[i]);
            tiles[i].LockText = tiles[i].Locked ? GameMultiLang.GetTraduction("MENU_LATER") : "";
        }
        Options.Text = GameMultiLang.GetTraduction("MENU_OPTIONS");
        Leaderboards.Text = GameMultiLang.GetTraduction("MENU_LEADERBOARDS");
        Quit.Text = GameMultiLang.GetTraduction("MENU_QUIT");
    }

    /// <summary>Follows the rules' mode panel; closed when <paramref name="menu"/> is null. Only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        Sync(menu?.panelGameMode);
        Banner.Refresh(menu);
        Leaderboards.Visible = menu?.leaderboardsVisible ?? false;
    }
}
