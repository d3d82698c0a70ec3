namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The tiles owned by <paramref name="ownerId"/> in tile order; 0 means the participant whose turn it is.</summary>
    public List<Tile> GetAllPlayerProperties(int ownerId)
    {
        if (ownerId == 0) ownerId = currentPlayer?.id ?? 0;
        return currentGame?.tiles.Where(t => ownerId != 0 && t.owner == ownerId).ToList() ?? new List<Tile>();
    }

    /// <summary>The current participant's tiles that are not mortgaged.</summary>
    public List<Tile> GetAllValuablePlayerProperties() => GetAllPlayerProperties(0).Where(t => !t.mortgaged).ToList();

    /// <summary>The current participant's cash plus the mortgage value of its unmortgaged tiles.</summary>
    public int GetAllCurrentPlayerCapital() =>
        (currentPlayer?.money ?? 0) + GetAllValuablePlayerProperties().Sum(t => t.mortgage);

    /// <summary>Everything the participant could raise: cash, mortgages, and half the price of every building (a hotel counts as the hotel plus four houses).</summary>
    public int GetAllPlayerEconomy(int playerId)
    {
        var player = Participant(playerId);
        if (player == null) return 0;
        var total = player.money;
        foreach (var tile in GetAllPlayerProperties(playerId).Where(t => !t.mortgaged))
        {
            total += tile.mortgage;
            if (tile.ownLevel > 5) total += tile.costHotel / 2;
            if (tile.ownLevel is >= 2 and <= 6) total += (tile.ownLevel == 6 ? 4 : tile.ownLevel - 1) * (tile.costHouse / 2);
        }
        return total;
    }

    /// <summary>Cash plus the mortgage value of the participant's unmortgaged tiles at level 0 or below.</summary>
    public int GetAllPlayerEconomyWithMortgages(int playerId)
    {
        var player = Participant(playerId);
        if (player == null) return 0;
        return player.money + GetAllPlayerProperties(playerId).Where(t => !t.mortgaged && t.ownLevel <= 0).Sum(t => t.mortgage);
    }

    /// <summary>
    /// A plan that raises at least the shortfall between the debt and the debtor's cash: mortgages
    /// first (largest first), then buildings from the most built street of a set. Tiles bought on
    /// credit this turn are left out. Empty when the cash covers the debt; null when no plan covers it.
    /// </summary>
    public List<DebtSolutionAction>? GetSolutionsList(int playerId, int debtQuantity) =>
        Plan(playerId, debtQuantity, includeRestricted: false);

    /// <summary>
    /// The human's plan: as <see cref="GetSolutionsList"/>, and when that finds none, one that may use
    /// the tiles bought on credit too, so a debt the economy covers can always be settled.
    /// </summary>
    public List<DebtSolutionAction>? GetSolutionsListForHuman(int playerId, int debtQuantity) =>
        Plan(playerId, debtQuantity, includeRestricted: false) ?? Plan(playerId, debtQuantity, includeRestricted: true);

    private List<DebtSolutionAction>? Plan(int playerId, int debtQuantity, bool includeRestricted)
    {
        var debtor = Participant(playerId);
        if (debtor == null) return null;
        var shortfall = Math.Abs(debtQuantity) - debtor.money;
        var plan = new List<DebtSolutionAction>();
        if (shortfall <= 0) return plan;
        var working = GetAllPlayerProperties(playerId)
            .Where(t => includeRestricted || !tempAuctionRestrictor.Contains(t.id))
            .Select(DebtTempTiles.Of)
            .ToList();
        while (shortfall > 0)
        {
            var m = GetExpensiveMortgageableProp(working);
            if (m != null)
            {
                m.mortgaged = true;
                plan.Add(new DebtSolutionAction { tileId = m.id, type = DebtSolutionType.Mortgage, earnings = m.mortgage });
                shortfall -= m.mortgage;
                continue;
            }
            var d = GetExpensiveDemolitionProp(working);
            if (d == null) return null;
            var level = d.ownLevel;
            d.ownLevel = level - 1;
            if (level < 6)
            {
                shortfall -= d.costHouse / 2;
                var step = plan.FirstOrDefault(s => s.tileId == d.id && s.type == DebtSolutionType.QuitHouse);
                if (step != null) step.demolitionHouse++;
                else plan.Add(new DebtSolutionAction { tileId = d.id, type = DebtSolutionType.QuitHouse, demolitionHouse = 1, earnings = d.costHouse / 2 });
            }
            else
            {
                plan.Add(new DebtSolutionAction { tileId = d.id, type = DebtSolutionType.QuitHotel, demolitionHotel = 1, earnings = d.costHotel / 2 });
                shortfall -= d.costHotel / 2;
            }
        }
        return plan;
    }

    /// <summary>The unmortgaged station, company or street without buildings in its set with the largest mortgage; the earliest on a tie.</summary>
    public static DebtTempTiles? GetExpensiveMortgageableProp(List<DebtTempTiles> list)
    {
        DebtTempTiles? best = null;
        foreach (var tile in list)
        {
            if (tile.mortgaged) continue;
            var candidate = tile.type is TileTypeEnum.Station or TileTypeEnum.Company
                || (tile.type == TileTypeEnum.Street && tile.ownLevel <= 1 && !list.Any(o => o.family == tile.family && o.ownLevel > 1));
            if (candidate && (best == null || tile.mortgage > best.mortgage)) best = tile;
        }
        return best;
    }

    /// <summary>The most built street of its set with the dearest hotel; the largest id on a tie.</summary>
    public static DebtTempTiles? GetExpensiveDemolitionProp(List<DebtTempTiles> list)
    {
        DebtTempTiles? best = null;
        foreach (var tile in list)
        {
            if (tile.type != TileTypeEnum.Street || tile.mortgaged || tile.ownLevel <= 1) continue;
            var highest = list.Where(o => o.type == TileTypeEnum.Street && o.family == tile.family).Max(o => o.ownLevel);
            if (tile.ownLevel < highest) continue;
            if (best == null || tile.costHotel > best.costHotel || (tile.costHotel == best.costHotel && tile.id > best.id)) best = tile;
        }
        return best;
    }
}
