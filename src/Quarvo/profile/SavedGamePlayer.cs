using Quarvo.Match;

namespace Quarvo.Profile;

/// <summary>One participant of a saved match, copied field by field.</summary>
public sealed class SavedGamePlayer
{
    public int id;
    public string name = "";
    public int money;
    public int avatar;
    public int skin;
    public int index;
    public int turnOrder;
    public int onTile;
    public bool bot;
    public int difficulty;
    public Rgba assignedColor;
    public int turnsInJail;
    public int freeJailCards;
    public int doublesInRow;

    /// <summary>A <see cref="PlayerStatusEnum"/> value.</summary>
    public int status;

    /// <summary>The tiles it owns, in board order.</summary>
    public List<SavedGameProperty> properties = new();
}
