/*
 * Checks how routines start, wait, stop and fail. A test runs enumerators through a Probe on a
 * headless host and moves time by hand with Frame, Frames or FastForward, so results are exact
 * frame numbers or orders and do not hang on the machine's speed. Run executes a body at once up
 * to its first yield; the rest follows in later frames. Many of the expected counts rest on this.
 */
using System.Collections;
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class RoutineTests
{
    /// <summary>
    /// The callback runs in the same frame in which the wait ends, so a clock value read there
    /// tells when that was. A null wait lasts one frame.
    /// </summary>
    private static IEnumerator WaitThen(Wait? wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void A_game_wait_at_time_scale_two_ends_after_half_its_length_of_real_time()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var probe = host.Create<Probe>();
        host.Clock.TimeScale = 2;
        double? endedAt = null;
        probe.Run(WaitThen(new WaitForSeconds(1), () => endedAt = host.Clock.RealTime));

        host.FastForward(2);

        Assert.NotNull(endedAt);
        // One game second at scale 2 is 0.5 s of real time. The wait can only end on a frame, so
        // one frame of 0.01 s is allowed on top, and 1e-6 covers rounding.
        Assert.InRange(endedAt!.Value, 0.5 - 1e-6, 0.5 + 0.01 + 1e-6);
    }

    [Fact]
    public void At_time_scale_zero_a_game_wait_never_ends_while_a_real_wait_does()
    {
        using var host = new HeadlessHost();
        var probe = host.Create<Probe>();
        host.Clock.TimeScale = 0;
        var gameEnded = false;
        var realEnded = false;
        probe.Run(WaitThen(new WaitForSeconds(0.5f), () => gameEnded = true));
        probe.Run(WaitThen(new WaitForRealSeconds(0.5f), () => realEnded = true));

        // Real time moves on while game time stays at 0, so 30 seconds are ample for the real wait
        // and bring the game wait no nearer to its end.
        host.FastForward(30);

        Assert.False(gameEnded);
        Assert.True(realEnded);
        Assert.Equal(0, host.Clock.Time);
    }

    public static TheoryData<string, Func<Wait?>, int> FirstFrameCases => new()
    {
        // With 0.02 s frames, time after frame n is 0.02 n.
        { "0.05 s ends on frame 3, the first at or past 0.05", () => new WaitForSeconds(0.05f), 3 },
        { "0.04 s ends exactly on frame 2", () => new WaitForSeconds(0.04f), 2 },
        { "0 s ends on the next frame", () => new WaitForSeconds(0), 1 },
        { "a negative wait counts as 0", () => new WaitForSeconds(-3), 1 },
        { "null waits one frame", () => null, 1 },
        { "real 0.05 s ends on frame 3", () => new WaitForRealSeconds(0.05f), 3 },
    };

    [Theory]
    [MemberData(nameof(FirstFrameCases))]
    public void A_wait_ends_on_the_first_frame_after_its_time(string _, Func<Wait?> wait, int expectedFrame)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var probe = host.Create<Probe>();
        long? endedOn = null;
        // The routine starts before the first frame, when the count is 0, so the frame number
        // equals the number of frames waited.
        probe.Run(WaitThen(wait(), () => endedOn = host.Clock.FrameCount));

        host.Frames(10);

        Assert.Equal(expectedFrame, endedOn);
    }

    [Fact]
    public void A_condition_wait_resumes_on_the_first_frame_it_holds_and_not_in_the_frame_it_was_yielded()
    {
        using var host = new HeadlessHost();
        var probe = host.Create<Probe>();
        var open = true;
        long? endedOn = null;
        probe.Run(WaitThen(new WaitUntil(() => open), () => endedOn = host.Clock.FrameCount));
        // The condition already holds when it is yielded, yet nothing has ended here: it is first
        // tested in the next frame.
        Assert.Null(endedOn);
        host.Frame();
        Assert.Equal(1, endedOn);

        open = false;
        endedOn = null;
        probe.Run(WaitThen(new WaitUntil(() => open), () => endedOn = host.Clock.FrameCount));
        host.Frames(5);
        Assert.Null(endedOn);
        open = true;
        host.Frame();
        // One frame ran in the first half and five with the condition false, so the frame that
        // sees it true is number 7.
        Assert.Equal(7, endedOn);
    }

    [Fact]
    public void Stopping_a_components_routines_stops_all_of_them_and_none_of_another()
    {
        using var host = new HeadlessHost();
        var first = host.Create<Probe>();
        var second = host.Create<Probe>();
        var ticks = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        IEnumerator Tick(string name)
        {
            while (true)
            {
                ticks[name]++;
                yield return null;
            }
        }
        var a = first.Run(Tick("a"));
        var b = first.Run(Tick("b"));
        var c = second.Run(Tick("c"));

        first.StopAllRoutines();
        host.Frames(3);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.True(c.IsRunning);
        // Run gave each ticker its first tick. The two stopped ones stay at 1, while c gains one
        // in each of the three frames and reaches 4.
        Assert.Equal(1, ticks["a"]);
        Assert.Equal(1, ticks["b"]);
        Assert.Equal(4, ticks["c"]);
    }

    [Fact]
    public void Routines_interleave_only_at_their_waits()
    {
        using var host = new HeadlessHost();
        var probe = host.Create<Probe>();
        var trace = new List<string>();
        IEnumerator Steps(string name)
        {
            trace.Add(name + "1");
            trace.Add(name + "2");
            yield return null;
            trace.Add(name + "3");
            trace.Add(name + "4");
        }

        probe.Run(Steps("a"));
        probe.Run(Steps("b"));
        host.Frame();

        // Each Run goes straight through to the yield, so b1 comes after a2 and never between a1
        // and a2. The next frame resumes them in the order they were started.
        Assert.Equal(new[] { "a1", "a2", "b1", "b2", "a3", "a4", "b3", "b4" }, trace);
    }

    [Fact]
    public void A_yielded_enumerator_runs_inline_and_a_yielded_routine_is_awaited()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var probe = host.Create<Probe>();
        var trace = new List<string>();
        IEnumerator Inner()
        {
            trace.Add("inner start");
            yield return new WaitForSeconds(0.3f);
            trace.Add("inner end");
        }
        IEnumerator Outer(Routine other)
        {
            // The inner body becomes part of this routine: it starts without waiting for a frame,
            // and the outer one goes on only when it has ended.
            yield return Inner();
            trace.Add("outer after inner");
            yield return other;
            trace.Add("outer after other");
        }
        // This routine has to be started first because Outer takes its handle. It runs on its own
        // from here, and yielding the handle later only waits for its end.
        var other = probe.Run(WaitThen(new WaitForSeconds(1), () => trace.Add("other end")));
        probe.Run(Outer(other));

        // Two frames make 0.2 s, short of the inner 0.3 s. The 20 after them pass the 1 s of the
        // other routine.
        host.Frames(2);
        Assert.Equal(new[] { "inner start" }, trace);
        host.Frames(20);
        Assert.Equal(new[] { "inner start", "inner end", "outer after inner", "other end", "outer after other" }, trace);
    }

    [Fact]
    public void A_failing_routine_is_stopped_and_logged_while_the_others_go_on()
    {
        using var host = new HeadlessHost();
        var log = new MemoryLogSink();
        // Sinks are attached through the static Log, outside the host, so disposing the host is
        // not relied on to remove this one; the finally block detaches it even when an assertion
        // fails.
        Log.Attach(log);
        try
        {
            var probe = host.Create<Probe>();
            IEnumerator Fails()
            {
                // Yielding first moves the exception into a frame, where the host handles it, and
                // out of the call to Run.
                yield return null;
                throw new InvalidOperationException("boom");
            }
            var survivorTicks = 0;
            IEnumerator Survivor()
            {
                while (true)
                {
                    survivorTicks++;
                    yield return null;
                }
            }
            var failing = probe.Run(Fails());
            probe.Run(Survivor());

            host.Frames(3);

            Assert.False(failing.IsRunning);
            // One tick from Run and one from each of three frames: the failure costs the survivor
            // no frame, and the single error shows that the failed body is not run again.
            Assert.Equal(4, survivorTicks);
            Assert.Equal(1, host.ErrorCount);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
        }
        finally
        {
            Log.Detach(log);
        }
    }

    [Fact]
    public void Destroying_a_component_stops_its_routines()
    {
        using var host = new HeadlessHost();
        var probe = host.Create<Probe>();
        var ended = false;
        var routine = probe.Run(WaitThen(new WaitForSeconds(0.1f), () => ended = true));

        probe.Destroy();
        host.FastForward(1);

        Assert.False(routine.IsRunning);
        Assert.False(ended);
        // A destroyed component refuses new routines with an exception, so a caller learns of it
        // at once.
        Assert.Throws<InvalidOperationException>(() => probe.Run(WaitThen(null, () => { })));
    }
}
