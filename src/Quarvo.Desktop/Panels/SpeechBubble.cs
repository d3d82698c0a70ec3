using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// A rounded speech bubble whose tail points left, at what it speaks for. Along its top it can show
/// who pays whom: each side's avatar ringed in its colour over its name on a pill of that colour,
/// an arrow between them; below, its sentence wrapped to fit. Lets the pointer through.
/// </summary>
public sealed class SpeechBubble : Widget
{
    private const float TailWidth = 26f;
    private const float AvatarSize = 60f;
    private const float PillHeight = 32f;
    private const float PillText = 21f;
    private const float SideWidth = 150f;
    private const float TextSize = 28f;

    private static readonly Color Fill = new(252, 249, 240, 255);
    private static readonly Color Edge = new(206, 190, 156, 255);
    private static readonly Color Paid = new(46, 150, 88, 255);
    private static readonly Color Owed = new(214, 124, 40, 255);

    private readonly TextFitCache layout = new();

    public string Text { get; set; } = "";

    /// <summary>The one who pays and the one paid, as drawn when <see cref="ShowParties"/> is set.</summary>
    public Party From { get; set; } = Party.Nobody;

    public Party To { get; set; } = Party.Nobody;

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

        float top = body.Y + 20f;
        if (ShowParties)
        {
            float left = body.X + 24f;
            float right = body.X + body.Width - 24f - SideWidth;
            DrawParty(context, From, left, top);
            DrawParty(context, To, right, top);
            var arrowColor = Settled ? Paid : Owed;
            float ay = top + AvatarSize / 2f;
            float from = left + SideWidth / 2f + AvatarSize / 2f + 14f;
            float to = right + SideWidth / 2f - AvatarSize / 2f - 14f;
            Span<Vector2> shaft = stackalloc Vector2[] { new(from, ay), new(to - 18f, ay) };
            ArtShapes.Stroke(context, shaft, 7f, arrowColor);
            Span<Vector2> head = stackalloc Vector2[] { new(to - 22f, ay - 13f), new(to, ay), new(to - 22f, ay + 13f) };
            ArtShapes.Polygon(context, head, arrowColor);
            top += AvatarSize + 8f + PillHeight + 10f;
        }

        var area = new Rectangle(body.X + 28f, top, body.Width - 56f, body.Y + body.Height - 18f - top);
        var block = layout.Get(context.Measurer, new TextFitRequest(Text, area.Width, area.Height, TextSize, 18f, Wrap: true, Shrink: true));
        context.DrawTextBlock(block, area, UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        base.Draw(context);
    }

    private static void DrawParty(UiDrawContext context, Party party, float x, float top)
    {
        var centre = new Vector2(x + SideWidth / 2f, top + AvatarSize / 2f);
        ParticipantArt.Badge(context, party.Avatar, party.Colour, centre, AvatarSize / 2f);
        ParticipantArt.NamePill(context, party.Name, party.Colour, new Rectangle(x, top + AvatarSize + 8f, SideWidth, PillHeight), PillText);
    }

    /// <summary>One side of a payment as the bubble draws it.</summary>
    public readonly record struct Party(string Name, AvatarInput? Avatar, Color Colour)
    {
        public static readonly Party Nobody = new("", null, UiTheme.SurfaceRaised);
    }
}
