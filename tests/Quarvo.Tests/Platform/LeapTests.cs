/*
 * Checks that HeadlessHost.Leap, which passes over frames on which nothing is due, leaves the
 * clock where stepping with Frame would have left it. Resume runs one wait either way and reports
 * when it ended, so the two can be compared; the other tests put a Probe, Ticker or Alarm on a
 * host and look at what a single leap skipped. Each run starts with one plain Frame, so the count
 * stands at 1 when the leap begins.
 */
using System.Collections;
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class LeapTests
{
    // A component with an update of its own that says nothing about when it is next due.
    private sealed class Ticker : Component
    {
        public int ticks;

        protected override void Update() => ticks++;
    }

    // One that works only from a game time it declares.
    private sealed class Alarm : Component
    {
        public double at = double.PositiveInfinity;
        public long? rangOnFrame;

        // Internal to the platform, so within its friends the override keeps both words.
        protected internal override double QuietUntil => rangOnFrame == null ? at : double.PositiveInfinity;

        protected override void Update()
        {
            // The null check keeps the first frame that reached the time; later frames would
            // otherwise overwrite it.
            if (rangOnFrame == null && Clock.Time >= at) rangOnFrame = Clock.FrameCount;
        }
    }

    private static IEnumerator WaitThen(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    // Where and when the routine resumes, on a host run by frames or by leaps.
    private static (long frame, double time, double real, long runs) Resume(bool leap, Func<Wait> wait, float timeScale)
    {
        using var host = new HeadlessHost();
        host.Clock.TimeScale = timeScale;
        var probe = host.Create<Probe>();
        host.Frame();
        (long, double, double)? resumed = null;
        probe.Run(WaitThen(wait(), () => resumed = (host.Clock.FrameCount, host.Clock.Time, host.Clock.RealTime)));
        long runs = 0;
        // The cap ends the loop when the routine never resumes; reading resumed below then throws,
        // so the test fails instead of hanging.
        while (resumed == null && runs < 10_000)
        {
            if (leap) host.Leap();
            else host.Frame();
            runs++;
        }
        var (frame, time, real) = resumed!.Value;
        return (frame, time, real, runs);
    }

    [Theory]
    [InlineData("game", 2.5f, 1f)]
    [InlineData("game", 2.5f, 1.5f)]
    [InlineData("game", 2.1f, 4f)]
    [InlineData("real", 2.5f, 0.5f)]
    [InlineData("real", 1f, 0f)]
    public void A_wait_costs_one_frame_and_ends_on_the_frame_and_time_stepping_ends_it(string clock, float seconds, float timeScale)
    {
        // A factory rather than one wait, so that the stepped and the leapt run each get a wait
        // object of their own.
        Func<Wait> wait = clock == "game" ? () => new WaitForSeconds(seconds) : () => new WaitForRealSeconds(seconds);

        var stepped = Resume(leap: false, wait, timeScale);
        var leapt = Resume(leap: true, wait, timeScale);

        Assert.Equal((stepped.frame, stepped.time, stepped.real), (leapt.frame, leapt.time, leapt.real));
        // The shortest row still steps past 30: 2.1 s at four times the speed is 0.525 s of real
        // time, or 31.5 frames of 1/60 s. This shows that the leap's single run really replaced
        // many.
        Assert.True(stepped.runs > 30);
        Assert.Equal(1, leapt.runs);
    }

    public static TheoryData<string> Busy => new() { "a routine waiting a frame", "a component with its own update", "work posted" };

    [Theory]
    [MemberData(nameof(Busy))]
    public void Anything_due_every_frame_keeps_the_host_stepping(string what)
    {
        using var host = new HeadlessHost();
        var probe = host.Create<Probe>();
        // On its own this wait would let the leap skip ahead for almost 5 s, so a result of 0
        // below is owed to the busy thing added next to it.
        probe.Run(WaitThen(new WaitForSeconds(5), () => { }));
        Ticker? ticker = null;
        switch (what)
        {
            case "a routine waiting a frame": probe.Run(EveryFrame()); break;
            case "a component with its own update": ticker = host.Create<Ticker>(); break;
        }
        host.Frame();
        // Posted after the frame, so that the work is still pending when the leap begins.
        if (what == "work posted") host.Post("test", () => { });

        var skipped = host.Leap();

        Assert.Equal(0, skipped);
        Assert.Equal(2, host.Clock.FrameCount);
        // One tick comes from the plain frame and one from the frame the leap ran.
        if (ticker != null) Assert.Equal(2, ticker.ticks);
    }

    [Fact]
    public void A_component_that_declares_when_it_is_due_is_woken_on_the_first_frame_at_that_time()
    {
        using var host = new HeadlessHost();
        var alarm = host.Create<Alarm>(a => a.at = 1.25);
        host.Frame();

        host.Leap();

        // 1.25 s at 1/60 s a frame: the 75th frame's time reaches it.
        Assert.Equal(75, alarm.rangOnFrame);
        Assert.Equal(75, host.Clock.FrameCount);
        // The second half shows that the frame before was still short of 1.25 s, so the alarm was
        // not woken late.
        Assert.True(host.Clock.Time >= 1.25 && host.Clock.Time - host.FrameDelta < 1.25);
    }

    [Fact]
    public void A_frame_the_caller_must_see_is_run_even_when_quiet()
    {
        using var host = new HeadlessHost();
        host.Create<Probe>().Run(WaitThen(new WaitForSeconds(100), () => { }));
        host.Frame();

        // The routine is not due until 100 s, so it is the condition that ends this leap. The
        // frame that meets it is run, not counted as skipped: 1 before, 118 skipped and 1 run make
        // 120.
        var skipped = host.Leap(clock => clock.Time >= 2);

        // Frames 2 to 119 are skipped; the 120th reaches 2 s.
        Assert.Equal(118, skipped);
        Assert.Equal(120, host.Clock.FrameCount);
        Assert.True(host.Clock.Time >= 2);
    }
}
