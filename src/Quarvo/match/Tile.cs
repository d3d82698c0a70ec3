using Quarvo.Rules;

namespace Quarvo.Match;

/// <summary>A board tile in a running match.</summary>
public sealed class Tile : TileInput
{
    private int ownerId;

    /// <summary>Rent charged on this tile during the match; statistics only.</summary>
    public int earnings;

    /// <summary>Movements that ended here; statistics only.</summary>
    public int visits;

    /// <summary>A mortgaged tile charges no rent.</summary>
    public bool mortgaged;

    /// <summary>The tile's view on the board.</summary>
    public TileController? controller;

    /// <summary>Index into the rent columns.</summary>
    public int ownLevel;

    /// <summary>0 none, 1 to 4 houses, 5 the hotel.</summary>
    public int buildings;

    /// <summary>Why the next owner change happens, for the match's event record ("buy", "auction", "bankrupt", …).</summary>
    public string OwnerReason = "";

    /// <summary>
    /// The owning participant's id, 0 for the bank. Setting it recomputes the ownership levels of
    /// the participant given (0: the participant whose turn it is).
    /// </summary>
    public int owner
    {
        get => ownerId;
        set
        {
            var from = ownerId;
            ownerId = value;
            Core.RefreshOwnerCardLevels(value);
            GameController.instance?.OwnerChanged(this, from, value, OwnerReason);
            OwnerReason = "";
        }
    }
}
