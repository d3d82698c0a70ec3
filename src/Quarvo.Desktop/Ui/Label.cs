using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// Text inside its bounds: aligned horizontally and vertically, optionally wrapped at spaces and
/// shrunk down to <see cref="MinFontSize"/> until it fits. Lets the pointer through.
/// </summary>
public class Label : Widget
{
    private readonly TextFitCache layout = new();

    public Label(string text = "", float fontSize = UiTheme.BodySize)
    {
        Text = text;
        FontSize = fontSize;
    }

    public string Text { get; set; }

    /// <summary>Preferred size in virtual px.</summary>
    public float FontSize { get; set; }

    /// <summary>Smallest size in virtual px <see cref="AutoShrink"/> may reach.</summary>
    public float MinFontSize { get; set; } = UiTheme.MinTextSize;

    /// <summary>Shrink one px at a time until the text fits the bounds.</summary>
    public bool AutoShrink { get; set; }

    /// <summary>Break lines at spaces to stay inside the bounds' width.</summary>
    public bool Wrap { get; set; }

    public Color Color { get; set; } = UiTheme.Text;

    public TextAlign Align { get; set; } = TextAlign.Left;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Top;

    /// <summary>
    /// The lines and size this label draws with, given <paramref name="measurer"/>. A bounds width or
    /// height of 0 leaves that direction unbounded.
    /// </summary>
    public TextBlock Arrange(ITextMeasurer measurer) =>
        layout.Get(measurer, new TextFitRequest(Text, Bounds.Width, Bounds.Height, FontSize, MinFontSize, Wrap, AutoShrink));

    public override void Draw(UiDrawContext context)
    {
        context.DrawTextBlock(Arrange(context.Measurer), AbsoluteBounds, Color, Align, VerticalAlign);
        base.Draw(context);
    }
}
