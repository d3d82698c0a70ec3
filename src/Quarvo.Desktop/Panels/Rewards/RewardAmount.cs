using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Rewards;

/// <summary>An amount beside its currency's picture, on a dark pill: "+4" coins, "5" gems.</summary>
public sealed class RewardAmount : Widget
{
    public RewardKind Kind { get; set; }

    public string Text { get; set; } = "";

    public float TextSize { get; set; } = 30f;

    /// <summary>0 to 1: grows the pill in with a small overshoot, so a fresh amount catches the eye.</summary>
    public float Pop { get; set; } = 1f;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float scale = Pop >= 1f ? 1f : Ease.OutBack(Math.Clamp(Pop, 0f, 1f));
        if (scale <= 0.01f) return;
        var pill = new Rectangle(b.X + b.Width * (1f - scale) / 2f, b.Y + b.Height * (1f - scale) / 2f, b.Width * scale, b.Height * scale);
        context.FillRounded(pill, pill.Height / 2f, ColorMath.Fade(UiTheme.Backdrop, 0.85f));
        float inset = pill.Height * 0.14f;
        var icon = new Rectangle(pill.X + inset, pill.Y + inset, pill.Height - 2f * inset, pill.Height - 2f * inset);
        RewardIcons.Draw(context, Kind, icon);
        var text = new Rectangle(icon.X + icon.Width + 10f, pill.Y, pill.X + pill.Width - (icon.X + icon.Width + 10f) - pill.Height * 0.3f, pill.Height);
        string shown = TextFitter.Shorten(context.Measurer, Text, text.Width, TextSize * scale);
        context.DrawText(shown, text, TextSize * scale, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
    }
}
