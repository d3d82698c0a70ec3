/*
 * Mirrors the join state held in TableMenu: the tables found, the two drafts, the focus and the
 * progress of a join. The constructor places the list on the left and the entries on the right,
 * LoadTexts gives them their words, and Refresh copies tables.View onto them while the panel is
 * open. Picking a row, focusing an entry, joining and cancelling are handed to TableMenu, so the
 * panel keeps no join state of its own.
 */
using System.Globalization;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Net.Window;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The join screen: on the left the tables that answered on the local network, each with the
/// control that picks it; on the right the address and code entries, the join, and what the join
/// is doing (asking, seated and waiting for the start). Follows the table screens' state.
/// </summary>
public sealed class TableJoinPanel : LobbyFrame
{
    /// <summary>
    /// The most tables that can be listed; Refresh leaves out further ones found.
    /// </summary>
    private const int Rows = 5;
    private const float ListLeft = 54f, ListWidth = 820f, ListTop = 170f;

    private readonly TableMenu tables;
    private readonly Label listCaption, looking, status;
    private readonly FoundTableRow[] rows = new FoundTableRow[Rows];

    public TableJoinPanel(TableMenu tables)
    {
        this.tables = tables;
        listCaption = Add(new Label("", 24f) { Bounds = new Rectangle(ListLeft, ListTop - 36f, ListWidth, 30f), Color = UiTheme.TextMuted, VerticalAlign = VerticalAlign.Middle });
        // Takes the place of the first row, which works because it is visible only when no table
        // has been found.
        looking = Add(new Label("", 26f)
        {
            Bounds = new Rectangle(ListLeft, ListTop, ListWidth, FoundTableRow.Height),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
        });
        for (int i = 0; i < Rows; i++)
        {
            // A copy for the lambda, as the loop's i would be 5 for all rows by the time of a
            // click.
            int index = i;
            rows[i] = Add(new FoundTableRow(ListWidth, () => tables.PickFound(index)) { Visible = false });
            rows[i].Bounds = new Rectangle(ListLeft, ListTop + i * (FoundTableRow.Height + 14f), ListWidth, FoundTableRow.Height);
        }

        // The right column starts at 54 + 820 + 60 = 934 and keeps the same margin of 54 at the
        // right edge as the list has at the left.
        float side = ListLeft + ListWidth + 60f, sideWidth = Width - 54f - side;
        // A click on an entry only asks TableMenu for the focus; the highlight follows once
        // Refresh reads it back.
        Address = Add(new EntryField(() => tables.Focus(TableField.Address)) { Bounds = new Rectangle(side, ListTop - 36f, sideWidth, 110f) });
        Code = Add(new EntryField(() => tables.Focus(TableField.Code)) { Bounds = new Rectangle(side, ListTop + 110f, sideWidth, 110f), Spaced = true });
        status = Add(new Label("", 24f)
        {
            Bounds = new Rectangle(side, ListTop + 250f, sideWidth, 90f),
            Color = UiTheme.Text,
            Wrap = true,
            AutoShrink = true,
        });
        Join = Add(new Button("", tables.Join) { Bounds = new Rectangle(Width - 54f - 300f, Height - 150f, 300f, 92f), FontSize = 44f });
        // Lies exactly over Join. Refresh shows one or the other, so the same spot starts a join
        // and gives it up.
        Cancel = Add(new Button("", tables.CancelJoin)
        {
            Bounds = Join.Bounds,
            Style = ButtonStyle.Secondary,
            Visible = false,
        });
        // 16 shorter than Join and 8 lower, so the two share a middle line.
        Back = Add(new Button("", tables.CloseJoin)
        {
            Bounds = new Rectangle(Width - 54f - 300f - 24f - 200f, Height - 142f, 200f, 76f),
            Style = ButtonStyle.Secondary,
            GoesBack = true,
        });
    }

    public EntryField Address { get; }

    public EntryField Code { get; }

    public Button Join { get; }

    /// <summary>Gives up the seat asked for, while the join is under way.</summary>
    public Button Cancel { get; }

    public Button Back { get; }

    /// <summary>Row <paramref name="index"/> of the found tables.</summary>
    public FoundTableRow Row(int index) => rows[index];

    /// <summary>What the join is doing, or empty.</summary>
    public string Status => status.Text;

    public void LoadTexts()
    {
        Heading.Text = T("TABLE_JOIN_TITLE");
        Caption.Text = T("TABLE_JOIN_CAPTION");
        listCaption.Text = T("TABLE_NEARBY");
        looking.Text = T("TABLE_LOOKING");
        Address.Caption = T("TABLE_ADDRESS");
        Address.Example = T("TABLE_ADDRESS_HINT");
        Code.Caption = T("TABLE_CODE");
        Code.Example = T("TABLE_CODE_HINT");
        Join.Text = T("TABLE_JOIN");
        Cancel.Text = T("TABLE_CANCEL");
        Back.Text = T("MENU_LOBBY_BACK");
        foreach (var row in rows) row.Pick.Text = T("TABLE_FOUND_PICK");
    }

    /// <summary>Follows the join screen's state; only reads it.</summary>
    public void Refresh(bool menuShown, double now)
    {
        var view = tables.View;
        // A null panel goes to the base when the menu is not shown; this has to come before IsOpen
        // is read.
        Sync(menuShown ? view.panelJoin : null);
        if (!menuShown || !IsOpen) return;
        for (int i = 0; i < rows.Length; i++)
        {
            // With 2 tables found, rows 0 and 1 show and the other three hide. The check also
            // guards the index into found below.
            rows[i].Visible = i < view.found.Count;
            if (!rows[i].Visible) continue;
            var table = view.found[i];
            rows[i].Sync(table, GameMultiLang.GetTraduction("TABLE_FOUND_ROW", table.hostName,
                table.freeSeats.ToString(CultureInfo.InvariantCulture), table.seats.ToString(CultureInfo.InvariantCulture)));
            // No other table can be picked while a join is under way.
            rows[i].Pick.Enabled = !view.joining;
        }
        // The dots count the seconds, so a search still running shows it.
        looking.Visible = view.found.Count == 0;
        // Gives one to three dots: at 7.5 seconds, 7.5 % 3 is 1.5, cut to 1, so two dots. It needs
        // a time of zero or more, as a negative repeat count makes the string constructor throw.
        looking.Text = T("TABLE_LOOKING") + new string('.', 1 + (int)(now % 3.0));
        // The drafts are copied from the view at each refresh, so text set on an entry by other
        // means would be overwritten.
        Address.Draft = view.addressDraft;
        Code.Draft = view.codeDraft;
        Address.Focused = view.focused == TableField.Address;
        Code.Focused = view.focused == TableField.Code;
        // Locks the entries during a join, so the address and code on show stay those it was
        // started with.
        Address.Enabled = Code.Enabled = !view.joining;
        Join.Visible = !view.joining;
        Cancel.Visible = view.joining;
        // Cancel is the control left for leaving a join; Back returns once it has ended.
        Back.Enabled = !view.joining;
        // Empty unless joining. A Joined with a seat other than 0 means seated and waiting; null
        // or seat 0 still reads as asking, with the name of what is being joined.
        status.Text = !view.joining ? ""
            : tables.Joined is { Seat: not 0 } ? T("TABLE_SEATED")
            : GameMultiLang.GetTraduction("TABLE_JOINING", view.joiningTo);
    }

    private static string T(string key) => GameMultiLang.GetTraduction(key);
}
