/*
 * Plays matches over loopback between a host and its peers, each running its own engine, and
 * compares their event lines to show that they stayed in step. LoopbackTable and LoopbackPerson
 * run by themselves while a test waits in WaitFor; a bare TableClient moves only when the test
 * pumps it. Most waits also end on a recorded failure, which the next assertion reports, so a
 * broken peer shows its own error and not a timeout. The classes cover full play, seats lost and
 * regained, and the single end each peer is told of.
 */
using Quarvo.Net.Tables;
using static Quarvo.Tests.Net.TableFixtures;

namespace Quarvo.Tests.Net;

// Whole matches between people over 127.0.0.1: a host and two scripted people, each on its own engine.
public class TablePlayTests
{
    [Fact]
    public void Two_people_and_a_bot_play_a_whole_match_and_every_peer_sees_the_same_events()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var ana = new LoopbackPerson(table.Address, "Ana");
        using var bo = new LoopbackPerson(table.Address, "Bo");
        // && binds tighter than ||, so the wait ends when all three are done or as soon as one has
        // failed. The message is a function, so the steps it prints are those at the timeout.
        WaitFor(() => table.Over && ana.Done && bo.Done || table.Failure != null || ana.Failure != null || bo.Failure != null, () => $"host {table.HostStep} seated {table.Seated} ana {ana.Step}/{ana.Frontier} seat {ana.Seat} {ana.Ended} bo {bo.Step}/{bo.Frontier} {bo.Ended} {string.Join(";", table.Disconnections)}");
        Assert.Null(table.Failure ?? ana.Failure ?? bo.Failure);
        Assert.Contains(table.Lines, l => l.Contains("\"type\":\"end\""));
        Assert.Equal(table.Lines, ana.Lines);
        Assert.Equal(table.Lines, bo.Lines);
        // The seats depend on who connected first, so they are sorted before being compared.
        Assert.Equal(new[] { TableFixtures.PersonA, TableFixtures.PersonB }, new[] { ana.Seat, bo.Seat }.Order());
        // Each peer hears its own end once: the winner's seat won, every other lost (out before the end, or beaten at it).
        var winner = Assert.Single(table.HostResults) is { end: TableEnd.MatchOver } hostEnd ? hostEnd.winner : -1;
        // A host result other than MatchOver gives -1 above, which is no seat and fails here.
        Assert.Contains(winner, new[] { TableFixtures.PersonA, TableFixtures.PersonB, TableFixtures.Bot });
        foreach (var person in new[] { ana, bo })
        {
            var result = Assert.Single(person.Results);
            Assert.Equal(person.Seat == winner ? TableEnd.Won : TableEnd.Lost, result.end);
            // A seat that was out before the end has no winner to name yet, so its result is Lost
            // with winner 0. Any other result must name the same winner as the host.
            Assert.True(result.winner == winner || result is { end: TableEnd.Lost, winner: 0 }, result.ToString());
        }
    }
}

