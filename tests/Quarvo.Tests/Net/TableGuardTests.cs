/*
 * Seats a hostile client at a real loopback table and floods the host with five kinds of bad
 * message, 2,000 to a round. Each round the client joins, sends its batch from Fuzzed and must
 * then lose its connection; the next round returns with the seat token of the last one. Bo plays
 * on throughout, and the final checks compare the host's event lines with Bo's.
 */
using Quarvo.Match.Actions;
using Quarvo.Net.Protocol;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

// A seated peer that sends garbage, moves for another seat or plays out of turn is disconnected, and
// nothing it sent is applied: the match goes on as the host and the other person see it.
public class TableGuardTests
{
    [Fact]
    public void Ten_thousand_malformed_oversized_and_out_of_turn_messages_disconnect_the_sender_and_never_change_the_match()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var bo = new LoopbackPerson(table.Address, "Bo");
        var random = new Random(24);
        var token = "";
        var sent = 0;
        var seat = 0;
        for (var round = 0; round < 5; round++)
        {
            // The token is empty in the first round and the seat's own after that, so every round
            // gets the same seat back. This is why the seat is counted as left exactly five times
            // at the end.
            using var fuzzer = new TableClient(table.Address, LoopbackTable.Code, "Eve", token);
            var end = DateTime.UtcNow.AddSeconds(20);
            while (fuzzer.Match == null && fuzzer.Ended == TableEnd.None && DateTime.UtcNow < end) fuzzer.Pump(0);
            Assert.NotNull(fuzzer.Match);
            token = fuzzer.SeatToken;
            seat = fuzzer.Seat;
            // Counted before the batch is sent, so that a rise can only come from this round.
            var disconnectionsBefore = table.Disconnections.Count;
            for (var i = 0; i < 2_000; i++, sent++) fuzzer.SendRaw(Fuzzed(random, round, i, seat));
            while (fuzzer.Ended == TableEnd.None && DateTime.UtcNow < end) fuzzer.Pump(0);
            Assert.Equal(TableEnd.ConnectionLost, fuzzer.Ended);
            while (table.Disconnections.Count <= disconnectionsBefore && DateTime.UtcNow < end) Thread.Sleep(5);
            Assert.True(table.Disconnections.Count > disconnectionsBefore);
        }
        var finish = DateTime.UtcNow.AddSeconds(120);
        while (!(table.Over && bo.Done) && DateTime.UtcNow < finish) Thread.Sleep(5);
        Assert.True(table.Over && bo.Done);
        Assert.Equal(10_000, sent);
        Assert.DoesNotContain(seat, table.AppliedSeats);
        Assert.Equal(table.Lines, bo.Lines);
        Assert.Equal(5, table.LeftSeats.Count(s => s == seat));
    }

    // Round by round: out-of-turn moves of its own seat, moves for another seat, unknown kinds, cut and oversized messages.
    private static byte[] Fuzzed(Random random, int round, int i, int seat)
    {
        switch (round)
        {
            case 0: return MessageCodec.Encode(new ActionRequest(i % 2 == 0 ? new LiftMortgage(seat, random.Next(1, 41)) : new PlaceBid(seat, random.Next(1, 1000))));
            case 1: return MessageCodec.Encode(new ActionRequest(new EndTurn(seat == TableFixtures.PersonA ? TableFixtures.PersonB : TableFixtures.PersonA)));
            // The upper bound is exclusive, so the single byte runs from 14 to 255.
            case 2: return new[] { (byte)random.Next(14, 256) };
            case 3:
                var bytes = MessageCodec.Encode(new ActionRequest(new ThrowDice(seat)));
                // Keeps at least the first byte and drops at least the last two: of 10 bytes, 1 to
                // 8 remain.
                return bytes[..random.Next(1, bytes.Length - 1)];
            default:
                var big = new byte[NetLimits.MessageBytes + random.Next(1, 5000)];
                random.NextBytes(big);
                // A known kind in the first byte leaves the size as what is wrong with the message
                // from its very start.
                big[0] = (byte)MessageKind.ActionRequest;
                return big;
        }
    }
}
