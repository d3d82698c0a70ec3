using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>
/// The order a match ends in: those still playing by worth, highest first, then those who went
/// out, the last to go out first.
/// </summary>
public static class Standings
{
    /// <param name="game">The match as it ended.</param>
    /// <param name="wentOut">Participant ids in the order they went out, with the turn each went out in.</param>
    /// <param name="localId">The local human's id.</param>
    public static IReadOnlyList<Standing> Of(Game game, IReadOnlyList<(int player, int turn)> wentOut, int localId)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(wentOut);
        int OutIndex(PlayerBasic p)
        {
            for (var i = wentOut.Count - 1; i >= 0; i--)
                if (wentOut[i].player == p.id) return i;
            // Out with no record of when (a dropped connection): after every recorded one.
            return -1;
        }
        var playing = game.players.Where(p => p.status == PlayerStatusEnum.Playing)
            .Select(p => (p, worth: Worth.Of(p.id, p.money, game.tiles)))
            .OrderByDescending(x => x.worth).ThenBy(x => x.p.turnOrder);
        var outs = game.players.Where(p => p.status != PlayerStatusEnum.Playing)
            .Select(p => (p, worth: 0))
            .OrderByDescending(x => OutIndex(x.p)).ThenBy(x => x.p.turnOrder);
        return playing.Concat(outs).Select((x, i) =>
        {
            var index = OutIndex(x.p);
            var isOut = x.p.status != PlayerStatusEnum.Playing;
            return new Standing(i + 1, x.p.id, x.p.nickname, x.p.avatar, x.p.assignedColor, x.worth, isOut,
                isOut && index >= 0 ? wentOut[index].turn : 0, x.p.id == localId);
        }).ToList();
    }
}
