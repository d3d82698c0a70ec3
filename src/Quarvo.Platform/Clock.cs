namespace Quarvo.Platform;

/// <summary>
/// The frame clock. Game time advances by real time times <see cref="TimeScale"/>; everything
/// the game calls "game time" reads <see cref="Time"/>.
/// </summary>
public sealed class Clock
{
    /// <summary>Longest real step one frame may take, in seconds; a stall beyond it is not replayed.</summary>
    public const float MaxRealDelta = 0.25f;

    private float timeScale = 1f;

    /// <summary>Game seconds since the host started, scaled.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started, unscaled.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds that the current frame advanced.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds that the current frame advanced.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Frames stepped so far; 0 before the first.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Game seconds the physics has actually been stepped through: <see cref="FixedDeltaTime"/> per
    /// physics step run. It falls behind <see cref="Time"/> when a frame has more steps due than it
    /// may run, so whatever waits on the physics must read this clock.
    /// </summary>
    public double FixedTime { get; private set; }

    /// <summary>Counts one physics step as done; the host calls it before each step it runs.</summary>
    public void AdvanceFixed() => FixedTime += FixedDeltaTime;

    /// <summary>Length of one physics step, in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Game seconds per real second; 0 freezes game time. Never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Advances both clocks by one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        if (realDelta > MaxRealDelta) realDelta = MaxRealDelta;
        RealDeltaTime = realDelta;
        DeltaTime = realDelta * timeScale;
        RealTime += realDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
