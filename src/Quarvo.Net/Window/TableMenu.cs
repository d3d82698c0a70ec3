using System.Net;
using System.Net.Sockets;
using Quarvo.Content;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Net.Protocol;
using Quarvo.Net.Tables;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Net.Window;

/// <summary>
/// The menu's table screens: hosting a table (its seats for the host, people and bots, the map of
/// the profile, the code and where it listens, the start) and joining one (the tables found nearby,
/// the address and code entries, the answer). It fills <see cref="View"/> for the window and holds
/// the table or the seat once its match begins. Use it from the menu's thread, pumped every frame.
/// </summary>
public sealed class TableMenu : IDisposable
{
    /// <summary>The seat id of the host's own seat; seat <c>i</c> of the lobby has id <c>i + 1</c>.</summary>
    public const int HostSeat = 1;

    private readonly TableSettings settings;
    private readonly TableSlotKind[] kinds = new TableSlotKind[MenuController.MaxParticipants];
    private readonly int[] levels = new int[MenuController.MaxParticipants];
    private readonly int[] avatars = new int[MenuController.MaxParticipants];
    private readonly int[] skins = new int[MenuController.MaxParticipants];
    private TableBeacon? beacon;
    private TableSearch? search;
    private ulong hostSeed, matchSeed;
    // The person asked to leave the table's match from the board.
    private bool leaving;

    public TableMenu(TableSettings settings)
    {
        this.settings = settings;
    }

    public TableLobby View { get; } = new();

    /// <summary>The engine of the table's match, beside the window's own on the same thread: the match's work, its drawing and its controls run inside it.</summary>
    public EngineScope Scope { get; private set; } = new();

    private TablePayout payout = new();

    /// <summary>The local person's own seat controls while the table's match is shown.</summary>
    public SeatDesk Desk { get; } = new();

    /// <summary>The match the board shows, once it has begun here.</summary>
    public TableMatch? Match => Hosted?.Match ?? Joined?.Match;

    /// <summary>The table this window hosts, from its lobby on.</summary>
    public TableHost? Hosted { get; private set; }

    /// <summary>The table this window joined, from the moment it asked.</summary>
    public TableClient? Joined { get; private set; }

    /// <summary>True once the table's match has begun here: the board is to show it.</summary>
    public bool Playing => Hosted?.Match != null || Joined?.Match != null;

    /// <summary>The seat this window plays: the host's own, or the one the host gave; 0 before.</summary>
    public int LocalSeat => Hosted != null ? HostSeat : Joined?.Seat ?? 0;

    /// <summary>Opens the host's lobby: a table listening for people, with the host's seat and one open seat.</summary>
    public void OpenHost()
    {
        if (Hosted != null || Joined != null) return;
        Array.Fill(kinds, TableSlotKind.Empty);
        kinds[0] = TableSlotKind.Host;
        kinds[1] = TableSlotKind.Open;
        Array.Fill(levels, (int)IADiff.Medium);
        var stream = Host.Current!.Stream("tables");
        hostSeed = stream.NextULong();
        matchSeed = stream.NextULong();
        PickLooks();
        var code = TableCodes.NewCode();
        Hosted = Listen(code);
        if (Hosted == null)
        {
            Notify(TableNotice.CannotListen);
            return;
        }
        Hosted.HostSeat = HostSeat;
        beacon = new TableBeacon(settings.Bind, settings.DiscoveryPort, Answer);
        View.code = code;
        View.port = Hosted.Port;
        View.address = LocalAddress(settings.Bind);
        Log.Info($"table {code}: open on port {Hosted.Port}");
        MenuController.instance?.panelGameMode.Hide();
        View.panelHost.Show(Now);
        Refresh();
    }

    // The settings' port, else one the system picks when that one is taken.
    private TableHost? Listen(string code)
    {
        foreach (var port in settings.TablePort == 0 ? new[] { 0 } : new[] { settings.TablePort, 0 })
        {
            try
            {
                return new TableHost(Setup(), code, settings.Bind, port);
            }
            catch (Exception e) when (e is InvalidOperationException or SocketException)
            {
                Log.Warning($"a table cannot listen on port {port}: {e.Message}");
            }
        }
        return null;
    }

    /// <summary>Seat <paramref name="index"/>, empty, is kept for a person to join.</summary>
    public void OpenSeat(int index) => Change(index, TableSlotKind.Empty, TableSlotKind.Open);

    /// <summary>A Medium bot takes empty seat <paramref name="index"/>.</summary>
    public void AddBot(int index) => Change(index, TableSlotKind.Empty, TableSlotKind.Bot);

