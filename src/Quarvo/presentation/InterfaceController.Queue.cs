using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Services;

namespace Quarvo.Presentation;

// What the interface shows of the rules' passing notices, one at a time and naming whom they are
// about, and of the auction; it reads the rules' panels and the match's record and changes neither.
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
        noticeQueue.Observe(Now, held: NoticesHeld, bottomTaken: BottomTaken);
        // The board is only what the auction panel draws: a run nobody watches leaves it be.
        if (Host.Drawn && panelAuction.shown && Quarvo.Trading.Auction.instance is { } auction && GameController.instance is { } engine) auctionBoard.Refresh(auction, engine);
    }

    // A purchase offer or an auction takes the bottom centre; a deck's card holds the screen's middle.
    private bool BottomTaken => (panelAskBuy.shown && panelAskBuy.alpha > 0f) || panelAuction.shown;

    private bool NoticesHeld => panelLuckCard.shown || panelCommunityCard.shown;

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
}
