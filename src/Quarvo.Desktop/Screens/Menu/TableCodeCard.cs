using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The hosted table's code in large spaced letters, with where the table listens under it.</summary>
public sealed class TableCodeCard : Panel
{
    public TableCodeCard()
    {
        Fill = UiTheme.SurfaceRaised;
        CornerRadius = 20f;
        Shadow = false;
    }

    public string Caption { get; set; } = "";

    public string Code { get; set; } = "";

    /// <summary>The address and port line.</summary>
    public string Where { get; set; } = "";

    public override void Draw(UiDrawContext context)
    {
        base.Draw(context);
        var b = AbsoluteBounds;
        context.DrawText(Caption, new Rectangle(b.X + 24f, b.Y + 8f, b.Width - 48f, 28f), 22f, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
        // Spaced so it reads out letter by letter.
        var spaced = string.Join(" ", Code.ToCharArray());
        context.DrawText(spaced, new Rectangle(b.X + 24f, b.Y + 36f, b.Width - 48f, 58f), 52f, UiTheme.Accent, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(Where, new Rectangle(b.X + 24f, b.Y + 98f, b.Width - 48f, 34f), 24f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
    }
}
