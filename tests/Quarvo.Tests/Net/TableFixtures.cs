using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Net.Protocol;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

/// <summary>Small tables for the network tests: two people and a bot on a fixed seed.</summary>
internal static class TableFixtures
{
    public const int PersonA = 101, PersonB = 102, Bot = 103;

    public static TableSetup TwoPeopleAndABot(ulong matchSeed = 11) => new(5, matchSeed, 0, new[]
    {
        new TableSeat(PersonA, "Ana", 1, 1, true, 0),
        new TableSeat(PersonB, "Bo", 2, 2, true, 0),
        new TableSeat(Bot, "Cy", 3, 3, false, (int)IADiff.Hard),
    });

    /// <summary>Waits in real time for <paramref name="done"/>, which other threads make true; times out saying <paramref name="what"/>.</summary>
    public static void WaitFor(Func<bool> done, Func<string> what, int seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException(what());
            Thread.Sleep(5);
        }
    }

    /// <summary>The match's event lines as the simulator writes them.</summary>
    public static List<string> Lines(TableMatch match) => match.Events.Select(e => EventLine.Of(0, 0, e)).ToList();
}
