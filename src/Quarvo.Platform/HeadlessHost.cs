namespace Quarvo.Platform;

/// <summary>
/// The host with no window: frames of a fixed real delta, run one at a time or fast-forwarded.
/// Tests and the simulator play the game on it. Unless given a web client it reaches only the
/// loopback, so no headless run contacts an outside address.
/// </summary>
public sealed class HeadlessHost : Host
{
    public HeadlessHost(ulong seed = 1, IPreferences? preferences = null, IWebClient? web = null, float frameDelta = 1f / 60f)
        : base(new RandomSource(seed), preferences ?? new MemoryPreferences(), web ?? new LoopbackOnlyWebClient(), new Device())
    {
        FrameDelta = frameDelta;
    }

    /// <summary>Real seconds each frame advances.</summary>
    public float FrameDelta { get; set; }

    public void Frame() => Step(FrameDelta);

    /// <summary>Runs the next frame with something to do, jumping the clock over quiet ones (see <see cref="Host.Leap"/>).</summary>
    public long Leap(Func<Clock, bool>? mustRun = null) => Leap(FrameDelta, mustRun);

    public void Frames(long count)
    {
        for (long i = 0; i < count; i++) Step(FrameDelta);
    }

    /// <summary>Runs frames until at least <paramref name="realSeconds"/> of real time have passed.</summary>
    public void FastForward(double realSeconds)
    {
        var end = Clock.RealTime + realSeconds - 1e-9;
        while (Clock.RealTime < end) Step(FrameDelta);
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds or <paramref name="maxRealSeconds"/> of
    /// real time have passed; returns whether it held.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double maxRealSeconds)
    {
        var end = Clock.RealTime + maxRealSeconds;
        while (!condition())
        {
            if (Clock.RealTime >= end) return false;
            Step(FrameDelta);
        }
        return true;
    }
}
