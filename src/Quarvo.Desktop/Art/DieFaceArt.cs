using System.Numerics;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// One face of a die seen from the front: a rounded body with a little visible thickness under it
/// and the pips of faces 1 to 6 in the usual layouts.
/// </summary>
public static class DieFaceArt
{
    // Pip rows and columns sit this far in from the face's edges, as a share of its side.
    private const float Inset = 0.26f;
    private const float Mid = 0.5f;
    private const float Far = 1f - Inset;

    private static readonly Vector2[][] Layouts =
    {
        new[] { new Vector2(Mid, Mid) },
        new[] { new Vector2(Far, Inset), new Vector2(Inset, Far) },
        new[] { new Vector2(Far, Inset), new Vector2(Mid, Mid), new Vector2(Inset, Far) },
        new[] { new Vector2(Inset, Inset), new Vector2(Far, Inset), new Vector2(Inset, Far), new Vector2(Far, Far) },
        new[] { new Vector2(Inset, Inset), new Vector2(Far, Inset), new Vector2(Mid, Mid), new Vector2(Inset, Far), new Vector2(Far, Far) },
        new[]
        {
            new Vector2(Inset, Inset), new Vector2(Inset, Mid), new Vector2(Inset, Far),
            new Vector2(Far, Inset), new Vector2(Far, Mid), new Vector2(Far, Far),
        },
    };

    /// <summary>Radius of a pip as a share of the face's side.</summary>
    public const float PipRadius = 0.095f;

    /// <summary>
    /// Where the pips of <paramref name="face"/> (1 to 6) sit on a face of side 1, (0, 0) at its
    /// top-left corner.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="face"/> is not 1 to 6.</exception>
    public static IReadOnlyList<Vector2> PipCentres(int face)
    {
        if (face is < 1 or > 6) throw new ArgumentOutOfRangeException(nameof(face), face, "A die face is 1 to 6.");
        return Layouts[face - 1];
    }

    /// <summary>
    /// Draws <paramref name="face"/> (clamped to 1 to 6) as a square die fitted centred in
    /// <paramref name="area"/> (virtual px). A strip along the bottom shows the die's side.
    /// </summary>
    public static void Draw(UiDrawContext ctx, int face, Rectangle area, Color body, Color pips)
    {
        float size = MathF.Min(area.Width, area.Height);
        if (size <= 0f) return;
        var square = new Rectangle(area.X + (area.Width - size) / 2f, area.Y + (area.Height - size) / 2f, size, size);
        float depth = size * 0.08f;
        float radius = size * 0.22f;
        var top = new Rectangle(square.X, square.Y, size, size - depth);

        ctx.FillRounded(new Rectangle(square.X, square.Y + depth * 1.6f, size, size - depth), radius, ColorMath.Fade(UiTheme.Shadow, 0.55f));
        ctx.FillRounded(new Rectangle(square.X, square.Y + depth, size, size - depth), radius, RgbaColor.Scale(body, 0.72f));
        ctx.FillRounded(top, radius, body);
        // A faint sheen across the upper half of the face.
        var sheen = new Rectangle(top.X + size * 0.08f, top.Y + size * 0.05f, top.Width - size * 0.16f, top.Height * 0.42f);
        ctx.FillRounded(sheen, radius * 0.7f, new Color(255, 255, 255, 34));

        var faceSide = MathF.Min(top.Width, top.Height);
        var origin = new Vector2(top.X + (top.Width - faceSide) / 2f, top.Y + (top.Height - faceSide) / 2f);
        float pipRadius = faceSide * PipRadius;
        var rim = RgbaColor.Scale(body, 0.82f);
        foreach (var centre in PipCentres(Math.Clamp(face, 1, 6)))
        {
            var at = origin + centre * faceSide;
            // A darker lip under each pip reads as a drilled hollow.
            ArtShapes.Circle(ctx, at + new Vector2(0f, pipRadius * 0.16f), pipRadius * 1.1f, rim);
            ArtShapes.Circle(ctx, at, pipRadius, pips);
        }
    }
}
