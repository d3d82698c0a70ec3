using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// A rounded speech bubble whose tail points left, at what it speaks for. Along its top it can show
/// who pays whom (two avatars and an arrow); below, its sentence wrapped to fit. Lets the pointer through.
/// </summary>
public sealed class SpeechBubble : Widget
{
    private const float TailWidth = 26f;
    private const float AvatarSize = 56f;
    private const float TextSize = 30f;

    private static readonly Color Fill = new(252, 249, 240, 255);
    private static readonly Color Edge = new(206, 190, 156, 255);
    private static readonly Color Paid = new(46, 150, 88, 255);
    private static readonly Color Owed = new(214, 124, 40, 255);

    private readonly TextFitCache layout = new();

    public string Text { get; set; } = "";

    /// <summary>The one who pays and the one paid; with both null no avatar row is drawn.</summary>
    public AvatarInput? From { get; set; }

    public AvatarInput? To { get; set; }

    public bool ShowParties { get; set; }

    /// <summary>True when the money moved at once (a green arrow); false when it is owed (amber).</summary>
    public bool Settled { get; set; } = true;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var body = new Rectangle(b.X + TailWidth, b.Y, b.Width - TailWidth, b.Height);
        float tailY = b.Y + Math.Min(b.Height * 0.5f, 96f);
        context.DrawShadow(body, 24f, 12f, 8f, UiTheme.Shadow);
        Span<Vector2> tail = stackalloc Vector2[] { new(b.X, tailY + 6f), new(body.X + 2f, tailY - 20f), new(body.X + 2f, tailY + 22f) };
        Span<Vector2> tailEdge = stackalloc Vector2[] { new(b.X - 2.5f, tailY + 7f), new(body.X + 2f, tailY - 23f), new(body.X + 2f, tailY + 25f) };
        ArtShapes.Polygon(context, tailEdge, Edge);
        context.FillRounded(body, 24f, Fill);
        context.StrokeRounded(body, 24f, 2f, Edge);
        ArtShapes.Polygon(context, tail, Fill);

        float top = body.Y + 22f;
        if (ShowParties)
        {
            float x = body.X + 28f;
            AvatarArt.Draw(context, From, new Rectangle(x, top, AvatarSize, AvatarSize));
            var arrowColor = Settled ? Paid : Owed;
            float ay = top + AvatarSize / 2f;
            Span<Vector2> shaft = stackalloc Vector2[] { new(x + AvatarSize + 18f, ay), new(x + AvatarSize + 74f, ay) };
            ArtShapes.Stroke(context, shaft, 7f, arrowColor);
            Span<Vector2> head = stackalloc Vector2[] { new(x + AvatarSize + 70f, ay - 13f), new(x + AvatarSize + 92f, ay), new(x + AvatarSize + 70f, ay + 13f) };
            ArtShapes.Polygon(context, head, arrowColor);
            AvatarArt.Draw(context, To, new Rectangle(x + AvatarSize + 108f, top, AvatarSize, AvatarSize));
            top += AvatarSize + 14f;
        }

        var area = new Rectangle(body.X + 28f, top, body.Width - 56f, body.Y + body.Height - 22f - top);
        var block = layout.Get(context.Measurer, new TextFitRequest(Text, area.Width, area.Height, TextSize, 18f, Wrap: true, Shrink: true));
        context.DrawTextBlock(block, area, UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        base.Draw(context);
    }
}
