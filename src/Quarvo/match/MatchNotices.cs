using Quarvo.Trading;

namespace Quarvo.Match;

/// <summary>
/// What happened in the match, for whoever shows it: the board's interface and camera listen here,
/// so the engine never calls them. Each notice is raised at the moment the engine once called
/// its viewer, so the viewers react in the same order as before. Separate from the typed event
/// stream, which records the match; these only drive what is seen.
/// </summary>
public sealed class MatchNotices
{
    /// <summary>The board's interface while one is attached, for the few questions the engine asks it.</summary>
    public IMatchView? view;

    /// <summary>The opening has reached <see cref="OpeningStage"/>: the camera flies, orbits or zooms for it.</summary>
    public event Action<OpeningStage>? OpeningStageChanged;
    /// <summary>The opening is over and the first turn has begun.</summary>
    public event Action? OpeningEnded;
    /// <summary>The participants' seats and order are settled: the strip of players is built anew.</summary>
    public event Action? PlayersSeated;
    /// <summary>Who is still playing has changed: the strip of players is brought up to date.</summary>
    public event Action? StandingsChanged;
    /// <summary>A saved match has been restored and its turn has begun.</summary>
    public event Action? MatchRestored;
    /// <summary>The local human is out.</summary>
    public event Action? MatchLost;
    /// <summary>The local human is the last one playing.</summary>
    public event Action? MatchWon;

    /// <summary>A participant's turn has begun; raised before its dice are prepared.</summary>
    public event Action<PlayerBasic>? TurnBegan;
    /// <summary>The local human's turn has begun.</summary>
    public event Action? LocalTurnBegan;
    /// <summary>The beginning of a turn is complete: its controls may be brought up to date.</summary>
    public event Action<PlayerBasic>? TurnReady;
    /// <summary>The local human may end its turn.</summary>
    public event Action? TurnMayEnd;
    /// <summary>New dice are about to be placed for a throw.</summary>
    public event Action? ThrowPrepared;
    /// <summary>The dice and their throw control are shown (true) or gone (false).</summary>
    public event Action<bool>? DiceShown;

    /// <summary>A pawn has started to walk.</summary>
    public event Action<ChipController>? PawnWalking;
    /// <summary>The walking pawn has stopped.</summary>
    public event Action? PawnStopped;
    /// <summary>The lander owes rent on the tile.</summary>
    public event Action<Tile>? RentDue;
    /// <summary>The rent has been charged, paid at once or put into a pending payment.</summary>
    public event Action<Rules.RentCharge>? RentCharged;
    /// <summary>The rent notice has been up long enough: it closes.</summary>
    public event Action? RentClosing;
    /// <summary>The rent notice is closed and the turn has gone on.</summary>
    public event Action? RentClosed;
    /// <summary>The lander owes this tax.</summary>
    public event Action<int>? TaxDue;
    /// <summary>The lander may buy the unowned tile.</summary>
    public event Action<Tile>? PurchaseOffered;
    /// <summary>The lander has bought the offered tile: the offer shows the purchase.</summary>
    public event Action<Tile>? TileBought;
    /// <summary>The offered tile goes to auction: the offer fades under the auction's panel.</summary>
    public event Action? SentToAuction;
    /// <summary>The auction of the offered tile is open.</summary>
    public event Action? AuctionOpened;
    /// <summary>The purchase offer closes.</summary>
    public event Action? PurchaseClosing;
    /// <summary>The purchase offer is closed and the turn has gone on.</summary>
    public event Action? PurchaseClosed;
    /// <summary>Whatever the landing asked for has begun.</summary>
    public event Action? LandingHandled;
    /// <summary>A card of the deck is being drawn: its panel opens.</summary>
    public event Action<Rules.CardDeck>? CardShown;
    /// <summary>The deck's card has been played out: its panel closes.</summary>
    public event Action<Rules.CardDeck>? CardClosing;
    /// <summary>The deck's card is closed and what it led to has begun.</summary>
    public event Action<Rules.CardDeck>? CardClosed;
    /// <summary>The current participant is sent to jail, with the notice's text.</summary>
    public event Action<string>? SentToJail;
    /// <summary>The jail notice has been shown long enough.</summary>
    public event Action? JailNoticeOver;

