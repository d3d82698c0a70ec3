using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class FixedStepperTests
{
    [Theory]
    // Frames at the step's own rate: one step each.
    [InlineData(new[] { 1 / 60.0, 1 / 60.0, 1 / 60.0 }, new[] { 1, 1, 1 })]
    // Twice the rate: a step every other frame.
    [InlineData(new[] { 1 / 120.0, 1 / 120.0, 1 / 120.0, 1 / 120.0 }, new[] { 0, 1, 0, 1 })]
    // A slow frame catches up with the steps it owes.
    [InlineData(new[] { 3 / 60.0, 1 / 60.0 }, new[] { 3, 1 })]
    // A stall runs at most five steps; the rest is dropped, not run on the next frames.
    [InlineData(new[] { 20 / 60.0, 1 / 60.0 }, new[] { 5, 1 })]
    // A frame of no time, or one the clock ran backwards, owes nothing.
    [InlineData(new[] { 0.0, -1.0, 1 / 60.0 }, new[] { 0, 0, 1 })]
    public void Frames_of_real_time_give_whole_fixed_steps_with_a_cap_on_catching_up(double[] frames, int[] steps)
    {
        var stepper = new FixedStepper();
        Assert.Equal(steps, frames.Select(f => stepper.Due(f)).ToArray());
        Assert.InRange(stepper.Owed, 0, stepper.Step);
    }

    [Fact]
    public void Uneven_frames_add_up_to_the_steps_of_the_time_they_took_and_no_step_is_lost_below_the_cap()
    {
        var stepper = new FixedStepper();
        var random = new RandomSource(3);
        double total = 0;
        long steps = 0;
        for (var i = 0; i < 10_000; i++)
        {
            var frame = random.Range(0.004f, 0.05f);
            total += frame;
            steps += stepper.Due(frame);
        }

        Assert.Equal(0, stepper.Dropped);
        Assert.Equal((long)Math.Floor(total / stepper.Step), steps);
    }

    [Fact]
    public void Stepping_a_host_by_the_stepper_runs_the_same_frames_as_the_headless_host()
    {
        using var window = new Host(new RandomSource(1), new MemoryPreferences());
        using var headless = new HeadlessHost(1);
        var stepper = new FixedStepper();
        foreach (var frame in new[] { 0.010, 0.030, 0.017, 0.002, 0.050, 0.016 })
            for (var due = stepper.Due(frame); due > 0; due--) window.Step(stepper.Step);
        headless.Frames(window.Clock.FrameCount);

        Assert.Equal(headless.Clock.Time, window.Clock.Time);
        Assert.Equal(headless.Clock.FixedTime, window.Clock.FixedTime);
    }
}
