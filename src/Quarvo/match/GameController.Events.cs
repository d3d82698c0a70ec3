namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Raised for every event of the match, with its type ("turn", "dice", "move", "owner", "rent",
    /// …) and its fields as a plain object. The simulator writes them out and checks the rules after
    /// each one; nothing in the game depends on it.
    /// </summary>
    public event Action<string, object>? Happened;

    /// <summary>What the next movement order is caused by: "dice", "card" or "jail".</summary>
    public string moveCause = "card";

    /// <summary>Tells the listeners of <see cref="Happened"/>.</summary>
    public void Record(string type, object data) => Happened?.Invoke(type, data);

    /// <summary>
    /// Gives <paramref name="tile"/> to <paramref name="owner"/> (0: the bank) through its view, which
    /// animates the owner label, or directly when it has none; <paramref name="reason"/> goes into
    /// the match's event record.
    /// </summary>
    public void GiveTile(Tile tile, int owner, string reason)
    {
        tile.OwnerReason = reason;
        if (tile.controller != null) tile.controller.ChangeOwner(owner);
        else tile.owner = owner;
    }

    /// <summary>Called by a tile when its owner is set.</summary>
    internal void OwnerChanged(Tile tile, int from, int to, string reason)
    {
        if (from != to) Record("owner", new { tile = tile.id, from, to, reason });
    }
}
