using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

// People who play every kind of move at a table over 127.0.0.1: each peer runs the same match.
public class BusyTableTests
{
    private static void WaitFor(Func<bool> done, Func<string> what, int seconds = 180) => TableFixtures.WaitFor(done, what, seconds);

    // Steps a turn may take at most when nobody holds it up: the end-of-turn countdown and then some.
    private const long TurnSteps = 90 * 60;

    [Theory]
    [InlineData("buying", 11UL)]
    [InlineData("busy", 11UL)]
    [InlineData("busy", 23UL)]
    public void Two_people_and_a_bot_keep_taking_turns_and_every_peer_sees_the_same_match(string kind, ulong seed)
    {
        Func<TableMatch, int, Quarvo.Match.Actions.MatchAction?> script = kind == "buying" ? BuyingPerson.Choose : BusyPerson.Choose;
        // Two people who buy everything and refuse every offer leave the bot no set to build: nobody may
        // ever go bankrupt, as in a match against bots, so the table is cut at a step.
        const long cut = 150_000;
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(seed), seatsToBegin: 2, stopAt: cut);
        using var ana = new LoopbackPerson(table.Address, "Ana", script: script, stopAt: cut);
        using var bo = new LoopbackPerson(table.Address, "Bo", script: script, stopAt: cut);
        WaitFor(() => table.Over && ana.Done && bo.Done || table.Failure != null || ana.Failure != null || bo.Failure != null,
            () => $"host {table.HostStep} ana {ana.Step}/{ana.Frontier} {ana.Ended} bo {bo.Step}/{bo.Frontier} {bo.Ended} {string.Join(";", table.Disconnections)}");
        Assert.Null(table.Failure ?? ana.Failure ?? bo.Failure);
        Assert.Empty(table.Disconnections);
        var ended = table.Lines.Any(l => l.Contains("\"type\":\"end\""));
        if (!ended) Assert.True(table.Turns >= cut / TurnSteps, $"only {table.Turns} turns in {cut} steps");
        // The people's own moves went through the table, not a bot's logic for them.
        // (Which others come depends on the steps the moves land at, which the network's timing picks.)
        Assert.Subset(table.AppliedKinds, new HashSet<string> { "ThrowDice", "BuyTile", "EndTurn" });
        Assert.Equal(table.Lines, ana.Lines.Take(table.Lines.Count));
        Assert.Equal(table.Lines, bo.Lines.Take(table.Lines.Count));
    }

    [Fact]
    public void The_hosts_own_person_plays_its_seat_through_the_table_and_the_peer_sees_the_same_match()
    {
        const long cut = 150_000;
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 1, stopAt: cut, hostSeat: TableFixtures.PersonA, hostScript: BusyPerson.Choose);
        using var bo = new LoopbackPerson(table.Address, "Bo", script: BusyPerson.Choose, stopAt: cut);
        WaitFor(() => table.Over && bo.Done || table.Failure != null || bo.Failure != null, () => $"host {table.HostStep} bo {bo.Step}/{bo.Frontier} {bo.Ended}");
        Assert.Null(table.Failure ?? bo.Failure);
        Assert.Equal(TableFixtures.PersonB, bo.Seat);
        Assert.Contains(TableFixtures.PersonA, table.AppliedSeats);
        Assert.Equal(table.Lines, bo.Lines.Take(table.Lines.Count));
    }

    [Fact]
    public void A_peer_is_never_seated_at_the_hosts_own_seat()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 3, hostSeat: TableFixtures.PersonB);
        using var ana = new LoopbackPerson(table.Address, "Ana");
        var end = DateTime.UtcNow.AddSeconds(20);
        while (ana.Seat == 0 && DateTime.UtcNow < end) Thread.Sleep(5);
        using var eve = new LoopbackPerson(table.Address, "Eve");
        WaitFor(() => eve.Done, () => "the second peer was seated", 20);
        Assert.Equal(TableFixtures.PersonA, ana.Seat);
        Assert.Equal(Quarvo.Net.Protocol.RefusalReason.TableFull, eve.Refusal);
    }
}
