namespace Quarvo.Desktop.Ui;

/// <summary>
/// Remembers the last fitted layout so a widget that draws the same text every frame measures it
/// only when the text, the area, the sizes or the measurer change.
/// </summary>
public sealed class TextFitCache
{
    private ITextMeasurer? lastMeasurer;
    private TextFitRequest lastRequest;
    private TextBlock? lastBlock;

    /// <summary>The layout for <paramref name="request"/>, reused when nothing changed since the last call.</summary>
    public TextBlock Get(ITextMeasurer measurer, TextFitRequest request)
    {
        if (lastBlock is not null && ReferenceEquals(measurer, lastMeasurer) && request == lastRequest) return lastBlock;
        lastBlock = TextFitter.Fit(measurer, request);
        lastMeasurer = measurer;
        lastRequest = request;
        return lastBlock;
    }
}
