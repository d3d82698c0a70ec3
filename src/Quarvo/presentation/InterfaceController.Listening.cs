using Quarvo.Match;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Presentation;

// The interface follows the match through the engine's notices; the engine never calls it.
public sealed partial class InterfaceController : IMatchView
{
    private GameController? listened;

    /// <inheritdoc/>
    public bool TurnPanelOpen =>
        panelAskBuy.shown || panelAuction.shown || panelPayRent.shown || panelPayTax.shown
        || panelLuckCard.shown || panelCommunityCard.shown || panelGoToJail.shown || panelBankrupt.shown;

    /// <inheritdoc/>
    public bool DebtPanelOpen => panelDebt.shown;

    /// <inheritdoc/>
    public int TradePartnerId => tradePartnerId;

    // Called from Awake: the engine lives across scenes, so it is there before the board's interface.
    private void Listen(GameController? engine)
    {
        if (engine == null) return;
        listened = engine;
        var n = engine.notices;
        n.view = this;
        n.PlayersSeated += PlayersSeated;
        n.StandingsChanged += StandingsChanged;
        n.MatchLost += ShowPaneFinishLose;
        n.MatchWon += ShowPaneFinishWin;
        n.TurnBegan += TurnBegan;
        n.LocalTurnBegan += InitPlayerTurn;
        n.TurnReady += TurnReady;
        n.TurnMayEnd += ShowEndTurn;
        n.ThrowPrepared += CreateTurnAdvice;
        n.DiceShown += ShowDiceThrowing;
        n.RentDue += ShowPayRent;
        n.RentCharged += RentCharged;
        n.RentClosing += panelPayRent.Hide;
        n.RentClosed += RefreshBusyStatus;
        n.TaxDue += ShowPayTax;
        n.PurchaseOffered += ShowAskBuy;
        n.TileBought += TileBought;
        n.SentToAuction += SentToAuction;
        n.AuctionOpened += AuctionOpened;
        n.PurchaseClosing += panelAskBuy.Hide;
        n.PurchaseClosed += PurchaseClosed;
        n.LandingHandled += RefreshBusyStatus;
        n.CardShown += CardShown;
        n.CardClosing += CardClosing;
        n.CardClosed += CardClosed;
        n.SentToJail += ShowGoToJail;
        n.JailNoticeOver += HideGoToJail;
        n.DebtOpened += DebtOpened;
        n.DebtOutstanding += DebtOutstanding;
        n.DebtClosed += HideDebt;
        n.BankruptcyStarted += ShowBankrupt;
        n.BankruptcyAnnounced += HideBankrupt;
        n.AuctionUnsold += AuctionUnsold;
        n.AuctionSold += AuctionSold;
        n.AuctionClosing += panelAuction.Hide;
        n.AuctionClosed += AuctionClosed;
        n.TradeAnswered += TradeAnswered;
        n.TradeDeclined += CheckTemporalScreenHiding;
        n.TileTraded += CreateCardChange;
        n.TradeDone += TradeDone;
        n.ColorSetCompleted += ColorSetCompleted;
        n.TradeOfferedToLocal += TradeOfferedToLocal;
        n.TradeWithdrawing += TradeWithdrawing;
        n.TradeWithdrawn += TradeWithdrawn;
        n.Announced += Announced;
        n.TurnTakenAway += TurnTakenAway;
    }

    // Called from OnDestroy: the engine outlives the board and must not keep a gone interface.
    private void StopListening()
    {
        if (listened == null) return;
        var n = listened.notices;
        listened = null;
        if (n.view == this) n.view = null;
        // Its handlers are its own methods and its panels' (a panel hides itself on a notice).
        n.Forget(this, panelPayRent, panelAskBuy, panelAuction);
    }

    private void TurnTakenAway(PlayerBasic player) => CloseAllPanelsLocked();

    private void PlayersSeated() => RefreshPlayersInfo(true);

