using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Cards;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The auction's clock: a ring that drains as the time left runs out, a gavel while there is time,
/// and the last seconds' number once the countdown shows. <see cref="Pulse"/> throws a ring out
/// and makes the disc jump; a new number pops in smaller. Centred in its bounds; lets the pointer through.
/// </summary>
public sealed class AuctionClock : Widget
{
    /// <summary>Seconds a pulse's ring takes to spread and fade.</summary>
    public const float PulseSeconds = 0.6f;

    private const float PopSeconds = 0.25f;

    private static readonly Color Calm = new(122, 196, 160, 255);
    private static readonly Color Urgent = new(226, 92, 64, 255);
    private static readonly Color Wood = new(150, 96, 52, 255);

    private float pulseAge = PulseSeconds;
    private float popAge = PopSeconds;
    private string number = "";

    /// <summary>Share of the auction's time left, 0 to 1.</summary>
    public float Remaining { get; set; } = 1f;

    /// <summary>The countdown's number, or empty while it is not shown.</summary>
    public string Number
    {
        get => number;
        set
        {
            value ??= "";
            if (value.Length > 0 && value != number) popAge = 0f;
            number = value;
        }
    }

    /// <summary>Number of pulses started since the clock was made.</summary>
    public int Pulses { get; private set; }

    /// <summary>Starts a pulse: the ring spreads from the disc and the disc jumps.</summary>
    public void Pulse()
    {
        pulseAge = 0f;
        Pulses++;
    }

    public override void Tick(float deltaSeconds)
    {
        pulseAge = Math.Min(PulseSeconds, pulseAge + deltaSeconds);
        popAge = Math.Min(PopSeconds, popAge + deltaSeconds);
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var centre = AbsoluteCenter;
        float radius = MathF.Min(Bounds.Width, Bounds.Height) / 2f - 10f;
        bool counting = number.Length > 0;
        var ringColour = counting ? Urgent : Calm;

        float p = pulseAge / PulseSeconds;
        if (p < 1f)
        {
            float spread = radius + 4f + 26f * Ease.OutCubic(p);
            ArtShapes.Ring(context, centre, spread - 5f * (1f - p), spread, ColorMath.Fade(Urgent, 0.75f * (1f - p)));
        }
        float jump = 1f + 0.14f * MathF.Sin(MathF.PI * Math.Clamp(p * 1.6f, 0f, 1f));

        using var grow = new CanvasTransform(centre, jump, jump);
        ArtShapes.Circle(context, centre + new Vector2(0f, 4f), radius + 2f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius + 2f, UiTheme.Backdrop);
        ArtShapes.Ring(context, centre, radius - 7f, radius, ColorMath.Fade(ringColour, 0.22f));
        float left = Math.Clamp(Remaining, 0f, 1f);
        if (left > 0f) ArtShapes.Ring(context, centre, radius - 7f, radius, ringColour, -90f, -90f + 360f * left);
        ArtShapes.Circle(context, centre, radius - 11f, UiTheme.SurfaceRaised);

        if (counting)
        {
            float pop = Ease.OutCubic(popAge / PopSeconds);
            float size = radius * (1.5f - 0.4f * pop);
            context.PushAlpha(0.35f + 0.65f * pop);
            try
            {
                var area = new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius);
                context.DrawText(number, area, size, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
            }
            finally
            {
                context.PopAlpha();
            }
        }
        else
        {
            Gavel(context, centre, radius * 0.95f);
        }
    }

    // A gavel: the head across the top-left, the handle down to the right, and the block beneath.
    internal static void Gavel(UiDrawContext context, Vector2 centre, float size)
    {
        var s = new IconSquare(new Rectangle(centre.X - size / 2f, centre.Y - size / 2f, size, size));
        float angle = -MathF.PI / 4f;
        var pivot = s.P(0.42f, 0.4f);
        Span<Vector2> handle = stackalloc Vector2[] { pivot, ArtShapes.Place(pivot, s.Side, -angle, new Vector2(0.42f, 0f)) };
        ArtShapes.Stroke(context, handle, s.L(0.08f), Wood);
        Span<Vector2> head = stackalloc Vector2[4];
        Vector2[] corners = { new(-0.1f, -0.22f), new(0.1f, -0.22f), new(0.1f, 0.22f), new(-0.1f, 0.22f) };
        for (int i = 0; i < 4; i++) head[i] = ArtShapes.Place(pivot, s.Side, -angle, corners[i]);
        ArtShapes.Polygon(context, head, RgbaColor.Mix(Wood, Color.White, 0.15f));
        context.FillRounded(s.R(0.18f, 0.78f, 0.64f, 0.1f), s.L(0.04f), RgbaColor.Scale(Wood, 0.8f));
    }
}
