using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Replays;

/// <summary>Sets a recorded match up again: the same seats in the same order, the same seed, and the feeder of its moves.</summary>
public static class ReplaySetUp
{
    /// <summary>
    /// Seats <paramref name="replay"/>'s participants, the local one as the recorded seat, and opens the
    /// board. The profile takes the recorded seat's id for the run, so this belongs to a run that keeps
    /// nothing of it.
    /// </summary>
    public static void Start(Host host, Replay replay)
    {
        var header = replay.header;
        var recorded = header.seats.First(s => s.id == header.local);
        Core.Player.id = recorded.id;
        Core.Player.nickname = recorded.nickname;
        Core.Player.avatar = recorded.avatar;
        Core.Player.skin = recorded.skin;
        Core.Player.scenario = header.map;
        var menu = MenuController.instance!;
        GameController.instance!.physicalDice = header.physicsDice;
        GameController.instance.forcedTimeScale = header.timeScale;
        menu.CreateNewGame(header.online);
        var game = GameController.instance!.currentGame!;
        game.seed = header.seed;
        game.players = header.seats.Select(s => s.id == header.local
            ? Core.PlayerConverter(Core.Player, false, 0)
            : new PlayerBasic { id = s.id, nickname = s.nickname, avatar = s.avatar, skin = s.skin, bot = s.bot, difficulty = s.difficulty, onTile = 1, status = PlayerStatusEnum.Playing }).ToList();
        void OnLoaded(int scene)
        {
            if (scene != Scenes.Board) return;
            host.Scenes.Loaded -= OnLoaded;
            host.Create<ReplayFeeder>(f => f.replay = replay);
        }
        host.Scenes.Loaded += OnLoaded;
        menu.StartGame();
    }
}
