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
    /// The first event of a match: its seed and who sits where (id, seat kind "local", "bot" or
    /// "remote", a bot's difficulty, starting cash, turn order), so a reader of the stream alone
    /// can check each seat against its rules. <paramref name="restored"/> marks a continued match.
    /// </summary>
    private void RecordSetup(bool restored)
    {
        var me = Me();
        Record("setup", new
        {
            seed = Streams.Seed,
            restored,
            online = currentGame!.isOnline,
            players = currentGame.players.Select(p => new
            {
                player = p.id,
                seat = p == me ? "local" : p.bot ? "bot" : "remote",
                difficulty = p.bot ? ((IADiff)p.difficulty).ToString().ToLowerInvariant() : null,
                cash = p.money,
                p.turnOrder,
            }).ToArray(),
        });
    }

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
