using System.Globalization;
using System.Security.Cryptography;
using Quarvo.Match;
using Quarvo.Net.Protocol;

namespace Quarvo.Server;

/// <summary>How each of the server's tables is laid out: its seats, the first of them for people, the rest for Medium bots.</summary>
public sealed record TablePlan(int Seats, int People)
{
    /// <summary>
    /// A new table's set-up. The seeds come from the cryptographic generator: a server's tables are
    /// not meant to be replayed from a number someone could guess before joining.
    /// </summary>
    public TableSetup NewSetup()
    {
        var seats = new List<TableSeat>();
        for (var seat = 1; seat <= Seats; seat++)
        {
            var person = seat <= People;
            var name = person ? "Player" + seat.ToString(CultureInfo.InvariantCulture) : "CPU" + (seat - People).ToString(CultureInfo.InvariantCulture);
            seats.Add(new TableSeat(seat, name, seat, seat, person, (int)IADiff.Medium));
        }
        return new TableSetup(Seed(), Seed(), 0, seats);
    }

    private static ulong Seed() => BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(8));
}
