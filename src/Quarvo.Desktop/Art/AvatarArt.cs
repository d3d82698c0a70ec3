using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// The catalogue's avatars, painted: a round badge in the avatar's background colour with a soft
/// rim and a highlight, and its motif in the figure colour. Motif geometry is written in units of
/// the badge's radius around its centre, y pointing down.
/// </summary>
public static class AvatarArt
{
    private static readonly Color NeutralBackground = new(70, 104, 100, 255);
    private static readonly Color NeutralFigure = new(176, 196, 188, 255);

    /// <summary>
    /// Draws <paramref name="avatar"/> as a disc fitted centred in <paramref name="area"/> (virtual px);
    /// null (an avatar the catalogue lacks) draws a plain neutral badge with a head-and-shoulders figure.
    /// </summary>
    public static void Draw(UiDrawContext ctx, AvatarInput? avatar, Rectangle area)
    {
        float radius = MathF.Min(area.Width, area.Height) / 2f;
        if (radius <= 0f) return;
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        var background = avatar?.background.ToColor() ?? NeutralBackground;
        var figure = avatar?.figure.ToColor() ?? NeutralFigure;
        // Colours from the catalogue are opaque; a translucent one would show the layers beneath.
        background.A = 255;
        figure.A = 255;

        DrawBadge(ctx, centre, radius, background);
        var m = new Motif(ctx, centre, radius, figure, background);
        switch (avatar?.motif)
        {
            case null: m.Person(); break;
            case AvatarMotif.Circle: m.Target(); break;
            case AvatarMotif.Diamond: m.Gem(); break;
            case AvatarMotif.Star: m.Star(); break;
            case AvatarMotif.Wave: m.Waves(); break;
            case AvatarMotif.Crown: m.Crown(); break;
            case AvatarMotif.Leaf: m.Leaf(); break;
            case AvatarMotif.Bolt: m.Bolt(); break;
            case AvatarMotif.Moon: m.Moon(); break;
            case AvatarMotif.Key: m.Key(); break;
            case AvatarMotif.Compass: m.Compass(); break;
            default: m.Target(); break;
        }
    }

    private static void DrawBadge(UiDrawContext ctx, Vector2 centre, float radius, Color background)
    {
        var shadow = UiTheme.Shadow;
        ArtShapes.Circle(ctx, centre + new Vector2(0f, radius * 0.07f), radius * 1.04f, ColorMath.Fade(shadow, 0.45f));
        ArtShapes.Circle(ctx, centre, radius * 0.9f, background);
        // The rim: a darker band, then a one-pixel fade outside it so the edge does not look cut.
        var rim = RgbaColor.Scale(background, 0.78f);
        ArtShapes.Ring(ctx, centre, radius * 0.9f, radius, rim);
        ArtShapes.Ring(ctx, centre, radius, radius + 1f, ColorMath.Fade(rim, 0.45f));
        // Light from the top left: a bright arc inside the rim and a faint one on it.
        ArtShapes.Ring(ctx, centre, radius * 0.8f, radius * 0.86f, new Color(255, 255, 255, 52), 195f, 285f);
        ArtShapes.Ring(ctx, centre, radius * 0.92f, radius * 0.97f, new Color(255, 255, 255, 30), 200f, 280f);
    }