    private void StandingsChanged() => RefreshPlayersInfo(false);

    private void TurnBegan(PlayerBasic player) => RefreshTurnControls();

    private void TurnReady(PlayerBasic player) => RefreshActionButtonStatus();

    private CardPanel PanelOf(Rules.CardDeck deck) => deck is Rules.LuckDeck ? luckCard : communityCard;

    private void CardShown(Rules.CardDeck deck)
    {
        PanelOf(deck).Panel.Show(Now);
        RefreshBusyStatus();
    }

    private void CardClosing(Rules.CardDeck deck) => PanelOf(deck).Panel.Hide();

    private void CardClosed(Rules.CardDeck deck) => RefreshBusyStatus();

    // A debt on the local human's turn needs its controls, whoever owes.
    private void DebtOpened(PlayerBasic debtor, int amount)
    {
        if (listened?.currentPlayer is { } current && current == listened.Me()) EnableActions(true);
    }

    private void DebtOutstanding(PlayerBasic debtor, int amount)
    {
        if (debtor == listened?.Me()) ShowDebt(amount, debtor);
    }

    // The proposer hears its partner's name, the partner a plain notice, everyone else both names.
    private void TradeAnswered(TradingOffer offer, bool accepted)
    {
        var engine = listened!;
        var me = engine.Me();
        var prefix = accepted ? "TRADE_OK_" : "TRADE_KO_";
        var name1 = engine.Participant(offer.player1ID)?.nickname ?? "";
        var name2 = engine.Participant(offer.player2ID)?.nickname ?? "";
        var (text, color) = me?.id == offer.player1ID
            ? (GameMultiLang.GetTraduction(prefix + "P1", name2), accepted ? PopUpColors.Positive : PopUpColors.Negative)
            : me?.id == offer.player2ID
                ? (GameMultiLang.GetTraduction(prefix + "P2"), accepted ? PopUpColors.Positive : PopUpColors.Negative)
                : (GameMultiLang.GetTraduction(prefix + "P3", name1, name2), PopUpColors.Normal);
        // Shown with the other side: the partner when the local human proposed, else the proposer.
        CreatePopUp(text, color, engine.Participant(me?.id == offer.player1ID ? offer.player2ID : offer.player1ID));
    }

    private void AuctionUnsold() => buyProperty.AuctionUnsold();

    private void AuctionSold(Tile tile) => buyProperty.AuctionSold();

    private void TileBought(Tile tile) => buyProperty.Bought();

    private void AuctionClosed()
    {
        RefreshBusyStatus();
        RefreshActionButtons();
    }

    private void TradeOfferedToLocal(TradingOffer offer)
    {
        trading.RefreshData(offer.transactionId);
        panelTrade.Show(Now);
        RefreshBusyStatus();
        if (offer.status == TradingStatus.Sended) GameController.instance?.timers?.InitTimer(offer.player2ID, TimerController.AnswerSeconds, TimerType.AnswerTrade);
    }

    private void TradeWithdrawing(TradingOffer offer)
    {
        if (trading.thisTrade == offer) trading.ActionCancel();
    }

    private void TradeWithdrawn(TradingOffer offer)
    {
        if (trading.thisTrade != offer || !panelTrade.shown) return;
        panelTrade.Hide();
        RefreshBusyStatus();
        Trading.AnswerTimeOver(offer);
    }

    // The table's news is about the participant on turn when it names it (how a bot leaves jail, whom it offers a trade).
    private void Announced(string text)
    {
        var current = listened?.currentPlayer;
        CreatePopUp(text, PopUpColors.Normal, current != null && current.nickname.Length > 0 && text.Contains(current.nickname, StringComparison.Ordinal) ? current : null);
    }

    private void TradeDone()
    {
        RefreshActionButtonStatus();
        gameplayActions.RefreshStatus();
        CheckTemporalScreenHiding();
    }
}