    /// <summary>Seat <paramref name="index"/> is emptied: its bot leaves, or the person who took it is let go.</summary>
    public void ClearSeat(int index)
    {
        if (!Editable(index) || kinds[index] == TableSlotKind.Empty) return;
        kinds[index] = TableSlotKind.Empty;
        Reseat();
    }

    /// <summary>The bot of seat <paramref name="index"/> gets the next level: Medium → Hard → Easy → Medium.</summary>
    public void CycleLevel(int index)
    {
        if (!Editable(index) || kinds[index] != TableSlotKind.Bot) return;
        levels[index] = levels[index] + 1 > (int)IADiff.Hard ? (int)IADiff.Easy : levels[index] + 1;
        Reseat();
    }

    private void Change(int index, TableSlotKind from, TableSlotKind to)
    {
        if (!Editable(index) || kinds[index] != from) return;
        kinds[index] = to;
        levels[index] = (int)IADiff.Medium;
        Reseat();
    }

    // A seat of the lobby the host may change: not the host's own, and only before the match.
    private bool Editable(int index) => Hosted is { Match: null } && index > 0 && index < kinds.Length;

    private void Reseat()
    {
        Hosted!.Reseat(Setup());
        Refresh();
    }

    /// <summary>Starts the table's match: open seats nobody took go to Medium bots.</summary>
    public void Start()
    {
        if (Hosted is not { Match: null } host || !View.startEnabled) return;
        var seated = host.SeatedPeople.ToHashSet();
        for (var i = 1; i < kinds.Length; i++)
            if (kinds[i] == TableSlotKind.Open && !seated.Contains(i + 1)) (kinds[i], levels[i]) = (TableSlotKind.Bot, (int)IADiff.Medium);
        host.Reseat(Setup());
        var looks = Looks.OfWindow();
        Scope.Run(() =>
        {
            host.Begin();
            Watch(looks);
        });
        beacon?.Dispose();
        beacon = null;
        View.panelHost.Hide();
    }

    /// <summary>Closes the host's lobby: anyone seated is told the host left.</summary>
    public void CloseHost()
    {
        if (Hosted is not { Match: null } host) return;
        host.Close();
        host.Dispose();
        Hosted = null;
        beacon?.Dispose();
        beacon = null;
        View.panelHost.Hide();
        BackToModes();
    }

    /// <summary>Opens the join screen; the search for tables nearby runs while it is open.</summary>
    public void OpenJoin()
    {
        if (Hosted != null || Joined != null) return;
        search = new TableSearch(settings);
        View.found.Clear();
        View.focused = TableField.Address;
        MenuController.instance?.panelGameMode.Hide();
        View.panelJoin.Show(Now);
    }

    /// <summary>Closes the join screen; a seat asked for or taken is left.</summary>
    public void CloseJoin()
    {
        if (Joined is { Match: not null }) return;
        StopJoining();
        search?.Dispose();
        search = null;
        View.panelJoin.Hide();
        View.focused = TableField.None;
        BackToModes();
    }

    public void Focus(TableField field) => View.focused = View.joining ? TableField.None : field;

    /// <summary>Characters typed into the focused entry: the address keeps what an address holds, the code only the code's alphabet.</summary>
    public void Type(string text)
    {
        switch (View.focused)
        {
            case TableField.Address:
                var kept = new string(text.Where(c => char.IsAsciiHexDigit(c) || c is '.' or ':' or '[' or ']').ToArray());
                View.addressDraft = (View.addressDraft + kept)[..Math.Min(View.addressDraft.Length + kept.Length, TableEntry.AddressLength)];
                break;
            case TableField.Code:
                View.codeDraft = TableEntry.Code(View.codeDraft + text);
                break;
        }
    }

    /// <summary>Erases the focused entry's last character.</summary>
    public void Erase()
    {
        if (View.focused == TableField.Address && View.addressDraft.Length > 0) View.addressDraft = View.addressDraft[..^1];
        else if (View.focused == TableField.Code && View.codeDraft.Length > 0) View.codeDraft = View.codeDraft[..^1];
    }

