using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>A hosted table's empty seat: a dashed place offering to keep it for a person or to seat a bot.</summary>
public sealed class EmptySeatChoice : Widget
{
    private const float Radius = 22f;

    public EmptySeatChoice(Action open, Action bot)
    {
        Open = Add(new Button("", open) { Bounds = new Rectangle(36f, 96f, SlotCard.Width - 72f, 76f) });
        Bot = Add(new Button("", bot) { Bounds = new Rectangle(36f, 206f, SlotCard.Width - 72f, 76f), Style = ButtonStyle.Secondary });
    }

    /// <summary>Keeps the seat for a person.</summary>
    public Button Open { get; }

    /// <summary>Seats a Medium bot.</summary>
    public Button Bot { get; }

    public string Caption { get; set; } = "";

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, Radius, ColorMath.Fade(UiTheme.Backdrop, 0.5f));
        context.StrokeRounded(b, Radius, 2f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.8f));
        context.DrawText(Caption, new Rectangle(b.X + 20f, b.Y + 300f, b.Width - 40f, 60f), 22f, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
        DrawChildren(context);
    }
}
