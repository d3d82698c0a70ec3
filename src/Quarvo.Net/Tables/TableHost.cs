using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Net.Protocol;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;

namespace Quarvo.Net.Tables;

/// <summary>
/// Hosts one table: admits people by the table's code, runs the one authoritative match on its own
/// engine, applies a peer's moves for its own seat only and only when the legality query allows
/// them, and sends every peer the stream of what it applied, the step it has run to, and a digest at
/// each turn. A person who drops is given a Medium bot at once; the same person coming back with the
/// seat token takes the seat again. Use it from one thread: <see cref="Pump"/>, then <see cref="Advance"/>.
/// </summary>
public sealed class TableHost : IDisposable
{
    /// <summary>Steps the host runs ahead of its slowest peer at most.</summary>
    public const int AheadLimit = 240;

    /// <summary>Moves of a peer refused one after another before it is taken for a peer that plays out of turn.</summary>
    public const int RefusalLimit = 24;

    /// <summary>Real seconds a connected peer has to say hello.</summary>
    public const double HelloSeconds = 5;

    /// <summary>
    /// Real seconds a seated peer may hold the table at <see cref="AheadLimit"/> without running on
    /// before it is let go and a bot takes its seat: one stalled peer must not stop everyone's match.
    /// </summary>
    public double LagSeconds { get; set; } = 15;

    /// <summary>Peers connected at once, seated or not: more are turned away at the door.</summary>
    public const int MaxPeers = 16;

    private readonly EventBasedNetListener listener = new();
    private readonly NetManager net;
    private readonly Dictionary<int, HostedPeer> peers = new();
    private readonly Dictionary<int, TableSeatState> seats;
    private readonly List<NetMessage> entries = new();
    private readonly HashSet<MatchAction> requested = new(ReferenceEqualityComparer.Instance);
    private readonly List<NetMessage> outgoing = new();
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private bool turnBegan;
    private long lastFrontier = -1;

    // Real seconds (the watch) when the match last ran a frame here.
    private double ranAt;

    public TableHost(TableSetup setup, string code, IPAddress bind, int port = 0)
    {
        Setup = setup;
        Code = code;
        seats = setup.seats.Where(s => s.person).ToDictionary(s => s.id, s => new TableSeatState(s.id));
        // IPv4 only: the library would otherwise also listen on every IPv6 address, whatever address was chosen.
        net = new NetManager(listener) { AutoRecycle = false, DisconnectTimeout = 3000, UnsyncedEvents = false, UpdateTime = 1, IPv6Enabled = false };
        listener.ConnectionRequestEvent += OnRequest;
        listener.PeerConnectedEvent += p => peers[p.Id] = new HostedPeer(p, watch.Elapsed.TotalSeconds + HelloSeconds);
        listener.PeerDisconnectedEvent += (p, _) => OnGone(p);
        listener.NetworkReceiveEvent += (p, reader, _, _) =>
        {
            try
            {
                OnReceive(p, reader.RawData.AsSpan(reader.Position, reader.AvailableBytes));
            }
            finally
            {
                reader.Recycle();
            }
        };
        if (!net.Start(bind, IPAddress.IPv6None, port)) throw new InvalidOperationException($"the table cannot listen on port {port}");
    }

    public TableSetup Setup { get; private set; }

    /// <summary>The code a person gives to join.</summary>
    public string Code { get; }

    /// <summary>
    /// Milliseconds between the network library's rounds of sending, acknowledging and resending,
    /// 1 to 100 (1 by default); a process holding many tables raises it, as every round wakes a
    /// thread per table.
    /// </summary>
    public int NetUpdateMilliseconds
    {
        get => net.UpdateTime;
        set => net.UpdateTime = Math.Clamp(value, 1, 100);
    }

    /// <summary>The port the table listens on.</summary>
    public int Port => net.LocalPort;

    /// <summary>The match, once <see cref="Begin"/> has started it.</summary>
    public TableMatch? Match { get; private set; }

    /// <summary>Why each peer was disconnected by the host, in order (also logged).</summary>
    public List<string> Disconnections { get; } = new();

    /// <summary>Seats a connected person plays now.</summary>
    public IReadOnlyCollection<int> SeatedPeople => seats.Values.Where(s => s.Peer != null).Select(s => s.Seat).ToList();

    /// <summary>Peers connected now, seated or not.</summary>
    public int PeerCount => peers.Count;

