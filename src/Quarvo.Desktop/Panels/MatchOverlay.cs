using Quarvo.Content;
using Quarvo.Desktop.Panels.Log;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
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
    private PlayerBasic? bankruptShown;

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
        PopUps = ui.Add(new PopUpStack());
        Win = ui.Add(new FinishPanel(win: true));
        Lose = ui.Add(new FinishPanel(win: false));
        Options = ui.Add(new OptionsPanel());
        Disconnected = ui.Add(new DisconnectedPanel());
    }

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
        Rent.Refresh(ui, catalogue);
        RefreshTax(ui);
        RefreshGoToJail(ui);
        RefreshBankrupt(ui, catalogue);
        ColorSet.Refresh(ui, game);
        dock.Arrange(0f);

        Throw.Refresh(ui, engine);
        EndTurn.Refresh(ui);
        PopUps.Refresh(ui);
        Win.Refresh(ui, record);
        Lose.Refresh(ui, record);
        Options.Refresh(ui, engine?.Host.Clock.TimeScale ?? 1f);
        Disconnected.Refresh(ui);
    }

    private void RefreshTax(InterfaceController? ui)
    {
        bool opening = ui is { panelPayTax.shown: true } && !Tax.IsOpen;
        Tax.Sync(ui?.panelPayTax);
        if (opening) Tax.Title = GameMultiLang.GetTraduction("TAX_TITLE");
        if (Tax.IsOpen) Tax.Body = ui!.taxDescription;
    }

    private void RefreshGoToJail(InterfaceController? ui)
    {
        bool opening = ui is { panelGoToJail.shown: true } && !GoToJail.IsOpen;
        GoToJail.Sync(ui?.panelGoToJail);
        if (opening) GoToJail.Body = GameMultiLang.GetTraduction("JAIL_NOTICE_CAPTION");
        if (GoToJail.IsOpen) GoToJail.Title = ui!.jailDescription;
    }

    private void RefreshBankrupt(InterfaceController? ui, Inputs? catalogue)
    {
        Bankrupt.Sync(ui?.panelBankrupt);
        if (!Bankrupt.IsOpen) return;
        var player = ui!.bankruptPlayer;
        if (player == null || ReferenceEquals(player, bankruptShown)) return;
        bankruptShown = player;
        Bankrupt.Title = GameMultiLang.GetTraduction("BANKRUPT_TITLE", player.nickname);
        Bankrupt.Body = GameMultiLang.GetTraduction("BANKRUPT_CAPTION");
        Bankrupt.Avatar = catalogue?.Avatar(player.avatar);
        Bankrupt.AvatarFaded = true;
    }
}
