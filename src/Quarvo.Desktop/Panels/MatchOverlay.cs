using Quarvo.Content;
using Quarvo.Desktop.Panels.Log;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The match's 2D panels over the board: the turn-order card, the game-speed pills, the
/// participants strip, the match log, the turn banner, the throw and end-turn buttons, the landing notices and
/// panels at the bottom centre, the debt and exit-jail choices, pop-ups and the end-of-match
/// cards. It adds them to the board screen's widgets once; <see cref="Refresh"/>, called once per
/// frame after the game's frame, copies the rules' state into them. It never changes game state
/// itself (only the controls' clicks call the rules' operations), and with no match running
/// everything stays hidden.
/// </summary>
public sealed class MatchOverlay
{
    private static readonly Color TaxAccent = new(214, 150, 52, 255);
    private static readonly Color JailAccent = new(92, 110, 120, 255);

    private readonly BottomDock dock;

    public MatchOverlay(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        TurnOrder = ui.Add(new TurnOrderPanel());
        Speed = ui.Add(new SpeedControls());
        City = ui.Add(new CityTitle());
        SkipHint = ui.Add(new OpeningSkipHint());
        DiceTotal = ui.Add(new DiceTotalBadge());
        Banner = ui.Add(new TurnBanner());
        // Above the banner, so money changes rising under the slots stay readable over it.
        Strip = ui.Add(new ParticipantStrip());
        Log = ui.Add(new MatchLogPanel());

        // Lowest in the stack first: the choices the local human must make, then passing notices.
        dock = ui.Add(new BottomDock());
        Debt = dock.Dock(new DebtPanel());
        ExitJail = dock.Dock(new ExitJailPanel());
        Rent = dock.Dock(new RentPanel());
        Tax = dock.Dock(new NoticeCard(NoticeIcon.Coin, TaxAccent));
        GoToJail = dock.Dock(new NoticeCard(NoticeIcon.Bars, JailAccent));
        Bankrupt = dock.Dock(new NoticeCard(NoticeIcon.Avatar, UiTheme.Danger));
        ColorSet = dock.Dock(new ColorSetPanel());

        // The throw button above the end-turn one: a closing end-turn button must not cover a new throw.
        EndTurn = ui.Add(new EndTurnControl());
        Throw = ui.Add(new ThrowControl());
        // In a narrow window the landing panels stand on the turn buttons rather than behind them.
        dock.KeepClearOf(EndTurn);
        foreach (var card in Throw.Cards) dock.KeepClearOf(card);
        PopUps = ui.Add(new PopUpStack());
        Win = ui.Add(new FinishPanel(win: true));
        Lose = ui.Add(new FinishPanel(win: false));
        Options = ui.Add(new OptionsPanel());
        Disconnected = ui.Add(new DisconnectedPanel());
        Prize = ui.Add(new Rewards.PrizeCard(Platform.Scenes.Board));
    }

    /// <summary>A prize won during the match, over everything else.</summary>
    public Rewards.PrizeCard Prize { get; }

    /// <summary>The options card (sound, music, fast-forward, leaving).</summary>
    public OptionsPanel Options { get; }

    /// <summary>The lost-connection notice of an online match.</summary>
    public DisconnectedPanel Disconnected { get; }

    public TurnOrderPanel TurnOrder { get; }

    /// <summary>The match log at the right edge.</summary>
    public MatchLogPanel Log { get; }

    /// <summary>The last throw's total by the dice; placed by the board screen, which knows the camera.</summary>
    public DiceTotalBadge DiceTotal { get; }

    /// <summary>The stack of bottom-centre panels; other bottom panels can join it with <see cref="BottomDock.Dock{T}"/>.</summary>
    public BottomDock Dock => dock;

    public SpeedControls Speed { get; }

    public ParticipantStrip Strip { get; }

    public CityTitle City { get; }

    /// <summary>How to skip the opening, while it may be skipped.</summary>
    public OpeningSkipHint SkipHint { get; }

    public TurnBanner Banner { get; }

    public DebtPanel Debt { get; }

    public ExitJailPanel ExitJail { get; }

    public RentPanel Rent { get; }

    public NoticeCard Tax { get; }

    public NoticeCard GoToJail { get; }

    public NoticeCard Bankrupt { get; }

    public ColorSetPanel ColorSet { get; }

    public ThrowControl Throw { get; }

    public EndTurnControl EndTurn { get; }

    public PopUpStack PopUps { get; }

    public FinishPanel Win { get; }

    public FinishPanel Lose { get; }

    /// <summary>Syncs every panel from the current match, if any. Only reads the rules' state.</summary>
    public void Refresh()
    {
        var catalogue = Inputs.instance;
        var engine = GameController.instance;
        var game = engine?.currentGame;
        // Without a match the interface object may outlive it for a frame; show nothing of it then.
        var ui = game == null ? null : InterfaceController.instance;

        TurnOrder.Refresh(PlayersOrderingController.instance, catalogue);
        Speed.Refresh(GameSpeedUtility.instance, game);
        Strip.Refresh(ui, catalogue);
        City.Refresh(ui);
        SkipHint.Refresh(ui != null && CameraController.instance is { CanSkipOpening: true });
        Banner.Refresh(ui?.turnAdvice, ui?.Now ?? 0.0, catalogue);
        var record = ui == null ? null : MatchRecord.instance;
        // The log waits for the opening presentation to end: the flight and the roll have the screen.
        Log.Refresh(record?.log, record != null && engine!.openingStage == OpeningStage.None);

        Debt.Refresh(ui, engine);
        ExitJail.Refresh(ui);
        // The passing notices follow the queue that keeps them one at a time, not the rules' panels.
        var shown = ui?.noticeQueue.current;
        Rent.Refresh(ui, catalogue);
        RefreshNotice(Tax, NoticeKind.Tax, ui, shown, catalogue);
        RefreshNotice(GoToJail, NoticeKind.Jail, ui, shown, catalogue);
        RefreshNotice(Bankrupt, NoticeKind.Bankrupt, ui, shown, catalogue);
        ColorSet.Refresh(ui, game);
        dock.Arrange(0f);

        Throw.Refresh(ui, engine);
        EndTurn.Refresh(ui);
        PopUps.Refresh(ui, catalogue);
        Win.Refresh(ui, record);
        Lose.Refresh(ui, record);
        Prize.Refresh(GameController.instance);
        Options.Refresh(ui, engine?.Host.Clock.TimeScale ?? 1f);
        Disconnected.Refresh(ui);
    }

    // A card keeps the look of its last notice while it fades out.
    private static void RefreshNotice(NoticeCard card, NoticeKind kind, InterfaceController? ui, Notice? shown, Inputs? catalogue)
    {
        card.Sync(ui?.noticeQueue.Display(kind));
        if (!card.IsOpen || shown == null || shown.kind != kind) return;
        card.Title = shown.title;
        card.Body = shown.body;
        var who = shown.participant;
        card.ShowParticipant(who == null ? null : catalogue?.Avatar(who.avatar), who?.assignedColor.ToColor());
        card.AvatarFaded = kind == NoticeKind.Bankrupt;
    }
}
