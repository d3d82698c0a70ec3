namespace Quarvo.Platform;

/// <summary>
/// Turns a window's uneven frames into whole steps of <see cref="Step"/> real seconds, so the game
/// advances exactly as on the headless host whatever the frame rate: real time is owed until a
/// step is due. A frame runs at most <see cref="MaxStepsPerFrame"/> steps; time owed beyond them
/// (a stall, a dragged window) is dropped rather than raced through.
/// </summary>
public sealed class FixedStepper
{
    /// <summary>Real seconds per step: the headless host's frame.</summary>
    public const float DefaultStep = 1f / 60f;

    /// <summary>Steps one frame may catch up by default.</summary>
    public const int DefaultMaxStepsPerFrame = 5;

    // Frames timed at the step's own rate come out a hair short of it in binary; this much short still counts as whole.
    private const double Tolerance = 1e-6;

    private double owed;

    public FixedStepper(float step = DefaultStep, int maxStepsPerFrame = DefaultMaxStepsPerFrame)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxStepsPerFrame);
        Step = step;
        MaxStepsPerFrame = maxStepsPerFrame;
    }

    public float Step { get; }

    public int MaxStepsPerFrame { get; }

    /// <summary>Real seconds owed that do not yet make a whole step.</summary>
    public double Owed => owed;

    /// <summary>Steps dropped so far because a frame had more due than it may run.</summary>
    public long Dropped { get; private set; }

    /// <summary>Counts a frame that took <paramref name="realSeconds"/>; returns how many steps to run now.</summary>
    public int Due(double realSeconds)
    {
        if (realSeconds > 0) owed += realSeconds;
        var due = (long)Math.Floor((owed + Tolerance) / Step);
        owed = Math.Max(0, owed - due * (double)Step);
        if (due <= MaxStepsPerFrame) return (int)due;
        Dropped += due - MaxStepsPerFrame;
        return MaxStepsPerFrame;
    }
}
