using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A pawn seen from the side, flat, standing in a soft contact shadow: the turned pawns as their
/// outline mirrored about the axis, lit on the left half and shaded on the right; the car, the
/// boat and the rocket as their side views, details in their own colours as on the board.
/// Geometry is in the board's world units, x along the ground and y up from the foot's centre.
/// </summary>
internal static class PawnSilhouette
{
    private const float MaxHeight = 0.74f;
    private const float MaxWidth = 0.44f;

    private static readonly Color Tyre = new(38, 38, 44, 255);
    private static readonly Color Chrome = new(206, 210, 216, 255);
    private static readonly Color Glass = new(74, 104, 130, 255);
    private static readonly Color Sail = new(246, 240, 226, 255);
    private static readonly Color Wood = new(156, 108, 66, 255);
    private static readonly Color Gold = new(222, 176, 62, 255);
    private static readonly Color Dark = new(64, 66, 74, 255);

    private static readonly Vector2[] Foot = { new(0f, 0f), new(0.15f, 0f), new(0.15f, 0.035f), new(0.13f, 0.055f) };

    private static readonly Vector2[] ConeProfile = Join(Foot, new Vector2[] { new(0.115f, 0.07f), new(0.05f, 0.4f), new(0.09f, 0.415f), new(0.09f, 0.44f), new(0.05f, 0.455f) }, Arc(new Vector2(0f, 0.535f), 0.09f, -62f, 90f, 10));

    // The keep's merlons: one at each rim and one in the middle, as a side view shows them.
    private static readonly Vector2[] TowerProfile = Join(Foot, new Vector2[]
    {
        new(0.115f, 0.08f), new(0.095f, 0.12f), new(0.08f, 0.4f), new(0.125f, 0.43f), new(0.125f, 0.55f), new(0.085f, 0.55f),
        new(0.085f, 0.49f), new(0.032f, 0.49f), new(0.032f, 0.55f), new(0f, 0.55f),
    });

    private static readonly Vector2[] GemStand = Join(Foot, new Vector2[] { new(0.115f, 0.07f), new(0.045f, 0.12f), new(0.04f, 0.232f), new(0f, 0.232f) });
    private static readonly Vector2[] GemStone = { new(0f, 0.17f), new(0.155f, 0.41f), new(0.155f, 0.44f), new(0.095f, 0.54f), new(0f, 0.54f) };

    private static readonly Vector2[] RocketProfile =
    {
        new(0f, 0.07f), new(0.055f, 0.07f), new(0.07f, 0.1f), new(0.082f, 0.16f), new(0.086f, 0.24f), new(0.086f, 0.36f),
        new(0.082f, 0.43f), new(0.07f, 0.5f), new(0.05f, 0.56f), new(0.026f, 0.61f), new(0.008f, 0.64f), new(0f, 0.645f),
    };

    private static readonly Vector2[] Nozzle = { new(0f, 0f), new(0.05f, 0f), new(0.052f, 0.012f), new(0.04f, 0.04f), new(0.034f, 0.075f), new(0f, 0.075f) };
    private static readonly Vector2[] Fin = { new(0.05f, 0.22f), new(0.085f, 0.2f), new(0.16f, 0.06f), new(0.165f, 0f), new(0.12f, 0f), new(0.06f, 0.07f) };

