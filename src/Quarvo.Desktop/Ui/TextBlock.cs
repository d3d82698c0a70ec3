namespace Quarvo.Desktop.Ui;

/// <summary>Text broken into lines at a chosen size, ready to be placed and drawn.</summary>
/// <param name="Lines">The lines, top to bottom.</param>
/// <param name="LineWidths">Width of each line in virtual px, same order as <paramref name="Lines"/>.</param>
/// <param name="FontSize">Size the lines were measured at, in virtual px.</param>
/// <param name="LineAdvance">Distance between line tops in virtual px.</param>
/// <param name="Fits">False when even the smallest allowed size overflowed and lines were cut with an ellipsis.</param>
public sealed record TextBlock(
    IReadOnlyList<string> Lines,
    IReadOnlyList<float> LineWidths,
    float FontSize,
    float LineAdvance,
    bool Fits)
{
    /// <summary>Widest line in virtual px.</summary>
    public float Width => LineWidths.Count == 0 ? 0f : LineWidths.Max();

    /// <summary>Height from the first line's top to the last line's bottom, in virtual px.</summary>
    public float Height => Lines.Count == 0 ? 0f : (Lines.Count - 1) * LineAdvance + FontSize;
}
