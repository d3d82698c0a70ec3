/*
 * Checks MatchLog: how many lines it keeps, how its scroll position behaves as lines arrive, and
 * how its fold is shared through SessionMemory. Scroll counts lines back from the newest, so 0 is
 * the latest.
 */
using Quarvo.Presentation;

namespace Quarvo.Tests.Record;

public class MatchLogTests
{
    private static LogLine Line(int n) => new(LogKind.Dice, n, new[] { new LogSpan("line " + n) });

    /// <summary>
    /// Lines are numbered from 1, so a line's text tells how many were added up to it.
    /// </summary>
    private static MatchLog Filled(int lines, SessionMemory? session = null)
    {
        var log = new MatchLog(session);
        for (var i = 1; i <= lines; i++) log.Add(Line(i));
        return log;
    }

    [Fact]
    public void The_log_keeps_the_latest_lines_and_drops_the_oldest_first()
    {
        var log = Filled(MatchLog.KeptLines + 15);

        Assert.Equal(MatchLog.KeptLines, log.Lines.Count);
        Assert.Equal("line 16", log.Lines[0].Text);
        Assert.Equal("line " + (MatchLog.KeptLines + 15), log.Lines[^1].Text);
        Assert.Equal(MatchLog.KeptLines + 15, log.Written);
    }

    [Fact]
    public void A_view_scrolled_back_stays_on_its_lines_while_new_ones_arrive_and_one_at_the_latest_follows_them()
    {
        var log = Filled(20);
        log.ScrollBy(5);
        log.Add(Line(21));
        log.Add(Line(22));
        Assert.Equal(7, log.Scroll);
        Assert.Equal("line 15", log.Lines[log.Lines.Count - 1 - log.Scroll].Text);

        log.ScrollToLatest();
        log.Add(Line(23));
        Assert.True(log.AtLatest);
    }

    // Scroll asked for, the furthest the window still fills its view at, and the scroll that results.
    [Theory]
    [InlineData(3, 100, 3)]
    [InlineData(-4, 100, 0)]
    [InlineData(50, 100, 29)]
    [InlineData(20, 12, 12)]
    public void Scrolling_stays_between_the_newest_line_and_the_oldest_the_view_can_still_fill_from(int by, int most, int scroll)
    {
        // With 30 lines the scroll can reach 29 at most, so 50 becomes 29 even when the window
        // allows 100.
        var log = Filled(30);

        log.ScrollBy(by);
        log.ClampScroll(most);

        Assert.Equal(scroll, log.Scroll);
    }

    [Fact]
    public void A_full_log_dropping_lines_keeps_a_scrolled_view_inside_what_is_kept()
    {
        var log = Filled(MatchLog.KeptLines);
        log.ScrollBy(MatchLog.KeptLines);

        log.Add(Line(MatchLog.KeptLines + 1));

        // The view already stands at the oldest line, so the new one can't raise the scroll
        // further without pointing outside the log.
        Assert.Equal(MatchLog.KeptLines - 1, log.Scroll);
    }

    [Fact]
    public void The_fold_is_remembered_by_the_session_from_one_log_to_the_next()
    {
        using var match = new Quarvo.Tests.Match.MatchHarness(3);
        var session = SessionMemory.instance!;
        var first = new MatchLog(session);

        first.ToggleCollapsed();
        var next = new MatchLog(session);

        Assert.True(first.Collapsed && next.Collapsed);
        next.ToggleCollapsed();
        // The first log reads the fold from the session each time, so unfolding the second unfolds
        // it too.
        Assert.False(first.Collapsed);
    }
}
