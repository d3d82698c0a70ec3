using Quarvo.Content;
using Quarvo.Match;

namespace Quarvo.Lobby;

/// <summary>
/// The avatar and pawn of a bot taking a seat: the first catalogue entry nobody at the table has,
/// in catalogue order turned round by the match's seed, so the faces change from match to match.
/// Only looks are chosen here: the seed is read, nothing is drawn from the match's streams, so
/// the match plays out the same whatever the bots look like.
/// </summary>
public static class BotCosmetics
{
    /// <summary>An avatar id for a new bot of <paramref name="game"/>; 1 when the catalogue has none.</summary>
    public static int Avatar(Game game, Inputs? catalogue) =>
        Pick(catalogue?.avatars.Select(a => a.id).ToList() ?? new List<int>(), game.players.Select(p => p.avatar), game.seed);

    /// <summary>A pawn id for a new bot of <paramref name="game"/>; 1 when the catalogue has none.</summary>
    public static int Pawn(Game game, Inputs? catalogue) =>
        Pick(catalogue?.skins.Select(s => s.id).ToList() ?? new List<int>(), game.players.Select(p => p.skin), game.seed);

    /// <summary>
    /// The entry of <paramref name="ids"/> worn least at the table (<paramref name="worn"/>, one id
    /// per seat), ties going to the first in the order that starts at entry seed mod count; so a
    /// table smaller than the catalogue never repeats one.
    /// </summary>
    /// <param name="ids">Catalogue ids, in catalogue order, each once.</param>
    public static int Pick(IReadOnlyList<int> ids, IEnumerable<int> worn, ulong seed)
    {
        if (ids.Count == 0) return 1;
        var counts = worn.GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());
        var start = (int)(seed % (ulong)ids.Count);
        var best = ids[start];
        var fewest = int.MaxValue;
        for (var step = 0; step < ids.Count; step++)
        {
            var id = ids[(start + step) % ids.Count];
            var count = counts.GetValueOrDefault(id);
            if (count >= fewest) continue;
            best = id;
            fewest = count;
            if (count == 0) break;
        }
        return best;
    }
}
