using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// One of the options' on/off rows: its picture drawn at the rules' opacity (full when on, faded
/// when off), its name, and a switch that slides to the new state. A click anywhere on it flips it.
/// </summary>
public sealed class ToggleRow : DrawnButton
{
    /// <summary>Seconds the switch's knob takes to slide across.</summary>
    public const float SlideSeconds = 0.16f;

    private const float TrackWidth = 92f;
    private const float TrackHeight = 46f;

    private float knob = 1f;

    /// <param name="icon">The picture at the row's start.</param>
    public ToggleRow(ToggleIcon icon, Action onClick)
        : base("", onClick)
    {
        Icon = icon;
    }

    public ToggleIcon Icon { get; }

    /// <summary>The picture's opacity as the rules give it, 0 to 1.</summary>
    public float IconAlpha { get; set; } = 1f;

    /// <summary>On when the picture is brighter than halfway between the off opacity and full.</summary>
    public bool On => IconAlpha > (1f + Quarvo.Services.AudioSwitches.OffIconAlpha) / 2f;

    public string OnText { get; set; } = "";

    public string OffText { get; set; } = "";

    public override void Tick(float deltaSeconds)
    {
        knob = Ease.Toward(knob, On ? 1f : 0f, deltaSeconds, SlideSeconds);
        base.Tick(deltaSeconds);
    }

    /// <summary>Opacity of a row that cannot be flipped now (the command line holds it).</summary>
    public const float DisabledAlpha = 0.45f;

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        context.PushAlpha(Enabled ? 1f : DisabledAlpha);
        try
        {
            DrawRow(context, hover, press);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    private void DrawRow(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, 18f, ColorMath.Lerp(ColorMath.Lerp(UiTheme.SurfaceRaised, UiTheme.SecondaryHover, hover), UiTheme.SecondaryPressed, press));
        var icon = new Rectangle(b.X + 22f, b.Y + (b.Height - 52f) / 2f, 52f, 52f);
        context.PushAlpha(IconAlpha);
        try
        {
            if (Icon == ToggleIcon.Notes) SoundIcons.Notes(context, icon, UiTheme.Text);
            else if (Icon == ToggleIcon.Screen) ScreenIcon.Draw(context, icon, UiTheme.Text);
            else if (Icon == ToggleIcon.Tip) PanelIcons.Bulb(context, icon, UiTheme.Text);
            else SoundIcons.Speaker(context, icon, UiTheme.Text);
        }
        finally
        {
            context.PopAlpha();
        }
        context.DrawText(Text, new Rectangle(icon.X + icon.Width + 20f, b.Y, b.Width * 0.5f, b.Height), 32f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);

        float t = Ease.OutCubic(knob);
        var track = new Rectangle(b.X + b.Width - 24f - TrackWidth, b.Y + (b.Height - TrackHeight) / 2f, TrackWidth, TrackHeight);
        context.FillRounded(track, TrackHeight / 2f, ColorMath.Lerp(UiTheme.DisabledFill, UiTheme.Accent, t));
        float radius = TrackHeight / 2f - 5f;
        var centre = new Vector2(track.X + 5f + radius + (TrackWidth - 10f - 2f * radius) * t, track.Y + TrackHeight / 2f);
        ArtShapes.Circle(context, centre + new Vector2(0f, 2f), radius, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius, UiTheme.Card);
        string state = On ? OnText : OffText;
        context.DrawText(state, new Rectangle(track.X - 160f - 14f, b.Y, 160f, b.Height), 24f, On ? UiTheme.Text : UiTheme.TextMuted, TextAlign.Right, VerticalAlign.Middle);
    }
}
