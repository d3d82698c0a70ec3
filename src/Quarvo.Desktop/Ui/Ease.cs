namespace Quarvo.Desktop.Ui;

/// <summary>Small easing helpers for UI motion.</summary>
public static class Ease
{
    /// <summary>Cubic ease-out of <paramref name="t"/> in [0, 1]: fast start, gentle stop.</summary>
    public static float OutCubic(float t)
    {
        float u = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - u * u * u;
    }

    /// <summary>Ease-out past the end and back, for things that pop in: 0 at 0, about 1.1 near 0.7, 1 at 1.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = Math.Clamp(t, 0f, 1f) - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    /// <summary>
    /// Moves <paramref name="current"/> toward <paramref name="target"/> at a rate that covers the whole
    /// [0, 1] range in <paramref name="seconds"/>; never overshoots.
    /// </summary>
    public static float Toward(float current, float target, float deltaSeconds, float seconds)
    {
        if (seconds <= 0f) return target;
        float step = deltaSeconds / seconds;
        return current < target ? Math.Min(target, current + step) : Math.Max(target, current - step);
    }
}
