using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Timers;

/// <summary>
/// A match of the local human and idle bots (no bot driver), online unless asked otherwise, so
/// the turn countdowns run and a test can leave the human idle and watch them act.
/// </summary>
internal static class TimedMatch
{
    public static MatchHarness Start(bool online = true, int seats = 2, ulong seed = 121)
    {
        var match = new MatchHarness(seed);
        MenuController.instance!.CreateNewGame(online);
        for (var seat = 1; seat < seats; seat++) MenuController.instance.AddCPU();
        MenuController.instance.StartGame();
        match.Host.Frame();
        match.UntilStarted().Quiet();
        match.Timers().FinishTimer();
        return match;
    }

    public static TimerController Timers(this MatchHarness match) => TimerController.instance!;

    public static PlayerBasic Bot(this MatchHarness match) => match.Game.players.First(p => p.bot);

    /// <summary>Hands the turn to the local human through the turn cycle, its pawn on <paramref name="tile"/>.</summary>
    public static void HumanTurnFrom(this MatchHarness match, int tile)
    {
        match.Place(match.Me, tile);
        match.Engine.turnDone = true;
        match.Game.turn = (match.Me.turnOrder + match.Game.players.Count - 1) % match.Game.players.Count;
        match.Engine.NextTurn();
        Assert.Same(match.Me, match.Engine.currentPlayer);
    }

    /// <summary>The human's turn with its move done: the pawn stopped on <paramref name="tile"/> after a throw of <paramref name="faces"/>.</summary>
    public static void HumanLandsOn(this MatchHarness match, int tile, (int, int) faces)
    {
        match.HumanTurnFrom(tile - faces.Item1 - faces.Item2);
        match.ForceThrows(faces);
        match.Ui.ThrowDices();
        Assert.True(match.Host.RunUntil(() => match.Engine.turnDone && !match.Me.chip!.moving, 20), "the pawn never stopped");
        Assert.Equal(tile, match.Me.onTile);
    }

    /// <summary>Runs until the turn has passed from the local human, at most <paramref name="seconds"/> game seconds.</summary>
    public static bool TurnPasses(this MatchHarness match, double seconds) =>
        match.Host.RunUntil(() => match.Engine.currentPlayer != match.Me, seconds);
}
