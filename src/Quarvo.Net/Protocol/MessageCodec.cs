/*
 * Turns each table message into bytes for the network and turns received bytes back into messages.
 * Encode and Decode are the entry points; behind them Write and Read are two switches that must
 * mirror each other, kind by kind and field by field, since the bytes carry no field names. A
 * snapshot goes through the same pair again for each entry of its stream. Writing reports a
 * message it cannot express as an ArgumentException, while bad received bytes surface as a
 * ProtocolViolation, which TableClient catches to leave the table.
 */
using System.Text;
using System.Text.Json;
using Quarvo.Match.Actions;

namespace Quarvo.Net.Protocol;

/// <summary>
/// Writes every message kind and reads received bytes back into the known message types only: the
/// kind byte picks one of them, each field is bounded, and an action is read through the closed set
/// of action names the replays use. Anything else is a <see cref="ProtocolViolation"/>.
/// </summary>
public static class MessageCodec
{
    /// <summary>
    /// Shared by both directions so that property names agree: with no naming policy they go out as
    /// declared. JSON nested deeper than 4 levels throws a JsonException, which ReadAction turns
    /// into a violation.
    /// </summary>
    private static readonly JsonSerializerOptions ActionJson = new() { PropertyNamingPolicy = null, MaxDepth = 4 };

    /// <summary>
    /// Number ranges are checked on reading only, so the caller must keep to them: a Welcome for
    /// seat 0 encodes here, yet Decode refuses it.
    /// </summary>
    public static byte[] Encode(NetMessage message)
    {
        var w = new WireWriter();
        Write(w, message);
        return w.ToArray();
    }

