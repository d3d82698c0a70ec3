using System.Collections;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>
/// Every cash change of a match and the payments that wait for cash: the one money function, the
/// ledger that follows it, and the count of pending payments.
/// </summary>
public sealed class MatchMoney
{
    /// <summary>The charge that bankrupts a bot whose settlement attempts are used up.</summary>
    public const int ForcedBankruptcy = 999999;

    private readonly GameController engine;

    // Each waiting payment counts itself while it runs, so a new turn neither forgets nor waits on it wrongly.
    private int waitingLoops;

    // What each debtor owes by its waiting payments, so a person's seat can be offered the moves that pay it.
    private readonly Dictionary<int, int> owing = new();

    /// <summary>
    /// Game seconds a person at a network table has to settle a debt by itself before its automatic
    /// plan is made for it, as the turn countdown makes an idle person's other moves.
    /// </summary>
    public const float PersonSettleSeconds = TimerController.EndTurnSeconds;

    public MatchMoney(GameController engine) => this.engine = engine;

    /// <summary>Follows every money movement of the current match.</summary>
    public MoneyLedger Ledger { get; } = new();

    /// <summary>True while any pending payment is waiting.</summary>
    public bool Pending => waitingLoops > 0;

    /// <summary>Forgets the payments of a match that is no longer played.</summary>
    public void Reset()
    {
        waitingLoops = 0;
        owing.Clear();
    }

    /// <summary>What <paramref name="playerId"/> owes by its waiting payments now; 0 when none waits.</summary>
    public int Owed(int playerId) => owing.GetValueOrDefault(playerId);

    /// <summary>
    /// Changes a participant's cash. A credit is applied at once. A charge is applied at once when the
    /// cash covers it; when only everything the participant owns would cover it, it waits as a pending
    /// payment; when not even that would, the participant goes bankrupt to <paramref name="payingTo"/>.
    /// Returns the amount applied now, or 0 when nothing was applied now.
    /// </summary>
    public int Change(int quantity, int playerId, int payingTo, string reason)
    {
        var player = engine.Participant(playerId);
        if (quantity == 0 || engine.currentGame == null || player == null) return 0;
        // Money owed to someone who is out of the match goes to the bank.
        if (payingTo != 0 && engine.Participant(payingTo) is not { status: PlayerStatusEnum.Playing }) payingTo = 0;
        if (quantity < 0)
        {
            if (engine.GetAllPlayerEconomy(playerId) < -quantity)
            {
                engine.bankruptcies.Start(playerId, payingTo);
                return 0;
            }
            if (player.money < -quantity)
            {
                engine.StartRoutine(WaitingForMoney(-quantity, player, payingTo, reason));
                return 0;
            }
        }
        Move(player, quantity, payingTo, reason);
        return Math.Abs(quantity);
    }

    /// <summary>
    /// The one place a participant's cash changes: the cash, the ledger and the money record move
    /// together, so the stream and the conservation check see every change. A charge
    /// (<paramref name="delta"/> below 0) is owed to <paramref name="payingTo"/> (0: the bank) until it is credited.
    /// </summary>
    public void Move(PlayerBasic player, int delta, int payingTo, string reason)
    {
        if (delta < 0) Ledger.Charged(-delta, payingTo);
        else Ledger.Credited(delta, player.id);
        player.money += delta;
        engine.events.Raise(new MoneyEvent(player.id, delta, player.money, payingTo, reason));
    }

    /// <summary>A pending payment: waits until the debtor has the cash (and the board is in its normal mode), then pays.</summary>
    private IEnumerator WaitingForMoney(int debt, PlayerBasic debtor, int payingTo, string reason)
    {
        var game = engine.currentGame;
        var settlement = engine.settlement;
        waitingLoops++;
        owing[debtor.id] = Owed(debtor.id) + debt;
        var owes = true;
        var counted = true;
        var outcome = "bankrupt";
        engine.events.Raise(new DebtEvent(debtor.id, debt, payingTo, "opened"));
        try
        {
            yield return new WaitForSeconds(0.5f);
            var attempts = 0;
            // A person's seat decides how it pays; only a bot settles by itself.
            var person = debtor.remote;
            var planAt = engine.Host.Clock.Time + PersonSettleSeconds;
            if (debtor.bot && !person && !settlement.IsSettling(debtor.id))
            {
                attempts = 1;
                settlement.Start(debtor, debt);
            }
            engine.notices.OnDebtOpened(debtor, debt);
            while (debtor.money < debt || engine.viewMode != ViewModeEnum.Normal)
            {
                if (Abandoned(game, debtor)) yield break;
                engine.notices.OnDebtOutstanding(debtor, debt);
                yield return new WaitForSeconds(0.5f);
                if (Abandoned(game, debtor)) yield break;
                if (debtor.money >= debt) continue;
                // The seat may have passed between a person and its bot meanwhile.
                person = debtor.remote;
                if (person)
                {
                    if (engine.viewMode != ViewModeEnum.Normal) continue;
                    // Nothing covers it: out, as the local human would be; left too long: its plan is made for it.
                    if (engine.GetSolutionsListForHuman(debtor.id, debt) == null)
                    {
                        Change(-ForcedBankruptcy, debtor.id, payingTo, reason);
                        yield break;
                    }
                    if (engine.Host.Clock.Time >= planAt)
                    {
                        planAt = engine.Host.Clock.Time + PersonSettleSeconds;
                        engine.moves?.Submit(new Actions.ConfirmDebtPlan(debtor.id));
                    }
                }
                else if (debtor.bot && !settlement.IsSettling(debtor.id))
                {
                    if (attempts > 3)
                    {
                        Change(-ForcedBankruptcy, debtor.id, payingTo, reason);
                        yield break;
                    }
                    attempts++;
                    settlement.Start(debtor, debt);
                }
                else if (debtor == engine.Me() && engine.viewMode == ViewModeEnum.Normal && engine.GetSolutionsListForHuman(debtor.id, debt) == null)
                {
                    // Not even the tiles bought on credit this turn cover it: the human is out, as a bot would be.
                    Change(-ForcedBankruptcy, debtor.id, payingTo, reason);
                    yield break;
                }
            }
            // The debtor may have gone out in the frame the cash arrived: nothing is paid for it then.
            if (Abandoned(game, debtor)) yield break;
            Forget(debtor, debt, ref owes);
            Move(debtor, -debt, payingTo, reason);
            if (payingTo != 0) Change(debt, payingTo, 0, reason);
            engine.notices.OnDebtClosed();
            engine.tempAuctionRestrictor = new List<int>();
            waitingLoops--;
            counted = false;
            outcome = "paid";
            if (debtor == engine.Me()) engine.notices.OnTurnMayEnd();
        }
        finally
        {
            Forget(debtor, debt, ref owes);
            if (counted)
            {
                waitingLoops--;
            }
            if (Abandoned(game, debtor) && outcome != "paid" && debtor.status != PlayerStatusEnum.Bankrupt) outcome = "abandoned";
            engine.events.Raise(new DebtEvent(debtor.id, debt, payingTo, outcome));
        }
    }

    private void Forget(PlayerBasic debtor, int debt, ref bool owes)
    {
        if (!owes) return;
        owes = false;
        var left = Owed(debtor.id) - debt;
        if (left > 0) owing[debtor.id] = left;
        else owing.Remove(debtor.id);
    }

    // A debt whose debtor is out, or whose match has been left, ends without paying.
    private bool Abandoned(Game? game, PlayerBasic debtor) => engine.currentGame != game || debtor.status != PlayerStatusEnum.Playing;
}
