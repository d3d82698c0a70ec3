using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Presentation;

/// <summary>
/// The in-match interface: the participants strip, the turn controls, every in-match panel and the
/// busy status that keeps the board from taking taps while a panel is open. It holds what the
/// window shows; the window draws it and calls these operations from its controls.
/// </summary>
public sealed partial class InterfaceController : Component
{
    public const float TurnAdviceSeconds = 3.5f;
    public const float PopUpSeconds = 5.2f;
    public const float MoneyFloatSeconds = 1.6f;
    public const float CityTitleSeconds = 7.5f;
    public const float TaxSeconds = 2f;

    public static InterfaceController? instance => Single<InterfaceController>.Instance;

    public readonly PanelState panelDiceThrowing = new();
    public readonly PanelState panelEndTurn = new();
    public readonly PanelState panelActions = new();
    public readonly PanelState panelPayRent = new();
    public readonly PanelState panelPayTax = new();
    public readonly PanelState panelDebt = new();
    public readonly PanelState panelGoToJail = new();
    public readonly PanelState panelExitJailOptions = new();
    public readonly PanelState panelBankrupt = new();
    public readonly PanelState panelFinishWin = new();
    public readonly PanelState panelFinishLose = new();
    public readonly PanelState panelAskBuy = new();
    public readonly PanelState panelAuction = new();
    public readonly PanelState panelTrade = new();
    public readonly PanelState panelCommunityCard = new();
    public readonly PanelState panelLuckCard = new();
    public readonly PanelState cardDetail = new();
    public readonly PanelState panelOptions = new();
    public readonly PanelState panelPresentCity = new();
    public readonly PanelState panelColorSet = new();

    /// <summary>The map's name on the opening title.</summary>
    public string cityName = "";

    public string taxDescription = "";
    public string jailDescription = "";

    /// <summary>The participant shown on the bankruptcy notice.</summary>
    public PlayerBasic? bankruptPlayer;

    /// <summary>The family shown by the colour-set presentation.</summary>
    public int colorSetFamily;

    public PayRent payRent = null!;
    public Debt debt = null!;
    public ExitJailOptions exitJailOptions = null!;
    public CardPanel luckCard = null!;
    public CardPanel communityCard = null!;

    /// <summary>The trade panel.</summary>
    public Trading trading = null!;

    /// <summary>The strip's slots, by turn-order place.</summary>
    public List<PlayerGameplayInput> players = new();

    public TurnAdvice? turnAdvice;
    public List<PopUpMessage> popUps = new();
    public List<MoneyFloat> moneyFloats = new();

    /// <summary>True while a blocking panel is open: taps on tiles and camera moves are ignored.</summary>
    public bool busy;

    /// <summary>Game times of the next periodic refreshes.</summary>
    public double nextRefresh;
    public double nextButtonsRefresh;

    /// <summary>Whether the end panel of this match has opened (it opens once).</summary>
    public bool matchFinished;

    private Action<MatchEvent>? heard;

    /// <summary>Game time now, seconds.</summary>
    public double Now => Clock.Time;

    protected override void Awake()
    {
        if (!ClaimSingle<InterfaceController>()) return;
        payRent = new PayRent(() => GameController.instance!.rentCharge);
        debt = new Debt(this);
        exitJailOptions = new ExitJailOptions(this);
        buyProperty = new BuyProperty(this);
        luckCard = new CardPanel(panelLuckCard, () => GameController.instance!.luckDeck);
        communityCard = new CardPanel(panelCommunityCard, () => GameController.instance!.communityDeck);
        trading = new Trading(this);
        WatchNotices();
        Listen(GameController.instance);
    }

