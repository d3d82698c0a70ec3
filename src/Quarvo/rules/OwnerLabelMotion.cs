using Quarvo.Match;

namespace Quarvo.Rules;

/// <summary>
/// How the owner label of a tile looks a moment into its animation: its scale (0 hidden, 1 full)
/// and its colour. "Show" grows it, "Hide" shrinks it, "HideAndShow" shrinks it in the old
/// owner's colour and grows it back in the new one; the instant triggers jump.
/// </summary>
public static class OwnerLabelMotion
{
    /// <summary>Game seconds of one grow or one shrink.</summary>
    public const float Phase = 0.3f;

    /// <param name="trigger">The label's latest trigger.</param>
    /// <param name="elapsed">Game seconds since it fired.</param>
    /// <param name="visible">Whether the label ends up shown.</param>
    /// <param name="from">The colour before the change.</param>
    /// <param name="to">The colour after it.</param>
    public static (float scale, Rgba color) At(string trigger, double elapsed, bool visible, Rgba from, Rgba to)
    {
        var t = (float)Math.Clamp(elapsed / Phase, 0, 2);
        return trigger switch
        {
            "Show" => (Grow(t), to),
            "Hide" => (1f - Ease(Math.Min(t, 1f)), from),
            "HideAndShow" when t < 1f => (1f - Ease(t), from),
            "HideAndShow" => (Grow(t - 1f), to),
            _ => (visible ? 1f : 0f, to),
        };
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    // A small overshoot when it appears, so the new owner's mark catches the eye.
    private static float Grow(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        const float back = 1.7f;
        var u = t - 1f;
        return 1f + (back + 1f) * u * u * u + back * u * u;
    }
}
