using Quarvo.Content;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The lobby of a match against bots: the four seats (taken or offering a bot), the map, back to
/// the modes, and the start button, which takes clicks only with two or more participants. For an
/// online match the same seats fill as the search seats its opponents, with the search control,
/// its status (checking, searching, the countdown) and the cancel control in place of the start.
/// Follows the rules' lobby panel.
/// </summary>
public sealed class LobbyPanel : LobbyFrame
{
    private const float SlotGap = 24f;
    private const float SlotTop = 140f;

    private readonly Label startHint;
    private readonly SlotCard[] cards;
    private readonly AddBotCard[] addBots;
    private readonly string[] levels = new string[3];
    private string needTwo = "";
    private string offlineHeading = "", offlineCaption = "", onlineHeading = "", onlineCaption = "";
    private string connecting = "", searching = "";

    public LobbyPanel()
    {
        float left = (Width - MenuController.MaxParticipants * SlotCard.Width - (MenuController.MaxParticipants - 1) * SlotGap) / 2f;
        cards = new SlotCard[MenuController.MaxParticipants];
        addBots = new AddBotCard[MenuController.MaxParticipants];
        for (int i = 0; i < cards.Length; i++)
        {
            var bounds = new Rectangle(left + i * (SlotCard.Width + SlotGap), SlotTop, SlotCard.Width, SlotCard.Height);
            addBots[i] = Add(new AddBotCard(() => MenuController.instance?.AddCPU()) { Bounds = bounds, Visible = false });
            cards[i] = Add(new SlotCard(i) { Bounds = bounds, Visible = false });
        }

        float bottom = SlotTop + SlotCard.Height + 40f;
        Map = Add(new MapSelector { Bounds = new Rectangle(left, bottom, MapSelector.Width, MapSelector.Height) });
        float right = Width - left;
        startHint = Add(new Label("", 24f)
        {
            Bounds = new Rectangle(left + MapSelector.Width + 40f, bottom + 20f, right - left - MapSelector.Width - 40f, 40f),
            Align = TextAlign.Right,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });
        Start = Add(new Button("", () => MenuController.instance?.StartGame()) { Bounds = new Rectangle(right - 340f, bottom + 120f, 340f, 112f), FontSize = 48f });
        Back = Add(new Button("", () => MenuController.instance?.CloseLobby())
        {
            Bounds = new Rectangle(right - 340f - 24f - 200f, bottom + 136f, 200f, 80f),
            Style = ButtonStyle.Secondary,
            GoesBack = true,
        });
        Search = Add(new Button("", () => MenuController.instance?.StartJoinGame()) { Bounds = Start.Bounds, FontSize = 40f, Visible = false });
        Cancel = Add(new Button("", () => MenuController.instance?.CancelJoinGame())
        {
            Bounds = Back.Bounds,
            Style = ButtonStyle.Secondary,
            GoesBack = true,
            Visible = false,
        });
        Status = Add(new SearchStatus
        {
            Bounds = new Rectangle(left + MapSelector.Width + 40f, bottom, right - left - MapSelector.Width - 40f, 110f),
            Visible = false,
        });
    }

    /// <summary>The online search control, shown in an online lobby while no search runs.</summary>
    public Button Search { get; }

    /// <summary>Stops a running search; gone in the countdown's last seconds.</summary>
    public Button Cancel { get; }

    public SearchStatus Status { get; }

    /// <summary>Seat <paramref name="index"/> (0 to 3) when taken.</summary>
    public SlotCard Card(int index) => cards[index];

    /// <summary>Seat <paramref name="index"/> (0 to 3) when free.</summary>
    public AddBotCard AddBot(int index) => addBots[index];

    public MapSelector Map { get; }

    public Button Start { get; }

    public Button Back { get; }

    /// <summary>The line saying why the match cannot start yet; empty once it can.</summary>
    public string StartHint => startHint.Text;