    /// <summary>A debt has stayed unpaid its first half second: the debtor owes this amount and now raises it.</summary>
    public event Action<PlayerBasic, int>? DebtOpened;
    /// <summary>The debt is still unpaid, checked every half second.</summary>
    public event Action<PlayerBasic, int>? DebtOutstanding;
    /// <summary>The debt has been paid.</summary>
    public event Action? DebtClosed;
    /// <summary>A participant has gone bankrupt; its hand-over is about to start.</summary>
    public event Action<PlayerBasic>? BankruptcyStarted;
    /// <summary>The bankruptcy has been announced long enough; the hand-over goes on.</summary>
    public event Action? BankruptcyAnnounced;

    /// <summary>An auction ended with nobody to buy the tile.</summary>
    public event Action? AuctionUnsold;
    /// <summary>An auction sold the tile; its price is about to be charged.</summary>
    public event Action<Tile>? AuctionSold;
    /// <summary>An auction's result has been shown long enough: its panel goes.</summary>
    public event Action? AuctionClosing;
    /// <summary>An auction is over and the turn goes on.</summary>
    public event Action? AuctionClosed;

    /// <summary>A trade offer has been answered: accepted (true) or declined.</summary>
    public event Action<TradingOffer, bool>? TradeAnswered;
    /// <summary>A declined trade is over.</summary>
    public event Action? TradeDeclined;
    /// <summary>A tile has gone from the seat of one turn order to another's in a trade.</summary>
    public event Action<int, int, Tile>? TileTraded;
    /// <summary>An accepted trade has handed over everything.</summary>
    public event Action? TradeDone;
    /// <summary>A bot offers the local human a trade, to be answered on the trade panel.</summary>
    public event Action<TradingOffer>? TradeOfferedToLocal;
    /// <summary>An unanswered offer is about to be withdrawn.</summary>
    public event Action<TradingOffer>? TradeWithdrawing;
    /// <summary>An unanswered offer has been withdrawn.</summary>
    public event Action<TradingOffer>? TradeWithdrawn;
    /// <summary>News for everyone at the table, such as how a bot leaves jail.</summary>
    public event Action<string>? Announced;
    /// <summary>A participant has completed the colour set of this family.</summary>
    public event Action<int>? ColorSetCompleted;
    /// <summary>The participant on turn dropped out: every panel of its turn closes, none of their follow-ups acting on the next one.</summary>
    public event Action<PlayerBasic>? TurnTakenAway;

