using Quarvo.Desktop.App;
using Quarvo.Platform;

namespace Quarvo.Desktop.Tests.App;

public class ScriptClockTests
{
    // A stall of seconds must not let a click due after another one, or the quit, land on the same frame.
    [Fact]
    public void A_slow_frame_moves_the_script_no_further_than_the_game_may_catch_up_while_quick_frames_keep_real_time()
    {
        var stepper = new FixedStepper();
        var clock = new ScriptClock(stepper);
        var cap = stepper.Step * (double)stepper.MaxStepsPerFrame;

        Assert.Equal(0.016, clock.Advance(0.016), 9);
        Assert.Equal(0.016 + cap, clock.Advance(3.5), 9);
        Assert.Equal(0.016 + cap, clock.Advance(-0.2), 9);
        Assert.Equal(0.016 + cap + 0.02, clock.Advance(0.02), 9);
    }
}