    /// <summary>The motifs, drawn around one badge.</summary>
    private readonly struct Motif
    {
        private readonly UiDrawContext ctx;
        private readonly Vector2 centre;
        private readonly float r;
        private readonly Color fig;
        private readonly Color bg;

        public Motif(UiDrawContext ctx, Vector2 centre, float radius, Color figure, Color background)
        {
            this.ctx = ctx;
            this.centre = centre;
            r = radius;
            fig = figure;
            bg = background;
        }

        private Vector2 P(float x, float y) => centre + new Vector2(x, y) * r;

        private Vector2 P(float x, float y, float radians) => ArtShapes.Place(centre, r, radians, new Vector2(x, y));

        // The figure colour a share t of the way toward the background: for shaded facets.
        private Color Toward(float t) => RgbaColor.Mix(fig, bg, t);

        public void Target()
        {
            ArtShapes.Ring(ctx, P(0f, 0f), r * 0.4f, r * 0.58f, fig);
            ArtShapes.Circle(ctx, P(0f, 0f), r * 0.22f, fig);
            ArtShapes.Ring(ctx, P(0f, 0f), r * 0.4f, r * 0.44f, Toward(0.35f), 200f, 290f);
        }

        public void Gem()
        {
            Span<Vector2> crown = stackalloc Vector2[] { P(-0.56f, -0.14f), P(-0.3f, -0.42f), P(0.3f, -0.42f), P(0.56f, -0.14f) };
            Span<Vector2> pavilion = stackalloc Vector2[] { P(-0.56f, -0.14f), P(0.56f, -0.14f), P(0f, 0.56f) };
            ArtShapes.Polygon(ctx, crown, Toward(0.28f));
            ArtShapes.Polygon(ctx, pavilion, fig);
            // Facet lines in the background colour.
            Span<Vector2> left = stackalloc Vector2[] { P(-0.2f, -0.14f), P(0f, 0.5f) };
            Span<Vector2> right = stackalloc Vector2[] { P(0.2f, -0.14f), P(0f, 0.5f) };
            ArtShapes.Stroke(ctx, left, r * 0.035f, Toward(0.6f));
            ArtShapes.Stroke(ctx, right, r * 0.035f, Toward(0.6f));
            Span<Vector2> table = stackalloc Vector2[] { P(-0.2f, -0.14f), P(-0.1f, -0.42f) };
            Span<Vector2> table2 = stackalloc Vector2[] { P(0.2f, -0.14f), P(0.1f, -0.42f) };
            ArtShapes.Stroke(ctx, table, r * 0.03f, Toward(0.55f));
            ArtShapes.Stroke(ctx, table2, r * 0.03f, Toward(0.55f));
        }

        public void Star()
        {
            Span<Vector2> points = stackalloc Vector2[10];
            for (int i = 0; i < 10; i++)
            {
                float a = -MathF.PI / 2f + i * MathF.PI / 5f;
                float d = i % 2 == 0 ? 0.62f : 0.26f;
                points[i] = P(MathF.Cos(a) * d, MathF.Sin(a) * d + 0.05f);
            }
            ArtShapes.Polygon(ctx, points, fig);
            // One lit half per arm makes the star look folded.
            for (int i = 0; i < 10; i += 2)
            {
                float a = -MathF.PI / 2f + i * MathF.PI / 5f;
                var tip = P(MathF.Cos(a) * 0.62f, MathF.Sin(a) * 0.62f + 0.05f);
                ArtShapes.Triangle(ctx, P(0f, 0.05f), tip, points[(i + 1) % 10], Toward(0.22f));
            }
        }

        public void Waves()
        {
            const int steps = 28;
            Span<Vector2> line = stackalloc Vector2[steps + 1];
            for (int row = 0; row < 3; row++)
            {
                float y0 = -0.27f + row * 0.27f;
                float half = row == 1 ? 0.5f : 0.42f;
                for (int s = 0; s <= steps; s++)
                {
                    float x = -half + 2f * half * s / steps;
                    float phase = (x + half) / (2f * half) * MathF.PI * 2.5f + row * 0.9f;
                    line[s] = P(x, y0 + MathF.Sin(phase) * 0.075f);
                }
                ArtShapes.Stroke(ctx, line, r * 0.12f, row == 1 ? fig : Toward(0.18f));
            }
        }

        public void Crown()
        {
            Span<Vector2> top = stackalloc Vector2[]
            {
                P(-0.48f, 0.12f), P(-0.54f, -0.3f), P(-0.22f, -0.04f), P(0f, -0.42f),
                P(0.22f, -0.04f), P(0.54f, -0.3f), P(0.48f, 0.12f),
            };
            ArtShapes.Polygon(ctx, top, fig);
            ctx.FillRounded(new Rectangle(centre.X - 0.5f * r, centre.Y + 0.12f * r, r, 0.24f * r), 0.06f * r, Toward(0.16f));
            ArtShapes.Circle(ctx, P(-0.54f, -0.3f), r * 0.08f, fig);
            ArtShapes.Circle(ctx, P(0f, -0.42f), r * 0.09f, fig);
            ArtShapes.Circle(ctx, P(0.54f, -0.3f), r * 0.08f, fig);
            for (int i = -1; i <= 1; i++) ArtShapes.Circle(ctx, P(i * 0.26f, 0.24f), r * 0.05f, bg);
        }

        public void Leaf()
        {
            const int steps = 14;
            const float angle = -MathF.PI / 4f;
            Span<Vector2> outline = stackalloc Vector2[2 * steps];
            for (int s = 0; s < steps; s++)
            {
                float t = (s + 0.5f) / steps;
                float along = -0.56f + 1.12f * t;
                float width = 0.3f * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(t, 0.85f)), 0.9f);
                outline[s] = P(along, -width, angle);
                outline[2 * steps - 1 - s] = P(along, width, angle);
            }
            // Close on the points of the base and the tip.
            Span<Vector2> leaf = stackalloc Vector2[2 * steps + 2];
            leaf[0] = P(-0.58f, 0f, angle);
            outline[..steps].CopyTo(leaf[1..]);
            leaf[steps + 1] = P(0.58f, 0f, angle);
            outline[steps..].CopyTo(leaf[(steps + 2)..]);
            ArtShapes.Polygon(ctx, leaf, fig);

