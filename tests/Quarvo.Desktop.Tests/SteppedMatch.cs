using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;

namespace Quarvo.Desktop.Tests;

/// <summary>
/// A seeded match on the headless host with one of the board's overlays over it, stepped the way
/// the window steps it: the widgets' update, the game's frame, then the overlay's refresh.
/// </summary>
/// <typeparam name="TOverlay">The overlay under test.</typeparam>
internal abstract class SteppedMatch<TOverlay> : IDisposable
    where TOverlay : class
{
    // Where the pointer rests between clicks: below every panel, on no control.
    private static readonly Vector2 Rest = new(960f, 1070f);

    private readonly Action<TOverlay> refresh;

    /// <param name="seed">The host's random seed.</param>
    /// <param name="start">Starts the match from the menu.</param>
    /// <param name="overlay">Builds the overlay on the widget root.</param>
    /// <param name="refresh">Refreshes the overlay from the rules.</param>
    protected SteppedMatch(ulong seed, Action<MenuController> start, Func<UiRoot, TOverlay> overlay, Action<TOverlay> refresh)
    {
        Host = new HeadlessHost(seed) { RethrowErrors = true };
        GameRoot.Install(Host);
        Host.Boot(Scenes.Menu);
        start(MenuController.instance!);
        Host.Frame();
        this.refresh = refresh;
        Overlay = overlay(Ui);
        refresh(Overlay);
    }

    public HeadlessHost Host { get; }

    public UiRoot Ui { get; } = new();

    public TOverlay Overlay { get; }

    public GameController Engine => GameController.instance!;

    public InterfaceController Rules => InterfaceController.instance!;

    public Game Game => Engine.currentGame!;

    /// <summary>The local human's participant.</summary>
    public PlayerBasic Me => Engine.Me()!;

    public Tile Tile(int id) => Game.tiles.First(t => t.id == id);

    /// <summary>Sets a participant's cash by hand, as a fixture does, and opens the money ledger from there.</summary>
    public void SetCash(PlayerBasic player, int money)
    {
        player.money = money;
        Engine.ledger.Start(Game.players);
    }

    /// <summary>Puts a participant's pawn on a tile, standing still.</summary>
    public void Place(PlayerBasic player, int tile)
    {
        player.onTile = tile;
        player.chip!.position = Engine.GetTilePosition(tile, player.turnOrder);
        player.startDetector!.position = player.chip.position;
        Frame();
    }

    /// <summary>Runs one window frame with <paramref name="pointer"/> (the pointer at rest when null).</summary>
    public void Frame(PointerState? pointer = null)
    {
        Ui.Update(pointer ?? PointerState.Idle(Rest), Host.FrameDelta);
        Host.Frame();
        refresh(Overlay);
    }

    /// <summary>Runs one window frame with <paramref name="keys"/> pressed and the pointer at rest; returns the keys the widgets left unused.</summary>
    public UiKeys Frame(UiKeys keys)
    {
        var left = Ui.Update(PointerState.Idle(Rest), keys, Host.FrameDelta);
        Host.Frame();
        refresh(Overlay);
        return left;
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

    /// <summary>Presses and releases at <paramref name="at"/> over two frames, through the widgets' pointer dispatch.</summary>
    public void ClickAt(Vector2 at)
    {
        Frame(new PointerState(at, Down: true, Pressed: true, Released: false));
        Frame(new PointerState(at, Down: false, Pressed: false, Released: true));
    }

    /// <summary>Presses and releases on <paramref name="target"/>'s centre over two frames.</summary>
    public void Click(Widget target) => ClickAt(target.AbsoluteCenter);

    public void Dispose()
    {
        Host.Dispose();
        Core.Player = new Player();
    }
}
