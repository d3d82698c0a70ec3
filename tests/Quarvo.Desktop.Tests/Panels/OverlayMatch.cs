using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;

namespace Quarvo.Desktop.Tests.Panels;

/// <summary>
/// A seeded match on the headless host with the board's overlay over it, stepped the way the
/// window steps it: the widgets' update, the game's frame, then the overlay's refresh.
/// </summary>
internal sealed class OverlayMatch : IDisposable
{
    // Where the pointer rests between clicks: on no control.
    private static readonly Vector2 Rest = new(960f, 1070f);

    public OverlayMatch(ulong seed = 3, bool online = false)
    {
        Host = new HeadlessHost(seed) { RethrowErrors = true };
        GameRoot.Install(Host);
        Host.Boot(Scenes.Menu);
        var menu = MenuController.instance!;
        if (online)
        {
            menu.CreateNewGame(true);
            for (int i = 0; i < MenuController.MaxParticipants - 1; i++) menu.AddCPU();
            menu.StartGame();
        }
        else
        {
            menu.Play();
        }
        Host.Frame();
        Overlay = new MatchOverlay(Ui);
        Overlay.Refresh();
    }

    public HeadlessHost Host { get; }

    public UiRoot Ui { get; } = new();

    public MatchOverlay Overlay { get; }

    public GameController Engine => GameController.instance!;

    public PlayersOrderingController Ordering => PlayersOrderingController.instance!;

    public InterfaceController Rules => InterfaceController.instance!;

    public Game Game => Engine.currentGame!;

    /// <summary>The local human's participant.</summary>
    public PlayerBasic Me => Engine.Me()!;

    /// <summary>The bots in turn order.</summary>
    public List<PlayerBasic> Bots => Game.players.Where(p => p.bot).OrderBy(p => p.turnOrder).ToList();

    public Tile Tile(int id) => Game.tiles.First(t => t.id == id);

    /// <summary>Runs one window frame with <paramref name="pointer"/> (the pointer at rest when null).</summary>
    public void Frame(PointerState? pointer = null)
    {
        Ui.Update(pointer ?? PointerState.Idle(Rest), Host.FrameDelta);
        Host.Frame();
        Overlay.Refresh();
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of game time.</summary>
    public void Run(double seconds)
    {
        double end = Host.Clock.Time + seconds - 1e-9;
        while (Host.Clock.Time < end) Frame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after a minute of game time.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        double end = Host.Clock.Time + 60;
        while (!condition())
        {
            Assert.True(Host.Clock.Time < end, $"{what} never happened");
            Frame();
        }
    }

    /// <summary>Runs frames until the opening presentation reaches the turn-order roll.</summary>
    public void UntilTurnOrder() => RunUntil(() => Engine.openingStage == OpeningStage.TurnOrder, "the turn-order roll");

    /// <summary>Runs frames until the opening presentation has handed over the first turn.</summary>
    public OverlayMatch UntilStarted()
    {
        RunUntil(() => Engine.gameStarted, "the first turn");
        return this;
    }

    /// <summary>
    /// Starts the match and gives the turn to the local human with fresh dice, as the turn cycle
    /// would; the bots no longer play and the dice draw their faces.
    /// </summary>
    /// <param name="arrange">Runs once the match has started, before the turn is given: set up jail or cash here.</param>
    public OverlayMatch MyTurn(Action<OverlayMatch>? arrange = null)
    {
        UntilStarted();
        arrange?.Invoke(this);
        Quarvo.Bots.IAController.instance?.Destroy();
        Engine.physicalDice = false;
        Engine.FinalizeDices();
        Engine.currentPlayer = Me;
        Game.turn = Me.turnOrder;
        Rules.RefreshTurnControls();
        if (Me.turnsInJail == 0) Engine.CreateDices();
        Rules.InitPlayerTurn();
        Frame();
        return this;
    }

    /// <summary>The next throws show these faces, in order; dice already out are made again.</summary>
    public void ForceThrows(params (int, int)[] throws)
    {
        var queue = new Queue<(int, int)>(throws);
        Engine.forcedThrow = () => queue.Count > 0 ? queue.Dequeue() : (1, 2);
        if (Engine.dice1 != null) Engine.CreateDices();
    }

    /// <summary>Puts a participant's pawn on a tile, standing still.</summary>
    public void Place(PlayerBasic player, int tile)
    {
        player.onTile = tile;
        player.chip!.position = Engine.GetTilePosition(tile, player.turnOrder);
        player.startDetector!.position = player.chip.position;
        Frame();
    }

    /// <summary>Sets a participant's cash by hand, as a fixture does, and opens the money ledger from there.</summary>
    public void SetCash(PlayerBasic player, int money)
    {
        player.money = money;
        Engine.ledger.Start(Game.players);
    }

    /// <summary>Presses and releases on <paramref name="button"/>'s centre over two frames.</summary>
    public void Click(Button button)
    {
        Frame(new PointerState(button.AbsoluteCenter, Down: true, Pressed: true, Released: false));
        Frame(new PointerState(button.AbsoluteCenter, Down: false, Pressed: false, Released: true));
    }

    /// <summary>
    /// Waits (at most two seconds of game time) until <paramref name="button"/> is the widget on top
    /// at its centre, as a player waits for a panel to appear, then clicks it.
    /// </summary>
    public void ClickShown(Button button)
    {
        double end = Host.Clock.Time + 2.0;
        while (!ReferenceEquals(Ui.HitTest(button.AbsoluteCenter), button))
        {
            Assert.True(Host.Clock.Time < end, $"the button \"{button.Text}\" never came up");
            Frame();
        }
        Click(button);
    }

    public void Dispose()
    {
        Host.Dispose();
        Core.Player = new Player();
    }
}
