using Quarvo.Presentation;

namespace Quarvo.Lobby;

/// <summary>
/// What the table screens show: the hosted table's seats, code, address and start control; the
/// join screen's list of tables found nearby, its address and code entries and its status; and the
/// notice that says why a table was left. The window only draws it; the table controller fills it.
/// </summary>
public sealed class TableLobby
{
    public readonly PanelState panelHost = new();
    public readonly PanelState panelJoin = new();
    public readonly PanelState panelNotice = new();

    /// <summary>The hosted table's four seats, the host's first.</summary>
    public readonly List<TableSlot> slots = Enumerable.Range(0, MenuController.MaxParticipants).Select(_ => new TableSlot()).ToList();

    /// <summary>The code a person types to join, and where the table listens.</summary>
    public string code = "", address = "";
    public int port;

    /// <summary>The start control takes clicks: two seats or more are taken or open (bots take the open ones nobody joined).</summary>
    public bool startEnabled;

    /// <summary>People seated now, and open seats still awaited.</summary>
    public int peopleSeated, seatsAwaited;

    /// <summary>Tables that answered on the local network, nearest first in the order they answered.</summary>
    public readonly List<FoundTable> found = new();

    /// <summary>The join screen's entries and which takes the typing.</summary>
    public string addressDraft = "", codeDraft = "";
    public TableField focused;

    /// <summary>A join under way: the address it goes to; the controls wait meanwhile.</summary>
    public bool joining;
    public string joiningTo = "";

    /// <summary>Why the last attempt or table ended.</summary>
    public TableNotice notice;

    /// <summary>The host left: the match it held can be continued as a saved match on the host's side.</summary>
    public bool savedOnHost;
}
