using System.Net;
using LiteNetLib;
using Quarvo.Match.Actions;
using Quarvo.Net.Protocol;
using Quarvo.Platform;

namespace Quarvo.Net.Tables;

/// <summary>
/// A person's side of a table: says hello with the table's code, builds the table's match from the
/// host's snapshot, then runs it in lockstep on the host's stream (every move the host applied, at
/// its step; never past the step the host has run to), checks the host's digest at each turn and
/// asks for a new snapshot when it differs. Its own moves go to the host as requests. Use it from
/// one thread: <see cref="Pump"/> reads the host and runs the match as far as it may.
/// </summary>
public sealed class TableClient : IDisposable
{
    private readonly EventBasedNetListener listener = new();
    private readonly NetManager net;
    private readonly Queue<NetMessage> stream = new();
    private readonly Dictionary<long, ulong> digests = new();
    private readonly string code, nickname;
    private NetPeer? host;
    private long frontier = -1, reported = -1;
    private bool turnBegan, awaitingSnapshot;

    public TableClient(IPEndPoint address, string code, string nickname, string seatToken = "")
    {
        this.code = code;
        this.nickname = nickname;
        SeatToken = seatToken;
        net = new NetManager(listener) { AutoRecycle = false, DisconnectTimeout = 3000, UnsyncedEvents = false, UpdateTime = 1 };
        listener.PeerConnectedEvent += OnConnected;
        listener.PeerDisconnectedEvent += OnDisconnected;
        listener.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            try
            {
                OnReceive(reader.RawData.AsSpan(reader.Position, reader.AvailableBytes));
            }
            finally
            {
                reader.Recycle();
            }
        };
        net.Start();
        net.Connect(address, "");
    }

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

    /// <summary>The seat this peer plays (a participant id); 0 until welcomed.</summary>
    public int Seat { get; private set; }

    /// <summary>The token that takes the seat back after a drop; keep it for the match's length.</summary>
    public string SeatToken { get; private set; }

    /// <summary>The match as this peer runs it; null until the first snapshot.</summary>
    public TableMatch? Match { get; private set; }

    /// <summary>How this peer's time at the table ended; <see cref="TableEnd.None"/> while it lasts.</summary>
    public TableEnd Ended => Result?.end ?? TableEnd.None;

    /// <summary>Why the host turned this peer away, when it did.</summary>
    public RefusalReason? Refusal => Result?.refusal;

    /// <summary>How this peer's time at the table ended, once it has; null while it lasts.</summary>
    public TableResult? Result { get; private set; }

    /// <summary>
    /// Raised once, when this peer's time at the table ends: refused, the host gone, the connection
    /// lost, left, or its seat's result (won, or lost: out or beaten). A peer that lost may watch on;
    /// nothing after its first end is reported again.
    /// </summary>
    public event Action<TableResult>? Finished;

    /// <summary>True while the host is connected; a peer that lost and watches on stays connected.</summary>
    public bool Connected => host != null;

    // Ended by leaving the host or losing it: the match is not run any further here.
    private bool Stopped => Result is { end: not (TableEnd.Won or TableEnd.Lost or TableEnd.MatchOver) };

    /// <summary>Snapshots this peer started again from after its digest differed from the host's.</summary>
    public int Resyncs { get; private set; }

    /// <summary>The step the host has run to, as last heard.</summary>
    public long Frontier => frontier;

    /// <summary>Asks the host to apply <paramref name="action"/>, a move of this peer's own seat.</summary>
    public void Request(MatchAction action)
    {
        if (host != null && Seat != 0 && Result == null) host.Send(MessageCodec.Encode(new ActionRequest(action)), DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Sends raw bytes to the host as a message, as a test of the host's guard does.</summary>
    public void SendRaw(byte[] data) => host?.Send(data, DeliveryMethod.ReliableOrdered);

    /// <summary>Reads the host, then runs the match up to <paramref name="maxFrames"/> frames toward the host's step.</summary>
    public void Pump(long maxFrames = 1_000_000)
    {
        net.PollEvents();
        if (Match is not { } match || awaitingSnapshot) return;
        long run = 0;
        while (run < maxFrames && !Stopped)
        {
            // What the host did between steps, and the moves due at the coming step.
            while (stream.TryPeek(out var next))
            {
                var due = Due(next);
                if (due > match.Step) break;
                if (due < match.Step)
                {
                    Resync("a move came for a step already run");
                    return;
                }
                stream.Dequeue();
                switch (next)
                {
                    case Applied applied: match.ApplyNextStep(applied.action); break;
                    case PeerLeft left: match.ToBot(left.seat); break;
                    case PeerJoined joined: match.ToPerson(joined.seat, joined.nickname); break;
                }
            }
            var limit = frontier - match.Step;
            if (stream.TryPeek(out var head)) limit = Math.Min(limit, Due(head) - match.Step);
            limit = Math.Min(limit, maxFrames - run);
            if (limit <= 0) break;
            var before = match.Step;
            match.Host.Leap(match.Host.FrameDelta, null, limit - 1);
            run += match.Step - before;
            if (!CheckDigests(match)) return;
            // Read only where the host's stream has been run to: a rebuilt match passes through its past again.
            if (match.Step >= frontier && Seat != 0 && match.ResultOf(Seat) is { } result) Finish(new TableResult(result, match.Winner));
        }
        if (match.Step != reported && host != null)
        {
            reported = match.Step;
            host.Send(MessageCodec.Encode(new Progress(match.Step)), DeliveryMethod.ReliableOrdered);
            net.TriggerUpdate();
        }
    }

    // The step this peer's match must stand at when the entry is handled: a move the host applied
    // at a step is handed over the step before, as the host's own engine took it.
    private static long Due(NetMessage entry) => entry switch
    {
        Applied a => a.step - 1,
        PeerLeft l => l.step,
        PeerJoined j => j.step,
        _ => 0,
    };

    // The host's digest of a turn it began after a step must be this match's at that step.
    private bool CheckDigests(TableMatch match)
    {
        var began = turnBegan;
        turnBegan = false;
        foreach (var (step, hash) in digests.Where(d => d.Key <= match.Step).ToList())
        {
            digests.Remove(step);
            if (step != match.Step || !began || hash != match.Digest())
            {
                Resync($"the match differs from the host's at step {step}");
                return false;
            }
        }
        return true;
    }

    private void Resync(string why)
    {
        Log.Info($"table {code}: {why}; asking for the host's snapshot");
        awaitingSnapshot = true;
        Resyncs++;
        host?.Send(MessageCodec.Encode(new ResyncRequest()), DeliveryMethod.ReliableOrdered);
    }

    private void OnConnected(NetPeer peer)
    {
        host = peer;
        peer.Send(MessageCodec.Encode(new Hello(NetLimits.ProtocolVersion, Replays.ReplayFile.GameVersion, code, nickname, SeatToken)), DeliveryMethod.ReliableOrdered);
    }

    private void OnReceive(ReadOnlySpan<byte> data)
    {
        NetMessage message;
        try
        {
            message = MessageCodec.Decode(data);
        }
        catch (ProtocolViolation violation)
        {
            Leave(TableEnd.HostMisbehaved, violation.Message);
            return;
        }
        switch (message)
        {
            case Welcome welcome:
                Seat = welcome.seat;
                SeatToken = welcome.seatToken;
                break;
            case SnapshotMessage snapshot: StartFrom(snapshot.snapshot); break;
            case Applied or PeerLeft or PeerJoined: stream.Enqueue(message); break;
            case Frontier f: frontier = Math.Max(frontier, f.step); break;
            case Digest d: digests[d.step] = d.hash; break;
            default: Leave(TableEnd.HostMisbehaved, $"the host sent a {message.GetType().Name}"); break;
        }
    }

    // Starts the match again from the host's snapshot: the same set-up, then its whole stream.
    private void StartFrom(TableSnapshot snapshot)
    {
        if (Seat == 0 || snapshot.setup.seats.All(s => s.id != Seat))
        {
            Leave(TableEnd.HostMisbehaved, "a snapshot came for no seat of this peer");
            return;
        }
        Match?.Dispose();
        stream.Clear();
        digests.Clear();
        foreach (var entry in snapshot.entries) stream.Enqueue(entry);
        frontier = snapshot.frontier;
        Match = TableMatch.Start(snapshot.setup);
        Match.TurnStarted += _ => turnBegan = true;
        awaitingSnapshot = false;
        Log.Info($"table {code}: playing seat {Seat} from the host's snapshot at step {snapshot.frontier}");
    }

    private void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (Stopped) return;
        var end = TableEnd.ConnectionLost;
        RefusalReason? refusal = null;
        if (info.AdditionalData is { AvailableBytes: > 0 } data)
        {
            try
            {
                switch (MessageCodec.Decode(data.RawData.AsSpan(data.Position, data.AvailableBytes)))
                {
                    case HostLeaving: end = TableEnd.HostLeft; break;
                    case Refusal refused:
                        end = TableEnd.Refused;
                        refusal = refused.reason;
                        break;
                }
            }
            catch (ProtocolViolation)
            {
                end = TableEnd.HostMisbehaved;
            }
        }
        host = null;
        if (Finish(new TableResult(end, 0, refusal))) Log.Info($"table {code}: left the table: {end}{(refusal is { } r ? " (" + r + ")" : "")}");
    }

    // The first end only: a later one (the host leaving after a loss) is not another end of this peer's.
    private bool Finish(TableResult result)
    {
        if (Result != null) return false;
        Result = result;
        Finished?.Invoke(result);
        return true;
    }

    private void Leave(TableEnd end, string reason)
    {
        Log.Info($"table {code}: leaving: {reason}");
        Finish(new TableResult(end));
        host?.Disconnect();
        host = null;
    }

    /// <summary>Leaves the table; the host gives the seat to a bot.</summary>
    public void Leave() => Leave(TableEnd.Left, "the person left");

    /// <summary>Stops at once without a word to the host, as a program that was killed does.</summary>
    public void Kill()
    {
        Finish(new TableResult(TableEnd.Left));
        net.Stop(false);
        host = null;
    }

    public void Dispose()
    {
        net.Stop();
        Match?.Dispose();
        Match = null;
    }
}