    /// <summary>
    /// The seat the host's own person plays (a person's seat of the set-up), whose result
    /// <see cref="Finished"/> reports; 0 when it seats nobody. Set it before peers join: no peer is
    /// seated there, and the host's person moves with <see cref="Play"/>.
    /// </summary>
    public int HostSeat
    {
        get => hostSeat;
        set
        {
            if (value != 0 && !seats.ContainsKey(value)) throw new ArgumentException($"seat {value} is no person's seat of this table", nameof(value));
            if (value != 0 && seats[value].Peer != null) throw new InvalidOperationException($"a peer plays seat {value} already");
            hostSeat = value;
            // A token nobody was given keeps the seat from every peer's hello.
            if (value != 0 && seats[value].Token.Length == 0) seats[value].Token = TableCodes.NewSeatToken();
        }
    }

    private int hostSeat;

    /// <summary>
    /// A move of the host's own person (<see cref="HostSeat"/>), checked by the legality query for that
    /// seat and applied at the next step, then sent to every peer as a peer's move is. False, and
    /// nothing applied, when it is not that seat's or not allowed now.
    /// </summary>
    public bool Play(MatchAction action) => hostSeat != 0 && action.player == hostSeat && Match is { Over: false } && TryApply(hostSeat, action);

    // A person's move for its own seat, applied at the next step when that seat is still a person's
    // and the legality query allows it now; the applied stream then carries it to every peer.
    private bool TryApply(int seat, MatchAction action)
    {
        if (Match is not { } match || match.Seat(seat) is not { remote: true } || !match.LegalFor(seat).Contains(action)) return false;
        requested.Add(action);
        match.ApplyNextStep(action);
        return true;
    }

    /// <summary>How the table ended for the host, once it has; null while it lasts.</summary>
    public TableResult? Result { get; private set; }

    /// <summary>
    /// Raised once, when the table ends for the host: its seat's result (won, or lost: out or beaten),
    /// the match over at a table where it seats nobody, or the host leaving (<see cref="TableEnd.Left"/>).
    /// </summary>
    public event Action<TableResult>? Finished;

    private void Finish(TableResult result)
    {
        if (Result != null) return;
        Result = result;
        Log.Info($"table {Code}: ended for the host: {result.end}");
        Finished?.Invoke(result);
    }

    /// <summary>Starts the match on this thread's new engine and sends it to every seated peer.</summary>
    public void Begin()
    {
        if (Match != null) return;
        // The seats were laid out before their people came: each plays under the name it gave.
        Setup = Setup with { seats = Setup.seats.Select(s => NicknameOf(s.id) is { Length: > 0 } name ? s with { nickname = name } : s).ToList() };
        Match = TableMatch.Start(Setup);
        Match.TurnStarted += _ => turnBegan = true;
        var actions = MatchActions.instance!;
        actions.Applied += OnApplied;
        actions.Refused += (action, _) => requested.Remove(action);
        Log.Info($"table {Code}: the match begins");
        var now = watch.Elapsed.TotalSeconds;
        ranAt = now;
        foreach (var peer in peers.Values.Where(p => p.Seat != 0))
        {
            peer.ProgressAt = now;
            Send(peer, new SnapshotMessage(Snapshot()));
        }
    }

    /// <summary>The match as a peer rebuilds it.</summary>
    public TableSnapshot Snapshot() => new(Setup, entries.ToList(), Match?.Step ?? 0);

    /// <summary>Reads what the peers sent and answers it; drops peers whose hello is late.</summary>
    public void Pump()
    {
        net.PollEvents();
        var now = watch.Elapsed.TotalSeconds;
        foreach (var peer in peers.Values.Where(p => p.Seat == 0 && now > p.HelloDeadline).ToList()) Drop(peer, "no hello in time");
        if (Match is not { Over: false } match) return;
        // Only while the host itself stands still: a peer left behind by a burst of the host's is not holding it.
        if (now - ranAt <= LagSeconds) return;
        foreach (var peer in peers.Values.Where(p => p.Seat != 0 && match.Step - p.Progress >= AheadLimit && now - p.ProgressAt > LagSeconds).ToList())
            Drop(peer, $"it held the table {LagSeconds:0.#} s without running the match on");
    }

    /// <summary>
    /// Runs up to <paramref name="maxFrames"/> frames of the match, no further than <see cref="AheadLimit"/>
    /// steps past the slowest seated peer, and sends what they applied. Returns the frames run.
    /// </summary>
    public long Advance(long maxFrames)
    {
        if (Match is not { } match || match.Over) return 0;
        long run = 0;
        while (run < maxFrames && !match.Over)
        {
            var slowest = peers.Values.Where(p => p.Seat != 0).Select(p => p.Progress).DefaultIfEmpty(long.MaxValue - AheadLimit).Min();
            var allowed = Math.Min(maxFrames - run, slowest + AheadLimit - match.Step);
            if (allowed <= 0) break;
            var before = match.Step;
            match.Host.Leap(match.Host.FrameDelta, null, allowed - 1);
            run += match.Step - before;
            Flush(match);
        }
        if (run > 0) ranAt = watch.Elapsed.TotalSeconds;
        if (match.ResultOf(HostSeat) is { } result) Finish(new TableResult(result, match.Winner));
        // Sent now rather than at the library's next tick: the peers are held until they hear it.
        net.TriggerUpdate();
        return run;
    }

