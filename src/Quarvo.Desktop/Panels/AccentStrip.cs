using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The thin rounded bar down a panel's left edge in the panel's accent colour. It lets the pointer
/// through and casts no shadow.
/// </summary>
public sealed class AccentStrip : Panel
{
    public AccentStrip(Color fill)
    {
        Fill = fill;
        CornerRadius = 3f;
        BorderThickness = 0f;
        Shadow = false;
        BlocksPointer = false;
    }

    /// <summary>Places the strip inside a panel <paramref name="panelHeight"/> virtual px tall (≥ 48), inset from its top and bottom.</summary>
    public void Fit(float panelHeight) => Bounds = new Rectangle(12f, 24f, 6f, panelHeight - 48f);
}