    public void LoadTexts()
    {
        offlineHeading = GameMultiLang.GetTraduction("MENU_CUSTOM");
        offlineCaption = GameMultiLang.GetTraduction("MENU_LOBBY_CAPTION");
        onlineHeading = GameMultiLang.GetTraduction("ONLINE_TITLE");
        onlineCaption = GameMultiLang.GetTraduction("ONLINE_CAPTION");
        connecting = GameMultiLang.GetTraduction("ONLINE_CONNECTING");
        searching = GameMultiLang.GetTraduction("ONLINE_SEARCHING");
        Search.Text = GameMultiLang.GetTraduction("ONLINE_SEARCH");
        Cancel.Text = GameMultiLang.GetTraduction("ONLINE_CANCEL");
        Start.Text = GameMultiLang.GetTraduction("MENU_LOBBY_START");
        Back.Text = GameMultiLang.GetTraduction("MENU_LOBBY_BACK");
        needTwo = GameMultiLang.GetTraduction("MENU_LOBBY_NEED_TWO");
        Map.Caption = GameMultiLang.GetTraduction("MENU_LOBBY_MAP");
        Map.Previous.Text = GameMultiLang.GetTraduction("MENU_LOBBY_MAP_PREVIOUS");
        Map.Next.Text = GameMultiLang.GetTraduction("MENU_LOBBY_MAP_NEXT");
        for (int i = 0; i < levels.Length; i++) levels[i] = GameMultiLang.GetTraduction("DIFFICULTY_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var add in addBots)
        {
            add.Text = GameMultiLang.GetTraduction("MENU_LOBBY_ADD_BOT");
            add.Caption = GameMultiLang.GetTraduction("MENU_LOBBY_ADD_BOT_CAPTION");
        }
        foreach (var card in cards)
        {
            card.YouText = GameMultiLang.GetTraduction("MENU_LOBBY_YOU");
            card.LevelText = GameMultiLang.GetTraduction("MENU_LOBBY_LEVEL");
        }
    }

    /// <summary>Follows the rules' lobby, its seats, map and start control; closed when <paramref name="menu"/> is null. Only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        Sync(menu?.panelLobby);
        if (menu == null || !IsOpen) return;
        var seats = SeatColours.Profile();
        for (int i = 0; i < cards.Length && i < menu.playersPreview.Count; i++)
        {
            var slot = menu.playersPreview[i];
            var seat = SeatColours.Of(seats, i);
            var pawn = Inputs.instance?.Skin(slot.skin)?.model ?? PawnShape.Cone;
            cards[i].Sync(slot, Inputs.instance?.Avatar(slot.avatar), pawn, seat, Math.Max(0, Array.IndexOf(levels, slot.difficulty)));
            addBots[i].Visible = slot.holder && slot.addIA;
        }
        Map.Refresh(menu);
        Start.Visible = menu.startVisible;
        Start.Enabled = menu.startEnabled;
        startHint.Text = menu.startVisible && !menu.startEnabled ? needTwo : "";
        RefreshOnline(menu);
    }

    // The online lobby's own controls and the search's status, from the rules' search state.
    private void RefreshOnline(MenuController menu)
    {
        var online = Quarvo.Match.GameController.instance?.currentGame is { isOnline: true };
        Heading.Text = online ? onlineHeading : offlineHeading;
        Caption.Text = online ? onlineCaption : offlineCaption;
        Search.Visible = online && menu.searchVisible;
        Search.Enabled = menu.searchEnabled;
        Cancel.Visible = online && menu.cancelVisible;
        Back.Visible = !online || menu.backVisible;
        var state = !online ? SearchState.Idle
            : menu.panelConnecting.shown ? SearchState.Connecting
            : menu.countdownVisible ? SearchState.Countdown
            : menu.searchAnimationVisible ? SearchState.Searching
            : SearchState.Idle;
        Status.Visible = state != SearchState.Idle;
        Status.State = state;
        var now = menu.Host.Clock.Time;
        var left = Math.Max(0.0, menu.countdownEnd - now);
        Status.Seconds = menu.countdownText;
        Status.Left = (float)(left / MenuController.CountdownSeconds);
        Status.Time = (float)now;
        Status.Text = state switch
        {
            SearchState.Connecting => connecting,
            SearchState.Searching => searching,
            SearchState.Countdown => GameMultiLang.GetTraduction("ONLINE_COUNTDOWN", menu.countdownText),
            _ => "",
        };
    }
}