            var vein = Toward(0.55f);
            Span<Vector2> rib = stackalloc Vector2[] { P(-0.46f, 0f, angle), P(0f, -0.02f, angle), P(0.42f, 0f, angle) };
            ArtShapes.Stroke(ctx, rib, r * 0.045f, vein);
            Span<Vector2> side = stackalloc Vector2[2];
            for (int k = 0; k < 3; k++)
            {
                float x = -0.24f + k * 0.22f;
                for (int sign = -1; sign <= 1; sign += 2)
                {
                    side[0] = P(x, 0.01f * sign, angle);
                    side[1] = P(x + 0.14f, (0.16f - k * 0.02f) * sign, angle);
                    ArtShapes.Stroke(ctx, side, r * 0.03f, vein);
                }
            }
            Span<Vector2> stem = stackalloc Vector2[] { P(-0.58f, 0f, angle), P(-0.7f, 0.04f, angle) };
            ArtShapes.Stroke(ctx, stem, r * 0.07f, fig);
        }

        public void Bolt()
        {
            Span<Vector2> bolt = stackalloc Vector2[]
            {
                P(0.18f, -0.62f), P(-0.34f, 0.08f), P(-0.04f, 0.08f),
                P(-0.18f, 0.62f), P(0.36f, -0.1f), P(0.06f, -0.1f),
            };
            ArtShapes.Polygon(ctx, bolt, fig);
            // A lighter sliver along the upper stroke gives it an edge.
            Span<Vector2> sliver = stackalloc Vector2[] { P(0.18f, -0.62f), P(-0.34f, 0.08f), P(-0.2f, 0.08f) };
            ArtShapes.Polygon(ctx, sliver, Toward(0.22f));
        }

        public void Moon()
        {
            var c1 = new Vector2(-0.06f, 0.02f);
            var c2 = new Vector2(0.22f, -0.16f);
            const float r1 = 0.56f, r2 = 0.46f;
            if (!Intersections(c1, r1, c2, r2, out var ia, out var ib)) return;

            const int steps = 40;
            Span<Vector2> crescent = stackalloc Vector2[2 * steps + 2];
            float away = Angle(c1 - c2);
            Arc(c1, r1, Angle(ia - c1), Angle(ib - c1), away, crescent[..(steps + 1)]);
            Arc(c2, r2, Angle(ib - c2), Angle(ia - c2), away, crescent[(steps + 1)..]);
            for (int i = 0; i < crescent.Length; i++) crescent[i] = P(crescent[i].X, crescent[i].Y);
            ArtShapes.Polygon(ctx, crescent, fig);

            Sparkle(P(0.34f, -0.34f), 0.13f);
            ArtShapes.Circle(ctx, P(0.1f, -0.5f), r * 0.035f, fig);
            ArtShapes.Circle(ctx, P(0.46f, -0.04f), r * 0.03f, Toward(0.2f));
        }

        public void Key()
        {
            const float angle = -MathF.PI / 4f;
            var bow = P(-0.3f, 0f, angle);
            ArtShapes.Ring(ctx, bow, r * 0.11f, r * 0.25f, fig);
            Span<Vector2> shaft = stackalloc Vector2[] { P(-0.07f, -0.055f, angle), P(0.58f, -0.055f, angle), P(0.58f, 0.055f, angle), P(-0.07f, 0.055f, angle) };
            ArtShapes.Polygon(ctx, shaft, fig);
            Span<Vector2> tooth1 = stackalloc Vector2[] { P(0.3f, 0.055f, angle), P(0.38f, 0.055f, angle), P(0.38f, 0.22f, angle), P(0.3f, 0.22f, angle) };
            Span<Vector2> tooth2 = stackalloc Vector2[] { P(0.46f, 0.055f, angle), P(0.58f, 0.055f, angle), P(0.58f, 0.18f, angle), P(0.46f, 0.18f, angle) };
            ArtShapes.Polygon(ctx, tooth1, fig);
            ArtShapes.Polygon(ctx, tooth2, fig);
            ArtShapes.Ring(ctx, bow, r * 0.11f, r * 0.15f, Toward(0.3f), 20f, 160f);
        }

        public void Compass()
        {
            ArtShapes.Ring(ctx, P(0f, 0f), r * 0.5f, r * 0.58f, fig);
            Span<Vector2> tick = stackalloc Vector2[3];
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI / 2f;
                tick[0] = P(0f, -0.5f, a);
                tick[1] = P(0.05f, -0.42f, a);
                tick[2] = P(-0.05f, -0.42f, a);
                ArtShapes.Polygon(ctx, tick, fig);
            }
            const float tilt = MathF.PI / 7f;
            Span<Vector2> cross = stackalloc Vector2[] { P(-0.3f, 0f, tilt), P(0f, -0.06f, tilt), P(0.3f, 0f, tilt), P(0f, 0.06f, tilt) };
            ArtShapes.Polygon(ctx, cross, Toward(0.45f));
            Span<Vector2> north = stackalloc Vector2[] { P(0f, -0.4f, tilt), P(0.11f, 0f, tilt), P(-0.11f, 0f, tilt) };
            Span<Vector2> south = stackalloc Vector2[] { P(0f, 0.4f, tilt), P(-0.11f, 0f, tilt), P(0.11f, 0f, tilt) };
            ArtShapes.Polygon(ctx, north, fig);
            ArtShapes.Polygon(ctx, south, Toward(0.3f));
            ArtShapes.Circle(ctx, P(0f, 0f), r * 0.05f, bg);
        }

        public void Person()
        {
            ArtShapes.Circle(ctx, P(0f, -0.16f), r * 0.22f, fig);
            ArtShapes.Ring(ctx, P(0f, 0.56f), 0f, r * 0.4f, fig, 180f, 360f);
        }

        private void Sparkle(Vector2 at, float size)
        {
            Span<Vector2> points = stackalloc Vector2[8];
            for (int i = 0; i < 8; i++)
            {
                float a = -MathF.PI / 2f + i * MathF.PI / 4f;
                float d = (i % 2 == 0 ? size : size * 0.3f) * r;
                points[i] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
            }
            ArtShapes.Polygon(ctx, points, fig);
        }

        private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

        // Samples the arc of a circle from one angle to another, going the way that passes the angle `through`.
        private static void Arc(Vector2 c, float radius, float from, float to, float through, Span<Vector2> into)
        {
            float span = Wrap(to - from);
            if (Wrap(through - from) > span) span -= 2f * MathF.PI;
            for (int i = 0; i < into.Length; i++)
            {
                float a = from + span * i / (into.Length - 1);
                into[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }

        private static float Wrap(float a)
        {
            a %= 2f * MathF.PI;
            return a < 0f ? a + 2f * MathF.PI : a;
        }

        private static bool Intersections(Vector2 c1, float r1, Vector2 c2, float r2, out Vector2 a, out Vector2 b)
        {
            float d = Vector2.Distance(c1, c2);
            a = b = c1;
            if (d <= 1e-5f || d >= r1 + r2 || d <= MathF.Abs(r1 - r2)) return false;
            float along = (r1 * r1 - r2 * r2 + d * d) / (2f * d);
            float h = MathF.Sqrt(MathF.Max(0f, r1 * r1 - along * along));
            var dir = (c2 - c1) / d;
            var mid = c1 + dir * along;
            var perp = new Vector2(-dir.Y, dir.X);
            a = mid + perp * h;
            b = mid - perp * h;
            return true;
        }
    }
}
