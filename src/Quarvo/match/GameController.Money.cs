using System.Collections;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The charge that bankrupts a bot whose settlement attempts are used up.</summary>
    public const int ForcedBankruptcy = 999999;

    /// <summary>Follows every money movement of the current match.</summary>
    public readonly MoneyLedger ledger = new();

    /// <summary>Building, selling, mortgaging and lifting, one path for every participant.</summary>
    public Holdings holdings => holdingsOps ??= new Holdings(this);

    /// <summary>The chosen ways out of jail, one path for every participant.</summary>
    public JailExits jailExits => jailExitOps ??= new JailExits(this);

    private Holdings? holdingsOps;
    private JailExits? jailExitOps;

    private int waitingLoops;

    /// <summary>
    /// Changes a participant's cash. A credit is applied at once. A charge is applied at once when the
    /// cash covers it; when only everything the participant owns would cover it, it waits as a pending
    /// payment; when not even that would, the participant goes bankrupt to <paramref name="payingTo"/>.
    /// Returns the amount applied now, or 0 when nothing was applied now. <paramref name="reason"/>
    /// names the cause ("rent", "tax", "purchase", …) for the match's event record.
    /// </summary>
    public int ChangePlayerMoney(int quantity, int playerId, int payingTo, string reason = "bank")
    {
        var player = Participant(playerId);
        if (quantity == 0 || currentGame == null || player == null) return 0;
        // Money owed to someone who is out of the match goes to the bank.
        if (payingTo != 0 && Participant(payingTo) is not { status: PlayerStatusEnum.Playing }) payingTo = 0;
        if (quantity < 0)
        {
            if (GetAllPlayerEconomy(playerId) < -quantity)
            {
                StartRoutine(Bankrupt(playerId, payingTo));
                return 0;
            }
            if (player.money < -quantity)
            {
                StartRoutine(WaitingForMoney(quantity, playerId, payingTo, reason));
                return 0;
            }
        }
        MoveCash(player, quantity, payingTo, reason);
        return Math.Abs(quantity);
    }

    /// <summary>
    /// The one place a participant's cash changes: the cash, the ledger and the money record move
    /// together, so the stream and the conservation check see every change. A charge
    /// (<paramref name="delta"/> below 0) is owed to <paramref name="payingTo"/> (0: the bank) until it is credited.
    /// </summary>
    private void MoveCash(PlayerBasic player, int delta, int payingTo, string reason)
    {
        if (delta < 0) ledger.Charged(-delta, payingTo);
        else ledger.Credited(delta, player.id);
        player.money += delta;
        events.Raise(new MoneyEvent(player.id, delta, player.money, payingTo, reason));
    }

    /// <summary>The participant with that id, or null.</summary>
    public PlayerBasic? Participant(int playerId) => currentGame?.players.FirstOrDefault(p => p.id == playerId);

    /// <summary>A pending payment: waits until the debtor has the cash (and the board is in its normal mode), then pays.</summary>
    private IEnumerator WaitingForMoney(int quantity, int playerId, int payingTo, string reason)
    {
        var debt = -quantity;
        var game = currentGame;
        var debtor = Participant(playerId)!;
        // Each waiting loop counts itself while it runs, so a new turn neither forgets nor waits on it wrongly.
        waitingLoops++;
        RefreshPendingDebt();
        var counted = true;
        var outcome = "bankrupt";
        events.Raise(new DebtEvent(debtor.id, debt, payingTo, "opened"));
        try
        {
            yield return new WaitForSeconds(0.5f);
            var attempts = 0;
            if (debtor.bot && !IsSettling(debtor.id))
            {
                attempts = 1;
                StartBotSettlement(debtor, debt);
            }
            notices.OnDebtOpened(debtor, debt);
            RefreshPendingDebt();
            while (debtor.money < debt || viewMode != ViewModeEnum.Normal)
            {
                if (Abandoned(game, debtor)) yield break;
                notices.OnDebtOutstanding(debtor, debt);
                yield return new WaitForSeconds(0.5f);
                if (Abandoned(game, debtor)) yield break;
                if (debtor.money >= debt) continue;
                if (debtor.bot && !IsSettling(debtor.id))
                {
                    if (attempts > 3)
                    {
                        ChangePlayerMoney(-ForcedBankruptcy, debtor.id, payingTo, reason);
                        yield break;
                    }
                    attempts++;
                    StartBotSettlement(debtor, debt);
                }
                else if (debtor == Me() && viewMode == ViewModeEnum.Normal && GetSolutionsListForHuman(debtor.id, debt) == null)
                {
                    // Not even the tiles bought on credit this turn cover it: the human is out, as a bot would be.
                    ChangePlayerMoney(-ForcedBankruptcy, debtor.id, payingTo, reason);
                    yield break;
                }
            }
            // The debtor may have gone out in the frame the cash arrived: nothing is paid for it then.
            if (Abandoned(game, debtor)) yield break;
            MoveCash(debtor, -debt, payingTo, reason);
            if (payingTo != 0) ChangePlayerMoney(debt, payingTo, 0, reason);
            notices.OnDebtClosed();
            tempAuctionRestrictor = new List<int>();
            waitingLoops--;
            counted = false;
            outcome = "paid";
            RefreshPendingDebt();
            if (debtor == Me()) notices.OnTurnMayEnd();
        }
        finally
        {
            if (counted)
            {
                waitingLoops--;
                RefreshPendingDebt();
            }
            if (Abandoned(game, debtor) && outcome != "paid" && debtor.status != PlayerStatusEnum.Bankrupt) outcome = "abandoned";
            events.Raise(new DebtEvent(debtor.id, debt, payingTo, outcome));
        }
    }

    // A debt whose debtor is out, or whose match has been left, ends without paying.
    private bool Abandoned(Game? game, PlayerBasic debtor) => currentGame != game || debtor.status != PlayerStatusEnum.Playing;

    /// <summary>True while any pending payment is waiting.</summary>
    private void RefreshPendingDebt() => pendingDebt = waitingLoops > 0;

    // Debtors whose automatic settlement is running: one run per debtor, and no other loop clears it.
    private readonly HashSet<int> settling = new();

    /// <summary>True while the bot's automatic settlement runs.</summary>
    public bool IsSettling(int playerId) => settling.Contains(playerId);

    /// <summary>Hands a bot's debt to its automatic settlement.</summary>
    private void StartBotSettlement(PlayerBasic debtor, int debt)
    {
        settling.Add(debtor.id);
        botProcessingDebtSolution = true;
        StartRoutine(AutoSolutionBotDebt(debt, debtor));
    }

    /// <summary>
    /// A bot settles its debt by itself: after a pause it mortgages and sells by the plan. Online it
    /// hesitates like a person, sometimes pausing between steps.
    /// </summary>
    public IEnumerator AutoSolutionBotDebt(int quantity, PlayerBasic playerData)
    {
        try
        {
            var online = currentGame?.isOnline ?? false;
            yield return new WaitForSeconds(online ? Streams.Delays.Range(30, 70) / 10f : 1.5f);
            var pauses = online && Streams.Delays.Range(0, 1000) < 250;
            // A bot that went out meanwhile settles nothing: its creditor takes the buildings as they stand.
            var plan = playerData.status == PlayerStatusEnum.Playing ? GetSolutionsList(playerData.id, quantity) : null;
            if (plan != null)
            {
                foreach (var step in InApplyingOrder(plan))
                {
                    if (playerData.status != PlayerStatusEnum.Playing) break;
                    ApplyStep(playerData, step);
                    if (pauses) yield return new WaitForSeconds(Streams.Delays.Range(5, 30) / 10f);
                }
            }
            Rules.ScenarioController.instance?.RefreshTilesView();
        }
        finally
        {
            settling.Remove(playerData.id);
            botProcessingDebtSolution = settling.Count > 0;
        }
    }

    /// <summary>Applies a settlement plan's steps to the real tiles, raising the cash directly.</summary>
    public void ApplySolution(PlayerBasic debtor, List<DebtSolutionAction>? plan)
    {
        if (plan == null) return;
        foreach (var step in InApplyingOrder(plan)) ApplyStep(debtor, step);
        Rules.ScenarioController.instance?.RefreshTilesView();
    }

    /// <summary>
    /// The plan as it is applied: in its order, but the houses of a family come off one at a time
    /// from its most built street, so the set stays evenly built at every moment.
    /// </summary>
    private List<DebtSolutionAction> InApplyingOrder(List<DebtSolutionAction> plan)
    {
        var ordered = new List<DebtSolutionAction>();
        var done = new HashSet<int>();
        foreach (var step in plan)
        {
            if (step.type != DebtSolutionType.QuitHouse)
            {
                ordered.Add(step);
                continue;
            }
            var family = currentGame!.tiles.First(t => t.id == step.tileId).family;
            if (!done.Add(family)) continue;
            var remaining = plan.Where(s => s.type == DebtSolutionType.QuitHouse && currentGame.tiles.First(t => t.id == s.tileId).family == family)
                .ToDictionary(s => s.tileId, s => (step: s, left: s.demolitionHouse));
            var levels = remaining.Keys.ToDictionary(id => id, id => currentGame.tiles.First(t => t.id == id).ownLevel);
            while (remaining.Values.Any(r => r.left > 0))
            {
                var id = remaining.Where(r => r.Value.left > 0).OrderByDescending(r => levels[r.Key]).ThenByDescending(r => r.Key).First().Key;
                var (source, left) = remaining[id];
                ordered.Add(new DebtSolutionAction { tileId = id, type = DebtSolutionType.QuitHouse, demolitionHouse = 1, earnings = source.earnings });
                remaining[id] = (source, left - 1);
                levels[id]--;
            }
        }
        return ordered;
    }

    /// <summary>
    /// Applies one step if it still holds now (the tile still the debtor's, not yet mortgaged, its
    /// buildings still there and removed evenly); a step that no longer holds is skipped, so no
    /// mortgage or sale is ever paid twice.
    /// </summary>
    private void ApplyStep(PlayerBasic debtor, DebtSolutionAction step)
    {
        var tile = currentGame?.tiles.FirstOrDefault(t => t.id == step.tileId);
        if (debtor.status != PlayerStatusEnum.Playing || tile == null || tile.owner != debtor.id || tile.mortgaged) return;
        var family = currentGame!.tiles.Where(t => t.family == tile.family && t.type == TileTypeEnum.Street).ToList();
        switch (step.type)
        {
            case DebtSolutionType.Mortgage:
                if (tile.type == TileTypeEnum.Street && family.Any(t => t.ownLevel > 1)) return;
                tile.mortgaged = true;
                break;
            case DebtSolutionType.QuitHotel:
                if (tile.ownLevel != 6) return;
                tile.ownLevel -= 1;
                tile.buildings -= 1;
                tile.controller?.RefreshBuildings();
                break;
            case DebtSolutionType.QuitHouse:
                if (tile.ownLevel - step.demolitionHouse < 1 || tile.ownLevel > 5 || family.Any(t => t.ownLevel > tile.ownLevel)) return;
                tile.ownLevel -= step.demolitionHouse;
                tile.buildings -= step.demolitionHouse;
                tile.controller?.RefreshBuildings();
                break;
        }
        MoveCash(debtor, step.Raised, 0, step.type == DebtSolutionType.Mortgage ? "mortgage" : "sellBuilding");
        if (step.type == DebtSolutionType.Mortgage) events.Raise(new MortgageEvent(tile.id, debtor.id, tile.mortgaged));
        else events.Raise(new BuildingEvent(tile.id, debtor.id, tile.buildings));
    }

    /// <summary>A participant who cannot pay is out: its cash and tiles go to the creditor, or back to the bank.</summary>
    private IEnumerator Bankrupt(int playerId, int payingTo)
    {
        var player = Participant(playerId);
        if (player == null || player.status == PlayerStatusEnum.Bankrupt) yield break;
        handingOver++;
        try
        {
            yield return HandOver(player, payingTo);
        }
        finally
        {
            handingOver--;
        }
        if (player == Me()) notices.OnMatchLost();
        else StartRoutine(CheckIfGameWonBecauseAlone());
    }

    // Bankruptcies whose cash and tiles are still on their way to the creditor.
    private int handingOver;

    /// <summary>True while a bankrupt's cash and tiles are being handed over; the match does not end meanwhile.</summary>
    public bool HandingOver => handingOver > 0;

    private IEnumerator HandOver(PlayerBasic player, int payingTo)
    {
        player.doublesInRow = 0;
        var creditor = payingTo != 0 ? Participant(payingTo) : null;
        player.status = PlayerStatusEnum.Bankrupt;
        events.Raise(new BankruptEvent(player.id, creditor?.id ?? 0));
        notices.OnBankruptcyStarted(player);
        yield return new WaitForSeconds(2f);
        var cash = player.money;
        if (cash > 0)
        {
            // The bankrupt's cash leaves it first so that the creditor's credit pays off that charge.
            MoveCash(player, -cash, creditor?.id ?? 0, "bankrupt");
            if (creditor != null) ChangePlayerMoney(cash, creditor.id, 0, "bankrupt");
        }
        notices.OnBankruptcyAnnounced();
        var holdings = currentGame!.tiles.Where(t => t.owner == player.id).ToList();
        // Going back to the bank, every building comes down at once first, so no set stands unevenly
        // built while its tiles are handed back one by one, and the bank never holds a tile with a level.
        if (creditor == null)
        {
            foreach (var tile in holdings.Where(t => t.buildings > 0 || t.ownLevel != 0))
            {
                tile.controller?.DestroyAllBuildings();
                tile.ownLevel = 0;
                tile.buildings = 0;
            }
        }
        foreach (var tile in holdings)
        {
            if (creditor != null)
            {
                GiveTile(tile, creditor.id, "bankrupt");
            }
            else
            {
                // Handing back a tile re-levels the ones still held (a station's level counts stations).
                tile.ownLevel = 0;
                tile.mortgaged = false;
                GiveTile(tile, 0, "bankrupt");
                tile.controller?.RefreshData();
            }
            yield return new WaitForSeconds(0.4f);
        }
        yield return new WaitForSeconds(1f);
        if (creditor != null) creditor.freeJailCards += player.freeJailCards;
        player.freeJailCards = 0;
        player.chip?.Destroy();
    }

    /// <summary>When the local human is the last one playing, the winning panel shows after 2 s.</summary>
    public IEnumerator CheckIfGameWonBecauseAlone()
    {
        var playing = currentGame?.players.Where(p => p.status == PlayerStatusEnum.Playing).ToList();
        if (playing is not { Count: 1 } || playing[0] != Me()) yield break;
        notices.OnStandingsChanged();
        yield return new WaitForSeconds(2f);
        notices.OnMatchWon();
    }
}
