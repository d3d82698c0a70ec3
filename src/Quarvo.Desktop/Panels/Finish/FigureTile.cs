using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Finish;

/// <summary>One figure of the match on the end card: the value large, what it counts under it, and an optional detail. Lets the pointer through.</summary>
public sealed class FigureTile : Widget
{
    public string Value { get; set; } = "";
    public string Caption { get; set; } = "";

    /// <summary>A short detail beside the value (the tile of the biggest rent); empty for none.</summary>
    public string Detail { get; set; } = "";

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, 16f, UiTheme.SurfaceRaised);
        context.FillRounded(new Rectangle(b.X + 18f, b.Y + 10f, 34f, 3f), 1.5f, UiTheme.Accent);
        float valueSize = 40f;
        var value = TextFitter.Shorten(context.Measurer, Value, b.Width - 36f, valueSize);
        context.DrawText(value, new Rectangle(b.X + 18f, b.Y + 16f, b.Width - 36f, 46f), valueSize, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        var caption = Detail.Length > 0 ? Caption + " · " + Detail : Caption;
        caption = TextFitter.Shorten(context.Measurer, caption, b.Width - 36f, 20f);
        context.DrawText(caption, new Rectangle(b.X + 18f, b.Y + b.Height - 36f, b.Width - 36f, 26f), 20f, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
        base.Draw(context);
    }
}
