namespace Quarvo.Casino;

/// <summary>
/// The wheel's speed profile, from the start of the rise: up from 0 to the top speed over 1.5 s,
/// held until h × 0.1 + 1.5 s, down to 0 over 2.5 s; the play ends 3.5 s after the fall began.
/// Positions come from the profile's integral, so the turn is the same at any frame rate.
/// </summary>
public static class WheelSpin
{
    public const double RiseSeconds = 1.5, FallSeconds = 2.5, SettleSeconds = 3.5;

    /// <summary>Smallest and one past the largest hold draw h.</summary>
    public const int MinHold = 10, MaxHoldExclusive = 30;

    /// <summary>Seconds from the start of the rise to the start of the fall.</summary>
    public static double FallStart(int h) => h * 0.1 + RiseSeconds;

    /// <summary>Seconds from the start of the rise to rest.</summary>
    public static double Stops(int h) => FallStart(h) + FallSeconds;

    /// <summary>Seconds from the start of the rise to the end of the play.</summary>
    public static double Ends(int h) => FallStart(h) + SettleSeconds;

    /// <summary>Speed, degrees per second (≥ 0), <paramref name="t"/> seconds after the start of the rise.</summary>
    public static double Speed(double t, int h, double max)
    {
        if (t <= 0) return 0;
        if (t < RiseSeconds) return max * t / RiseSeconds;
        double fall = FallStart(h);
        if (t < fall) return max;
        return max * (1 - Math.Min((t - fall) / FallSeconds, 1));
    }

    /// <summary>Degrees turned <paramref name="t"/> seconds after the start of the rise.</summary>
    public static double Turned(double t, int h, double max)
    {
        if (t <= 0) return 0;
        if (t < RiseSeconds) return max * t * t / (2 * RiseSeconds);
        double rise = max * RiseSeconds / 2;
        double fall = FallStart(h);
        if (t < fall) return rise + max * (t - RiseSeconds);
        double held = max * (fall - RiseSeconds);
        double into = Math.Min(t - fall, FallSeconds);
        return rise + held + max * (into - into * into / (2 * FallSeconds));
    }

    /// <summary>Degrees of the whole turn: 2 × max + h × 0.1 × max; 1500 to 2450 at 500 °/s.</summary>
    public static double Total(int h, double max) => Turned(Stops(h), h, max);
}
