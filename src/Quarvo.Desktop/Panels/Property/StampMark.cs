using System.Numerics;
using Quarvo.Desktop.Panels.Cards;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// A rubber-stamp word ("Bought!", "Sold!") slammed onto what lies under it: it lands from larger,
/// tilted, in an edged frame, with a ring of sparks thrown out as it hits. Its motion comes from
/// <see cref="Age"/> alone. Centred in its bounds; lets the pointer through.
/// </summary>
public sealed class StampMark : Widget
{
    /// <summary>Seconds the slam takes.</summary>
    public const float LandSeconds = 0.26f;

    private const int Sparks = 14;
    private const float SparkSeconds = 0.7f;

    private static readonly Color Paper = new(255, 251, 242, 235);

    public string Text { get; set; } = "";

    /// <summary>Ink of the frame, the word and the sparks.</summary>
    public Color Ink { get; set; } = new(196, 72, 60, 255);

    /// <summary>Size of the word in virtual px.</summary>
    public float FontSize { get; set; } = 46f;

    /// <summary>Turn of the stamp, degrees clockwise.</summary>
    public float Tilt { get; set; } = -8f;

    /// <summary>Seconds since the stamp came down; below 0 nothing is drawn.</summary>
    public float Age { get; set; } = -1f;

    /// <summary>Scale of the stamp at <paramref name="age"/> seconds: from 1.8 down to 1 over <see cref="LandSeconds"/>.</summary>
    public static float ScaleAt(float age) => 1.8f - 0.8f * Ease.OutCubic(age / LandSeconds);

    public override void Draw(UiDrawContext context)
    {
        if (Age >= 0f && !string.IsNullOrEmpty(Text)) DrawStamp(context);
        base.Draw(context);
    }

    private void DrawStamp(UiDrawContext context)
    {
        var centre = AbsoluteCenter;
        float width = context.Measurer.MeasureWidth(Text, FontSize) + FontSize * 1.3f;
        float height = FontSize * 1.7f;
        DrawSparks(context, centre, width, height);

        context.PushAlpha(Math.Clamp(Age / 0.08f, 0f, 1f));
        try
        {
            float scale = ScaleAt(Age);
            using var turn = new CanvasTransform(centre, scale, scale, Tilt);
            var frame = new Rectangle(centre.X - width / 2f, centre.Y - height / 2f, width, height);
            context.DrawShadow(frame, 14f, 8f, 5f, ColorMath.Fade(UiTheme.Shadow, 0.7f));
            context.FillRounded(frame, 14f, Paper);
            context.StrokeRounded(frame, 14f, 5f, Ink);
            var inner = new Rectangle(frame.X + 9f, frame.Y + 9f, frame.Width - 18f, frame.Height - 18f);
            context.StrokeRounded(inner, 8f, 1.5f, ColorMath.Fade(Ink, 0.6f));
            context.DrawText(Text, frame, FontSize, Ink, TextAlign.Center, VerticalAlign.Middle);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    // Sparks fly out once the stamp has landed, then fade.
    private void DrawSparks(UiDrawContext context, Vector2 centre, float width, float height)
    {
        float t = (Age - LandSeconds * 0.8f) / SparkSeconds;
        if (t <= 0f || t >= 1f) return;
        float travel = Ease.OutCubic(t);
        context.PushAlpha(1f - t);
        Span<Vector2> diamond = stackalloc Vector2[4];
        try
        {
            for (int i = 0; i < Sparks; i++)
            {
                float angle = MathF.Tau * i / Sparks + 0.2f;
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var from = centre + dir * new Vector2(width * 0.5f, height * 0.55f);
                var at = from + dir * (24f + 40f * travel) * (i % 2 == 0 ? 1f : 0.7f);
                float size = (i % 2 == 0 ? 11f : 7f) * (1f - 0.4f * t);
                diamond[0] = at + new Vector2(0f, -size);
                diamond[1] = at + new Vector2(size * 0.6f, 0f);
                diamond[2] = at + new Vector2(0f, size);
                diamond[3] = at + new Vector2(-size * 0.6f, 0f);
                Art.ArtShapes.Polygon(context, diamond, i % 3 == 0 ? UiTheme.Accent : Ink);
            }
        }
        finally
        {
            context.PopAlpha();
        }
    }
}
