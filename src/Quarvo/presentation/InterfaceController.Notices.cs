using System.Collections;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>The passing notices, on screen one at a time in the order the rules opened them.</summary>
    public readonly NoticeQueue noticeQueue = new();

    /// <summary>The auction as the panel shows it: the bidders with their last bids, the leader, the local human's limit.</summary>
    public readonly AuctionBoard auctionBoard = new();

    // Who takes a bankrupt's assets, by the bankrupt's id, as the match recorded it (0: the bank).
    private readonly Dictionary<int, int> creditors = new();

    // Called once from Awake: the rules' panels whose openings become notices, in the order they are told.
    private void WatchNotices()
    {
        noticeQueue.Watch(NoticeKind.Rent, panelPayRent, RentNotice);
        noticeQueue.Watch(NoticeKind.Tax, panelPayTax, TaxNotice);
        noticeQueue.Watch(NoticeKind.Jail, panelGoToJail, JailNotice);
        noticeQueue.Watch(NoticeKind.Bankrupt, panelBankrupt, BankruptNotice);
        noticeQueue.Watch(NoticeKind.ColorSet, panelColorSet, ColorSetNotice);
    }

    // After the frame's routines and steps, so a panel opened anywhere in the frame is seen in it.
    protected override void LateUpdate()
    {
        // A purchase offer or an auction takes the bottom centre; a deck's card holds the screen's middle.
        bool bottom = (panelAskBuy.shown && panelAskBuy.alpha > 0f) || panelAuction.shown;
        noticeQueue.Observe(Now, held: panelLuckCard.shown || panelCommunityCard.shown, bottomTaken: bottom);
        if (panelAuction.shown && Quarvo.Trading.Auction.instance is { } auction && GameController.instance is { } engine) auctionBoard.Refresh(auction, engine);
    }

    // What the interface takes from the match's record for its notices: the Start bonus, and who gains from a bankruptcy.
    private void HearForNotices(MatchEvent e)
    {
        var engine = GameController.instance;
        switch (e)
        {
            case MoneyEvent { Reason: "start", Delta: > 0 } bonus when engine?.Participant(bonus.Player) is { } player:
                CreatePopUp(GameMultiLang.GetTraduction("START_BONUS", player.nickname, bonus.Delta), PopUpColors.Positive, player);
                break;
            case BankruptEvent bankrupt:
                creditors[bankrupt.Player] = bankrupt.Creditor;
                break;
        }
    }

    /// <summary>A pop-up notice for 5.2 s about <paramref name="participant"/>, shown with its avatar and colour.</summary>
    public void CreatePopUp(string text, PopUpColors color, PlayerBasic? participant) =>
        popUps.Add(new PopUpMessage { textToShow = text, colorToShow = color, participant = participant, createdAt = Now });

    private Notice RentNotice()
    {
        var rent = payRent;
        return new Notice
        {
            participant = rent.payer,
            payee = rent.owner,
            body = rent.bubbleText,
            paid = rent.paymentDone,
            // A card of its own: the rules' card shows the next rent by the time this notice is on screen.
            card = new Rules.CardDetail { tileInfo = rent.tile },
        };
    }

    private Notice TaxNotice()
    {
        var player = GameController.instance?.currentPlayer;
        return new Notice
        {
            participant = player,
            title = GameMultiLang.GetTraduction("TAX_TITLE_BY", player?.nickname ?? ""),
            body = taxDescription,
        };
    }

    private Notice JailNotice()
    {
        var player = GameController.instance?.currentPlayer;
        var caption = GameMultiLang.GetTraduction("JAIL_NOTICE_CAPTION");
        // The three doubles are the one cause the title does not already tell.
        var doubles = GameMultiLang.GetTraduction("JAIL_BY_DOUBLES");
        return new Notice
        {
            participant = player,
            title = GameMultiLang.GetTraduction("JAIL_TITLE_BY", player?.nickname ?? ""),
            body = jailDescription == doubles ? doubles + " " + caption : caption,
        };
    }

    private Notice BankruptNotice()
    {
        var engine = GameController.instance;
        var player = bankruptPlayer;
        var creditor = player != null && creditors.TryGetValue(player.id, out var id) ? engine?.Participant(id) : null;
        return new Notice
        {
            participant = player,
            payee = creditor,
            title = GameMultiLang.GetTraduction("BANKRUPT_TITLE", player?.nickname ?? ""),
            body = creditor != null
                ? GameMultiLang.GetTraduction("BANKRUPT_TO", creditor.nickname)
                : GameMultiLang.GetTraduction("BANKRUPT_TO_BANK"),
        };
    }

    private Notice ColorSetNotice()
    {
        var engine = GameController.instance;
        var first = engine?.currentGame?.tiles.FirstOrDefault(t => t.family == colorSetFamily);
        var owner = first == null ? null : engine!.Participant(first.owner);
        return new Notice
        {
            participant = owner,
            family = colorSetFamily,
            title = GameMultiLang.GetTraduction("COLOR_SET_TITLE"),
            body = owner == null ? "" : GameMultiLang.GetTraduction("COLOR_SET_OWNER", owner.nickname),
        };
    }
    /// <summary>Shows the rent panel for the tile and charges the rent.</summary>
    public void ShowPayRent(Tile tileInfo)
    {
        Speaker.instance?.PlayAudio(SoundType.PayRent);
        payRent.tile = tileInfo;
        payRent.card.tileInfo = tileInfo;
        panelPayRent.Show(Now);
        payRent.Charge();
        // The card shows the earnings with this rent in them.
        payRent.card.RefreshCardData();
    }

    /// <summary>Shows the tax notice for 2 s; it charges nothing itself.</summary>
    public void ShowPayTax(int amount) => StartRoutine(PayTaxNotice(amount));

    private IEnumerator PayTaxNotice(int amount)
    {
        Speaker.instance?.PlayAudio(SoundType.PayTax, 0.6f);
        taxDescription = GameMultiLang.GetTraduction("PAY_TAX", amount);
        panelPayTax.Show(Now);
        RefreshBusyStatus();
        yield return new WaitForSeconds(TaxSeconds);
        panelPayTax.Hide();
        RefreshBusyStatus();
        if (IsMyTurn()) ShowEndTurn();
    }

    /// <summary>Shows the debt panel with the amount owed; opening it hides the end-turn control.</summary>
    public void ShowDebt(int quantity, PlayerBasic debtor)
    {
        if (!panelDebt.shown)
        {
            panelDebt.Show(Now);
            AvoidIncongruenceOnDebt();
        }
        debt.RefreshData(quantity, debtor);
        RefreshBusyStatus();
    }

    public void HideDebt()
    {
        if (!panelDebt.shown) return;
        panelDebt.Hide();
        debt.planPanel.Hide();
        RefreshBusyStatus();
    }

    public void ShowGoToJail(string text)
    {
        jailDescription = text;
        panelGoToJail.Show(Now);
        RefreshBusyStatus();
    }

    public void HideGoToJail()
    {
        panelGoToJail.Hide();
        RefreshBusyStatus();
    }

    public void ShowBankrupt(PlayerBasic player)
    {
        bankruptPlayer = player;
        panelBankrupt.Show(Now);
        RefreshBusyStatus();
    }

    public void HideBankrupt()
    {
        panelBankrupt.Hide();
        RefreshBusyStatus();
    }

    /// <summary>The winning end panel; a match opens its end panel once, whichever path asks first.</summary>
    public void ShowPaneFinishWin() => Finish(panelFinishWin);

    /// <summary>The losing end panel; a match opens its end panel once, whichever path asks first.</summary>
    public void ShowPaneFinishLose() => Finish(panelFinishLose);

    private void Finish(PanelState panel)
    {
        if (matchFinished) return;
        matchFinished = true;
        var engine = GameController.instance;
        if (engine != null) engine.gameStarted = false;
        panel.Show(Now);
        x3Buttons = true;
        // A finished match is not to be continued, nor its end paid twice.
        if (engine?.currentGame is { isOnline: false }) Core.DeleteSavedGame();
        RefreshBusyStatus();
        engine?.events.Raise(new EndEvent(panel == panelFinishWin ? "win" : "loss", engine.turnsPlayed));
        MatchFinished?.Invoke(panel == panelFinishWin);
    }

    /// <summary>Raised once when the match ends: true for a win of the local human.</summary>
    public event Action<bool>? MatchFinished;

    /// <summary>Leaves the board for the menu: the match is saved to be continued, then dropped.</summary>
    public void ExitGame()
    {
        var engine = GameController.instance;
        if (engine != null)
        {
            // Saved and later restored in the normal mode, so the continued match can be played at once.
            engine.viewMode = ViewModeEnum.Normal;
            if (!matchFinished) engine.SaveCurrentGame(force: true);
            engine.ExitingGame();
        }
        Host.Preferences.SetString("IGNORE_DISCONNECTION", Profile.TimeStamps.FormatDateTime(Core.UtcNow()));
        Host.Scenes.Load(Scenes.Menu);
    }

    /// <summary>Leaves a finished match for the menu; an offline match's saved copy goes with it.</summary>
    public void FinishGame()
    {
        var engine = GameController.instance;
        if (engine?.currentGame is { isOnline: false }) Core.DeleteSavedGame();
        ExitGame();
    }
}
