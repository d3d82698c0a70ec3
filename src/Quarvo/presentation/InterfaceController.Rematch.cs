using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>Whether the match can be played again from its end card: an offline match with the local human at it.</summary>
    public static bool CanPlayAgain(GameController engine) =>
        engine?.currentGame is { isOnline: false } && engine.Me() != null;

    /// <summary>
    /// Leaves the finished match for a new one at the same table: the same bots, with their names,
    /// levels, avatars and pawns, seated as before, on the same map; the saved copy goes as on leaving.
    /// </summary>
    public void PlayAgain()
    {
        var engine = GameController.instance;
        if (engine?.currentGame is not { } finished || !CanPlayAgain(engine)) return;
        var bots = SeatsAgain(finished.players, engine.seatsAsSetUp);
        Core.DeleteSavedGame();
        engine.ExitingGame();
        Host.Preferences.SetString(Lobby.NetworkController.IgnoreDisconnectionKey, Profile.TimeStamps.FormatDateTime(Core.UtcNow()));
        engine.CreateNewGame(false);
        engine.currentGame!.players.AddRange(bots);
        Host.Scenes.Load(Scenes.Board);
    }

    /// <summary>
    /// Fresh copies of the bots of a match, in the order they were seated before the turn-order roll
    /// (<paramref name="seated"/>, when it is this match's), else in turn order: everything the lobby
    /// chose, nothing the match changed.
    /// </summary>
    public static List<PlayerBasic> SeatsAgain(IReadOnlyList<PlayerBasic> players, IReadOnlyList<PlayerBasic> seated)
    {
        ArgumentNullException.ThrowIfNull(players);
        var ids = players.Select(p => p.id).ToHashSet();
        var order = seated is { Count: > 0 } && seated.Count == players.Count && seated.All(p => ids.Contains(p.id))
            ? seated
            : players.OrderBy(p => p.turnOrder).ToList();
        return order.Where(p => p.bot).Select(p => new PlayerBasic
        {
            id = p.id,
            bot = true,
            difficulty = p.difficulty,
            nickname = p.nickname,
            avatar = p.avatar,
            skin = p.skin,
            onTile = 1,
            status = PlayerStatusEnum.Playing,
        }).ToList();
    }
}
