using System.Collections;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The charge that bankrupts a bot whose settlement attempts are used up.</summary>
    public const int ForcedBankruptcy = MatchMoney.ForcedBankruptcy;

    /// <summary>Every cash change and the payments that wait for cash.</summary>
    public MatchMoney money => moneyDesk ??= new MatchMoney(this);

    /// <summary>The bots' own settlement of their debts.</summary>
    public BotSettlement settlement => settlementDesk ??= new BotSettlement(this);

    /// <summary>Participants going out, and the hand-over of what they held.</summary>
    public Bankruptcies bankruptcies => bankruptcyDesk ??= new Bankruptcies(this);

    /// <summary>Building, selling, mortgaging and lifting, one path for every participant.</summary>
    public Holdings holdings => holdingsOps ??= new Holdings(this);

    /// <summary>The chosen ways out of jail, one path for every participant.</summary>
    public JailExits jailExits => jailExitOps ??= new JailExits(this);

    private MatchMoney? moneyDesk;
    private BotSettlement? settlementDesk;
    private Bankruptcies? bankruptcyDesk;
    private Holdings? holdingsOps;
    private JailExits? jailExitOps;

    /// <summary>Follows every money movement of the current match.</summary>
    public MoneyLedger ledger => money.Ledger;

    /// <summary>True while a pending payment waits for its debtor's cash.</summary>
    public bool pendingDebt => money.Pending;

    /// <summary>True while a bot's automatic settlement runs.</summary>
    public bool botProcessingDebtSolution => settlement.Running;

    /// <summary>
    /// Changes a participant's cash: at once, as a pending payment, or by bankruptcy to
    /// <paramref name="payingTo"/>; returns the amount applied now. <paramref name="reason"/> names the
    /// cause ("rent", "tax", "purchase", …) for the match's event record.
    /// </summary>
    public int ChangePlayerMoney(int quantity, int playerId, int payingTo, string reason = "bank") =>
        money.Change(quantity, playerId, payingTo, reason);

    /// <summary>The participant with that id, or null.</summary>
    public PlayerBasic? Participant(int playerId) => currentGame?.players.FirstOrDefault(p => p.id == playerId);

    /// <summary>True while the bot's automatic settlement runs.</summary>
    public bool IsSettling(int playerId) => settlement.IsSettling(playerId);

    /// <summary>A bot settles its debt by itself, after a pause, by the plan.</summary>
    public IEnumerator AutoSolutionBotDebt(int quantity, PlayerBasic playerData) => settlement.Settle(quantity, playerData);

    /// <summary>Applies a settlement plan's steps to the real tiles, raising the cash directly.</summary>
    public void ApplySolution(PlayerBasic debtor, List<DebtSolutionAction>? plan) => settlement.Apply(debtor, plan);

    /// <summary>True while a bankrupt's cash and tiles are being handed over; the match does not end meanwhile.</summary>
    public bool HandingOver => bankruptcies.HandingOver;

    /// <summary>When the local human is the last one playing, the winning panel shows after 2 s.</summary>
    public IEnumerator CheckIfGameWonBecauseAlone() => bankruptcies.CheckIfWonBecauseAlone();
}