    internal void OnOpeningStageChanged(OpeningStage stage) => OpeningStageChanged?.Invoke(stage);
    internal void OnOpeningEnded() => OpeningEnded?.Invoke();
    internal void OnPlayersSeated() => PlayersSeated?.Invoke();
    internal void OnStandingsChanged() => StandingsChanged?.Invoke();
    internal void OnTurnTakenAway(PlayerBasic player) => TurnTakenAway?.Invoke(player);
    internal void OnMatchRestored() => MatchRestored?.Invoke();
    internal void OnMatchLost() => MatchLost?.Invoke();
    internal void OnMatchWon() => MatchWon?.Invoke();
    internal void OnTurnBegan(PlayerBasic player) => TurnBegan?.Invoke(player);
    internal void OnLocalTurnBegan() => LocalTurnBegan?.Invoke();
    internal void OnTurnReady(PlayerBasic player) => TurnReady?.Invoke(player);
    internal void OnTurnMayEnd() => TurnMayEnd?.Invoke();
    internal void OnThrowPrepared() => ThrowPrepared?.Invoke();
    internal void OnDiceShown(bool shown) => DiceShown?.Invoke(shown);
    internal void OnPawnWalking(ChipController chip) => PawnWalking?.Invoke(chip);
    internal void OnPawnStopped() => PawnStopped?.Invoke();
    internal void OnRentDue(Tile tile) => RentDue?.Invoke(tile);
    internal void OnRentCharged(Rules.RentCharge charge) => RentCharged?.Invoke(charge);
    internal void OnRentClosing() => RentClosing?.Invoke();
    internal void OnRentClosed() => RentClosed?.Invoke();
    internal void OnTaxDue(int amount) => TaxDue?.Invoke(amount);
    internal void OnPurchaseOffered(Tile tile) => PurchaseOffered?.Invoke(tile);
    internal void OnTileBought(Tile tile) => TileBought?.Invoke(tile);
    internal void OnSentToAuction() => SentToAuction?.Invoke();
    internal void OnAuctionOpened() => AuctionOpened?.Invoke();
    internal void OnPurchaseClosing() => PurchaseClosing?.Invoke();
    internal void OnPurchaseClosed() => PurchaseClosed?.Invoke();
    internal void OnLandingHandled() => LandingHandled?.Invoke();
    internal void OnSentToJail(string text) => SentToJail?.Invoke(text);
    internal void OnJailNoticeOver() => JailNoticeOver?.Invoke();
    internal void OnDebtOpened(PlayerBasic debtor, int debt) => DebtOpened?.Invoke(debtor, debt);
    internal void OnDebtOutstanding(PlayerBasic debtor, int debt) => DebtOutstanding?.Invoke(debtor, debt);
    internal void OnDebtClosed() => DebtClosed?.Invoke();
    internal void OnBankruptcyStarted(PlayerBasic player) => BankruptcyStarted?.Invoke(player);
    internal void OnBankruptcyAnnounced() => BankruptcyAnnounced?.Invoke();
    internal void OnAuctionUnsold() => AuctionUnsold?.Invoke();
    internal void OnAuctionSold(Tile tile) => AuctionSold?.Invoke(tile);
    internal void OnAuctionClosing() => AuctionClosing?.Invoke();
    internal void OnAuctionClosed() => AuctionClosed?.Invoke();
    internal void OnTradeAnswered(TradingOffer offer, bool accepted) => TradeAnswered?.Invoke(offer, accepted);
    internal void OnTradeDeclined() => TradeDeclined?.Invoke();
    internal void OnTileTraded(int fromTurnOrder, int toTurnOrder, Tile tile) => TileTraded?.Invoke(fromTurnOrder, toTurnOrder, tile);
    internal void OnTradeDone() => TradeDone?.Invoke();
    internal void OnTradeOfferedToLocal(TradingOffer offer) => TradeOfferedToLocal?.Invoke(offer);
    internal void OnTradeWithdrawing(TradingOffer offer) => TradeWithdrawing?.Invoke(offer);
    internal void OnTradeWithdrawn(TradingOffer offer) => TradeWithdrawn?.Invoke(offer);
    internal void OnAnnounced(string text) => Announced?.Invoke(text);
    internal void OnColorSetCompleted(int family) => ColorSetCompleted?.Invoke(family);

    internal void OnCardShown(Rules.CardDeck deck) => CardShown?.Invoke(deck);
    internal void OnCardClosing(Rules.CardDeck deck) => CardClosing?.Invoke(deck);
    internal void OnCardClosed(Rules.CardDeck deck) => CardClosed?.Invoke(deck);

    /// <summary>
    /// Drops every handler that <paramref name="listeners"/> hung on any notice, so a viewer that goes
    /// leaves nothing behind, whichever notices it listened to.
    /// </summary>
    public void Forget(params object[] listeners)
    {
        foreach (var field in typeof(MatchNotices).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic))
        {
            if (field.GetValue(this) is not Delegate handlers) continue;
            var kept = handlers.GetInvocationList().Where(h => !listeners.Contains(h.Target)).ToArray();
            field.SetValue(this, Delegate.Combine(kept));
        }
    }
}
