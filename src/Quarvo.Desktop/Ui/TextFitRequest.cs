namespace Quarvo.Desktop.Ui;

/// <summary>What to fit: the text, the area and the sizing rules. Equal requests give equal layouts.</summary>
/// <param name="Text">Text to lay out; '\n' starts a new line.</param>
/// <param name="Width">Available width in virtual px; 0 or less means unbounded (no wrapping).</param>
/// <param name="Height">Available height in virtual px; 0 or less means unbounded.</param>
/// <param name="FontSize">Preferred size in virtual px.</param>
/// <param name="MinFontSize">Smallest size auto-shrink may reach, in virtual px; clamped to at most <paramref name="FontSize"/>.</param>
/// <param name="Wrap">Break lines at spaces to stay inside <paramref name="Width"/>.</param>
/// <param name="Shrink">Reduce the size one px at a time until the text fits.</param>
public readonly record struct TextFitRequest(
    string Text,
    float Width,
    float Height,
    float FontSize,
    float MinFontSize,
    bool Wrap,
    bool Shrink);
