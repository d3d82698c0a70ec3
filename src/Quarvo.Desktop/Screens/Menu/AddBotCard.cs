/*
 * Paints a free lobby seat in layers, each over the one before: a translucent fill, a dashed
 * outline, a disc with a plus, then label and caption. The base button supplies the click and the
 * eased hover and press values, from 0 to 1, that drive the colours and the disc's size. Positions
 * are worked out from the card's absolute bounds on each draw, so the card can be placed anywhere,
 * and DrawDashes builds the outline from straight runs and corner arcs.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>An empty seat of the lobby: a dashed outline with a plus, and a click seats a bot there.</summary>
public sealed class AddBotCard : DrawnButton
{
    private const float Radius = 22f;
    private const float Dash = 18f;
    private const float DashGap = 12f;

    private readonly TextFitCache captionLayout = new();

    public AddBotCard(Action onClick)
        : base("", onClick)
    {
    }

    /// <summary>The line under the label.</summary>
    public string Caption { get; set; } = "";

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, Radius, ColorMath.Fade(UiTheme.Backdrop, 0.55f + 0.2f * hover));
        var edge = ColorMath.Lerp(ColorMath.Fade(UiTheme.SurfaceBorder, 0.8f), UiTheme.Accent, hover);
        DrawDashes(context, b, edge);

        // The disc has a radius of 46 at rest, 50 under the pointer and 47 when hovered and held.
        // The texts below hang from its centre, not its rim, so they stay still while it grows.
        float disc = 46f + 4f * hover - 3f * press;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height * 0.4f);
        ArtShapes.Circle(context, centre, disc, ColorMath.Lerp(UiTheme.Secondary, UiTheme.Accent, hover));
        // The icon's box reaches 0.7 of the radius each way, which puts its corners at about 0.99
        // of the radius, just inside the disc. The plus switches colour halfway through the hover,
        // as the disc behind it nears the accent.
        MenuIcons.Plus(context, new Rectangle(centre.X - disc * 0.7f, centre.Y - disc * 0.7f, disc * 1.4f, disc * 1.4f), hover > 0.5f ? UiTheme.AccentText : UiTheme.Text);

        var label = new Rectangle(b.X + 16f, centre.Y + 64f, b.Width - 32f, 44f);
        context.DrawText(Text, label, 32f, ColorMath.Lerp(UiTheme.Text, UiTheme.AccentHover, hover), TextAlign.Center, VerticalAlign.Middle);
        var area = new Rectangle(b.X + 24f, label.Y + label.Height + 4f, b.Width - 48f, 56f);
        var caption = captionLayout.Get(context.Measurer, new TextFitRequest(Caption, area.Width, area.Height, 22f, UiTheme.MinTextSize, Wrap: true, Shrink: true));
        context.DrawTextBlock(caption, area, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Top);
    }

    // Dashes along the four straight edges, each edge's run centred so the corners stay clean.
    private static void DrawDashes(UiDrawContext context, Rectangle b, Color color)
    {
        const float thickness = 3f;
        float[] lengths = { b.Width - 2f * Radius, b.Height - 2f * Radius };
        for (int edge = 0; edge < 4; edge++)
        {
            // Edges run 0 top, 1 right, 2 bottom, 3 left, so the even ones lie along X and the odd
            // ones along Y.
            bool horizontal = edge % 2 == 0;
            float length = lengths[horizontal ? 0 : 1];
            // The last dash needs no gap after it, so one gap is added to the length before
            // dividing. A run of 256 gives 268 / 30, so 8 dashes covering 228, and the 28 left
            // over is split as 14 at each end. An edge too short for one dash still gets one.
            int count = Math.Max(1, (int)((length + DashGap) / (Dash + DashGap)));
            float used = count * Dash + (count - 1) * DashGap;
            float start = (horizontal ? b.X : b.Y) + Radius + (length - used) / 2f;
            for (int i = 0; i < count; i++)
            {
                float at = start + i * (Dash + DashGap);
                var dash = edge switch
                {
                    0 => new Rectangle(at, b.Y, Dash, thickness),
                    2 => new Rectangle(at, b.Y + b.Height - thickness, Dash, thickness),
                    1 => new Rectangle(b.X + b.Width - thickness, at, thickness, Dash),
                    _ => new Rectangle(b.X, at, thickness, Dash),
                };
                context.FillRounded(dash, thickness / 2f, color);
            }
        }
        // The corners as quarter rings, so the outline reads as one rounded card.
        ArtShapes.Ring(context, new Vector2(b.X + Radius, b.Y + Radius), Radius - thickness, Radius, color, 180f, 270f);
        // Angles start at the right and grow clockwise, as Y points down: 270 to 360 is the top
        // right quarter and 0 to 90 the bottom right.
        ArtShapes.Ring(context, new Vector2(b.X + b.Width - Radius, b.Y + Radius), Radius - thickness, Radius, color, 270f, 360f);
        ArtShapes.Ring(context, new Vector2(b.X + b.Width - Radius, b.Y + b.Height - Radius), Radius - thickness, Radius, color, 0f, 90f);
        ArtShapes.Ring(context, new Vector2(b.X + Radius, b.Y + b.Height - Radius), Radius - thickness, Radius, color, 90f, 180f);
    }
}
