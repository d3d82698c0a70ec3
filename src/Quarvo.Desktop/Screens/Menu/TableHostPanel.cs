/*
 * Shows the table being hosted and passes the host's clicks to the TableMenu it is given. The
 * constructor stacks three widgets on each seat, and Refresh reveals the one that fits the seat's
 * kind in tables.View. LoadTexts supplies the fixed words and the three texts Refresh chooses
 * from, so it should run before the first Refresh and again for another language. The seat and
 * start handlers go straight to TableMenu, and the result is seen when Refresh next reads the
 * view.
 */
using System.Globalization;
using Quarvo.Content;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Net.Window;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The lobby of a hosted table: the four seats (the host's, people's kept open or taken, bots with
/// their levels, empty ones offering either), the map, the table's code with its address and port,
/// and the start, which takes clicks once two seats are filled or open. Follows the table screens' state.
/// </summary>
public sealed class TableHostPanel : LobbyFrame
{
    private const float SlotGap = 24f;
    private const float SlotTop = 140f;

    private readonly TableMenu tables;
    private readonly Label hint;
    private readonly SlotCard[] cards;
    private readonly OpenSeatCard[] open;
    private readonly EmptySeatChoice[] empty;
    /// <summary>
    /// Kept as fields because Refresh picks among them by state; they stay empty until LoadTexts
    /// has run.
    /// </summary>
    private string allSeated = "", needTwo = "", joined = "";

    public TableHostPanel(TableMenu tables)
    {
        this.tables = tables;

        int seats = MenuController.MaxParticipants;
        // Centres the row of seats. Four seats take 4 * 345 + 3 * 24 = 1452, and half of the
        // remaining width becomes the left edge that the lower controls line up with too.
        float left = (Width - seats * SlotCard.Width - (seats - 1) * SlotGap) / 2f;
        cards = new SlotCard[seats];
        open = new OpenSeatCard[seats];
        empty = new EmptySeatChoice[seats];
        for (int i = 0; i < seats; i++)
        {
            // The seat's three widgets share these bounds, so no more than one may be visible at a
            // time.
            var bounds = new Rectangle(left + i * (SlotCard.Width + SlotGap), SlotTop, SlotCard.Width, SlotCard.Height);
            // The lambdas need a copy of their own: a for loop has a single i, which would equal
            // the seat count by the time of a click.
            int index = i;
            empty[i] = Add(new EmptySeatChoice(() => tables.OpenSeat(index), () => tables.AddBot(index)) { Bounds = bounds, Visible = false });
            open[i] = Add(new OpenSeatCard(() => tables.ClearSeat(index)) { Bounds = bounds, Visible = false });
            // Passes the table's own operations, since SlotCard would otherwise fall back on
            // MenuController's bot removal and level change.
            cards[i] = Add(new SlotCard(i, tables.ClearSeat, tables.CycleLevel) { Bounds = bounds, Visible = false });
        }

        // The lower half starts at 140 + 380 + 40 = 560, and the map, code, hint and buttons are
        // placed from there.
        float bottom = SlotTop + SlotCard.Height + 40f;
        Map = Add(new MapSelector { Bounds = new Rectangle(left, bottom, MapSelector.Width, MapSelector.Height) });
        // Mirrors the left margin, so the code card, hint and Start end flush with the last seat.
        float right = Width - left;
        float side = left + MapSelector.Width + 40f;
        Code = Add(new TableCodeCard { Bounds = new Rectangle(side, bottom - 12f, right - side, 140f) });
        hint = Add(new Label("", 22f)
        {
            Bounds = new Rectangle(side, bottom + 132f, right - side, 30f),
            Align = TextAlign.Right,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });
        Start = Add(new Button("", tables.Start) { Bounds = new Rectangle(right - 300f, bottom + 170f, 300f, 88f), FontSize = 44f });
        // Ends 24 left of Start. It is 12 shorter and starts 6 lower, which puts both buttons on
        // the same middle line.
        Back = Add(new Button("", tables.CloseHost)
        {
            Bounds = new Rectangle(right - 300f - 24f - 200f, bottom + 176f, 200f, 76f),
            Style = ButtonStyle.Secondary,
            GoesBack = true,
        });
    }

    public MapSelector Map { get; }

    public TableCodeCard Code { get; }

    public Button Start { get; }

    public Button Back { get; }

    /// <summary>Seat <paramref name="index"/> when it shows a participant (the host, a person, a bot).</summary>
    public SlotCard Card(int index) => cards[index];

    /// <summary>Seat <paramref name="index"/> when kept for a person nobody has taken yet.</summary>
    public OpenSeatCard Open(int index) => open[index];

    /// <summary>Seat <paramref name="index"/> when empty.</summary>
    public EmptySeatChoice Empty(int index) => empty[index];

    /// <summary>The line under the code: who is still awaited, or why the match cannot start.</summary>
    public string Hint => hint.Text;

    public void LoadTexts()
    {
        Heading.Text = T("TABLE_HOST_TITLE");
        Caption.Text = T("TABLE_HOST_CAPTION");
        Code.Caption = T("TABLE_CODE");
        Start.Text = T("MENU_LOBBY_START");
        Back.Text = T("MENU_LOBBY_BACK");
        Map.Caption = T("MENU_LOBBY_MAP");
        Map.Previous.Text = T("MENU_LOBBY_MAP_PREVIOUS");
        Map.Next.Text = T("MENU_LOBBY_MAP_NEXT");
        allSeated = T("TABLE_ALL_SEATED");
        needTwo = T("MENU_LOBBY_NEED_TWO");
        joined = T("TABLE_JOINED");
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i].YouText = T("MENU_LOBBY_YOU");
            cards[i].LevelText = T("MENU_LOBBY_LEVEL");
            open[i].Text = T("TABLE_OPEN_SEAT");
            open[i].Caption = T("TABLE_WAITING");
            empty[i].Open.Text = T("TABLE_OPEN_SEAT");
            empty[i].Bot.Text = T("TABLE_ADD_BOT");
            empty[i].Caption = T("TABLE_EMPTY_CAPTION");
        }
    }

    /// <summary>Follows the hosted table's lobby; only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        var view = tables.View;
        // Runs before IsOpen is read and also without a menu, when the base gets null to follow.
        Sync(menu == null ? null : view.panelHost);
        // While the panel is not open the widgets keep what they last showed.
        if (menu == null || !IsOpen) return;
        var colours = SeatColours.Profile();
        for (int i = 0; i < cards.Length; i++)
        {
            var slot = view.slots[i];
            // The colour goes by the seat's index, so it stays with the seat whoever takes it.
            var seat = SeatColours.Of(colours, i);
            empty[i].Visible = slot.kind == TableSlotKind.Empty;
            open[i].Visible = slot.kind == TableSlotKind.Open;
            open[i].SeatColor = seat;
            // The three kinds that have a participant; Empty and Open are handled above, so the
            // conditions exclude one another.
            var shown = slot.kind is TableSlotKind.Host or TableSlotKind.Person or TableSlotKind.Bot;
            // Puts the table's seat in the form SlotCard.Sync takes. The card is visible when
            // holder and mainContent are both true, so both get the same value. The host gets the
            // "you" marker and no remove badge, a person the badge alone, and a bot the badge and
            // the level chip.
            var preview = new PlayerPreviewInput
            {
                holder = shown,
                mainContent = shown,
                name = slot.name,
                avatar = slot.avatar,
                skin = slot.skin,
                local = slot.kind == TableSlotKind.Host,
                removeIA = slot.kind is TableSlotKind.Bot or TableSlotKind.Person,
                holderDifficultyIA = slot.kind == TableSlotKind.Bot,
                difficulty = slot.levelText,
            };
            // Without Inputs, or with a skin it does not find, the pawn falls back to a cone.
            cards[i].Sync(preview, Inputs.instance?.Avatar(slot.avatar), Inputs.instance?.Skin(slot.skin)?.model ?? PawnShape.Cone, seat, slot.level);
            // Cleared for other kinds, because the same card may later show a bot and a note would
            // take the place of its level caption.
            cards[i].Note = slot.kind == TableSlotKind.Person ? joined : "";
        }
        Map.Refresh(menu);
        Code.Code = view.code;
        Code.Where = GameMultiLang.GetTraduction("TABLE_WHERE", view.address, view.port.ToString(CultureInfo.InvariantCulture));
        Start.Enabled = view.startEnabled;
        // The first case that holds wins. A start that is not enabled outranks the count of
        // awaited seats; with it enabled, 1 awaited takes the singular text, 2 the plural with its
        // number, and 0 the text for a full table.
        hint.Text = !view.startEnabled ? needTwo
            : view.seatsAwaited == 1 ? GameMultiLang.GetTraduction("TABLE_AWAITED_ONE")
            : view.seatsAwaited > 1 ? GameMultiLang.GetTraduction("TABLE_AWAITED", view.seatsAwaited.ToString(CultureInfo.InvariantCulture))
            : allSeated;
    }

    private static string T(string key) => GameMultiLang.GetTraduction(key);
}
