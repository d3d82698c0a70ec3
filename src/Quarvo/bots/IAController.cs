using System.Collections;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Bots;

/// <summary>
/// The bots' turn driver: rolls for the bot on turn, and after each landing runs its decision loop:
/// wait for the walk and any debt, roll again after a double, build, lift mortgages, then pass the
/// turn. Bots act only through the operations a human uses.
/// </summary>
public sealed partial class IAController : Component
{
    /// <summary>Game seconds a bot waits before throwing.</summary>
    public const float ThrowDelay = 2f;

    /// <summary>Cash a bot keeps when building.</summary>
    public const int BuildReserve = 150;

    /// <summary>Cash a bot keeps after the first and after later mortgage lifts of a turn.</summary>
    public const int FirstLiftReserve = 300;
    public const int LaterLiftReserve = 250;

    public static IAController? instance => Single<IAController>.Instance;

    /// <summary>The id of the bot whose turn is being driven.</summary>
    public int currentIAId;

    protected override void Awake() => ClaimSingle<IAController>();

    /// <summary>Starts the current bot's turn: a throw after 2 s, or its way out of jail.</summary>
    public void InitBotTurn()
    {
        var bot = GameController.instance?.currentPlayer;
        if (bot == null) return;
        currentIAId = bot.id;
        jailChoiceFor = 0;
        // A person in jail chooses its way out, as the local human does on its panel.
        if (bot.remote && bot.turnsInJail > 0 && bot.doublesInRow == 0) AwaitJailChoice(bot);
        else if (bot.turnsInJail <= 0 || bot.remote) StartRoutine(ThrowDices(ThrowDelay));
        else StartRoutine(ManageJailLogic());
        TickBlockers(bot);
    }

    /// <summary>Throws both dice for the current bot after <paramref name="delay"/> seconds.</summary>
    public IEnumerator ThrowDices(float delay)
    {
        var engine = GameController.instance!;
        var bot = engine.currentPlayer;
        yield return new WaitForSeconds(delay);
        if (engine.currentPlayer != bot || bot == null) yield break;
        Submit(new ThrowDice(bot.id));
    }

    /// <summary>Makes a move for a bot the way every participant makes one: as an action, applied at the next step.</summary>
    internal static void Submit(MatchAction action)
    {
        // A seat a person plays at a network table takes its moves from the table alone.
        var engine = GameController.instance;
        if (engine?.Participant(action.player) is { remote: true }) return;
        engine?.moves?.Submit(action);
    }

    /// <summary>Continues the current bot's turn after <paramref name="delay"/> game seconds.</summary>
    public void CheckNextTurnIA(float delay) => StartRoutine(CheckNextTurnIAMethod(delay));

    /// <summary>True while a debt is being settled.</summary>
    public bool WaitForDebtSolution() => GameController.instance?.pendingDebt ?? false;

    /// <summary>
    /// Stops everything the driver is doing for the bot on turn, as when it drops out: its throw, its
    /// decision loop, its purchase decision, its trade offer and any answer it was giving.
    /// </summary>
    public void StopTurnByDisconnection()
    {
        StopAllRoutines();
        currentIAId = 0;
    }

    /// <summary>
    /// The decision loop after a landing. It acts only while the bot it was started for is still on
    /// turn, driven and playing: a late follow-up never ends someone else's turn.
    /// </summary>
    public IEnumerator CheckNextTurnIAMethod(float delay)
    {
        var engine = GameController.instance!;
        var askedFor = engine.currentPlayer;
        yield return new WaitForSeconds(delay);
        var bot = engine.currentPlayer;
        // Asked for in one turn, it never acts in the next one's.
        if (bot == null || bot != askedFor || !bot.bot || bot.id != currentIAId) yield break;
        while (engine.currentPlayer == bot && bot.status == PlayerStatusEnum.Playing
               && ((bot.chip?.moving ?? false) || WaitForDebtSolution() || engine.IsSettling(bot.id)))
            yield return new WaitForSeconds(1f);
        if (engine.currentPlayer != bot) yield break;
        if (bot.status != PlayerStatusEnum.Playing)
        {
            engine.NextTurn();
            yield break;
        }
        if (bot.doublesInRow is 1 or 2)
        {
            engine.CreateDices();
            yield return new WaitForSeconds(1.5f);
            if (engine.currentPlayer == bot) InitBotTurn();
            yield break;
        }
        // A person's seat keeps the turn's course (a new throw after a double) but decides nothing here.
        if (bot.remote) yield break;
        yield return Build(engine, bot);
        yield return LiftMortgages(engine, bot);
        if (engine.currentPlayer != bot) yield break;
        if (!CheckTradingOportunity()) Submit(new EndTurn(bot.id));
        else yield return SendOfferAndPass(engine, bot);
    }

