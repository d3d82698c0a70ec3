using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

// Whole matches between people over 127.0.0.1: a host and two scripted people, each on its own engine.
public class TablePlayTests
{
    private static void WaitFor(Func<bool> done, Func<string> what, int seconds = 120)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException(what());
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void Two_people_and_a_bot_play_a_whole_match_and_every_peer_sees_the_same_events()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2);
        using var ana = new LoopbackPerson(table.Address, "Ana");
        using var bo = new LoopbackPerson(table.Address, "Bo");
        WaitFor(() => table.Over && ana.Done && bo.Done || table.Failure != null || ana.Failure != null || bo.Failure != null, () => $"host {table.HostStep} seated {table.Seated} ana {ana.Step}/{ana.Frontier} seat {ana.Seat} {ana.Ended} bo {bo.Step}/{bo.Frontier} {bo.Ended} {string.Join(";", table.Disconnections)}");
        Assert.Null(table.Failure ?? ana.Failure ?? bo.Failure);
        Assert.Contains(table.Lines, l => l.Contains("\"type\":\"end\""));
        Assert.Equal(table.Lines, ana.Lines);
        Assert.Equal(table.Lines, bo.Lines);
        Assert.Equal(new[] { TableFixtures.PersonA, TableFixtures.PersonB }, new[] { ana.Seat, bo.Seat }.Order());
    }
}