/// <summary>
/// Covers peers that drop out, stall, come back, drift from the host or are refused, and what the
/// host and the remaining peers see of it.
/// </summary>
public class TableLeavingTests
{
    [Fact]
    public void A_person_killed_mid_match_is_replaced_by_a_bot_and_the_match_finishes_the_same_for_the_one_left()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        // The kill comes only after step 20,000, so the match is well under way and the seat has
        // to change hands in the middle of it.
        using var ana = new LoopbackPerson(table.Address, "Ana", killWhen: c => c.Match?.Step > 20_000);
        using var bo = new LoopbackPerson(table.Address, "Bo");
        WaitFor(() => table.Over && bo.Done || table.Failure != null || bo.Failure != null, "the match did not end");
        Assert.Null(table.Failure ?? bo.Failure ?? ana.Failure);
        // Exactly one departure may be recorded: Bo's seat must not be given up along with Ana's.
        Assert.Equal(new[] { ana.Seat }, table.LeftSeats);
        Assert.Contains(table.Lines, l => l.Contains("\"type\":\"end\""));
        Assert.Equal(table.Lines, bo.Lines);
    }

    // A peer still connected but no longer running the match would hold the host at its limit for good.
    [Fact]
    public void A_seated_peer_that_stops_running_the_match_is_let_go_and_a_bot_plays_its_seat()
    {
        // The allowed lag is cut to two seconds so that the host gives up on the stalled peer soon
        // enough for a test.
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2, eachPump: t => t.LagSeconds = 2);
        using var bo = new LoopbackPerson(table.Address, "Bo");
        // A bare client has nothing running it in the background, so it stalls as soon as the test
        // stops calling Pump. It is pumped just until it has a match, because it must be seated
        // before it can fall behind.
        using var stalled = new Quarvo.Net.Tables.TableClient(table.Address, LoopbackTable.Code, "Cy", "");
        var end = DateTime.UtcNow.AddSeconds(30);
        while (stalled.Match == null && DateTime.UtcNow < end) stalled.Pump(0);
        Assert.NotNull(stalled.Match);

        // From here it never pumps again: no progress, no moves.
        WaitFor(() => table.Over && bo.Done || table.Failure != null || bo.Failure != null, "the match did not end");
        Assert.Null(table.Failure ?? bo.Failure);
        Assert.Contains(table.Disconnections, d => d.Contains("without running the match on", StringComparison.Ordinal));
        Assert.True(table.LeftSeats.SequenceEqual(new[] { stalled.Seat }), string.Join(" | ", table.Disconnections) + " left: " + string.Join(",", table.LeftSeats));
        Assert.Equal(table.Lines, bo.Lines);
    }

    [Fact]
    public void A_person_coming_back_with_the_seat_token_takes_the_seat_again_from_a_snapshot()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var ana = new LoopbackPerson(table.Address, "Ana", killWhen: c => c.Match?.Step > 20_000);
        using var bo = new LoopbackPerson(table.Address, "Bo");
        WaitFor(() => ana.Done, "the first peer was not stopped");
        // The host learns of the drop some time after the peer has stopped. Waiting for it makes
        // the return below a claim on a seat already left, not on one the host still counts as
        // taken.
        WaitFor(() => table.LeftSeats.Count > 0 || table.Over || table.HostStep > 0 && table.Seated == 1, "the host did not see the drop");
        using var back = new LoopbackPerson(table.Address, "Ana", token: ana.Token);
        WaitFor(() => table.Over && back.Done && bo.Done || table.Failure != null || back.Failure != null, "the match did not end");
        Assert.Null(table.Failure ?? back.Failure ?? bo.Failure);
        Assert.Equal(ana.Seat, back.Seat);
        // First seatings are not in this list; it holds the one return.
        Assert.Equal(new[] { ana.Seat }, table.JoinedSeats);
        // The returning peer is a new client, yet its lines must match from the very first event,
        // so the snapshot has to bring the earlier ones with it.
        Assert.Equal(table.Lines, back.Lines);
        Assert.Equal(table.Lines, bo.Lines);
    }

    [Fact]
    public void A_peer_whose_match_differs_starts_again_from_the_hosts_snapshot()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        // Corrupt makes Ana's match differ from the host's, while Bo's stays intact as the
        // control.
        using var ana = new LoopbackPerson(table.Address, "Ana") { Corrupt = true };
        using var bo = new LoopbackPerson(table.Address, "Bo");
        try
        {
            WaitFor(() => table.Over && ana.Done && bo.Done || table.Failure != null || ana.Failure != null, "the match did not end");
        }
        catch (TimeoutException)
        {
            // The fixed message is replaced by the state of each side at the timeout, which shows
            // who stood still and how often Ana started again.
            throw new TimeoutException($"host {table.HostStep} over {table.Over} ana {ana.Step}/{ana.Frontier} r{ana.Resyncs} {ana.Ended} done {ana.Done} bo {bo.Step}/{bo.Frontier} {bo.Ended} done {bo.Done}");
        }
        Assert.Null(table.Failure ?? ana.Failure ?? bo.Failure);
        // At least one restart is required of Ana and none of Bo, so a repair must reach only the
        // peer that differs. Equal lines at the end show that the repair held.
        Assert.True(ana.Resyncs >= 1);
        Assert.Equal(0, bo.Resyncs);
        Assert.Equal(table.Lines, ana.Lines);
    }

    /// <summary>
    /// Each case has one thing wrong: first the code, with no token given, then the token, with the
    /// right code.
    /// </summary>
    [Theory]
    [InlineData("WRONG1", "", Quarvo.Net.Protocol.RefusalReason.TableCode)]
    [InlineData(LoopbackTable.Code, "00000000000000000000000000000000", Quarvo.Net.Protocol.RefusalReason.SeatToken)]
    public void A_peer_with_a_wrong_code_or_token_is_turned_away_with_the_reason(string code, string token, Quarvo.Net.Protocol.RefusalReason reason)
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var stranger = new LoopbackPerson(table.Address, "Eve", code, token);
        WaitFor(() => stranger.Done, "the peer was not turned away", 20);
        Assert.Equal(TableEnd.Refused, stranger.Ended);
        Assert.Equal(reason, stranger.Refusal);
    }

    [Fact]
    public void The_host_leaving_ends_the_match_for_every_peer_with_that_notice()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var ana = new LoopbackPerson(table.Address, "Ana");
        using var bo = new LoopbackPerson(table.Address, "Bo");
        // With two seats needed to begin, a host past step 5,000 has both people seated and
        // playing.
        WaitFor(() => table.HostStep > 5_000, "the match did not start");
        table.CloseNow = true;
        WaitFor(() => ana.Done && bo.Done, "the peers did not hear the host leave", 20);
        Assert.Equal(TableEnd.HostLeft, ana.Ended);
        Assert.Equal(TableEnd.HostLeft, bo.Ended);
    }
}

