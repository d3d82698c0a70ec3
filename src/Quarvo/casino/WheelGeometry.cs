namespace Quarvo.Casino;

/// <summary>
/// Where things are on the wheel. Angles are degrees, counter-clockwise positive, measured from
/// the pointer at the top. Slot i's middle sits at i × 45° plus the wheel's angle; its marker, at its
/// leading edge, touches the pointer as the slot comes under it while the wheel turns the negative way.
/// </summary>
public static class WheelGeometry
{
    public const int Slots = 8;

    public const double SlotDegrees = 360.0 / Slots;

    /// <summary>Index 0 to 7 of the slot under the pointer when the wheel stands at <paramref name="angle"/>.</summary>
    public static int SlotAtPointer(double angle) => Mod(Boundary(angle), Slots);

    /// <summary>Markers that touched the pointer while the wheel turned from <paramref name="from"/> down to <paramref name="to"/>.</summary>
    public static long Contacts(double from, double to) => Math.Max(0, Boundary(to) - Boundary(from));

    /// <summary>The same angle within [0, 360), standing on the same slot.</summary>
    public static double Normalise(double angle) => angle - 360.0 * Math.Floor(angle / 360.0);

    // Counts slot edges swept by the pointer; it grows as the wheel turns the negative way.
    private static long Boundary(double angle) => (long)Math.Floor((-angle + SlotDegrees / 2) / SlotDegrees);

    private static int Mod(long value, int m) => (int)(((value % m) + m) % m);
}