    private IEnumerator Build(GameController engine, PlayerBasic bot)
    {
        while (engine.currentPlayer == bot)
        {
            var tile = GetNextPendingBuilding();
            if (tile == null || bot.money <= BuildReserve) yield break;
            var price = tile.ownLevel >= 5 ? tile.costHotel : tile.costHouse;
            if (bot.money - price <= BuildReserve) yield break;
            Submit(new Build(bot.id, tile.id));
            yield return new WaitForSeconds(0.75f);
        }
    }

    private IEnumerator LiftMortgages(GameController engine, PlayerBasic bot)
    {
        var tile = GetNextRemovableMortgage(bot, FirstLiftReserve);
        while (tile != null && engine.currentPlayer == bot)
        {
            yield return new WaitForSeconds(1f);
            if (tile.mortgaged && tile.owner == bot.id) Submit(new LiftMortgage(bot.id, tile.id));
            yield return new WaitForSeconds(1f);
            tile = GetNextRemovableMortgage(bot, LaterLiftReserve);
        }
    }

    /// <summary>The next street of the current bot to build on: the lowest family first, evenly.</summary>
    public Tile? GetNextPendingBuilding()
    {
        var bot = currentIA;
        var tiles = GameController.instance?.currentGame?.tiles;
        if (bot == null || tiles == null) return null;
        var candidates = tiles.Where(t => t.type == TileTypeEnum.Street && t.owner == bot.id && t.ownLevel is >= 1 and <= 5
                                          && !tiles.Any(o => o.family == t.family && o.mortgaged))
            .Where(t =>
            {
                var family = tiles.Where(o => o.family == t.family).ToList();
                return t.ownLevel < family.Max(o => o.ownLevel) || family.Count(o => o.ownLevel == t.ownLevel) == t.familySize;
            })
            .OrderBy(t => t.family).ThenBy(t => t.ownLevel)
            .ToList();
        return candidates.FirstOrDefault();
    }

    /// <summary>The next mortgaged tile of the current bot it can lift and keep <paramref name="minMoney"/>: the largest families first.</summary>
    public Tile? GetNextRemovableMortgage(PlayerBasic bot, int minMoney)
    {
        var owner = currentIA;
        var tiles = GameController.instance?.currentGame?.tiles;
        if (owner == null || tiles == null) return null;
        return tiles.Where(t => t.mortgaged && t.owner == owner.id && bot.money - 1.1f * t.mortgage >= minMoney)
            .OrderByDescending(t => tiles.Count(o => o.family == t.family && o.id != t.id))
            .FirstOrDefault();
    }

    /// <summary>A bot in jail: its card, the fine on the first turn by its difficulty, or a try for a double.</summary>
    public IEnumerator ManageJailLogic()
    {
        var engine = GameController.instance!;
        var bot = engine.currentPlayer!;
        var game = engine.currentGame!;
        var chanceToPayJail = (IADiff)bot.difficulty switch
        {
            IADiff.Easy => 150,
            IADiff.Medium => 500,
            IADiff.Hard => game.tiles.Count(t => t.type == TileTypeEnum.Street && t.owner == 0) >= 5 ? 1000 : 150,
            _ => 150,
        };
        yield return new WaitForSeconds(game.isOnline ? Core.RandomDelay(2, 7) : 1f);
        if (engine.currentPlayer != bot) yield break;
        if (bot.freeJailCards > 0)
        {
            engine.notices.OnAnnounced(GameMultiLang.GetTraduction("JAIL_EXIT_NOTIF_FREE", bot.nickname));
            Submit(new UseFreeExitCard(bot.id));
        }
        else if (bot.money >= GameController.JailFine && bot.turnsInJail >= 3 && engine.Streams.Bot(bot.id).Range(0, 1000) <= chanceToPayJail)
        {
            engine.notices.OnAnnounced(GameMultiLang.GetTraduction("JAIL_EXIT_NOTIF_PAYING", bot.nickname));
            Submit(new PayJailFine(bot.id));
        }
        else
        {
            engine.notices.OnAnnounced(GameMultiLang.GetTraduction("JAIL_EXIT_NOTIF_DOUBLES", bot.nickname));
        }
        yield return new WaitForSeconds(1f);
        if (engine.currentPlayer != bot) yield break;
        engine.CreateDices();
        yield return new WaitForSeconds(game.isOnline ? Core.RandomDelay(1, 7) : 1f);
        if (engine.currentPlayer == bot) yield return ThrowDices(0f);
    }
}
