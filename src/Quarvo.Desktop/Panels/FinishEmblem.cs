using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The picture of an end panel: a trophy in a gold disc with slowly turning rays for a win, a
/// drooping flag in a muted disc for a loss. It pops in from the age it is given. Lets the pointer through.
/// </summary>
internal sealed class FinishEmblem : Widget
{
    private const float PopSeconds = 0.55f;
    private const int RayCount = 12;

    private static readonly Color Gold = new(236, 178, 62, 255);
    private static readonly Color Muted = new(96, 122, 124, 255);

    private float spin;

    public bool Win { get; set; }

    /// <summary>Seconds since the panel opened.</summary>
    public float Age { get; set; } = PopSeconds;

    public override void Tick(float deltaSeconds)
    {
        spin += deltaSeconds * 12f;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float scale = Motion.BackOut(Math.Clamp((Age - 0.1f) / PopSeconds, 0f, 1f));
        if (scale <= 0.01f) return;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        float radius = Math.Min(b.Width, b.Height) / 2f * scale;
        if (Win)
        {
            // A soft glow, and long thin rays turning slowly behind the disc.
            ArtShapes.Circle(context, centre, radius * 1.3f, new Color(255, 214, 120, 34));
            Span<Vector2> ray = stackalloc Vector2[3];
            for (int i = 0; i < RayCount; i++)
            {
                float a = (spin + i * 360f / RayCount) * MathF.PI / 180f;
                float w = MathF.PI / RayCount * 0.28f;
                float length = radius * (i % 2 == 0 ? 1.6f : 1.42f);
                ray[0] = centre;
                ray[1] = centre + new Vector2(MathF.Cos(a - w), MathF.Sin(a - w)) * length;
                ray[2] = centre + new Vector2(MathF.Cos(a + w), MathF.Sin(a + w)) * length;
                ArtShapes.Triangle(context, ray[0], ray[1], ray[2], new Color(255, 220, 140, 70));
            }
        }
        var fill = Win ? Gold : Muted;
        ArtShapes.Circle(context, centre + new Vector2(0f, 5f), radius, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius, RgbaColor.Scale(fill, 0.78f));
        ArtShapes.Circle(context, centre, radius * 0.9f, fill);
        var inner = new Rectangle(centre.X - radius * 0.64f, centre.Y - radius * 0.64f, radius * 1.28f, radius * 1.28f);
        if (Win) PanelIcons.Trophy(context, inner, new Color(255, 248, 226, 255));
        else PanelIcons.Flag(context, inner, new Color(236, 232, 220, 255));
        base.Draw(context);
    }
}
