using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A pawn seen from the side, flat: the outline of each <see cref="PawnShape"/>'s turned solid,
/// mirrored about its axis, lit on the left half and shaded on the right, standing in a soft
/// contact shadow. Profiles are (radius, height) points in the board's world units, from the
/// foot's centre up the outside to the top's centre, about 0.72 tall at most.
/// </summary>
internal static class PawnSilhouette
{
    private const float MaxHeight = 0.74f;
    private const float MaxWidth = 0.4f;

    private static readonly Vector2[] Foot = { new(0f, 0f), new(0.15f, 0f), new(0.15f, 0.035f), new(0.13f, 0.055f) };

    private static readonly Dictionary<PawnShape, Vector2[]> Profiles = new()
    {
        [PawnShape.Cone] = Join(Foot, new Vector2[] { new(0.115f, 0.07f), new(0.05f, 0.4f), new(0.09f, 0.415f), new(0.09f, 0.44f), new(0.05f, 0.455f) }, Arc(new Vector2(0f, 0.535f), 0.09f, -62f, 90f, 10)),
        [PawnShape.Capsule] = Join(Foot, new Vector2[] { new(0.115f, 0.07f), new(0.1f, 0.09f), new(0.1f, 0.3f), new(0.112f, 0.315f), new(0.112f, 0.335f), new(0.1f, 0.35f) }, Arc(new Vector2(0f, 0.5f), 0.1f, 0f, 90f, 10)),
        [PawnShape.Gem] = Join(Foot, new Vector2[] { new(0.115f, 0.07f), new(0.045f, 0.12f), new(0.04f, 0.232f), new(0.155f, 0.41f), new(0.155f, 0.44f), new(0.095f, 0.54f), new(0f, 0.54f) }),
        // The keep's merlons: one at each rim and one in the middle, as a side view shows them.
        [PawnShape.Tower] = Join(Foot, new Vector2[]
        {
            new(0.115f, 0.08f), new(0.095f, 0.12f), new(0.08f, 0.4f), new(0.125f, 0.43f), new(0.125f, 0.55f), new(0.085f, 0.55f),
            new(0.085f, 0.49f), new(0.032f, 0.49f), new(0.032f, 0.55f), new(0f, 0.55f),
        }),
        [PawnShape.Disc] = new Vector2[]
        {
            new(0f, 0f), new(0.165f, 0f), new(0.165f, 0.075f), new(0.145f, 0.1f), new(0.11f, 0.105f), new(0.11f, 0.125f), new(0.09f, 0.14f),
            new(0.045f, 0.15f), new(0.04f, 0.3f), new(0.08f, 0.325f), new(0.085f, 0.36f), new(0.065f, 0.39f), new(0f, 0.4f),
        },
        [PawnShape.Spire] = Join(Foot, new Vector2[]
        {
            new(0.115f, 0.07f), new(0.055f, 0.22f), new(0.04f, 0.34f), new(0.075f, 0.355f), new(0.075f, 0.38f), new(0.04f, 0.395f), new(0.03f, 0.56f), new(0f, 0.72f),
        }),
    };

    /// <summary>Draws a pawn of <paramref name="shape"/> in <paramref name="tint"/>, its foot on the bottom centre of <paramref name="area"/> (virtual px), as tall as the area allows.</summary>
    public static void Draw(UiDrawContext ctx, PawnShape shape, Rectangle area, Color tint)
    {
        float scale = MathF.Min(area.Height / MaxHeight, area.Width / MaxWidth);
        if (scale <= 0f) return;
        if (!Profiles.TryGetValue(shape, out var profile)) profile = Profiles[PawnShape.Cone];
        tint.A = 255;
        var foot = new Vector2(area.X + area.Width / 2f, area.Y + area.Height - 0.03f * scale);
        ctx.FillRounded(new Rectangle(foot.X - 0.19f * scale, foot.Y - 0.025f * scale, 0.38f * scale, 0.06f * scale), 0.03f * scale, ColorMath.Fade(UiTheme.Shadow, 0.9f));

        Span<Vector2> half = stackalloc Vector2[profile.Length];
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < profile.Length; i++) half[i] = foot + new Vector2(side * profile[i].X, -profile[i].Y) * scale;
            ArtShapes.Polygon(ctx, half, side < 0 ? RgbaColor.Mix(tint, Color.White, 0.12f) : RgbaColor.Scale(tint, 0.74f));
        }
    }

    private static Vector2[] Join(params Vector2[][] pieces) => pieces.SelectMany(p => p).ToArray();

    // Points on a circle of the (radius, height) plane, from one angle to another in degrees (0 outward, 90 straight up).
    private static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments) =>
        Enumerable.Range(0, segments + 1)
            .Select(i => (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f)
            .Select(a => centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)))
            .ToArray();
}
