/*
 * Checks the panel that shows the roll for turn order against the rows kept by match.Ordering.
 * Each test starts from the moment the roll's panel opens, runs a set number of seconds or until a
 * row reaches some state, and compares places, dice, badges and colours. Panel rows keep the index
 * of the rule rows and players; only a row's place, and with it its height on the card, changes.
 * The last test confirms that drawing the overlay is read-only towards the game.
 */
using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class TurnOrderPanelTests
{
    // Seconds after the roll's panel opens: before the roll, while faces flicker, while the rows
    // wait with their final faces, and once every row has reached its place.
    [Theory]
    [InlineData(1.0)]
    [InlineData(2.5)]
    [InlineData(4.5)]
    [InlineData(7.0)]
    public void EveryRowStandsWhereItsPlaceSaysInsideTheCentredCard(double secondsIntoRoll)
    {
        using var match = new OverlayMatch();
        match.UntilTurnOrder();
        match.Run(secondsIntoRoll);

        var panel = match.Overlay.TurnOrder;
        var rules = match.Ordering.rows;
        Assert.Equal(rules.Count, panel.Rows.Count);
        var card = panel.Card.AbsoluteBounds;
        Assert.Equal(UiTheme.CanvasWidth / 2f, card.X + card.Width / 2f, 0.01f);
        Assert.Equal(UiTheme.CanvasHeight / 2f, card.Y + card.Height / 2f, 0.01f);
        for (int i = 0; i < rules.Count; i++)
        {
            var row = panel.Rows[i].AbsoluteBounds;
            // Place is zero-based and may be fractional: place 2 puts a row two pitches below the
            // header, and 1.5 puts it halfway between the second and third slots.
            Assert.Equal(card.Y + TurnOrderLayout.HeaderHeight + rules[i].place * TurnOrderLayout.RowPitch, row.Y, 0.01f);
            Assert.True(Inside(row, card), $"row {i} at {row.Y} leaves the card");
        }
    }

    [Fact]
    public void ASlidingRowIsDrawnBetweenSlotsAtItsCurrentPlace()
    {
        using var match = new OverlayMatch();
        match.UntilTurnOrder();
        // A place that differs from its rounded value means the row is between two slots, so the
        // run stops at the first frame in which some row is sliding.
        match.RunUntil(() => match.Ordering.rows.Any(r => r.place != MathF.Round(r.place)), "a row's slide");

        var panel = match.Overlay.TurnOrder;
        int sliding = match.Ordering.rows.FindIndex(r => r.place != MathF.Round(r.place));
        float place = match.Ordering.rows[sliding].place;
        Assert.True(panel.Rows[sliding].IsMoving);
        // RowBounds measures from the card's top, so the card's own position is added before
        // comparing it with the row's absolute bounds.
        Assert.Equal(panel.Card.AbsoluteBounds.Y + TurnOrderLayout.RowBounds(place).Y, panel.Rows[sliding].AbsoluteBounds.Y, 0.01f);
    }

    [Fact]
    public void WhenTheRollEndsRowsStackByTurnOrderWithTheirBadgesAndColours()
    {
        using var match = new OverlayMatch();
        match.UntilTurnOrder();
        match.Run(7.0);

        var panel = match.Overlay.TurnOrder;
        var players = match.Engine.currentGame!.players;
        // Indexed by the zero-based turnOrder, so the player with turnOrder 0 must carry "1st".
        var expectedBadges = new[] { "1st", "2nd", "3rd", "4th" };
        Assert.Equal("Who goes first?", panel.Title);
        var top = panel.Card.AbsoluteBounds.Y + TurnOrderLayout.HeaderHeight;
        for (int i = 0; i < players.Count; i++)
        {
            var row = panel.Rows[i];
            Assert.Equal(players[i].nickname, row.Nickname);
            Assert.Equal(players[i].avatar, row.Avatar?.id);
            // The row is found by player index but its height by turn order: the player at index 0
            // with turnOrder 3 stands in the fourth slot.
            Assert.Equal(top + players[i].turnOrder * TurnOrderLayout.RowPitch, row.AbsoluteBounds.Y, 0.01f);
            Assert.True(row.BadgeShown);
            Assert.Equal(expectedBadges[players[i].turnOrder], row.BadgeText);
            Assert.True(row.HolderKnown);
            Assert.Equal(players[i].assignedColor.ToColor(), row.HolderColor);
        }
    }

    [Fact]
    public void EachRowShowsItsTotalBesideTheDiceOnceItsOwnThrowHasSettled()
    {
        using var match = new OverlayMatch();
        match.UntilTurnOrder();
        // Stops while exactly one total is out, the only stretch in which the first row can be
        // compared with others still waiting.
        match.RunUntil(() => match.Ordering.rows.Count(r => r.totalShown) == 1, "the first throw's settling");

        var rows = match.Overlay.TurnOrder.Rows;
        Assert.True(rows[0].TotalShown);
        Assert.Equal(match.Ordering.dicesResults[0].Total, rows[0].Total);
        // The faces are compared in order, since two dice swapped between them would still give
        // the same total.
        Assert.Equal((match.Ordering.dicesResults[0].dice1, match.Ordering.dicesResults[0].dice2), (rows[0].Face1, rows[0].Face2));
        Assert.All(rows.Skip(1), row => Assert.False(row.TotalShown));

        match.RunUntil(() => match.Ordering.rows.All(r => r.totalShown), "every throw's settling");
        for (int i = 0; i < rows.Count; i++)
            Assert.Equal((true, match.Ordering.dicesResults[i].Total), (rows[i].TotalShown, rows[i].Total));
    }

    [Fact]
    public void BeforeTheirPlacesAreKnownRowsShowNoBadgeAndANeutralHolder()
    {
        using var match = new OverlayMatch();
        match.UntilTurnOrder();
        // 2.5 s falls while the faces still flicker, before the order is decided, so neither a
        // badge nor a participant's colour may give it away.
        match.Run(2.5);

        Assert.All(match.Overlay.TurnOrder.Rows, row =>
        {
            Assert.False(row.BadgeShown);
            Assert.False(row.HolderKnown);
        });
    }

    // Whether the card is open, its opacity once any fade is over, and whether it takes the pointer at the canvas centre.
    [Theory]
    [InlineData("camera closing in, before the roll", false, 0f)]
    [InlineData("half a second into the roll", true, 1f)]
    [InlineData("just before the panel closes", true, 1f)]
    [InlineData("after the panel closed", false, 0f)]
    public void TheCardFollowsTheRollsPanel(string moment, bool open, float alpha)
    {
        using var match = new OverlayMatch();
        switch (moment)
        {
            case "camera closing in, before the roll":
                match.RunUntil(() => match.Engine.openingStage == OpeningStage.FirstTile, "the camera's close-in");
                match.Run(1.0);
                break;
            case "half a second into the roll":
                match.UntilTurnOrder();
                match.Run(0.5);
                break;
            case "just before the panel closes":
                match.UntilTurnOrder();
                // Together with the 9.2 s of the next case this brackets the closing: the panel
                // must still be open at 8.0 s and gone, fade included, by 9.2 s.
                match.Run(8.0);
                break;
            case "after the panel closed":
                match.UntilTurnOrder();
                match.Run(9.2);
                break;
            default:
                // A misspelt moment in the test data fails here instead of checking a match that
                // was never brought to any phase.
                throw new ArgumentOutOfRangeException(nameof(moment), moment, "unknown moment");
        }

        var panel = match.Overlay.TurnOrder;
        // Ties the overlay to the rules' flag first; the next check ties that flag to the moment
        // under test, so a failure shows which of the two has drifted.
        Assert.Equal(match.Ordering.shown, panel.IsOpen);
        Assert.Equal(open, panel.IsOpen);
        Assert.Equal(alpha, panel.Alpha, 0.001f);
        // The card must take the pointer only while it is open; a closed one that still blocked
        // would keep clicks from the board.
        Assert.Equal(open, match.Ui.IsBlockedAt(new Vector2(UiTheme.CanvasWidth / 2f, UiTheme.CanvasHeight / 2f)));
    }

    [Fact]
    public void RefreshingAndUpdatingTheOverlayChangeNoGameState()
    {
        using var match = new OverlayMatch();
        match.UntilTurnOrder();
        // Lies between the 4.5 s at which rows wait with their final faces and the 7.0 s at which
        // they have reached their places, so the roll is still in progress.
        match.Run(5.6);
        string before = Snapshot(match);

        for (int i = 0; i < 10; i++)
        {
            match.Overlay.Refresh();
            // Ten updates of a sixtieth of a second pass for the interface, but the match itself
            // is not run, so any difference in the snapshot comes from the overlay.
            match.Ui.Update(PointerState.Idle(new Vector2(960f, 540f)), 1f / 60f);
        }

        Assert.Equal(before, Snapshot(match));
    }

    /// <summary>
    /// Shared edges count as inside, so a row flush with the card's border passes.
    /// </summary>
    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// Flattens rows, players and clock into one text so that a single comparison covers them all.
    /// Only values written here are guarded: state added to the rows or players has to be added to
    /// these strings as well.
    /// </summary>
    private static string Snapshot(OverlayMatch match)
    {
        var rows = match.Ordering.rows.Select(r => $"{r.visible}/{r.face1}/{r.face2}/{r.totalShown}/{r.total}/{r.place}/{r.badgeVisible}/{r.badge}/{r.holderColor}");
        var players = match.Engine.currentGame!.players.Select(p => $"{p.id}/{p.turnOrder}/{p.assignedColor}/{p.money}");
        return string.Join(";", rows.Concat(players)) + $"|{match.Ordering.shown}|{match.Host.Clock.Time}|{match.Host.Clock.TimeScale}";
    }
}
