using System.Numerics;
using Quarvo.Desktop.Panels.Property;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;
using Quarvo.Trading;

namespace Quarvo.Desktop.Tests.PropertyPanels;

/// <summary>
/// A seeded quick match on the headless host with the property overlay over it, stepped the way
/// the window steps it: the widgets' update, the game's frame, then the overlay's refresh. Once
/// started, the bots' driver is gone, so nothing moves unless a test moves it.
/// </summary>
internal sealed class PropertyMatch : IDisposable
{
    /// <summary>Tile 7 is a street of a three-street set (7, 9, 10); tile 5 is two steps before it.</summary>
    public const int Street = 7;

    // Where the pointer rests between clicks: below every panel, on no control.
    private static readonly Vector2 Rest = new(960f, 1070f);

    public PropertyMatch(ulong seed = 11)
    {
        Host = new HeadlessHost(seed) { RethrowErrors = true };
        GameRoot.Install(Host);
        Host.Boot(Scenes.Menu);
        MenuController.instance!.Play();
        Host.Frame();
        Overlay = new PropertyOverlay(Ui);
        Overlay.Refresh();
        RunUntil(() => Engine.gameStarted, "the first turn");
        Quarvo.Bots.IAController.instance?.Destroy();
        Engine.FinalizeDices();
    }

    public HeadlessHost Host { get; }

    public UiRoot Ui { get; } = new();

    public PropertyOverlay Overlay { get; }

    public GameController Engine => GameController.instance!;

    public InterfaceController Rules => InterfaceController.instance!;

    public Auction Auction => Auction.instance!;

    public Game Game => Engine.currentGame!;

    public PlayerBasic Me => Engine.Me()!;

    public IReadOnlyList<PlayerBasic> Bots => Game.players.Where(p => p.bot).ToList();

    public Tile Tile(int id) => Game.tiles.First(t => t.id == id);

    /// <summary>Sets a participant's cash by hand and opens the money ledger from there, as a fixture does.</summary>
    public void SetCash(PlayerBasic player, int money)
    {
        player.money = money;
        Engine.ledger.Start(Game.players);
    }

    /// <summary>The bots have no cash and nothing to mortgage, so none of them can bid.</summary>
    public PropertyMatch BrokeBots()
    {
        foreach (var bot in Bots) SetCash(bot, 0);
        return this;
    }

    /// <summary>
    /// Gives the turn to <paramref name="mover"/> (the local human when null), walks its pawn from
    /// tile 5 onto the unowned street 7 and runs until the purchase offer is up and faded in.
    /// </summary>
    public PropertyMatch LandOnStreet(PlayerBasic? mover = null)
    {
        mover ??= Me;
        Engine.currentPlayer = mover;
        Game.turn = mover.turnOrder;
        Engine.FinalizeDices();
        mover.onTile = 5;
        mover.chip!.position = Engine.GetTilePosition(5, mover.turnOrder);
        mover.startDetector!.position = mover.chip.position;
        Frame();
        Engine.StartPlayerMovement(2, true, -1, false);
        RunUntil(() => Rules.panelAskBuy.shown, "the purchase offer");
        Run(0.5);
        return this;
    }

    /// <summary>Lands on the street and sends it to auction through the offer's button.</summary>
    public PropertyMatch InAuction()
    {
        LandOnStreet();
        Click(Overlay.Offer.AuctionButton);
        Run(0.3);
        return this;
    }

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

    /// <summary>Presses and releases at <paramref name="at"/> over two frames, through the widgets' pointer dispatch.</summary>
    public void ClickAt(Vector2 at)
    {
        Frame(new PointerState(at, Down: true, Pressed: true, Released: false));
        Frame(new PointerState(at, Down: false, Pressed: false, Released: true));
    }

    public void Click(Widget target) => ClickAt(target.AbsoluteCenter);

    public void Dispose()
    {
        Host.Dispose();
        Core.Player = new Player();
    }
}
