/*
 * Sends messages through raylib's own TraceLog and reads them back from a memory sink attached to
 * the shared log, which is detached even when a call throws.
 */
using Quarvo.Desktop.App;
using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.App;

public class RaylibTraceLogTests
{
    [Fact]
    public void The_graphics_librarys_messages_reach_the_log_formatted_at_the_matching_level_and_below_the_threshold_not_at_all()
    {
        var sink = new MemoryLogSink();
        Log.Attach(sink);
        try
        {
            RaylibTraceLog.Install(TraceLogLevel.Warning);
            Raylib.TraceLog(TraceLogLevel.Info, "trace-test chatter");
            // The text is a printf format, so "%%" must arrive as a single "%".
            Raylib.TraceLog(TraceLogLevel.Warning, "trace-test device 100%% busy");
            Raylib.TraceLog(TraceLogLevel.Error, "trace-test shader failed");
        }
        finally
        {
            Log.Detach(sink);
        }

        // The Info message carries the marker too, so it would show up here if the threshold let
        // it through.
        var lines = sink.Lines.Where(l => l.Message.Contains("trace-test")).ToList();
        Assert.Equal(new[]
        {
            (LogLevel.Warning, "graphics: trace-test device 100% busy"),
            (LogLevel.Error, "graphics: trace-test shader failed"),
        }, lines);
    }
}
