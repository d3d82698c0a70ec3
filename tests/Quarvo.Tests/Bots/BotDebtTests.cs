/*
 * Checks how a bot without cash raises money by mortgaging, and how long it takes over it.
 * Indebted prepares a match with a penniless bot that owns tiles 7 and 9, and Settle runs the
 * engine's settlement routine on it and times both mortgages. The first two tests compare offline
 * and online timing, and the last drives a real debt through a bot's turn.
 */
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Bots;

public class BotDebtTests
{
    private static (MatchHarness, PlayerBasic) Indebted(bool online, ulong seed = 41)
    {
        var match = new MatchHarness(seed).QuickMatch().UntilStarted().MyTurn();
        // This flag alone separates the two timings: a fixed delay offline, random ones online.
        match.Game.isOnline = online;
        var bot = match.Game.players.Where(p => p.bot).OrderBy(p => p.id).First();
        match.Own(bot, 7, 9);
        match.SetCash(bot, 0);
        return (match, bot);
    }

    // When each of the bot's two mortgages lands, in game seconds after its settlement was started.
    private static (double first, double second) Settle(MatchHarness match, PlayerBasic bot)
    {
        // Puts tiles and cash back to their starting state, so the same match can be settled again
        // and again.
        foreach (var id in new[] { 7, 9 }) match.Tile(id).mortgaged = false;
        match.SetCash(bot, 0);
        var start = match.Host.Clock.Time;
        double? first = null;
        // The debt equals both mortgages together, so one alone never covers it and the plan needs
        // two steps.
        match.Engine.StartRoutine(match.Engine.AutoSolutionBotDebt(match.Tile(7).mortgage + match.Tile(9).mortgage, bot));
        Assert.True(match.Host.RunUntil(() =>
        {
            // The condition runs as the host advances, so it can note the first mortgage in
            // passing before it waits for the second.
            if (first == null && (match.Tile(7).mortgaged || match.Tile(9).mortgaged)) first = match.Host.Clock.Time - start;
            return match.Tile(7).mortgaged && match.Tile(9).mortgaged;
        }, 30));
        return (first!.Value, match.Host.Clock.Time - start);
    }

    [Fact]
    public void Offline_a_bot_settles_its_whole_plan_at_once_after_a_second_and_a_half()
    {
        var (match, bot) = Indebted(online: false);
        using var _ = match;

        var (first, second) = Settle(match, bot);

        Assert.InRange(first, 1.5, 1.55);
        // Equal times mean that no game time passed between the two mortgages.
        Assert.Equal(first, second);
        // The routine only raises the money; the bot still holds all of it at this point.
        Assert.Equal(match.Tile(7).mortgage + match.Tile(9).mortgage, bot.money);
    }

    [Fact]
    public void Online_a_bot_hesitates_three_to_seven_seconds_and_one_run_in_four_pauses_between_steps()
    {
        var (match, bot) = Indebted(online: true);
        using var _ = match;
        // All runs share one match, so they draw successive random numbers and the delays differ
        // from run to run.
        var runs = Enumerable.Range(0, 160).Select(_ => Settle(match, bot)).ToList();

        Assert.All(runs, r => Assert.InRange(r.first, 3.0, 6.95));
        Assert.True(runs.Max(r => r.first) - runs.Min(r => r.first) > 2, "the hesitation should vary");
        var pausing = runs.Where(r => r.second > r.first).ToList();
        Assert.All(pausing, r => Assert.InRange(r.second - r.first, 0.5, 2.95));
        // One in four expected: 40 of 160, bounds at about four standard deviations.
        Assert.InRange(pausing.Count, 40 - 22, 40 + 22);
    }

    [Fact]
    public void A_bot_in_debt_decides_nothing_until_its_debt_is_settled()
    {
        var (match, bot) = Indebted(online: false);
        using var _ = match;
        // More property gives the bot something it could build on, so that the count of buildings
        // below means something.
        match.Own(bot, 12, 14, 15);
        var ia = match.Host.Create<IAController>();
        match.Engine.currentPlayer = bot;
        ia.currentIAId = bot.id;
        match.Engine.turnDone = true;

        // The bot holds no cash, so a rent of 30 leaves the debt pending.
        match.Engine.ChangePlayerMoney(-30, bot.id, match.Me.id, "rent");
        ia.CheckNextTurnIA(0);
        // Waiting 0.4 s gives the bot's turn time to act but stays under the 1.5 s an offline
        // settlement takes, so the debt is still open.
        match.Wait(0.4);
        Assert.True(match.Engine.pendingDebt);
        Assert.Same(bot, match.Engine.currentPlayer);
        Assert.Equal(0, new[] { 12, 14, 15 }.Sum(id => match.Tile(id).buildings));

        Assert.True(match.Host.RunUntil(() => !match.Engine.pendingDebt, 30));
        // Settling the debt does not itself end the turn; the bot passes it on afterwards.
        Assert.Same(bot, match.Engine.currentPlayer);
        Assert.Contains(match.Game.tiles, t => t.owner == bot.id && t.mortgaged);
        Assert.True(match.Host.RunUntil(() => match.Engine.currentPlayer != bot, 30));
    }
}
