using System.Globalization;
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The total of a throw, popped up by the dice where they came to rest: the sum large, the two
/// faces under it, and a ribbon on a double. It follows the rules' <see cref="DiceTotal"/>, stands a
/// little above the dice's point on the screen, and fades before the rules take it down. Lets the
/// pointer through.
/// </summary>
public sealed class DiceTotalBadge : Widget
{
    public const float Width = 150f;
    public const float Height = 118f;

    /// <summary>Gap between the badge's bottom and the dice's point on the screen, virtual px.</summary>
    public const float Lift = 56f;

    private const float PopSeconds = 0.35f;
    private const float FadeSeconds = 0.4f;

    private static readonly Color Body = new(18, 52, 54, 236);
    private static readonly Color DoubleRibbon = new(214, 88, 64, 255);

    private int seenThrow;
    private float age;
    private double left;

    public DiceTotalBadge()
    {
        Visible = false;
    }

    /// <summary>The total is up.</summary>
    public bool Shown => Visible;

    public int Total { get; private set; }

    /// <summary>The two faces as the badge writes them, "3 + 4".</summary>
    public string Faces { get; private set; } = "";

    /// <summary>The throw was a double and the badge says so.</summary>
    public bool IsDouble { get; private set; }

    /// <summary>The ribbon's word on a double.</summary>
    public string DoubleText { get; private set; } = "";

    /// <summary>Where the dice lie on the canvas, virtual px, as last placed.</summary>
    public Vector2 DicePoint { get; private set; }

    /// <summary>
    /// Follows <paramref name="total"/> at game time <paramref name="now"/>; <paramref name="project"/>
    /// puts a board point on the canvas (null when the camera cannot see it). Closed when
    /// <paramref name="total"/> is null. The badge stays whole on a canvas of <paramref name="canvas"/>
    /// virtual px (the design canvas when null).
    /// </summary>
    public void Refresh(DiceTotal? total, double now, Func<Vector3, Vector2?> project, Vector2? canvas = null)
    {
        ArgumentNullException.ThrowIfNull(project);
        var point = total != null && total.ShownAt(now) ? project(total.restingAt) : null;
        if (total == null || point is not Vector2 at)
        {
            Visible = false;
            return;
        }
        if (total.throws != seenThrow)
        {
            seenThrow = total.throws;
            age = 0f;
            DoubleText = GameMultiLang.GetTraduction("DICE_TOTAL_DOUBLE");
        }
        Visible = true;
        Total = total.Total;
        IsDouble = total.Double;
        Faces = string.Create(CultureInfo.InvariantCulture, $"{total.die1} + {total.die2}");
        left = DiceTotal.ShownSeconds - (now - total.settledAt);
        DicePoint = at;
        // Kept whole on the canvas, however near the edge the dice lie.
        var size = canvas ?? Quarvo.Presentation.ScreenAnchor.DesignCanvas;
        float x = Math.Clamp(at.X - Width / 2f, OverlayLayout.Margin, size.X - OverlayLayout.Margin - Width);
        float y = Math.Clamp(at.Y - Lift - Height, OverlayLayout.Margin, size.Y - OverlayLayout.Margin - Height);
        Bounds = new Rectangle(x, y, Width, Height);
    }

    public override void Tick(float deltaSeconds)
    {
        age += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        float pop = Motion.BackOut(Math.Clamp(age / PopSeconds, 0f, 1f));
        float fade = (float)Math.Clamp(left / FadeSeconds, 0.0, 1.0);
        if (pop <= 0.01f || fade <= 0f) return;
        context.PushAlpha(fade);
        try
        {
            var b = AbsoluteBounds;
            var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
            var face = new Rectangle(centre.X - b.Width * pop / 2f, centre.Y - b.Height * pop / 2f, b.Width * pop, b.Height * pop);
            context.DrawShadow(face, 24f * pop, 10f, 6f, UiTheme.Shadow);
            context.FillRounded(face, 24f * pop, Body);
            context.StrokeRounded(face, 24f * pop, 2f, IsDouble ? DoubleRibbon : UiTheme.Accent);
            // A small pointer under the badge, towards the dice.
            var tip = new Vector2(centre.X, face.Y + face.Height + 14f * pop);
            ArtShapes.Triangle(context, new Vector2(centre.X - 12f * pop, face.Y + face.Height - 1f), new Vector2(centre.X + 12f * pop, face.Y + face.Height - 1f), tip, Body);

            var number = new Rectangle(face.X, face.Y + 8f * pop, face.Width, face.Height * 0.58f);
            context.DrawText(Total.ToString(CultureInfo.InvariantCulture), number, 62f * pop, UiTheme.Accent, TextAlign.Center, VerticalAlign.Middle);
            var faces = new Rectangle(face.X, number.Y + number.Height, face.Width, face.Height * 0.3f);
            context.DrawText(Faces, faces, 24f * pop, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
            if (IsDouble) DrawRibbon(context, face, pop);
        }
        finally
        {
            context.PopAlpha();
        }
        base.Draw(context);
    }

    private void DrawRibbon(UiDrawContext context, Rectangle face, float pop)
    {
        float width = Math.Max(face.Width * 0.9f, context.Measurer.MeasureWidth(DoubleText, 22f * pop) + 24f * pop);
        var ribbon = new Rectangle(face.X + (face.Width - width) / 2f, face.Y - 18f * pop, width, 34f * pop);
        context.FillRounded(ribbon, 17f * pop, DoubleRibbon);
        context.DrawText(DoubleText, ribbon, 22f * pop, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
    }

    /// <summary>
    /// Where the board point <paramref name="world"/> falls on a canvas of <paramref name="canvas"/> px
    /// seen through <paramref name="camera"/>; null when it is behind the camera.
    /// </summary>
    public static Vector2? Project(Camera3D camera, Vector3 world, Vector2 canvas)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        float fov = Math.Clamp(camera.FovY, 1f, 179f) * MathF.PI / 180f;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov, canvas.X / Math.Max(1f, canvas.Y), 0.01f, 1000f);
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        if (clip.W <= 1e-4f) return null;
        return new Vector2((clip.X / clip.W + 1f) / 2f * canvas.X, (1f - clip.Y / clip.W) / 2f * canvas.Y);
    }
}
