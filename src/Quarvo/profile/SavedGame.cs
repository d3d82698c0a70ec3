namespace Quarvo.Profile;

/// <summary>An offline match kept to be continued later; stored as compact JSON, members in this order.</summary>
public sealed class SavedGame
{
    /// <summary>The profile's map when it was saved (not read back: the board is the profile's map on opening).</summary>
    public int map;

    /// <summary>Every participant, in the match's order.</summary>
    public List<SavedGamePlayer> players = new();

    /// <summary>The turn-order place on turn.</summary>
    public int turn;

    /// <summary>Whether the participant on turn had finished its turn; if not, it plays that turn again.</summary>
    public bool turnFinished;

    /// <summary>The match's seed; absent from matches saved before matches had their own.</summary>
    public ulong? seed;

    /// <summary>Where each of the match's random streams stood, by name; absent from older records, whose streams restart from the seed.</summary>
    public Dictionary<string, ulong[]>? streams;
}
