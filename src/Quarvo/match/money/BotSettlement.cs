using System.Collections;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>
/// A bot's debt settled by itself: the plan of mortgages and sales, applied step by step to the real
/// tiles so that no step is paid twice and every set stays evenly built.
/// </summary>
public sealed class BotSettlement
{
    private readonly GameController engine;

    // Debtors whose automatic settlement is running: one run per debtor, and no other loop clears it.
    private readonly HashSet<int> settling = new();

    public BotSettlement(GameController engine) => this.engine = engine;

    /// <summary>True while the bot's automatic settlement runs.</summary>
    public bool IsSettling(int playerId) => settling.Contains(playerId);

    /// <summary>True while any bot's automatic settlement runs.</summary>
    public bool Running => settling.Count > 0;

    /// <summary>Forgets the settlements of a match that is no longer played.</summary>
    public void Reset() => settling.Clear();

    /// <summary>Hands a bot's debt to its automatic settlement.</summary>
    public void Start(PlayerBasic debtor, int debt)
    {
        settling.Add(debtor.id);
        engine.StartRoutine(Settle(debt, debtor));
    }

    /// <summary>
    /// After a pause the bot mortgages and sells by the plan. Online it hesitates like a person,
    /// sometimes pausing between steps.
    /// </summary>
    public IEnumerator Settle(int quantity, PlayerBasic playerData)
    {
        try
        {
            var online = engine.currentGame?.isOnline ?? false;
            var delays = engine.Streams.Delays;
            yield return new WaitForSeconds(online ? delays.Range(30, 70) / 10f : 1.5f);
            var pauses = online && delays.Range(0, 1000) < 250;
            // A bot that went out meanwhile settles nothing: its creditor takes the buildings as they stand.
            var plan = playerData.status == PlayerStatusEnum.Playing ? engine.GetSolutionsList(playerData.id, quantity) : null;
            if (plan != null)
            {
                foreach (var step in InApplyingOrder(plan))
                {
                    if (playerData.status != PlayerStatusEnum.Playing) break;
                    ApplyStep(playerData, step);
                    if (pauses) yield return new WaitForSeconds(delays.Range(5, 30) / 10f);
                }
            }
            Rules.ScenarioController.instance?.RefreshTilesView();
        }
        finally
        {
            settling.Remove(playerData.id);
        }
    }

    /// <summary>Applies a settlement plan's steps to the real tiles, raising the cash directly.</summary>
    public void Apply(PlayerBasic debtor, List<DebtSolutionAction>? plan)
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
        var tiles = engine.currentGame!.tiles;
        var ordered = new List<DebtSolutionAction>();
        var done = new HashSet<int>();
        foreach (var step in plan)
        {
            if (step.type != DebtSolutionType.QuitHouse)
            {
                ordered.Add(step);
                continue;
            }
            var family = tiles.First(t => t.id == step.tileId).family;
            if (!done.Add(family)) continue;
            var remaining = plan.Where(s => s.type == DebtSolutionType.QuitHouse && tiles.First(t => t.id == s.tileId).family == family)
                .ToDictionary(s => s.tileId, s => (step: s, left: s.demolitionHouse));
            var levels = remaining.Keys.ToDictionary(id => id, id => tiles.First(t => t.id == id).ownLevel);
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
        var game = engine.currentGame;
        var tile = game?.tiles.FirstOrDefault(t => t.id == step.tileId);
        if (debtor.status != PlayerStatusEnum.Playing || tile == null || tile.owner != debtor.id || tile.mortgaged) return;
        var family = game!.tiles.Where(t => t.family == tile.family && t.type == TileTypeEnum.Street).ToList();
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
        engine.money.Move(debtor, step.Raised, 0, step.type == DebtSolutionType.Mortgage ? "mortgage" : "sellBuilding");
        if (step.type == DebtSolutionType.Mortgage) engine.events.Raise(new MortgageEvent(tile.id, debtor.id, tile.mortgaged));
        else engine.events.Raise(new BuildingEvent(tile.id, debtor.id, tile.buildings));
    }
}
