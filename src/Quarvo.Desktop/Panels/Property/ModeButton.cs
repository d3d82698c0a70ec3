using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// A round button that switches the board into one mode and back: a disc in the mode's colour
/// with its pictogram and a caption under it, in the mode tray's light type, shrunk a little where a
/// language's word is long. It grows to the rules' scale for the current mode and glows while that
/// mode is on. <see cref="Button.Text"/> is the caption.
/// </summary>
public sealed class ModeButton : Button
{
    public const float Width = 112f;
    public const float Height = 100f;

    /// <summary>Radius of the disc at scale 1, virtual px.</summary>
    public const float Radius = 29f;

    /// <summary>Seconds the disc takes to grow from scale 1 to 1.2 or back.</summary>
    public const float ScaleSeconds = 0.18f;

    /// <summary>Caption size, virtual px, and the least it shrinks to before a long word is shortened.</summary>
    public const float CaptionSize = 22f;
    public const float MinCaptionSize = 17f;

    private const float DiscTop = 38f;
    private const float CaptionTop = 72f;
    private const float CaptionHeight = 26f;

    private float shownScale = 1f;
    private float glowPhase;

    public ModeButton(ViewModeEnum mode, Action onClick)
        : base("", onClick)
    {
        Mode = mode;
        Bounds = new Rectangle(0f, 0f, Width, Height);
    }

    public ViewModeEnum Mode { get; }

    /// <summary>The rules' scale: 1.2 for the button of the current mode, 1 otherwise.</summary>
    public float TargetScale { get; set; } = 1f;

    /// <summary>The board is in this button's mode.</summary>
    public bool Active { get; set; }

    /// <summary>Centre of the disc on the canvas, virtual px.</summary>
    public Vector2 DiscCentre => AbsoluteOrigin + new Vector2(Width / 2f, DiscTop);

    // On the tray's dark ground a disabled caption stays readable, only quieter.
    private static readonly Color DisabledCaption = new(168, 182, 178, 255);

    /// <summary>The caption size that fits <paramref name="text"/> in <paramref name="width"/> px: <see cref="CaptionSize"/>, shrunk to no less than <see cref="MinCaptionSize"/>.</summary>
    public static float CaptionFor(ITextMeasurer measurer, string text, float width)
    {
        float measured = measurer.MeasureWidth(text, CaptionSize);
        if (measured <= width || measured <= 0f) return CaptionSize;
        return Math.Max(MinCaptionSize, MathF.Floor(CaptionSize * width / measured));
    }

    public override void Tick(float deltaSeconds)
    {
        // Ease.Toward covers a whole unit in the given time; the step between scales is a fifth of one.
        shownScale = Ease.Toward(shownScale, TargetScale, deltaSeconds, ScaleSeconds * 5f);
        glowPhase = Active ? glowPhase + deltaSeconds : 0f;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var centre = DiscCentre;
        bool disabled = Visual == ButtonVisual.Disabled;
        var accent = ModeIcons.ColourOf(Mode);
        var fill = disabled ? UiTheme.DisabledFill
            : Visual == ButtonVisual.Pressed ? RgbaColor.Scale(accent, 0.85f)
            : Visual == ButtonVisual.Hover ? RgbaColor.Mix(accent, Color.White, 0.16f)
            : accent;
        float radius = Radius * shownScale * (Visual == ButtonVisual.Pressed ? 0.96f : 1f);

        if (Active)
        {
            // A slow breathing halo says the mode is on and the button ends it.
            float breath = 0.5f + 0.5f * MathF.Sin(glowPhase * 4f);
            ArtShapes.Circle(context, centre, radius + 7f + 3f * breath, ColorMath.Fade(accent, 0.22f + 0.12f * breath));
        }
        ArtShapes.Circle(context, centre + new Vector2(0f, 4f), radius + 1f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius + 3f, disabled ? UiTheme.Surface : RgbaColor.Mix(accent, Color.White, 0.45f));
        ArtShapes.Circle(context, centre, radius, fill);
        context.PushAlpha(disabled ? 0.45f : 1f);
        try
        {
            float icon = radius * 1.2f;
            ModeIcons.Draw(context, Mode, new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon), fill);
        }
        finally
        {
            context.PopAlpha();
        }

        var caption = new Rectangle(AbsoluteOrigin.X + 2f, AbsoluteOrigin.Y + CaptionTop, Width - 4f, CaptionHeight);
        float size = CaptionFor(context.Measurer, Text, caption.Width);
        string text = TextFitter.Shorten(context.Measurer, Text, caption.Width, size);
        context.DrawText(text, caption, size, disabled ? DisabledCaption : Active ? UiTheme.AccentHover : UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
        DrawChildren(context);
    }
}
