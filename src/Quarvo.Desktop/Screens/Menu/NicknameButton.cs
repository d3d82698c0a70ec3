using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The nickname in the profile corner, with a pencil after it: a click opens the editor.</summary>
public sealed class NicknameButton : DrawnButton
{
    public const float NameSize = 34f;
    private const float IconSize = 24f;

    public NicknameButton(Action? onClick)
        : base("", onClick)
    {
    }

    /// <summary>The profile has no nickname: the caption is a prompt to set one, drawn muted.</summary>
    public bool Placeholder { get; set; }

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        if (hover > 0f) context.FillRounded(b, 12f, ColorMath.Fade(Color.White, 0.08f * hover + 0.04f * press));
        float room = Math.Max(1f, b.Width - 2f * 12f - IconSize - 12f);
        string shown = TextFitter.Shorten(context.Measurer, Text, room, NameSize);
        float width = context.Measurer.MeasureWidth(shown, NameSize);
        context.DrawText(shown, new Rectangle(b.X + 12f, b.Y, width + 2f, b.Height), NameSize, Placeholder ? UiTheme.TextMuted : UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        var icon = new Rectangle(b.X + 12f + width + 12f, b.Y + (b.Height - IconSize) / 2f, IconSize, IconSize);
        MenuIcons.Pencil(context, icon, ColorMath.Lerp(UiTheme.TextMuted, UiTheme.Accent, hover));
    }
}
