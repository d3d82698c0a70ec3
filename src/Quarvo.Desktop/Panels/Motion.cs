namespace Quarvo.Desktop.Panels;

/// <summary>Easing curves for the panels' entrance touches.</summary>
internal static class Motion
{
    /// <summary>Eases <paramref name="t"/> (0 to 1) to 1 overshooting by about a tenth before settling: a pop.</summary>
    public static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        float u = Math.Clamp(t, 0f, 1f) - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