    /// <summary>A table of the list: its address goes into the entry, and the code is asked for next.</summary>
    public void PickFound(int index)
    {
        if (index < 0 || index >= View.found.Count || View.joining) return;
        var table = View.found[index];
        var address = IPAddress.Parse(table.address);
        View.addressDraft = address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{table.address}]:{table.port}" : $"{table.address}:{table.port}";
        View.focused = TableField.Code;
    }

    /// <summary>Asks the table at the typed address for a seat with the typed code.</summary>
    public void Join()
    {
        if (Joined != null || Hosted != null) return;
        var to = TableEntry.Address(View.addressDraft, settings.TablePort == 0 ? TableSettings.DefaultTablePort : settings.TablePort);
        if (to == null)
        {
            Notify(TableNotice.BadAddress);
            View.focused = TableField.Address;
            return;
        }
        var code = TableEntry.Code(View.codeDraft);
        if (!TableEntry.CodeComplete(code))
        {
            Notify(TableNotice.CodeMissing);
            View.focused = TableField.Code;
            return;
        }
        Joined = new TableClient(to, code, Core.Player.nickname);
        View.joining = true;
        View.joiningTo = to.ToString();
        View.focused = TableField.None;
    }

    /// <summary>Gives up the seat asked for or taken before the match began.</summary>
    public void CancelJoin()
    {
        if (Joined is { Match: not null }) return;
        StopJoining();
    }

    /// <summary>Closes the notice.</summary>
    public void CloseNotice() => View.panelNotice.Hide();

    /// <summary>Reads the table or the search: seats taken, tables found, a refusal or a start.</summary>
    /// <param name="realDelta">Real seconds since the last call.</param>
    public void Pump(double realDelta)
    {
        if (Hosted is { Match: null } host)
        {
            host.Pump();
            beacon?.Pump();
            // The map chosen in the lobby is the profile's; its selector reads the menu's state of it.
            MenuController.instance?.RefreshCurrentMapStatus();
            Refresh();
        }
        if (search != null && View.panelJoin.shown)
        {
            search.Pump(realDelta);
            View.found.Clear();
            View.found.AddRange(search.Found);
        }
        if (Joined is { Match: null } joined)
        {
            var looks = Looks.OfWindow();
            Scope.Run(() =>
            {
                joined.Pump();
                if (joined.Match != null) Watch(looks);
            });
            if (joined.Ended != TableEnd.None)
            {
                Notify(NoticeOf(joined));
                StopJoining();
            }
            else if (joined.Match != null)
            {
                search?.Dispose();
                search = null;
                View.panelJoin.Hide();
            }
        }
    }

    /// <summary>
    /// Runs the table's match on by up to <paramref name="frames"/> frames (the window's fixed steps
    /// due this frame): the host as far as its peers allow, a joined window toward the host's step,
    /// catching up faster when it has fallen behind. Then says whether the match is still on here:
    /// false once it ended, the host left, or this window's person left it.
    /// </summary>
    /// <param name="frames">Frames due.</param>
    /// <param name="holdAt">A step the match is not run past (a scripted screenshot's), or null.</param>
    public bool Advance(long frames, long? holdAt = null)
    {
        if (Match == null || leaving) return false;
        var (on, card) = Scope.Run(() =>
        {
            long Held(long want, long step) => holdAt is long at ? Math.Clamp(at - step, 0, want) : want;
            var card = Presentation.InterfaceController.instance?.finishGamePanel;
            if (Hosted is { Match: { } hosted } host)
            {
                Mark(hosted);
                host.Pump();
                host.Advance(Held(frames, hosted.Step));
                return (!LeftHere(hosted), card);
            }
            var joined = Joined!;
            if (joined.Match is { } replica) Mark(replica);
            var behind = Math.Max(0, joined.Frontier - (joined.Match?.Step ?? 0));
            joined.Pump(Held(frames + Math.Max(0, behind - 6) / 4, joined.Match?.Step ?? 0));
            return (joined.Ended == TableEnd.None && joined.Match is { } match && !LeftHere(match), card);
        });
        // Back in the window's own scope: the card's payout goes to this window's profile.
        payout.Follow(card);
        return on;
    }

    // The seat this window's person plays: the end card shows and pays that seat's result.
    private void Mark(TableMatch match)
    {
        if (match.Engine.currentGame is { } game) game.localSeat = LocalSeat;
    }

    /// <summary>Reads the seat desk from the table's match; call each frame it is shown.</summary>
    public void RefreshDesk()
    {
        if (Match is not { } match) return;
        Scope.Run(() => Desk.Refresh(LocalSeat, match.Step));
    }

    /// <summary>
    /// A move of this window's own seat, from the seat desk: the host applies it at its next step and
    /// sends it to every peer; a joined window asks the host, which checks it as it checks every
    /// person's. Returns whether it went out.
    /// </summary>
    public bool Play(Match.Actions.MatchAction action)
    {
        if (Match is not { } match || action.player != LocalSeat) return false;
        return Scope.Run(() =>
        {
            var sent = Hosted?.Play(action) ?? (Joined is { Ended: TableEnd.None } joined && Request(joined, action));
            if (sent) Desk.Sent(action, match.Step);
            return sent;
        });
    }

    private static bool Request(TableClient joined, Match.Actions.MatchAction action)
    {
        joined.Request(action);
        return true;
    }

    /// <summary>The person leaves the table's match from the board; the window goes back to the menu at its next frame.</summary>
    public void Leave() => leaving = Match != null;

    /// <summary>The step the table's match has run to here, or -1 before it begins.</summary>
    public long Step => Match is { } match ? Scope.Run(() => match.Step) : -1;

    // The person left the match from the board: its engine went back to its menu (the finish's way out, or leaving).
    private static bool LeftHere(TableMatch match) => match.Host.Scenes.Active != Scenes.Board;

    /// <summary>
    /// The board is done with the table's match: a host closes the table, every peer is told, and the
    /// match, unless it was over, becomes this window's saved match; a joined window leaves the seat.
    /// The notice says which, over the menu.
    /// </summary>
    public void Finish()
    {
        var notice = TableNotice.None;
        if (Hosted is { Match: { } match })
        {
            // Mid-turn the record is the turn's start, which the restore replays; before any turn, the match as set up.
            var record = match.Over ? null : Scope.Run(() => match.Engine.saving.Continuable() ?? match.Engine.saving.Record(match.Engine.turnDone));
            if (record != null)
            {
                SavedSeat.ToProfile(record, HostSeat, Core.Player.id);
                Core.SaveGame(record, force: true);
                View.savedOnHost = true;
                notice = TableNotice.SavedOnHost;
            }
        }
        else if (Joined is { } joined && joined.Ended != TableEnd.None) notice = NoticeOf(joined);
        var heard = Match?.Host is { } table && AudioOutputs.Of(table) != null;
        Scope.Run(EndMatch);
        Scope = new EngineScope();
        payout = new TablePayout();
        leaving = false;
        // The menu's songs again, on the output the table's board played through.
        if (heard) MusicController.instance?.SceneChanged(false);
        if (notice != TableNotice.None) Notify(notice);
        BackToModes();
    }

    // What the window's player chose that the table's board shows the same way: the language, the colours, the sound.
    private sealed record Looks(string language, int colours, bool sound, bool music, IAudioOut? output)
    {
        public static Looks OfWindow() => new(Core.Player.languageCode, Core.Player.colorSet, Core.Player.useSound, Core.Player.useMusic,
            Host.Current is { } host ? AudioOutputs.Of(host) : null);
    }

    // The engine of the table's match shows its board here: drawn, heard, in the player's language and colours.
    private void Watch(Looks looks)
    {
        if (Match is not { } match) return;
        match.Host.Drawn = true;
        Core.Player.languageCode = looks.language;
        Core.Player.colorSet = looks.colours;
        Core.Player.useSound = looks.sound;
        Core.Player.useMusic = looks.music;
        if (looks.output is not { } output) return;
        AudioOutputs.Attach(match.Host, output);
        if (Speaker.instance is { } speaker) speaker.output = output;
        if (MusicController.instance is not { } music) return;
        // Its board was set up before it had the output: its songs start now.
        music.output = output;
        music.SceneChanged(true);
    }

    /// <summary>The notice for the way a seat at a table ended.</summary>
    public static TableNotice NoticeOf(TableClient client) => client.Ended switch
    {
        TableEnd.Refused => client.Refusal switch
        {
            RefusalReason.TableCode => TableNotice.WrongCode,
            RefusalReason.ProtocolVersion or RefusalReason.GameVersion => TableNotice.VersionsDiffer,
            RefusalReason.TableFull => TableNotice.TableFull,
            RefusalReason.SeatToken => TableNotice.SeatTaken,
            RefusalReason.MatchOver => TableNotice.MatchOver,
            _ => TableNotice.ConnectionLost,
        },
        TableEnd.HostLeft => TableNotice.HostLeft,
        TableEnd.HostMisbehaved => TableNotice.HostMisbehaved,
        // Never welcomed: nothing answered at that address.
        TableEnd.ConnectionLost => client.Seat == 0 ? TableNotice.NoAnswer : TableNotice.ConnectionLost,
        _ => TableNotice.None,
    };

    /// <summary>Shows <paramref name="notice"/> over the menu.</summary>
    public void Notify(TableNotice notice)
    {
        View.notice = notice;
        View.panelNotice.Show(Now);
    }

    /// <summary>The table's match is over here (it ended, or was left): the table or the seat is let go.</summary>
    public void EndMatch()
    {
        if (Hosted is { } host)
        {
            host.Close();
            host.Dispose();
            Hosted = null;
        }
        StopJoining();
        search?.Dispose();
        search = null;
        beacon?.Dispose();
        beacon = null;
        View.panelHost.Hide();
        View.panelJoin.Hide();
    }

    // Menu time, for the panels' openings.
    private static double Now => MenuController.instance?.Host.Clock.Time ?? 0.0;

    private void StopJoining()
    {
        if (Joined is { } joined)
        {
            if (joined.Ended == TableEnd.None) joined.Leave();
            joined.Dispose();
        }
        Joined = null;
        View.joining = false;
        View.joiningTo = "";
    }

    private static void BackToModes()
    {
        if (MenuController.instance is { } menu) menu.panelGameMode.Show(menu.Host.Clock.Time);
    }

    // Joining people's avatars and pawns: the ones nobody else at the table wears, as a bot's are chosen.
    private void PickLooks()
    {
        var game = new Game { seed = matchSeed };
        game.players.Add(new PlayerBasic { avatar = Core.Player.avatar, skin = Core.Player.skin });
        (avatars[0], skins[0]) = (Core.Player.avatar, Core.Player.skin);
        for (var i = 1; i < avatars.Length; i++)
        {
            avatars[i] = BotCosmetics.Avatar(game, Inputs.instance);
            skins[i] = BotCosmetics.Pawn(game, Inputs.instance);
            game.players.Add(new PlayerBasic { avatar = avatars[i], skin = skins[i] });
        }
    }

    private TableSetup Setup()
    {
        var seats = new List<TableSeat>();
        var bots = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            var id = i + 1;
            switch (kinds[i])
            {
                case TableSlotKind.Host:
                    seats.Add(new TableSeat(id, Core.Player.nickname, avatars[i], skins[i], true, 0));
                    break;
                case TableSlotKind.Open or TableSlotKind.Person:
                    seats.Add(new TableSeat(id, Hosted?.NicknameOf(id) ?? GameMultiLang.GetTraduction("TABLE_GUEST"), avatars[i], skins[i], true, 0));
                    break;
                case TableSlotKind.Bot:
                    seats.Add(new TableSeat(id, "CPU" + ++bots, avatars[i], skins[i], false, levels[i]));
                    break;
            }
        }
        return new TableSetup(hostSeed, matchSeed, Core.Player.scenario, seats);
    }

    // The seats as the lobby draws them, people who joined shown by name.
    private void Refresh()
    {
        if (Hosted is not { } host) return;
        var seated = host.SeatedPeople.ToHashSet();
        var bots = 0;
        View.peopleSeated = 0;
        View.seatsAwaited = 0;
        var taken = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            var slot = View.slots[i];
            var id = i + 1;
            if (kinds[i] is TableSlotKind.Open or TableSlotKind.Person) kinds[i] = seated.Contains(id) ? TableSlotKind.Person : TableSlotKind.Open;
            slot.kind = kinds[i];
            slot.avatar = avatars[i];
            slot.skin = skins[i];
            slot.level = levels[i];
            slot.levelText = GameMultiLang.GetTraduction("DIFFICULTY_" + levels[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
            slot.name = kinds[i] switch
            {
                TableSlotKind.Host => Core.Player.nickname,
                TableSlotKind.Person => host.NicknameOf(id) ?? "",
                TableSlotKind.Bot => "CPU" + ++bots,
                _ => "",
            };
            if (kinds[i] == TableSlotKind.Person) View.peopleSeated++;
            if (kinds[i] == TableSlotKind.Open) View.seatsAwaited++;
            if (kinds[i] != TableSlotKind.Empty) taken++;
        }
        View.startEnabled = taken >= 2;
    }

    private byte[] Answer()
    {
        var seats = kinds.Count(k => k != TableSlotKind.Empty);
        return DiscoveryMessages.Answer(Hosted?.Port ?? 0, Core.Player.nickname, seats, View.seatsAwaited);
    }

    // The address others type: the first of this machine's own on the local network, else the one it listens on.
    private static string LocalAddress(IPAddress bind) =>
        (bind.Equals(IPAddress.Any) ? MachineNetwork.LanAddress() ?? IPAddress.Loopback : bind).ToString();

    public void Dispose() => Scope.Run(EndMatch);
}
