using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// A person's own seat at a network table, in the board's bottom-left corner: the seat's name, whose
/// turn it is, and one control per move the seat may make now; a click sends the move to the table.
/// Shown only while a table's match is on the board.
/// </summary>
public sealed class SeatDeskPanel : Panel
{
    public const float Width = 440f;
    private const int MaxMoves = 6;
    private const float Row = 72f;
    private const float Top = 96f;

    private readonly Quarvo.Net.Window.TableMenu tables;
    private readonly Button[] buttons = new Button[MaxMoves];
    private readonly Label title, status;

    public SeatDeskPanel(Quarvo.Net.Window.TableMenu tables)
    {
        this.tables = tables;
        CornerRadius = 22f;
        Anchor = OverlayLayout.BottomLeft(Width, Top + 24f);
        BlocksPointer = true;
        title = Add(new Label("", 26f) { Bounds = new Rectangle(24f, 14f, Width - 48f, 36f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        status = Add(new Label("", 22f) { Bounds = new Rectangle(24f, 50f, Width - 48f, 32f), Color = UiTheme.TextMuted, VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            buttons[i] = Add(new Button("", () => Press(index)) { Bounds = new Rectangle(24f, Top + i * Row, Width - 48f, Row - 12f), Visible = false });
        }
        Visible = false;
    }

    /// <summary>The control of move <paramref name="index"/> the desk shows now.</summary>
    public Button Move(int index) => buttons[index];

    private void Press(int index)
    {
        var moves = tables.Desk.moves;
        if (index < moves.Count) tables.Play(moves[index].action);
    }

    /// <summary>Follows the seat desk; hidden off a table's match.</summary>
    public void Refresh(bool onTable)
    {
        Visible = onTable;
        if (!onTable) return;
        tables.RefreshDesk();
        var desk = tables.Desk;
        title.Text = GameMultiLang.GetTraduction("TABLE_YOUR_SEAT", desk.seatName);
        status.Text = desk.botPlays ? GameMultiLang.GetTraduction("TABLE_BOT_PLAYS")
            : desk.moves.Count > 0 ? GameMultiLang.GetTraduction(desk.yourTurn ? "TABLE_YOUR_TURN" : "TABLE_YOUR_ANSWER")
            : GameMultiLang.GetTraduction("TABLE_WAIT_TURN");
        var shown = Math.Min(desk.moves.Count, MaxMoves);
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Visible = i < shown;
            if (i < shown)
            {
                buttons[i].Text = desk.moves[i].label;
                buttons[i].Style = i == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary;
            }
        }
        var height = Top + shown * Row + (shown > 0 ? 12f : 0f);
        Anchor = OverlayLayout.BottomLeft(Width, height);
    }
}
