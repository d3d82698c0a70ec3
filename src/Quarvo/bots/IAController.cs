using System.Collections;
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Bots;

/// <summary>
/// Drives the bots' turns: throws after a pause, waits out debts and walks, throws again after a
/// double and hands the turn on. Bots decide nothing else yet: they buy nothing and build nothing.
/// </summary>
public sealed partial class IAController : Component
{
    /// <summary>Game seconds a bot waits before throwing.</summary>
    public const float ThrowDelay = 2f;

    public static IAController? instance => Single<IAController>.Instance;

    protected override void Awake() => ClaimSingle<IAController>();

    /// <summary>Starts the current bot's turn.</summary>
    public void InitBotTurn() => StartRoutine(BotTurn());

    /// <summary>Continues the current bot's turn after <paramref name="delay"/> game seconds.</summary>
    public void CheckNextTurnIA(float delay) => StartRoutine(CheckNextTurnIAMethod(delay));

    /// <summary>After the delay and once nothing is pending: throws again after a double, else ends the turn.</summary>
    public IEnumerator CheckNextTurnIAMethod(float delay)
    {
        var engine = GameController.instance!;
        var bot = engine.currentPlayer;
        yield return new WaitForSeconds(delay);
        yield return new WaitWhile(() => engine.currentPlayer == bot && bot != null && bot.status == PlayerStatusEnum.Playing
                                         && (engine.pendingDebt || engine.botProcessingDebtSolution || (bot.chip?.moving ?? false)));
        if (engine.currentPlayer != bot || bot == null) yield break;
        if (bot.status == PlayerStatusEnum.Playing && bot.doublesInRow is > 0 and < 3 && bot.turnsInJail == 0)
        {
            engine.CreateDices();
            yield return new WaitForSeconds(ThrowDelay);
            engine.ThrowBothDice();
            yield break;
        }
        engine.NextTurn();
    }

    private IEnumerator BotTurn()
    {
        var engine = GameController.instance!;
        var bot = engine.currentPlayer;
        yield return new WaitForSeconds(ThrowDelay);
        if (engine.currentPlayer != bot || bot == null) yield break;
        // In jail a bot tries for a double.
        if (engine.dice1 == null) engine.CreateDices();
        engine.ThrowBothDice();
    }
}
