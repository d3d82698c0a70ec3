using Quarvo.Platform;

namespace Quarvo.Desktop.App;

/// <summary>
/// The clock the scripted flags read (clicks, typing, window changes, screenshots, the quit): real time,
/// except that one frame counts for no more than the fixed stepper lets the game catch up in a frame.
/// On a loaded machine a slow frame would otherwise carry the script seconds ahead of the game, so a
/// click and the screenshot after it could fall on one frame, or the run end before a due click is played.
/// </summary>
public sealed class ScriptClock
{
    private readonly double maxFrame;

    public ScriptClock(FixedStepper stepper) : this(stepper.Step * (double)stepper.MaxStepsPerFrame)
    {
    }

    public ScriptClock(double maxFrame)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFrame);
        this.maxFrame = maxFrame;
    }

    /// <summary>Script seconds since the first frame.</summary>
    public double Now { get; private set; }

    /// <summary>Moves the clock by one frame's real seconds and returns the new time.</summary>
    public double Advance(double realSeconds)
    {
        if (realSeconds > 0) Now += Math.Min(realSeconds, maxFrame);
        return Now;
    }
}
