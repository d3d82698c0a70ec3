/*
 * Checks the cards that end a match: which one opens, its standings, chart and figures, and where
 * its buttons lead. A match is ended either by setting player statuses and handing the turn over,
 * or by GoBankrupt, which charges players more than they can pay. The second way is needed
 * wherever standings matter, because the match then records who went out and when. Leaving goes
 * back to the menu, while playing again builds a new board with the same seats.
 */
using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class FinishPanelTests
{
    [Theory]
    [InlineData(true, "You win!")]
    [InlineData(false, "Game over")]
    public void TheEndCardIsModalAndItsButtonLeavesTheFinishedMatchForTheMenu(bool win, string title)
    {
        using var match = new OverlayMatch().MyTurn();
        // The turn hand-over ends the match: every bot out, or the local human out.
        if (win) match.Bots.ForEach(b => b.status = PlayerStatusEnum.Bankrupt);
        else match.Me.status = PlayerStatusEnum.Bankrupt;
        // Changing a status does not end the match by itself; the hand-over is where the engine
        // notices that it is over.
        match.Engine.NextTurn();
        match.Run(0.6);

        var panel = win ? match.Overlay.Win : match.Overlay.Lose;
        var other = win ? match.Overlay.Lose : match.Overlay.Win;
        Assert.True(panel.IsOpen);
        Assert.False(other.IsOpen);
        Assert.Equal(title, panel.Title);
        Assert.Equal("Back to menu", panel.Button.Text);
        // Nothing beneath the card takes the pointer, not even the strip at the top.
        Assert.Same(panel.Card, match.Ui.HitTest(match.Overlay.Strip.Cards[0].AbsoluteCenter));
        // This point lies in the bottom left corner, far from the card. The card is still the hit,
        // so it takes the pointer over the whole canvas.
        Assert.Same(panel.Card, match.Ui.HitTest(new Vector2(40f, 1040f)));

        match.ClickShown(panel.Button);
        match.Frame();

        Assert.Equal(Scenes.Menu, match.Host.Scenes.Active);
        Assert.Null(match.Engine.currentGame);
        Assert.False(panel.IsOpen);
        Assert.False(match.Overlay.Strip.IsOpen);
    }

    // Sends each of them bankrupt to the bank in turn, the way a charge they cannot cover does, and
    // waits for each hand-over, so the match records the order they went out in.
    private static void GoBankrupt(OverlayMatch match, IEnumerable<PlayerBasic> players)
    {
        foreach (var player in players)
        {
            match.Engine.ChangePlayerMoney(-1_000_000, player.id, 0, "tax");
            // The next charge must wait for this hand-over to finish, or the order of going out
            // would not be settled.
            match.RunUntil(() => !match.Engine.HandingOver, "the hand-over");
        }
    }

    [Fact]
    public void TheWinningCardStandsTheWinnerFirstAndTheOthersByTheOrderTheyWentOut()
    {
        using var match = new OverlayMatch().MyTurn();
        var bots = match.Bots;
        GoBankrupt(match, bots);
        match.RunUntil(() => match.Overlay.Win.IsOpen, "the winning card");
        match.Run(2.0);

        var panel = match.Overlay.Win;
        var rows = panel.Standings.Rows;
        // The last to go out places highest among the losers. If bots A, B and C go out in that
        // order, the standings read the human, C, B, A.
        var expected = new[] { match.Me.id }.Concat(bots.Select(b => b.id).Reverse()).ToArray();
        Assert.Equal(expected, rows.Select(r => r.Standing.Player));
        Assert.Equal(new[] { 1, 2, 3, 4 }, rows.Select(r => r.Standing.Place));
        Assert.Equal("You", rows[0].Tag);
        // The winner's worth counts the tiles owned as well as the cash.
        Assert.Equal(Rules.TileController.Money(Worth.Of(match.Me.id, match.Me.money, match.Game.tiles)), rows[0].Worth);
        Assert.All(rows.Skip(1), r => Assert.StartsWith("Out in turn ", r.Note));

        // One line per participant; those out end at nothing.
        Assert.Equal(expected.OrderBy(id => id), panel.Chart.Lines.Select(l => l.Player).OrderBy(id => id));
        Assert.All(panel.Chart.Lines.Where(l => l.Out), l => Assert.Equal(0, l.Points[^1].worth));
        // The chart's scale must reach the highest worth recorded, or a line would run off the
        // top.
        Assert.True(panel.Chart.Top >= MatchRecord.instance!.worth.Highest);

        var figures = MatchRecord.instance.figures;
        Assert.Equal(figures.turns.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.Figures[0].Value);
        Assert.Equal(new[] { "Turns played", "Rent collected", "Biggest rent", "Properties bought" }, panel.Figures.Select(f => f.Caption));
        Assert.True(panel.PlayAgain.IsEffectivelyVisible);
        Assert.Equal("Play again", panel.PlayAgain.Text);
    }

    [Fact]
    public void TheLosingCardPlacesTheLocalHumanAfterThoseStillPlaying()
    {
        using var match = new OverlayMatch().MyTurn();
        GoBankrupt(match, new[] { match.Me });
        match.RunUntil(() => match.Overlay.Lose.IsOpen, "the losing card");
        match.Run(1.0);

        var rows = match.Overlay.Lose.Standings.Rows;
        Assert.Equal(match.Me.id, rows[^1].Standing.Player);
        Assert.True(rows[^1].Standing.Out);
        // The three bots are still playing, so they take the first three rows by falling worth and
        // the human comes fourth.
        Assert.All(rows.Take(3), r => Assert.False(r.Standing.Out));
        var worths = rows.Take(3).Select(r => r.Standing.Worth).ToList();
        Assert.Equal(worths.OrderByDescending(w => w), worths);
    }

    [Fact]
    public void PlayAgainLeavesTheEndCardForANewMatchAtTheSameTable()
    {
        using var match = new OverlayMatch().MyTurn();
        // The seats are copied into a list now, as the engine's own will belong to the new match
        // by the time they are compared.
        var seats = match.Engine.seatsAsSetUp.Select(p => (p.id, p.nickname, p.difficulty)).ToList();
        var board = match.Rules;
        GoBankrupt(match, match.Bots);
        match.RunUntil(() => match.Overlay.Win.IsOpen, "the winning card");

        match.ClickShown(match.Overlay.Win.PlayAgain);
        match.Frame();

        // A different rules object shows that the board was built anew and not merely reset.
        Assert.NotSame(board, match.Rules);
        Assert.Equal(Scenes.Board, match.Host.Scenes.Active);
        Assert.Equal(seats, match.Engine.seatsAsSetUp.Select(p => (p.id, p.nickname, p.difficulty)));
        Assert.False(match.Overlay.Win.IsOpen);
        // The new match needs time to start before its players can be checked.
        match.UntilStarted();
        Assert.All(match.Game.players, p => Assert.Equal(PlayerStatusEnum.Playing, p.status));
    }

    [Fact]
    public void AnOnlineMatchOffersOnlyTheWayBackToTheMenuInTheMiddle()
    {
        using var match = new OverlayMatch(online: true).MyTurn();
        GoBankrupt(match, match.Bots);
        match.RunUntil(() => match.Overlay.Win.IsOpen, "the winning card");
        match.Run(1.0);

        var panel = match.Overlay.Win;
        Assert.False(panel.PlayAgain.IsEffectivelyVisible);
        // With Play again hidden, the remaining button moves to the card's centre instead of
        // keeping its place beside a gap.
        Assert.Equal(panel.Card.AbsoluteCenter.X, panel.Button.AbsoluteCenter.X, 0.01f);
    }
}

