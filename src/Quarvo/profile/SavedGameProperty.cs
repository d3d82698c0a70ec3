namespace Quarvo.Profile;

/// <summary>One owned tile of a saved match.</summary>
public sealed class SavedGameProperty
{
    public int id;
    public int ownLevel;
    public bool mortgaged;
    public int visits;
    public int earnings;
    public int buildings;
}
