using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// A round button that switches the board into one mode and back: a disc in the mode's colour
/// with its pictogram and a caption under it. It grows to the rules' scale for the current mode
/// and glows while that mode is on. <see cref="Button.Text"/> is the caption.
/// </summary>
public sealed class ModeButton : Button
{
    public const float Width = 116f;
    public const float Height = 136f;

    /// <summary>Radius of the disc at scale 1, virtual px.</summary>
    public const float Radius = 40f;

    /// <summary>Seconds the disc takes to grow from scale 1 to 1.2 or back.</summary>
    public const float ScaleSeconds = 0.18f;

    private const float CaptionSize = 20f;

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
    public Vector2 DiscCentre => AbsoluteOrigin + new Vector2(Width / 2f, 52f);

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
            ArtShapes.Circle(context, centre, radius + 10f + 4f * breath, ColorMath.Fade(accent, 0.22f + 0.12f * breath));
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

        var caption = new Rectangle(AbsoluteOrigin.X, AbsoluteOrigin.Y + 104f, Width, 28f);
        string text = TextFitter.Shorten(context.Measurer, Text, Width, CaptionSize);
        context.DrawText(text, new Rectangle(caption.X + 1f, caption.Y + 2f, caption.Width, caption.Height), CaptionSize, ColorMath.Fade(Color.Black, 0.6f), TextAlign.Center, VerticalAlign.Middle);
        context.DrawText(text, caption, CaptionSize, disabled ? UiTheme.DisabledText : Active ? UiTheme.AccentHover : UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
        DrawChildren(context);
    }
}
