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
    public MatchHarness(ulong seed = 1, Action<Player>? profile = null, IPreferences? preferences = null, IWebClient? web = null)
    {
        Host = new HeadlessHost(seed, preferences ?? new MemoryPreferences(), web) { RethrowErrors = true };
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

    /// <summary>
    /// Stops the turn cycle from driving itself: no bot driver, no dice on the board, so a test can
    /// move pawns and charge money by hand.
    /// </summary>
    public MatchHarness Quiet()
    {
        Quarvo.Bots.IAController.instance?.Destroy();
        Engine.FinalizeDices();
        return this;
    }

    /// <summary>The local human's participant.</summary>
    public PlayerBasic Me => Engine.Me()!;

    public Quarvo.Presentation.InterfaceController Ui => Quarvo.Presentation.InterfaceController.instance!;

    /// <summary>Gives the turn to the local human with fresh dice, as the turn cycle would; the bots stay idle.</summary>
    public MatchHarness MyTurn()
    {
        Quiet();
        Engine.currentPlayer = Me;
        Game.turn = Me.turnOrder;
        if (Me.turnsInJail == 0) Engine.CreateDices();
        Ui.InitPlayerTurn();
        return this;
    }

    /// <summary>Sets a participant's cash by hand, as a fixture does, and opens the money ledger from there.</summary>
    public void SetCash(PlayerBasic player, int money)
    {
        player.money = money;
        Engine.ledger.Start(Game.players);
    }

    /// <summary>The next throws show these faces, in order.</summary>
    public void ForceThrows(params (int, int)[] throws)
    {
        var queue = new Queue<(int, int)>(throws);
        Engine.forcedThrow = () => queue.Count > 0 ? queue.Dequeue() : (1, 2);
        // Dice already on the board were made before the faces were fixed: prepare the throw again.
        if (Engine.dice1 != null) Engine.CreateDices();
    }

    /// <summary>Gives <paramref name="tileIds"/> to <paramref name="owner"/> through the owner property.</summary>
    public void Own(PlayerBasic owner, params int[] tileIds)
    {
        foreach (var id in tileIds) Tile(id).owner = owner.id;
    }

    public Tile Tile(int id) => Game.tiles.First(t => t.id == id);

    /// <summary>Runs game time forward by <paramref name="seconds"/> of real time at the current speed.</summary>
    public void Wait(double seconds) => Host.FastForward(seconds);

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