    // After a frame: what it applied, the digest of a turn it began, and how far the match has run.
    private void Flush(TableMatch match)
    {
        foreach (var message in outgoing) Broadcast(message);
        outgoing.Clear();
        if (turnBegan)
        {
            turnBegan = false;
            Broadcast(new Digest(match.Step, match.Digest()));
        }
        if (match.Step != lastFrontier)
        {
            lastFrontier = match.Step;
            Broadcast(new Frontier(match.Step));
        }
    }

    private void OnApplied(long frame, MatchAction action)
    {
        if (!requested.Remove(action) || Match == null) return;
        var applied = new Applied(frame - Match.Engine.matchStartFrame, action);
        entries.Add(applied);
        outgoing.Add(applied);
    }

    private void OnRequest(ConnectionRequest request)
    {
        if (peers.Count >= MaxPeers) request.Reject();
        else request.Accept();
    }

    private void OnReceive(NetPeer from, ReadOnlySpan<byte> data)
    {
        if (!peers.TryGetValue(from.Id, out var peer)) return;
        NetMessage message;
        try
        {
            message = MessageCodec.Decode(data);
        }
        catch (ProtocolViolation violation)
        {
            Drop(peer, violation.Message);
            return;
        }
        if (peer.Seat == 0)
        {
            if (message is Hello hello) Admit(peer, hello);
            else Drop(peer, $"a {message.GetType().Name} before its hello");
            return;
        }
        switch (message)
        {
            case ActionRequest request: Request(peer, request.action); break;
            case Progress progress:
                if (progress.step > peer.Progress) (peer.Progress, peer.ProgressAt) = (progress.step, watch.Elapsed.TotalSeconds);
                break;
            case ResyncRequest: Send(peer, new SnapshotMessage(Snapshot())); break;
            default: Drop(peer, $"a peer may not send a {message.GetType().Name}"); break;
        }
    }

    private void Admit(HostedPeer peer, Hello hello)
    {
        RefusalReason? refusal = null;
        TableSeatState? seat = null;
        if (hello.protocol != NetLimits.ProtocolVersion) refusal = RefusalReason.ProtocolVersion;
        else if (hello.gameVersion != Replays.ReplayFile.GameVersion) refusal = RefusalReason.GameVersion;
        else if (!TableCodes.Same(hello.tableCode, Code)) refusal = RefusalReason.TableCode;
        else if (Match is { Over: true }) refusal = RefusalReason.MatchOver;
        else if (hello.seatToken.Length > 0)
        {
            seat = seats.Values.FirstOrDefault(s => s.Token.Length > 0 && TableCodes.Same(hello.seatToken, s.Token));
            if (seat == null || seat.Peer != null) refusal = RefusalReason.SeatToken;
        }
        else
        {
            seat = seats.Values.FirstOrDefault(s => s.Token.Length == 0);
            if (seat == null) refusal = RefusalReason.TableFull;
        }
        if (refusal is { } reason)
        {
            Log.Info($"table {Code}: peer {peer.Peer.Id} refused: {reason}");
            peers.Remove(peer.Peer.Id);
            peer.Peer.Disconnect(MessageCodec.Encode(new Refusal(reason)));
            return;
        }
        var back = seat!.Token.Length > 0;
        if (!back) seat.Token = TableCodes.NewSeatToken();
        seat.Peer = peer;
        var nickname = seat.Nickname = Core.CleanNickname(hello.nickname);
        peer.Seat = seat.Seat;
        peer.ProgressAt = watch.Elapsed.TotalSeconds;
        Log.Info($"table {Code}: seat {seat.Seat} {(back ? "taken back" : "taken")} by peer {peer.Peer.Id}");
        Send(peer, new Welcome(seat.Seat, seat.Token));
        if (Match is { } match)
        {
            var joined = new PeerJoined(match.Step, seat.Seat, nickname);
            match.ToPerson(seat.Seat, nickname);
            entries.Add(joined);
            Broadcast(joined);
            Send(peer, new SnapshotMessage(Snapshot()));
        }
    }