    /// <summary>Draws a pawn of <paramref name="shape"/> in <paramref name="tint"/>, its foot on the bottom centre of <paramref name="area"/> (virtual px), as tall as the area allows.</summary>
    public static void Draw(UiDrawContext ctx, PawnShape shape, Rectangle area, Color tint)
    {
        float scale = MathF.Min(area.Height / MaxHeight, area.Width / MaxWidth);
        if (scale <= 0f) return;
        tint.A = 255;
        var foot = new Vector2(area.X + area.Width / 2f, area.Y + area.Height - 0.03f * scale);
        ctx.FillRounded(new Rectangle(foot.X - 0.21f * scale, foot.Y - 0.025f * scale, 0.42f * scale, 0.06f * scale), 0.03f * scale, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        var pen = new Pen(ctx, foot, scale, tint);
        switch (shape)
        {
            case PawnShape.Car: Car(pen); break;
            case PawnShape.Boat: Boat(pen); break;
            case PawnShape.Rocket: Rocket(pen); break;
            case PawnShape.Tower: pen.Turned(TowerProfile, tint); break;
            case PawnShape.Gem:
                pen.Turned(GemStand, Gold);
                pen.Turned(GemStone, tint);
                break;
            default: pen.Turned(ConeProfile, tint); break;
        }
    }

    // Facing right: body, glass cabin, roof, bumpers, lamp and wheels.
    private static void Car(Pen p)
    {
        p.Fill(new Vector2[] { new(-0.19f, 0.045f), new(0.19f, 0.045f), new(0.2f, 0.075f), new(0.195f, 0.13f), new(0.16f, 0.162f), new(-0.16f, 0.162f), new(-0.195f, 0.14f), new(-0.2f, 0.08f) }, p.Lit);
        p.Fill(new Vector2[] { new(-0.19f, 0.045f), new(0.19f, 0.045f), new(0.2f, 0.075f), new(-0.2f, 0.08f) }, p.Shade);
        p.Fill(new Vector2[] { new(-0.14f, 0.155f), new(0.075f, 0.155f), new(0.025f, 0.245f), new(-0.105f, 0.25f), new(-0.135f, 0.2f) }, Glass);
        p.Fill(new Vector2[] { new(-0.03f, 0.16f), new(-0.015f, 0.16f), new(-0.015f, 0.245f), new(-0.03f, 0.245f) }, p.Lit);
        p.Fill(new Vector2[] { new(-0.116f, 0.242f), new(0.036f, 0.24f), new(0.03f, 0.262f), new(-0.108f, 0.266f) }, p.Lit);
        p.Fill(new Vector2[] { new(0.19f, 0.045f), new(0.215f, 0.045f), new(0.215f, 0.072f), new(0.19f, 0.072f) }, Chrome);
        p.Fill(new Vector2[] { new(-0.215f, 0.045f), new(-0.19f, 0.045f), new(-0.19f, 0.072f), new(-0.215f, 0.072f) }, Chrome);
        p.Fill(new Vector2[] { new(0.186f, 0.095f), new(0.204f, 0.095f), new(0.204f, 0.122f), new(0.186f, 0.122f) }, new Color(255, 238, 176, 255));
        foreach (float x in new[] { -0.12f, 0.12f })
        {
            p.Circle(new Vector2(x, 0.063f), 0.063f, Tyre);
            p.Circle(new Vector2(x, 0.063f), 0.03f, Chrome);
        }
    }

    // Bow to the right: hull, deck edge, mast and boom, two sails and a pennant.
    private static void Boat(Pen p)
    {
        var hull = new List<Vector2> { new(-0.2f, 0.13f), new(-0.195f, 0.06f) };
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            hull.Add(new Vector2(-0.17f + 0.3f * t, 0.01f + 0.035f * t * t));
        }
        hull.AddRange(new Vector2[] { new(0.17f, 0.075f), new(0.2f, 0.135f) });
        p.Fill(hull.ToArray(), p.Lit);
        p.Fill(new Vector2[] { new(-0.2f, 0.13f), new(0.2f, 0.135f), new(0.2f, 0.15f), new(-0.2f, 0.145f) }, Wood);
        p.Fill(new Vector2[] { new(0.021f, 0.14f), new(0.041f, 0.14f), new(0.039f, 0.64f), new(0.023f, 0.64f) }, Wood);
        p.Fill(new Vector2[] { new(-0.175f, 0.17f), new(0.03f, 0.17f), new(0.03f, 0.184f), new(-0.175f, 0.184f) }, Wood);
        p.Fill(new Vector2[] { new(0.02f, 0.62f), new(0.02f, 0.19f), new(-0.17f, 0.19f), new(-0.06f, 0.37f) }, Sail);
        p.Fill(new Vector2[] { new(0.042f, 0.53f), new(0.047f, 0.155f), new(0.19f, 0.145f), new(0.11f, 0.32f) }, RgbaColor.Scale(Sail, 0.9f));
        p.Fill(new Vector2[] { new(0.023f, 0.64f), new(0.023f, 0.59f), new(-0.06f, 0.615f) }, p.Lit);
    }

    // Three fins, the one seen edge-on in the middle; the body, band, porthole and nozzle over them.
    private static void Rocket(Pen p)
    {
        p.Fill(Fin, p.Shade);
        p.Fill(Fin.Select(v => new Vector2(-v.X, v.Y)).ToArray(), p.Shade);
        p.Turned(Nozzle, Dark);
        p.Turned(RocketProfile, p.Tint);
        p.Fill(new Vector2[] { new(-0.09f, 0.384f), new(0.09f, 0.384f), new(0.09f, 0.4f), new(-0.09f, 0.4f) }, Chrome);
        p.Fill(new Vector2[] { new(-0.011f, 0f), new(0.011f, 0f), new(0.011f, 0.2f), new(-0.011f, 0.2f) }, p.Lit);
        p.Circle(new Vector2(0f, 0.29f), 0.036f, Chrome);
        p.Circle(new Vector2(0f, 0.29f), 0.025f, Glass);
    }

    private static Vector2[] Join(params Vector2[][] pieces) => pieces.SelectMany(p => p).ToArray();

    // Points on a circle of the (radius, height) plane, from one angle to another in degrees (0 outward, 90 straight up).
    private static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments) =>
        Enumerable.Range(0, segments + 1)
            .Select(i => (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f)
            .Select(a => centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)))
            .ToArray();

    /// <summary>Draws world-unit outlines at one pawn's place and scale.</summary>
    private readonly struct Pen
    {
        private readonly UiDrawContext ctx;
        private readonly Vector2 foot;
        private readonly float scale;

        public Pen(UiDrawContext ctx, Vector2 foot, float scale, Color tint)
        {
            this.ctx = ctx;
            this.foot = foot;
            this.scale = scale;
            Tint = tint;
        }

        public Color Tint { get; }

        /// <summary>The tint on a face turned to the light, and on one turned away.</summary>
        public Color Lit => RgbaColor.Mix(Tint, Color.White, 0.12f);

        public Color Shade => RgbaColor.Scale(Tint, 0.74f);

        public void Fill(Vector2[] outline, Color color)
        {
            Span<Vector2> points = stackalloc Vector2[outline.Length];
            for (int i = 0; i < outline.Length; i++) points[i] = At(outline[i]);
            ArtShapes.Polygon(ctx, points, color);
        }

        public void Circle(Vector2 centre, float radius, Color color) => ArtShapes.Circle(ctx, At(centre), radius * scale, color);

        // A turned solid: its profile mirrored, the left half lit and the right half shaded.
        public void Turned(Vector2[] profile, Color color)
        {
            Span<Vector2> half = stackalloc Vector2[profile.Length];
            for (int side = -1; side <= 1; side += 2)
            {
                for (int i = 0; i < profile.Length; i++) half[i] = At(new Vector2(side * profile[i].X, profile[i].Y));
                ArtShapes.Polygon(ctx, half, side < 0 ? RgbaColor.Mix(color, Color.White, 0.12f) : RgbaColor.Scale(color, 0.74f));
            }
        }

        private Vector2 At(Vector2 world) => foot + new Vector2(world.X, -world.Y) * scale;
    }
}
