/*
 * Checks the match log at three levels: the panel over a running match, the feed that picks which
 * lines fit, and the layout that breaks one line into rows. The panel tests play a match on the
 * headless host and read the log kept by MatchRecord, whose scroll and folded state the panel
 * shares. The feed and layout tests need no match: they use a fake text measurer, so that row
 * counts and positions can be worked out by hand.
 */
using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Panels.Log;
using Quarvo.Desktop.Tests.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class MatchLogPanelTests
{
    private static LogLine Line(string text, LogKind kind = LogKind.Dice) => new(kind, 1, new[] { new LogSpan(text) });

    /// <summary>
    /// Halfway across the card and 60 units above its bottom edge. It is worked out from the bounds
    /// at the time of the call.
    /// </summary>
    private static Vector2 InsideCard(MatchLogPanel log) => new(log.CardBounds.X + log.CardBounds.Width / 2f, log.CardBounds.Y + log.CardBounds.Height - 60f);

    [Fact]
    public void The_log_waits_for_the_opening_then_shows_the_matchs_lines_at_the_right_edge()
    {
        using var match = new OverlayMatch();
        match.UntilTurnOrder();
        Assert.False(match.Overlay.Log.Visible);

        match.UntilStarted();
        match.Run(0.5);

        var log = match.Overlay.Log;
        Assert.True(log.Expanded);
        Assert.Equal("Match log", log.Title);
        // The feed must hold the record's own log object, so lines added to the record reach the
        // panel without copying.
        Assert.Same(MatchRecord.instance!.log, log.Feed.Log);
        Assert.Contains(MatchRecord.instance.log.Lines, l => l.Text == "The match begins");
        var card = log.CardBounds;
        Assert.Equal(Quarvo.Desktop.Ui.UiTheme.CanvasWidth - OverlayLayout.Margin, card.X + card.Width, 0.01f);
        // Clear of the turn buttons in the corner below it.
        Assert.True(card.Y + card.Height <= Quarvo.Desktop.Ui.UiTheme.CanvasHeight - OverlayLayout.Margin - OverlayLayout.ControlHeight);
    }

    [Fact]
    public void Its_button_folds_it_away_and_the_next_match_of_the_session_starts_folded()
    {
        using var match = new OverlayMatch().UntilStarted();
        match.Run(0.5);
        var log = match.Overlay.Log;
        // Taken while the card is open and kept, so the same spot can be tested again once the
        // card is folded.
        var inside = InsideCard(log);
        Assert.True(match.Ui.IsBlockedAt(inside));

        match.Click(log.Toggle);
        match.Run(0.5);
        Assert.False(log.Expanded);
        // The folded state is also on the record's log, not just in the panel.
        Assert.True(MatchRecord.instance!.log.Collapsed);
        Assert.Equal("Match log", log.Toggle.Text);
        Assert.False(match.Ui.IsBlockedAt(inside));

        // The overlay outlives the match: log is still the same panel after the exit and the new
        // start, so what is tested is that it takes up the folded state for the next match. The
        // frame after each step lets the change of scene happen.
        match.Rules.ExitGame();
        match.Frame();
        Quarvo.Lobby.MenuController.instance!.StartQuickMatch();
        match.Frame();
        match.UntilStarted();
        match.Run(0.5);
        Assert.True(log.Visible);
        Assert.False(log.Expanded);

        match.Click(log.Toggle);
        match.Run(0.5);
        Assert.True(log.Expanded);
        Assert.Equal("Hide", log.Toggle.Text);
    }

    [Fact]
    public void The_wheel_over_the_open_card_scrolls_back_and_Latest_returns_while_elsewhere_or_folded_it_scrolls_nothing()
    {
        using var match = new OverlayMatch().UntilStarted();
        var feed = MatchRecord.instance!.log;
        // Sixty extra lines give the feed enough history for three notches back to count in full.
        for (int i = 0; i < 60; i++) feed.Add(Line("line " + i));
        match.Run(0.5);
        var log = match.Overlay.Log;

        // This point is far to the left of the card, so the wheel is refused and the feed stays at
        // the newest line.
        Assert.False(log.Wheel(new Vector2(200f, 600f), 3f));
        Assert.True(feed.AtLatest);

        Assert.True(log.Wheel(InsideCard(log), 3f));
        Assert.Equal(3 * MatchLogPanel.LinesPerNotch, feed.Scroll);
        match.Frame();
        Assert.True(log.Latest.Visible);
        // One notch forward takes back one of the three: 3 - 1 leaves two notches' worth of lines.
        Assert.True(log.Wheel(InsideCard(log), -1f));
        Assert.Equal(2 * MatchLogPanel.LinesPerNotch, feed.Scroll);

        match.Click(log.Latest);
        Assert.True(feed.AtLatest);
        match.Frame();
        Assert.False(log.Latest.Visible);

        match.Click(log.Toggle);
        match.Run(0.5);
        // Folded, the panel refuses the wheel even at a point inside its current card bounds.
        Assert.False(log.Wheel(InsideCard(log), 3f));
        Assert.True(feed.AtLatest);
    }

    [Fact]
    public void The_feed_shows_whole_lines_newest_at_the_bottom_and_knows_how_far_back_it_still_fills()
    {
        // Room for six one-row lines and their gaps, and half a row more.
        float row = new FakeTextMeasurer().LineAdvance(LogLook.TextSize);
        // A seventh line would need another gap and a full row, but only half a row is left, so it
        // must be dropped rather than cut.
        float height = 6f * row + 5f * LogLook.LineGap + row / 2f;
        var log = new MatchLog();
        for (int i = 0; i < 20; i++) log.Add(Line("line " + i));
        var feed = new MatchLogFeed { Bounds = new Rectangle(0f, 0f, 300f, height), Log = log };

        var shown = feed.Arrange(new FakeTextMeasurer());

        // Twenty lines with room for six: the newest six are 14 to 19. The last one ends at the
        // bottom edge, so its top is the height less one row.
        Assert.Equal(Enumerable.Range(14, 6).Select(i => "line " + i), shown.Select(s => s.line.Text));
        Assert.Equal(height - row, shown[^1].top, 0.01f);
        Assert.All(shown, s => Assert.True(s.top >= 0f));
        // Scrolling back helps until the oldest line is in view: 20 lines less the 6 shown gives
        // 14.
        Assert.Equal(14, feed.UsefulScroll);

        log.ScrollBy(100);
        log.ClampScroll(feed.UsefulScroll);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "line " + i), feed.Arrange(new FakeTextMeasurer()).Select(s => s.line.Text));
    }

    [Fact]
    public void A_long_line_wraps_between_words_and_a_name_too_dark_for_the_card_is_lifted()
    {
        var measurer = new FakeTextMeasurer();
        var dark = new Rgba(0.1f, 0.1f, 0.5f);
        var line = new LogLine(LogKind.Rent, 1, new[]
        {
            new LogSpan("Navy", dark), new LogSpan(" pays "), new LogSpan("20$", Strong: true), new LogSpan(" rent to somebody far away"),
        });

        var layout = LogLineLayout.Of(line, 150f, 20f, measurer);

        // 15 characters a row: "Navy pays 20$" | "rent to" | "somebody far" | "away".
        Assert.Equal(4, layout.Rows);
        Assert.Equal(4 * 25f, layout.Height);
        Assert.True(Quarvo.Desktop.Rendering.RgbaColor.Luma(LogLook.Legible(Quarvo.Desktop.Rendering.RgbaColor.ToColor(dark))) >= LogLook.NameLuma - 0.01f);
        // A name or a figure moves to the next row whole rather than break inside.
        var figure = new LogLine(LogKind.Dice, 1, new[] { new LogSpan("Somebody "), new LogSpan("3 + 4 = 7", Strong: true) });
        var placed = LogLineLayout.Of(figure, 150f, 20f, measurer).Words;
        // "Somebody" and a space take 9 characters and the figure another 9, which makes 18. The
        // figure therefore starts the second row, at 25, although its first characters would have
        // fitted on the first.
        Assert.Equal(new[] { ("Somebody", new Vector2(0f, 0f)), ("3 + 4 = 7", new Vector2(0f, 25f)) }, placed.Select(w => (w.text, w.at)));
        Assert.Equal(LogLook.Strong, placed[1].color);
        var light = new Color(240, 220, 120, 255);
        // A colour already light enough must come back unchanged.
        Assert.Equal(light, LogLook.Legible(light));
    }
}
