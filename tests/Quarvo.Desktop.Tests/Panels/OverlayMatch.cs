using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;

namespace Quarvo.Desktop.Tests.Panels;

/// <summary>
/// A seeded match on the headless host with the board's overlay over it, stepped the way the
/// window steps it: the widgets' update, the game's frame, then the overlay's refresh.
/// </summary>
internal sealed class OverlayMatch : SteppedMatch<MatchOverlay>
{
    public OverlayMatch(ulong seed = 3, bool online = false)
        : base(seed, menu => Start(menu, online), ui => new MatchOverlay(ui), overlay => overlay.Refresh())
    {
    }

    public PlayersOrderingController Ordering => PlayersOrderingController.instance!;

    /// <summary>The bots in turn order.</summary>
    public List<PlayerBasic> Bots => Game.players.Where(p => p.bot).OrderBy(p => p.turnOrder).ToList();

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

    // A quick match against the bots, or an online table filled with them.
    private static void Start(MenuController menu, bool online)
    {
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
    }
}