// Each peer's end of a table comes once, whatever follows it.
public class TableEndTests
{
    [Fact]
    public void The_host_leaving_is_each_peers_one_end_and_the_hosts_own_is_that_it_left()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var ana = new LoopbackPerson(table.Address, "Ana");
        using var bo = new LoopbackPerson(table.Address, "Bo");
        WaitFor(() => table.HostStep > 5_000, "the match did not start");
        table.CloseNow = true;
        WaitFor(() => ana.Done && bo.Done, "the peers did not hear the host leave", 20);
        // Comparing whole lists also fails on a second result, which a check of the last end alone
        // would miss.
        Assert.Equal(new[] { new TableResult(TableEnd.HostLeft) }, ana.Results);
        Assert.Equal(new[] { new TableResult(TableEnd.HostLeft) }, bo.Results);
        Assert.Equal(TableEnd.Left, Assert.Single(table.HostResults).end);
    }

    [Fact]
    public void A_refusal_is_the_peers_one_end_with_its_reason()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var stranger = new LoopbackPerson(table.Address, "Eve", "WRONG1");
        WaitFor(() => stranger.Done, "the peer was not turned away", 20);
        // The result carries winner 0, as no match was played, and the same reason the peer was
        // refused for.
        Assert.Equal(new[] { new TableResult(TableEnd.Refused, 0, Quarvo.Net.Protocol.RefusalReason.TableCode) }, stranger.Results);
    }

    // A peer whose result is in stays at the table to watch; the host closing after it is no second end.
    [Fact]
    public void A_peers_result_is_its_one_end_even_when_the_host_leaves_after_it()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var bo = new LoopbackPerson(table.Address, "Bo");
        // Ana is pumped by hand here so that she stays connected after her result, which is the
        // state under test.
        using var ana = new TableClient(table.Address, LoopbackTable.Code, "Ana");
        var results = new List<TableResult>();
        // Subscribed before the first pump, so that no end can be missed.
        ana.Finished += results.Add;
        var script = ScriptedPerson.New();
        var end = DateTime.UtcNow.AddSeconds(120);
        while (ana.Result == null && DateTime.UtcNow < end)
        {
            ana.Pump(600);
            script.Act(ana);
        }
        Assert.Contains(ana.Ended, new[] { TableEnd.Won, TableEnd.Lost });
        Assert.True(ana.Connected);
        table.CloseNow = true;
        // Closing gets a fresh deadline, since the match may have used up most of the first.
        end = DateTime.UtcNow.AddSeconds(20);
        while (ana.Connected && DateTime.UtcNow < end) ana.Pump(600);
        Assert.False(ana.Connected);
        // The host's closing has now reached Ana, and it must neither raise a second result nor
        // replace the first.
        Assert.Single(results);
        Assert.Equal(results[0], ana.Result);
    }
}
