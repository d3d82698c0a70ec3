using System.Numerics;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// A participant's colour chip with its <see cref="ColorMark"/> on it, for the colour-blind-safe
/// option: a disc in the colour, a dark rim, and the shape in whichever of dark ink or white reads
/// better on that colour.
/// </summary>
public static class ColorMarkArt
{
    // The shape's reach from the centre, as a share of the disc's radius.
    private const float Reach = 0.6f;

    /// <summary>Draws the chip of radius <paramref name="radius"/> px about <paramref name="centre"/>.</summary>
    public static void Chip(UiDrawContext context, Vector2 centre, float radius, ColorMark mark, Color colour)
    {
        colour.A = 255;
        ArtShapes.Circle(context, centre, radius + 2f, UiTheme.Surface);
        ArtShapes.Circle(context, centre, radius, RgbaColor.Scale(colour, 0.65f));
        ArtShapes.Circle(context, centre, radius - Math.Max(1.5f, radius * 0.14f), colour);
        Shape(context, centre, radius * Reach, mark, Contrast.InkOn(colour));
    }

    /// <summary>Draws <paramref name="mark"/> alone, reaching <paramref name="size"/> px from <paramref name="centre"/>.</summary>
    public static void Shape(UiDrawContext context, Vector2 centre, float size, ColorMark mark, Color ink)
    {
        switch (mark)
        {
            case ColorMark.Circle:
                ArtShapes.Circle(context, centre, size * 0.8f, ink);
                break;
            case ColorMark.Triangle:
                ArtShapes.Triangle(context, centre + new Vector2(0f, -size), centre + new Vector2(size * 0.95f, size * 0.72f), centre + new Vector2(-size * 0.95f, size * 0.72f), ink);
                break;
            case ColorMark.Square:
            {
                float half = size * 0.72f;
                context.FillRect(new Rectangle(centre.X - half, centre.Y - half, 2f * half, 2f * half), ink);
                break;
            }
            case ColorMark.Diamond:
            {
                Span<Vector2> points = stackalloc Vector2[]
                {
                    centre + new Vector2(0f, -size), centre + new Vector2(size * 0.8f, 0f), centre + new Vector2(0f, size), centre + new Vector2(-size * 0.8f, 0f),
                };
                ArtShapes.Polygon(context, points, ink);
                break;
            }
            case ColorMark.Star:
            {
                Span<Vector2> points = stackalloc Vector2[10];
                for (int i = 0; i < points.Length; i++)
                {
                    float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
                    float r = i % 2 == 0 ? size : size * 0.45f;
                    points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
                }
                ArtShapes.Polygon(context, points, ink);
                break;
            }
            default:
            {
                // One outline, so a fading chip does not darken where the bars would overlap.
                float a = size * 0.3f, e = size;
                Span<Vector2> points = stackalloc Vector2[]
                {
                    new(-a, -e), new(a, -e), new(a, -a), new(e, -a), new(e, a), new(a, a),
                    new(a, e), new(-a, e), new(-a, a), new(-e, a), new(-e, -a), new(-a, -a),
                };
                for (int i = 0; i < points.Length; i++) points[i] += centre;
                ArtShapes.Polygon(context, points, ink);
                break;
            }
        }
    }
}
