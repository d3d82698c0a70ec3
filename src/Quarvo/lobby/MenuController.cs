using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Lobby;

/// <summary>The menu scene's controller: what the menu's controls do.</summary>
public sealed class MenuController : Component
{
    /// <summary>Most participants a match takes.</summary>
    public const int MaxParticipants = 4;

    public static MenuController? instance => Single<MenuController>.Instance;

    protected override void Awake() => ClaimSingle<MenuController>();

    /// <summary>A quick match: the local player against three Medium bots, on the profile's map.</summary>
    public void Play()
    {
        CreateNewGame(false);
        for (var i = 0; i < MaxParticipants - 1; i++) AddCPU();
        StartGame();
    }

    /// <summary>Starts configuring a new match holding only the local player.</summary>
    public void CreateNewGame(bool online) => GameController.instance!.CreateNewGame(online);

    /// <summary>Adds a Medium bot named after its rank among the bots; nothing when the match is full.</summary>
    public void AddCPU()
    {
        var game = GameController.instance!.currentGame!;
        if (game.players.Count >= MaxParticipants) return;
        game.players.Add(new PlayerBasic
        {
            id = NewParticipantId(game),
            bot = true,
            difficulty = (int)IADiff.Medium,
            onTile = 1,
            status = PlayerStatusEnum.Playing,
            avatar = 1,
            skin = 1,
            nickname = "CPU" + (game.players.Count(p => p.bot) + 1),
        });
    }

    /// <summary>Opens the board, where the match is set up.</summary>
    public void StartGame() => Host.Scenes.Load(Scenes.Board);

    // Drawn until unique in the match and different from the profile's id, so no two seats share one.
    private int NewParticipantId(Game game)
    {
        int id;
        do id = Host.Random.Range(1, 1_000_000_000);
        while (id == Core.Player.id || game.players.Any(p => p.id == id));
        return id;
    }
}
