using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.Ui;

/// <summary>Monospaced metrics without a font: every character is half the size wide, lines advance by 1.25 × size.</summary>
internal sealed class FakeTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize) => text.Length * fontSize * 0.5f;

    public float LineAdvance(float fontSize) => fontSize * 1.25f;
}
