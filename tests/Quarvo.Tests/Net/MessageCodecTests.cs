/*
 * Pins down the message codec from both sides: what it encodes must decode to an equal message,
 * and malformed bytes must end in a ProtocolViolation. The rows of sample messages serve twice, as
 * cases of the round trip and as raw material that the fuzz test damages. Two helpers at the end
 * frame bytes by hand, so that content no real message would carry still reaches the decoder.
 */
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Net.Protocol;

namespace Quarvo.Tests.Net;

public class MessageCodecTests
{
    /// <summary>
    /// The snapshot is left to a test of its own, which compares its lists element by element. The
    /// values reach for the edges: a negative cash change, the largest ulong, an empty token.
    /// </summary>
    public static TheoryData<NetMessage> EveryKind() => new()
    {
        new Hello(NetLimits.ProtocolVersion, "1.0.0.0", "ABC234", "Ana", ""),
        new Welcome(101, new string('a', NetLimits.SeatTokenLength)),
        new Refusal(RefusalReason.TableCode),
        new Applied(42, new PlaceBid(101, 25)),
        new Applied(7, new ToggleBoardMode(101, ViewModeEnum.Trading)),
        new Frontier(99),
        new ActionRequest(new ChangeTradeCash(102, false, -50)),
        new Digest(12, ulong.MaxValue),
        new ResyncRequest(),
        new PeerLeft(300, 102),
        new PeerJoined(400, 102, "Bo"),
        new HostLeaving(),
        new Progress(5),
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_reads_back_as_written(NetMessage message) =>
        Assert.Equal(message, MessageCodec.Decode(MessageCodec.Encode(message)));

    [Fact]
    public void A_snapshot_reads_back_with_its_seats_and_entries_in_order()
    {
        var snapshot = new TableSnapshot(TableFixtures.TwoPeopleAndABot(), new NetMessage[] { new Applied(3, new ThrowDice(101)), new PeerLeft(9, 102), new PeerJoined(20, 102, "Bo") }, 25);
        var back = (SnapshotMessage)MessageCodec.Decode(MessageCodec.Encode(new SnapshotMessage(snapshot)));
        // On collections Assert.Equal compares element by element in order, so a lost or swapped
        // seat or entry fails here.
        Assert.Equal(snapshot.setup.seats, back.snapshot.setup.seats);
        Assert.Equal(snapshot.entries, back.snapshot.entries);
        Assert.Equal(25, back.snapshot.frontier);
    }

    // Each is refused with a reason: the peer that sent it is disconnected, nothing of it is used.
    public static TheoryData<string, byte[]> Broken() => new()
    {
        { "empty", Array.Empty<byte>() },
        { "unknown kind", new byte[] { 200 } },
        { "cut short", MessageCodec.Encode(new Frontier(5))[..4] },
        { "bytes past the end", [.. MessageCodec.Encode(new Frontier(5)), 0] },
        { "oversized", [(byte)MessageKind.Progress, .. new byte[NetLimits.MessageBytes]] },
        { "negative step", MessageCodec.Encode(new Frontier(-1)) },
        { "unknown refusal", new byte[] { (byte)MessageKind.Refusal, 99 } },
        { "unknown action name", Request("{\"action\":\"System.IO.File\",\"player\":1}") },
        { "action with no name", Request("{\"player\":1}") },
        { "action not JSON", Request("{{{{") },
        { "text not UTF-8", [(byte)MessageKind.ActionRequest, 2, 0, 0xC3, 0x28] },
        { "text longer than its limit", [(byte)MessageKind.ActionRequest, 0xFF, 0xFF] },
        { "a hello inside a snapshot", SnapshotHolding(new Hello(1, "v", "ABCDEF", "x", "")) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_message_is_a_violation(string what, byte[] data)
    {
        // The label only tells the rows apart in the test's output; the discard counts as its use.
        _ = what;
        // Assert.Throws wants exactly this type: an IndexOutOfRangeException from a short read
        // would fail the row.
        Assert.Throws<ProtocolViolation>(() => MessageCodec.Decode(data));
    }

    [Fact]
    public void A_nickname_from_the_network_is_cleaned_as_a_local_one()
    {
        var joined = (PeerJoined)MessageCodec.Decode(MessageCodec.Encode(new PeerJoined(1, 102, "Bo\n\u0007 the seventeenth one")));
        Assert.Equal(Core.CleanNickname("Bo\n\u0007 the seventeenth one"), joined.nickname);
        // Checked apart from CleanNickname, so the test still fails if that method itself starts
        // letting line breaks through.
        Assert.DoesNotContain('\n', joined.nickname);
    }

    // Random bytes and random cuts and flips of real messages: every one is either read into a known
    // message or refused as a violation; nothing else escapes the decoder.
    [Fact]
    public void Ten_thousand_fuzzed_messages_are_read_or_refused_and_never_throw_anything_else()
    {
        // The fixed seed repeats the same sequence of bytes on each run, so a failure can be
        // reproduced.
        var random = new Random(24);
        var real = ((IEnumerable<object[]>)EveryKind()).Select(row => MessageCodec.Encode((NetMessage)row[0])).ToList();
        var refused = 0;
        for (var i = 0; i < 10_000; i++)
        {
            byte[] data;
            // Three kinds of input take turns: i = 3 gives pure noise, i = 4 a real message with
            // bytes overwritten, i = 5 the same and then cut.
            if (i % 3 == 0)
            {
                // Lengths run from 0 to one below twice the limit, so about half of these are
                // oversized.
                data = new byte[random.Next(0, 2 * NetLimits.MessageBytes)];
                random.NextBytes(data);
            }
            else
            {
                // Cloned because the flips write in place; otherwise damage would pile up in the
                // shared samples.
                data = (byte[])real[random.Next(real.Count)].Clone();
                for (var flips = random.Next(1, 4); flips > 0 && data.Length > 0; flips--) data[random.Next(data.Length)] = (byte)random.Next(256);
                // Next excludes its upper bound, so the + 1 lets a cut keep the whole message; 0
                // leaves it empty.
                if (i % 3 == 2) data = data[..random.Next(data.Length + 1)];
            }
            try
            {
                Assert.NotNull(MessageCodec.Decode(data));
            }
            catch (ProtocolViolation)
            {
                refused++;
            }
        }
        // The lower bound catches a decoder that has grown lax and reads most of the garbage as
        // messages.
        Assert.InRange(refused, 5_000, 10_000);
    }

    private static byte[] Request(string json) => new WireWriter().Byte((byte)MessageKind.ActionRequest).Text(json, NetLimits.ActionBytes).ToArray();

    /// <summary>
    /// Splices bytes instead of encoding the bad snapshot directly. It relies on an entry being
    /// laid out inside a snapshot just as Encode writes it alone; if that layout changes, the cut
    /// below lands in the wrong place.
    /// </summary>
    private static byte[] SnapshotHolding(NetMessage entry)
    {
        var good = MessageCodec.Encode(new SnapshotMessage(new TableSnapshot(TableFixtures.TwoPeopleAndABot(), new NetMessage[] { new Frontier(1) }, 1)));
        // The one entry sits just before the frontier's 8 bytes; swap it for the other kind.
        var frontierEntry = MessageCodec.Encode(new Frontier(1));
        var head = good[..(good.Length - 8 - frontierEntry.Length)];
        return [.. head, .. MessageCodec.Encode(entry), .. good[^8..]];
    }
}