    /// <summary>The message <paramref name="data"/> holds; throws <see cref="ProtocolViolation"/> for anything else.</summary>
    public static NetMessage Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0) throw new ProtocolViolation("the message is empty");
        // The kind byte alone picks the limit before any field is read, so the empty check has to
        // come first. An Applied of 1025 bytes is refused here, while a snapshot may be far
        // longer.
        var limit = data[0] == (byte)MessageKind.Snapshot ? NetLimits.SnapshotBytes : NetLimits.MessageBytes;
        if (data.Length > limit) throw new ProtocolViolation($"a message of {data.Length} bytes passes the limit of {limit}");
        var r = new WireReader(data);
        var message = Read(ref r, nested: false);
        // Catches a message longer than its kind needs: a Frontier is 1 + 8 = 9 bytes, so a tenth
        // byte is refused here after the step was read without complaint.
        r.End();
        return message;
    }

    /// <summary>
    /// Puts the kind byte first, then the fields in the order Read takes them. Entries inside a
    /// snapshot have no length of their own, so a field added or moved here without the same change
    /// in Read shifts everything after it.
    /// </summary>
    private static void Write(WireWriter w, NetMessage message)
    {
        switch (message)
        {
            case Hello h:
                w.Byte((byte)MessageKind.Hello).Int(h.protocol).Text(h.gameVersion, NetLimits.VersionBytes).Text(h.tableCode, NetLimits.TableCodeLength)
                    .Text(h.nickname, NetLimits.NicknameBytes).Text(h.seatToken, NetLimits.SeatTokenLength);
                break;
            case Welcome welcome: w.Byte((byte)MessageKind.Welcome).Int(welcome.seat).Text(welcome.seatToken, NetLimits.SeatTokenLength); break;
            case Refusal refusal: w.Byte((byte)MessageKind.Refusal).Byte((byte)refusal.reason); break;
            case SnapshotMessage s: WriteSnapshot(w.Byte((byte)MessageKind.Snapshot), s.snapshot); break;
            case Applied a: w.Byte((byte)MessageKind.Applied).Long(a.step).Text(ActionText(a.action), NetLimits.ActionBytes); break;
            case Frontier f: w.Byte((byte)MessageKind.Frontier).Long(f.step); break;
            case ActionRequest request: w.Byte((byte)MessageKind.ActionRequest).Text(ActionText(request.action), NetLimits.ActionBytes); break;
            case Digest d: w.Byte((byte)MessageKind.Digest).Long(d.step).ULong(d.hash); break;
            case ResyncRequest: w.Byte((byte)MessageKind.ResyncRequest); break;
            case PeerLeft left: w.Byte((byte)MessageKind.PeerLeft).Long(left.step).Int(left.seat); break;
            case PeerJoined joined: w.Byte((byte)MessageKind.PeerJoined).Long(joined.step).Int(joined.seat).Text(joined.nickname, NetLimits.NicknameBytes); break;
            case HostLeaving: w.Byte((byte)MessageKind.HostLeaving); break;
            case Progress p: w.Byte((byte)MessageKind.Progress).Long(p.step); break;
            default: throw new ArgumentException($"no wire form for {message.GetType().Name}");
        }
    }

    private static NetMessage Read(ref WireReader r, bool nested)
    {
        // Taken before the nesting check, as each snapshot entry starts with its own kind byte
        // just as a whole message does.
        var kind = r.Byte();
        // A snapshot's entries are stream entries only: no snapshot inside a snapshot, no hello.
        if (nested && kind is not ((byte)MessageKind.Applied or (byte)MessageKind.PeerLeft or (byte)MessageKind.PeerJoined))
            throw new ProtocolViolation($"a snapshot holds an entry of kind {kind}");
        // Constructor arguments run left to right, so their order here is the wire order. Seats
        // start at 1 because 0 means no seat yet in TableClient. A byte with no named kind still
        // casts to the enum and ends in the last arm.
        return (MessageKind)kind switch
        {
            MessageKind.Hello => new Hello(r.Int(), r.Text(NetLimits.VersionBytes), r.Text(NetLimits.TableCodeLength), r.Text(NetLimits.NicknameBytes), r.Text(NetLimits.SeatTokenLength)),
            MessageKind.Welcome => new Welcome(r.Int(1, int.MaxValue), r.Text(NetLimits.SeatTokenLength)),
            MessageKind.Refusal => new Refusal(Reason(r.Byte())),
            MessageKind.Snapshot => new SnapshotMessage(ReadSnapshot(ref r)),
            MessageKind.Applied => new Applied(r.Step(), ReadAction(r.Text(NetLimits.ActionBytes))),
            MessageKind.Frontier => new Frontier(r.Step()),
            MessageKind.ActionRequest => new ActionRequest(ReadAction(r.Text(NetLimits.ActionBytes))),
            MessageKind.Digest => new Digest(r.Step(), r.ULong()),
            MessageKind.ResyncRequest => new ResyncRequest(),
            MessageKind.PeerLeft => new PeerLeft(r.Step(), r.Int(1, int.MaxValue)),
            MessageKind.PeerJoined => new PeerJoined(r.Step(), r.Int(1, int.MaxValue), Quarvo.Core.CleanNickname(r.Text(NetLimits.NicknameBytes))),
            MessageKind.HostLeaving => new HostLeaving(),
            MessageKind.Progress => new Progress(r.Step()),
            _ => throw new ProtocolViolation($"no message is of kind {kind}"),
        };
    }

    /// <summary>
    /// The cast accepts whatever byte comes, so the check is what rejects undefined values: 1 to 6
    /// pass, 0 and 7 throw.
    /// </summary>
    private static RefusalReason Reason(byte value) =>
        Enum.IsDefined((RefusalReason)value) ? (RefusalReason)value : throw new ProtocolViolation($"no refusal reason {value}");

    /// <summary>
    /// Serialized as MatchAction, the same type ReadAction asks for, not as the action's runtime
    /// type.
    /// </summary>
    private static string ActionText(MatchAction action) => JsonSerializer.Serialize(action, ActionJson);

    /// <summary>An action from its JSON: only the action names of the closed list map to a type.</summary>
    public static MatchAction ReadAction(string json)
    {
        try
        {
            // The JSON text "null" parses without error to a null action. The violation thrown for
            // it is not among the types caught below, so it keeps its own message.
            return JsonSerializer.Deserialize<MatchAction>(json, ActionJson) ?? throw new ProtocolViolation("the action is empty");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Gives callers a single exception type to handle; a raw JsonException would get past
            // the catch in TableClient's OnReceive.
            throw new ProtocolViolation("the action is not one this game knows");
        }
    }

    private static void WriteSnapshot(WireWriter w, TableSnapshot snapshot)
    {
        var setup = snapshot.setup;
        w.ULong(setup.hostSeed).ULong(setup.matchSeed).Int(setup.map).Byte((byte)setup.seats.Count);
        foreach (var seat in setup.seats)
            w.Int(seat.id).Text(seat.nickname, NetLimits.NicknameBytes).Int(seat.avatar).Int(seat.skin).Bool(seat.person).Int(seat.difficulty);
        w.Int(snapshot.entries.Count);
        // Each entry must be an Applied, PeerLeft or PeerJoined: other kinds are written here but
        // refused when read back.
        foreach (var entry in snapshot.entries) Write(w, entry);
        w.Long(snapshot.frontier);
    }

    private static TableSnapshot ReadSnapshot(ref WireReader r)
    {
        var hostSeed = r.ULong();
        var matchSeed = r.ULong();
        var map = r.Int(0, 1000);
        var count = r.Byte();
        if (count is < 2 or > NetLimits.MaxSeats) throw new ProtocolViolation($"a table of {count} seats");
        var seats = new List<TableSeat>(count);
        for (var i = 0; i < count; i++)
            seats.Add(new TableSeat(r.Int(1, 999_999_999), Quarvo.Core.CleanNickname(r.Text(NetLimits.NicknameBytes)), r.Int(0, 10_000), r.Int(0, 10_000), r.Bool(), r.Int(0, 10)));
        // Ids are how a peer finds its own seat and how PeerLeft and PeerJoined name theirs, so a
        // shared id would be ambiguous.
        if (seats.Select(s => s.id).Distinct().Count() != seats.Count) throw new ProtocolViolation("two seats share an id");
        var entries = r.Int(0, NetLimits.MaxEntries);
        // The count is only the sender's claim, so it reserves room for 4096 entries at most: a
        // short message claiming 200,000 fails as cut short in the loop, and a genuine long stream
        // just makes the list grow.
        var list = new List<NetMessage>(Math.Min(entries, 4096));
        for (var i = 0; i < entries; i++) list.Add(Read(ref r, nested: true));
        // The frontier lies after the entries on the wire, so it can be read only once the loop is
        // done.
        return new TableSnapshot(new TableSetup(hostSeed, matchSeed, map, seats), list, r.Step());
    }

    /// <summary>Bytes of <paramref name="text"/> in UTF-8, to check a limit before sending.</summary>
    public static int Utf8Bytes(string text) => Encoding.UTF8.GetByteCount(text);
}
