using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>
/// A section's tab along the top of the shop. The chosen one is filled with the rules' active
/// colour and stands a little taller; the others take the inactive colour and light up under the pointer.
/// </summary>
public sealed class SectionTab : DrawnButton
{
    private const float Radius = 18f;

    private readonly TextFitCache layout = new();

    public SectionTab(int section, Action<int> choose)
        : base("", () => choose(section))
    {
        Section = section;
    }

    public int Section { get; }

    /// <summary>The tab's section is the one shown.</summary>
    public bool Active { get; set; }

    /// <summary>The rules' colour for the tab.</summary>
    public Rgba Colour { get; set; } = new(0.11f, 0.32f, 0.31f);

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        float lift = Active ? 4f : 2f * hover - 2f * press;
        var face = new Rectangle(b.X, b.Y - lift, b.Width, b.Height + lift);
        var fill = Colour.ToColor();
        if (!Active) fill = ColorMath.Lerp(ColorMath.Lerp(fill, UiTheme.SecondaryHover, hover), UiTheme.SecondaryPressed, press);
        context.DrawShadow(face, Radius, 6f, 4f, ColorMath.Fade(UiTheme.Shadow, Active ? 1f : 0.6f));
        context.FillRounded(face, Radius, fill);
        context.StrokeRounded(face, Radius, Active ? 2.5f : 1.5f, Active ? UiTheme.AccentPressed : ColorMath.Lerp(ColorMath.Fade(UiTheme.SurfaceBorder, 0.6f), UiTheme.Accent, hover));
        var ink = Active ? Contrast.InkOn(fill) : ColorMath.Lerp(UiTheme.TextMuted, UiTheme.Text, hover);
        var area = new Rectangle(face.X + 14f, face.Y, face.Width - 28f, face.Height);
        var block = layout.Get(context.Measurer, new TextFitRequest(Text, area.Width, area.Height, 30f, UiTheme.MinTextSize, Wrap: false, Shrink: true));
        context.DrawTextBlock(block, area, ink, TextAlign.Center, VerticalAlign.Middle);
    }
}
