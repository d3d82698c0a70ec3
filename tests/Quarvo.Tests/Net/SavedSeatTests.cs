using Quarvo.Net.Tables;
using Quarvo.Profile;

namespace Quarvo.Tests.Net;

// A table's record continued by one profile: its seat takes the profile's id, and no two seats end with the same id.
public class SavedSeatTests
{
    [Theory]
    [InlineData(1, 4242, new[] { 4242, 2, 3 })]
    // The profile's id is another seat's: that seat takes the freed id.
    [InlineData(1, 3, new[] { 3, 2, 1 })]
    [InlineData(2, 2, new[] { 1, 2, 3 })]
    public void The_seat_becomes_the_profiles_and_every_other_seat_a_bots(int seat, int profileId, int[] ids)
    {
        var record = new SavedGame { players = [new() { id = 1 }, new() { id = 2, bot = true }, new() { id = 3, bot = true }] };

        SavedSeat.ToProfile(record, seat, profileId);

        Assert.Equal(ids, record.players.Select(p => p.id));
        Assert.Equal(ids.Select(id => id != profileId), record.players.Select(p => p.bot));
    }
}