    protected override void Start()
    {
        var engine = GameController.instance;
        if (engine == null) return;
        heard = e =>
        {
            if (e is MoneyEvent money && engine.Participant(money.Player) is { } player) PlayerMoneyChange(money.Delta, player.turnOrder);
            HearForNotices(e);
        };
        engine.events.Raised += heard;
        cityName = Inputs.instance?.Scenario(Core.Player.scenario)?.name ?? "";
        if (engine.currentGame != null)
        {
            panelPresentCity.Show(Now);
            StartRoutine(HideAfter(panelPresentCity, CityTitleSeconds));
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        if (heard != null && GameController.instance != null) GameController.instance.events.Raised -= heard;
    }

    // Quiet until the first of: a passing notice, pop-up, money float or card flight running out,
    // the periodic refreshes of the strip and the buttons, the connection check, the notice queue
    // moving on. An open auction on a drawn host refreshes its board every frame.
    protected override double QuietUntil
    {
        get
        {
            if (panelAuction.shown && Host.Drawn) return double.NegativeInfinity;
            // Expiry is judged as now − created ≥ length; a hair early is safe, late is not.
            const double early = 1e-6;
            var until = noticeQueue.QuietUntil(NoticesHeld, BottomTaken);
            if (turnAdvice != null) until = Math.Min(until, turnAdvice.createdAt + TurnAdviceSeconds - early);
            foreach (var p in popUps) until = Math.Min(until, p.createdAt + PopUpSeconds - early);
            foreach (var f in moneyFloats) until = Math.Min(until, f.createdAt + MoneyFloatSeconds - early);
            foreach (var c in cardChanges) until = Math.Min(until, c.createdAt + CardChange.FlightSeconds + CardChange.ShrinkSeconds - early);
            if (GameController.instance is { gameStarted: true } engine)
            {
                until = Math.Min(until, Math.Min(nextRefresh, nextButtonsRefresh));
                if (engine.currentGame is { isOnline: true }) until = Math.Min(until, nextInternetCheckRefresh);
            }
            return until;
        }
    }

    protected override void Update()
    {
        turnAdvice = turnAdvice != null && Now - turnAdvice.createdAt >= TurnAdviceSeconds ? null : turnAdvice;
        // Each removal builds a delegate, so only lists that hold something are swept.
        if (popUps.Count > 0) popUps.RemoveAll(p => Now - p.createdAt >= PopUpSeconds);
        if (moneyFloats.Count > 0) moneyFloats.RemoveAll(f => Now - f.createdAt >= MoneyFloatSeconds);
        if (cardChanges.Count > 0) cardChanges.RemoveAll(c => Now - c.createdAt >= CardChange.FlightSeconds + CardChange.ShrinkSeconds);
        RefreshTimerGauges();
    }

    protected override void FixedUpdate()
    {
        if (GameController.instance is not { gameStarted: true }) return;
        if (Now >= nextRefresh)
        {
            nextRefresh = Now + 0.5;
            RefreshPlayersInfo(false);
            RefreshTurnControls();
        }
        if (Now >= nextButtonsRefresh)
        {
            nextButtonsRefresh = Now + 1;
            RefreshActionButtons();
        }
        CheckConnection();
    }

    /// <summary>Recomputes <see cref="busy"/> from the panels on screen; never busy in the board's editing modes.</summary>
    public void RefreshBusyStatus()
    {
        busy = panelDiceThrowing.shown || panelCommunityCard.shown || panelLuckCard.shown || cardDetail.shown
               || panelPayRent.shown || panelGoToJail.shown || panelExitJailOptions.shown || panelPayTax.shown
               || panelAuction.shown || (panelDebt.shown && debt.planPanel.shown) || panelBankrupt.shown
               || panelFinishWin.shown || panelFinishLose.shown || panelOptions.shown || panelAskBuy.shown;
        var mode = GameController.instance?.viewMode ?? ViewModeEnum.Normal;
        if (mode is ViewModeEnum.Mortgage or ViewModeEnum.Trading or ViewModeEnum.AddBuilding or ViewModeEnum.QuitBuilding) busy = false;
    }

    /// <summary>
    /// While the board is in an editing mode the purchase, rent and exit-jail panels are invisible
    /// and take no input; back in the normal mode they return.
    /// </summary>
    public void CheckTemporalScreenHiding()
    {
        var normal = (GameController.instance?.viewMode ?? ViewModeEnum.Normal) == ViewModeEnum.Normal;
        foreach (var panel in new[] { panelAskBuy, panelPayRent, panelExitJailOptions })
        {
            panel.alpha = normal ? 1f : 0f;
            panel.interactable = normal;
        }
        // Back in the normal mode the offer is evaluated again: cash raised meanwhile may enable buying.
        if (normal && panelAskBuy.shown) buyProperty.RefreshData();
    }

    /// <summary>A pop-up notice for 5.2 s.</summary>
    public void CreatePopUp(string text, PopUpColors color) =>
        popUps.Add(new PopUpMessage { textToShow = text, colorToShow = color, createdAt = Now });

    /// <summary>The presentation of a completed colour set.</summary>
    public void ColorSetCompleted(int family)
    {
        colorSetFamily = family;
        panelColorSet.Show(Now);
        Services.Speaker.instance?.PlayAudio(Services.SoundType.CompleteColorSet);
        StartRoutine(HideAfter(panelColorSet, 3f));
    }

    private System.Collections.IEnumerator HideAfter(PanelState panel, float seconds)
    {
        var opening = panel.openings;
        yield return new WaitForSeconds(seconds);
        if (panel.openings == opening) panel.Hide();
    }
}
