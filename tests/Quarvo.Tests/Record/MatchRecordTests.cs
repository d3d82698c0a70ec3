/*
 * Plays real matches through MatchHarness and checks what MatchRecord gathered on the way: worth
 * samples, figures, standings, the dice total and the log. The seed and the forced throws steer
 * the play, while the host is run frame by frame until a condition holds or a limit is reached.
 * The record is reached through MatchRecord.instance, which is read only once a match is under
 * way.
 */
using System.Numerics;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Match.Events;
using Quarvo.Presentation;
using Quarvo.Rules;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Record;

public class MatchRecordTests
{
    [Theory]
    [InlineData(5UL)]
    [InlineData(9UL)]
    public void A_whole_match_leaves_a_worth_per_turn_nothing_for_those_out_and_standings_by_the_order_they_went(ulong seed)
    {
        using var match = new MatchHarness(seed).QuickMatch();
        var turns = 0;
        var bankrupt = new List<(int player, int turn)>();
        // Keeps an independent tally from the raw events, to compare with the record. The handler
        // must be attached before the host runs, or early turns would be missed.
        match.Engine.events.Raised += e =>
        {
            if (e is TurnEvent) turns++;
            if (e is BankruptEvent b) bankrupt.Add((b.Player, turns));
        };
        // Plays the local human's moves, so the match can reach its end unattended.
        match.Host.Create<HumanAutopilot>();

        Assert.True(match.Host.RunUntil(() => match.Ui.matchFinished, 20_000), "the match never ended");
        match.Host.Frame();

        var record = MatchRecord.instance!;
        // There is one sample before the first turn, one for each turn and one at the end,
        // numbered 0 to turns + 1.
        Assert.Equal(Enumerable.Range(0, turns + 2), record.worth.Samples.Select(s => s.Turn));
        Assert.All(record.worth.Samples[0].Worths.Values, w => Assert.Equal(GameController.StartingMoney, w));
        // Someone who went out during turn 12 may still have a worth in sample 12, but must be at
        // 0 from sample 13 on.
        foreach (var (player, turn) in bankrupt)
            Assert.All(record.worth.Samples.Where(s => s.Turn > turn), s => Assert.Equal(0, s.Worths[player]));
        Assert.Equal(bankrupt, record.WentOut);
        Assert.Equal(turns, record.figures.turns);

        var standings = record.Standings();
        var outs = standings.Where(s => s.Out).Select(s => s.Player).ToList();
        // The last to go out ranks highest among those out, hence the reversed order.
        Assert.Equal(bankrupt.Select(b => b.player).Reverse(), outs);
        Assert.All(standings.Take(standings.Count - outs.Count), s => Assert.Equal(PlayerStatusEnum.Playing, match.Engine.Participant(s.Player)!.status));
        // The first place belongs to the local seat exactly when the win panel is shown.
        Assert.Equal(match.Ui.panelFinishWin.shown, standings[0].Local);
        Assert.Equal(LogKind.Match, record.log.Lines[^1].Kind);
    }

    [Fact]
    public void The_total_of_a_throw_stands_where_the_dice_settled_for_a_short_while()
    {
        using var match = new MatchHarness(4).QuickMatch().UntilStarted().MyTurn();
        match.ForceThrows((2, 5));
        var total = MatchRecord.instance!.diceTotal;

        MatchActions.ForLocalSeat(p => new ThrowDice(p));
        Assert.True(match.Host.RunUntil(() => total.throws > 0, 20), "the dice never settled");
        // Taken as soon as the throw is counted, so the display time below is measured from the
        // settling, give or take a tenth of a second.
        var settled = match.Host.Clock.Time;

        Assert.Equal((match.Me.id, 2, 5, 7, false), (total.player, total.die1, total.die2, total.Total, total.Double));
        Assert.InRange(total.restingAt.X, BoardLayout.MinX, BoardLayout.MinX + BoardLayout.Width);
        Assert.InRange(total.restingAt.Z, BoardLayout.MinZ, BoardLayout.MinZ + BoardLayout.Width);
        Assert.True(total.ShownAt(settled + DiceTotal.ShownSeconds - 0.1));
        Assert.False(total.ShownAt(settled + DiceTotal.ShownSeconds + 0.1));
    }

    [Fact]
    public void A_cards_line_waits_until_the_card_has_turned_over()
    {
        using var match = new MatchHarness(4).QuickMatch().UntilStarted().MyTurn();
        // From Start, seven steps reach the first Luck tile.
        match.ForceThrows((3, 4));
        // Fixes the card drawn, so its text can be looked up as LUCK_8 below.
        match.Ui.luckCard.forcedCard = () => 8;
        var log = MatchRecord.instance!.log;

        MatchActions.ForLocalSeat(p => new ThrowDice(p));
        Assert.True(match.Host.RunUntil(() => match.Ui.panelLuckCard.shown, 30), "no Luck card was drawn");
        // The panel is already open, but its card still lies face down; a line now would give the
        // text away.
        Assert.DoesNotContain(log.Lines, l => l.Kind == LogKind.Card);

        Assert.True(match.Host.RunUntil(() => match.Ui.luckCard.anverseShown, 5));
        match.Host.Frame();
        var card = log.Lines.Last(l => l.Kind == LogKind.Card);
        Assert.Contains(match.Me.nickname, card.Text);
        Assert.Contains(Quarvo.Services.GameMultiLang.GetTraduction("LUCK_8"), card.Text);
        // The card's line must come after the throw that led to it, even though it was held back.
        Assert.True(log.Lines.ToList().IndexOf(card) > log.Lines.ToList().FindLastIndex(l => l.Kind == LogKind.Dice));
    }
}
