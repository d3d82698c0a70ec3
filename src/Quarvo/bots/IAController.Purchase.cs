using System.Collections;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Platform;

namespace Quarvo.Bots;

public sealed partial class IAController
{
    /// <summary>The bot whose turn it is.</summary>
    public PlayerBasic? currentIA => GameController.instance?.currentPlayer is { bot: true } p ? p : null;

    /// <summary>A bot's answer to the purchase offer: buy what it can afford and wants, else auction.</summary>
    public IEnumerator ManagePropertyPurchase()
    {
        // A person's seat answers the offer itself.
        if (GameController.instance?.currentPlayer is { remote: true }) yield break;
        yield return new WaitForSeconds(2.5f);
        var engine = GameController.instance!;
        var me = engine.currentPlayer;
        var tile = engine.currentTile;
        // The offer is answered on the board's purchase panel; without a board there is none.
        if (me == null || tile == null || engine.notices.view == null || tile.owner != 0) yield break;
        var properties = engine.currentGame!.tiles.Where(t => t.owner == me.id).ToList();
        if (engine.GetAllPlayerEconomyWithMortgages(me.id) >= tile.cost && InterestingProperty(me, tile, properties))
        {
            Submit(new BuyTile(me.id));
            yield return new WaitForSeconds(4.5f);
            yield return null;
            CheckNextTurnIA(0f);
        }
        else
        {
            Submit(new SendToAuction(me.id));
        }
    }

    /// <summary>Whether bot <paramref name="me"/> wants <paramref name="evaluated"/>, given the houses on the board and its cash reserve.</summary>
    public bool InterestingProperty(PlayerBasic me, Tile evaluated, List<Tile> properties)
    {
        var tiles = GameController.instance!.currentGame!.tiles.Where(t => t.type == TileTypeEnum.Street).ToList();
        var othersHouses = tiles.Count(t => !t.mortgaged && t.ownLevel >= 2 && t.owner != me.id);
        var ownHouses = tiles.Count(t => !t.mortgaged && t.ownLevel >= 2 && t.owner == me.id);
        var ownMortgagedBuilt = tiles.Count(t => t.mortgaged && t.ownLevel >= 2 && t.owner == me.id);
        var sameFamily = properties.Count(t => t.family == evaluated.family);
        if (sameFamily > 0) return true;
        if (me.money <= Reserve((IADiff)me.difficulty, othersHouses, ownHouses, ownMortgagedBuilt)) return false;
        if ((IADiff)me.difficulty != IADiff.Easy) return true;
        return GameController.instance!.Streams.Bot(me.id).Range(0, 1000) >= 151;
    }

    /// <summary>The cash a bot keeps back before buying, by difficulty and by the houses on the board.</summary>
    public static int Reserve(IADiff difficulty, int othersHouses, int ownHouses, int ownMortgagedBuilt)
    {
        int a = othersHouses, b = ownHouses, c = ownMortgagedBuilt;
        if (difficulty is not (IADiff.Easy or IADiff.Medium or IADiff.Hard)) return 300;
        if (a == 0) return 0;
        return (difficulty, a) switch
        {
            (IADiff.Easy, >= 13) => c >= 3 ? 300 : 100,
            (IADiff.Easy, >= 7) => c >= 3 ? 200 : 100,
            (IADiff.Easy, _) => 100,
            (IADiff.Medium, >= 13) => c >= 3 ? 400 : b >= 3 ? 200 : 150,
            (IADiff.Medium, >= 7) => b >= 3 ? 200 : c >= 3 ? 300 : 150,
            (IADiff.Medium, _) => 150,
            (IADiff.Hard, >= 13) => c >= 3 ? 500 : 150,
            (IADiff.Hard, >= 7) => c >= 3 && b <= 2 ? 400 : c >= 3 && b >= 3 ? 200 : 150,
            _ => 150,
        };
    }

    /// <summary>Continues the bot's turn once its debt panel and pending payment are over.</summary>
    public void WaitForDebtSolvedAndCheckNextTurn() => StartRoutine(WaitForDebt());

    private IEnumerator WaitForDebt()
    {
        var engine = GameController.instance;
        yield return new WaitForSeconds(1f);
        while (engine?.notices.view is { DebtPanelOpen: true }) yield return new WaitForSeconds(1f);
        CheckNextTurnIA(0f);
    }
}
