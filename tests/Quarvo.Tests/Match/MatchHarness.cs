using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Match;

/// <summary>
/// The game on the headless host, as a test drives it: the menu loaded (engine, catalogue and
/// profile up), then a match set up through the menu's operations.
/// </summary>
public sealed class MatchHarness : IDisposable
{
    public MatchHarness(ulong seed = 1, Action<Player>? profile = null, IPreferences? preferences = null)
    {
        Host = new HeadlessHost(seed, preferences ?? new MemoryPreferences()) { RethrowErrors = true };
        GameRoot.Install(Host);
        Host.Boot(Scenes.Menu);
        profile?.Invoke(Core.Player);
    }

    public HeadlessHost Host { get; }

    public GameController Engine => GameController.instance!;

    public Game Game => Engine.currentGame!;

    /// <summary>Starts the quick match from the menu and runs the frame that loads the board.</summary>
    public MatchHarness QuickMatch()
    {
        MenuController.instance!.Play();
        Host.Frame();
        return this;
    }

    /// <summary>Runs frames until the opening presentation has handed over the first turn.</summary>
    public MatchHarness UntilStarted()
    {
        Assert.True(Host.RunUntil(() => Engine.gameStarted, 60), "the match never started");
        return this;
    }

    /// <summary>Puts a participant's pawn on a tile, in its turn-order slot, standing still.</summary>
    public void Place(PlayerBasic player, int tile)
    {
        player.onTile = tile;
        player.chip!.position = Engine.GetTilePosition(tile, player.turnOrder);
        player.startDetector!.position = player.chip.position;
        Host.Frame();
    }

    /// <summary>Runs frames until no pawn walks.</summary>
    public void UntilStill()
    {
        Assert.True(Host.RunUntil(() => Game.players.All(p => p.chip == null || !p.chip.moving), 60), "a pawn kept walking");
    }

    public void Dispose()
    {
        Host.Dispose();
        Core.Player = new Player();
    }
}
