using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A hosted table's seat kept for a person: a dashed outline in the seat's colour, a pulsing ring
/// while nobody has taken it, and the badge that closes it again.
/// </summary>
public sealed class OpenSeatCard : Widget
{
    private const float Radius = 22f;
    private float clock;

    public OpenSeatCard(Action close)
    {
        BlocksPointer = true;
        Close = Add(new RemoveButton(close) { Bounds = new Rectangle(SlotCard.Width - 30f, -16f, 46f, 46f) });
    }

    public RemoveButton Close { get; }

    public string Text { get; set; } = "";

    public string Caption { get; set; } = "";

    public Color SeatColor { get; set; } = Color.White;

    public override void Tick(float deltaSeconds)
    {
        clock += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, Radius, ColorMath.Fade(UiTheme.Backdrop, 0.6f));
        context.StrokeRounded(b, Radius, 2.5f, ColorMath.Fade(SeatColor, 0.7f));
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height * 0.36f);
        // One slow breath every two seconds: the seat is waiting, not stuck.
        float breath = 0.5f + 0.5f * MathF.Sin(clock * MathF.PI);
        ArtShapes.Ring(context, centre, 44f + 8f * breath, 50f + 8f * breath, ColorMath.Fade(SeatColor, 0.35f + 0.35f * (1f - breath)));
        ArtShapes.Circle(context, centre, 36f, ColorMath.Fade(SeatColor, 0.85f));
        PawnSilhouette.Draw(context, Quarvo.Content.PawnShape.Cone, new Rectangle(centre.X - 22f, centre.Y - 30f, 44f, 56f), UiTheme.Surface);
        context.DrawText(Text, new Rectangle(b.X + 16f, centre.Y + 70f, b.Width - 32f, 44f), 30f, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
        context.DrawText(Caption, new Rectangle(b.X + 16f, centre.Y + 116f, b.Width - 32f, 36f), 22f, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
        DrawChildren(context);
    }
}
