namespace Quarvo.Desktop.Ui;

/// <summary>
/// Text metrics used for layout. The real implementation measures the loaded font; tests pass a
/// fake so layout is checked without a window.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width in virtual px of one line of <paramref name="text"/> drawn at <paramref name="fontSize"/> virtual px.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>Distance in virtual px from one line's top to the next at <paramref name="fontSize"/>.</summary>
    float LineAdvance(float fontSize);
}
