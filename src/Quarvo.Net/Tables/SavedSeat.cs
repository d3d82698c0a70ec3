using Quarvo.Profile;

namespace Quarvo.Net.Tables;

/// <summary>A table's saved-match record made one that a profile continues on its own against bots.</summary>
public static class SavedSeat
{
    /// <summary>
    /// Seat <paramref name="seat"/> becomes the profile's, with id <paramref name="profileId"/>; every
    /// other seat is played by its bot (a person's at Medium, the level the table gave its bot).
    /// </summary>
    public static void ToProfile(SavedGame record, int seat, int profileId)
    {
        foreach (var p in record.players)
        {
            // The profile's id may already name another seat: that one takes the seat's id instead.
            if (p.id == profileId && p.id != seat) p.id = seat;
            else if (p.id == seat) p.id = profileId;
            p.bot = p.id != profileId;
        }
    }
}
