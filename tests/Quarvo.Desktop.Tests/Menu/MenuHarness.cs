using System.Numerics;
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Desktop.Tests.Menu;

/// <summary>
/// The menu scene on the headless host with the menu's widgets over it, run frame by frame in the
/// window's order: the widgets' update, the game's frame, the keys, then the widgets' refresh.
/// </summary>
internal sealed class MenuHarness : IDisposable
{
    // Where the pointer rests between clicks: the bottom-right corner, on no control.
    private static readonly Vector2 Rest = new(1910f, 1075f);

    /// <param name="profile">Changes the loaded profile before the first frame.</param>
    public MenuHarness(Action<Player>? profile = null, ulong seed = 5)
    {
        Host = new HeadlessHost(seed) { RethrowErrors = true };
        GameRoot.Install(Host);
        Host.Boot(Scenes.Menu);
        profile?.Invoke(Core.Player);
        Menu.RefreshUI();
        Overlay = new MenuOverlay(Ui, () => Quits++, Tables);
        Overlay.LoadTexts();
        Frame();
    }

    public HeadlessHost Host { get; }

    /// <summary>The table screens, on 127.0.0.1 only.</summary>
    public Quarvo.Net.Window.TableMenu Tables { get; } = new(new Quarvo.Net.Window.TableSettings
    {
        Bind = System.Net.IPAddress.Loopback,
        TablePort = 0,
        DiscoveryAddress = System.Net.IPAddress.Loopback,
        InCi = true,
    });

    public UiRoot Ui { get; } = new();

    public MenuOverlay Overlay { get; }

    public MenuController Menu => MenuController.instance!;

    /// <summary>Times the quit button was pressed.</summary>
    public int Quits { get; private set; }

    /// <summary>The participants of the match being set up.</summary>
    public List<PlayerBasic> Seats => GameController.instance!.currentGame!.players;

    /// <summary>
    /// Runs one window frame with <paramref name="pointer"/> (at rest when null), the nickname editor's
    /// <paramref name="keys"/> and the controls' <paramref name="controlKeys"/> (none when null).
    /// </summary>
    public void Frame(PointerState? pointer = null, NicknameKeys? keys = null, UiKeys? controlKeys = null)
    {
        Ui.Update(pointer ?? PointerState.Idle(Rest), controlKeys ?? UiKeys.None, Host.FrameDelta);
        Host.Frame();
        Tables.Pump(Host.FrameDelta);
        Overlay.Feed(keys ?? NicknameKeys.None);
        Overlay.FeedTable(keys ?? NicknameKeys.None);
        Overlay.Refresh();
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of game time.</summary>
    public void Run(double seconds)
    {
        double end = Host.Clock.Time + seconds - 1e-9;
        while (Host.Clock.Time < end) Frame();
    }

    /// <summary>Presses and releases at <paramref name="at"/> over two frames, through the widgets' pointer dispatch.</summary>
    public void ClickAt(Vector2 at)
    {
        Frame(new PointerState(at, Down: true, Pressed: true, Released: false));
        Frame(new PointerState(at, Down: false, Pressed: false, Released: true));
    }

    /// <summary>
    /// Waits (at most two seconds of game time) until <paramref name="target"/> is the widget on top
    /// at its centre, as a player waits for a panel to open, then clicks its centre.
    /// </summary>
    public void ClickShown(Widget target)
    {
        double end = Host.Clock.Time + 2.0;
        while (!ReferenceEquals(Ui.HitTest(target.AbsoluteCenter), target))
        {
            Assert.True(Host.Clock.Time < end, $"{target.GetType().Name} {(target as Button)?.Text} never came up");
            Frame();
        }
        ClickAt(target.AbsoluteCenter);
    }

    /// <summary>Opens the lobby through the mode tile and lets it settle.</summary>
    public MenuHarness InLobby()
    {
        ClickShown(Overlay.Mode.Custom);
        Run(0.5);
        Assert.True(Overlay.Lobby.IsOpen, "the lobby did not open");
        return this;
    }

    /// <summary>Clicks the first free seat's add-bot card.</summary>
    public void AddBot()
    {
        int free = Enumerable.Range(0, MenuController.MaxParticipants).First(i => Overlay.Lobby.AddBot(i).Visible);
        ClickShown(Overlay.Lobby.AddBot(free));
    }

    public void Dispose()
    {
        Tables.Dispose();
        Host.Dispose();
        Core.Player = new Player();
    }
}