    /// <summary>
    /// Before the match begins: the lobby changed its seats. A seated person keeps a seat that is still
    /// a person's; one whose seat was closed or given to a bot is let go.
    /// </summary>
    public void Reseat(TableSetup setup)
    {
        if (Match != null) throw new InvalidOperationException("the table's match has begun");
        foreach (var gone in seats.Keys.Where(id => !setup.seats.Any(s => s.id == id && s.person)).ToList())
        {
            if (seats[gone].Peer is { } peer) Drop(peer, "its seat was closed in the lobby");
            seats.Remove(gone);
        }
        foreach (var s in setup.seats.Where(s => s.person && !seats.ContainsKey(s.id))) seats[s.id] = new TableSeatState(s.id);
        Setup = setup;
    }

    /// <summary>The cleaned nickname of the person who took seat <paramref name="seat"/>, or null.</summary>
    public string? NicknameOf(int seat) => seats.TryGetValue(seat, out var s) && s.Peer != null ? s.Nickname : null;

    private void Request(HostedPeer peer, MatchAction action)
    {
        if (action.player != peer.Seat)
        {
            Drop(peer, $"it moved for seat {action.player}, not its own");
            return;
        }
        if (TryApply(peer.Seat, action)) peer.RefusedInARow = 0;
        else if (++peer.RefusedInARow > RefusalLimit) Drop(peer, "its moves came out of turn again and again");
    }

    private void Drop(HostedPeer peer, string reason)
    {
        var line = $"table {Code}: peer {peer.Peer.Id} disconnected: {reason}";
        Log.Info(line);
        Disconnections.Add(reason);
        peer.Peer.Disconnect();
        OnGone(peer.Peer);
    }

    // A seated person gone: the seat's bot plays on from this very step on every peer.
    private void OnGone(NetPeer gone)
    {
        if (!peers.Remove(gone.Id, out var peer) || peer.Seat == 0) return;
        var seat = seats[peer.Seat];
        if (seat.Peer != peer) return;
        seat.Peer = null;
        if (Match is not { } match)
        {
            // Before the match there is nothing to come back to, and a seat kept for its token would leave the table short for good.
            (seat.Token, seat.Nickname) = ("", "");
            Log.Info($"table {Code}: seat {seat.Seat} left before the match began; it is open again");
            return;
        }
        Log.Info($"table {Code}: seat {seat.Seat} left; a bot plays it");
        var left = new PeerLeft(match.Step, seat.Seat);
        match.ToBot(seat.Seat);
        entries.Add(left);
        Broadcast(left);
    }

    private void Send(HostedPeer peer, NetMessage message) => peer.Peer.Send(MessageCodec.Encode(message), DeliveryMethod.ReliableOrdered);

    private void Broadcast(NetMessage message)
    {
        var bytes = MessageCodec.Encode(message);
        foreach (var peer in peers.Values.Where(p => p.Seat != 0)) peer.Peer.Send(bytes, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>
    /// The table's match as a saved match to continue offline, as the menu continues one: seat
    /// <paramref name="seat"/> becomes the local human with the profile's id <paramref name="profileId"/>,
    /// every other seat a bot (a person's at Medium, as when it leaves). The match stands as at its
    /// last settled moment, or as the turn under way began. Null when there is nothing to continue:
    /// no match begun, the match over, the seat out or alone. Call it from the host's thread, before
    /// or after <see cref="Close"/>, and store it with the profile's saved-match storage.
    /// </summary>
    public SavedGame? SavedMatch(int seat, int profileId)
    {
        if (Match is not { Over: false } match || !match.Engine.gameStarted) return null;
        var game = match.Engine.currentGame!;
        if (match.Seat(seat) is not { status: PlayerStatusEnum.Playing } || game.players.Count(p => p.status == PlayerStatusEnum.Playing) < 2) return null;
        if (match.Engine.saving.Continuable() is not { } taken) return null;
        // A copy: the turn's start is the engine's own record, kept for the next save.
        var record = System.Text.Json.JsonSerializer.Deserialize<SavedGame>(StoredJson.Serialize(taken), StoredJson.Options)!;
        SavedSeat.ToProfile(record, seat, profileId);
        return record;
    }

    /// <summary>Ends the table: every peer is told the host is leaving, and the match stops.</summary>
    public void Close()
    {
        var bytes = MessageCodec.Encode(new HostLeaving());
        foreach (var peer in peers.Values.ToList()) peer.Peer.Disconnect(bytes);
        peers.Clear();
        net.PollEvents();
        Log.Info($"table {Code}: closed by the host");
        Finish(new TableResult(TableEnd.Left, Match?.Winner ?? 0));
    }

    public void Dispose()
    {
        net.Stop();
        Match?.Dispose();
        Match = null;
    }
}
