using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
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

    /// <summary>Presses and releases on <paramref name="button"/>'s centre over two frames.</summary>
    public void Click(Button button)
    {
        Frame(new PointerState(button.AbsoluteCenter, Down: true, Pressed: true, Released: false));
        Frame(new PointerState(button.AbsoluteCenter, Down: false, Pressed: false, Released: true));
    }

    public void Dispose()
    {
        Host.Dispose();
        Core.Player = new Player();
    }
}
