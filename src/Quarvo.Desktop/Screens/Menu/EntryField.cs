using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A one-line entry of the join screen: its caption above, the text typed (or a faint example while
/// empty), and a blinking caret while it takes the typing. A click gives it the typing.
/// </summary>
public sealed class EntryField : DrawnButton
{
    private const float TextSize = 34f;
    private float clock;

    public EntryField(Action focus)
        : base("", focus)
    {
        TakesFocus = false;
    }

    /// <summary>The caption above the field; also the label a script clicks.</summary>
    public string Caption
    {
        get => Text;
        set => Text = value;
    }

    public string Draft { get; set; } = "";

    /// <summary>The example shown while nothing is typed.</summary>
    public string Example { get; set; } = "";

    /// <summary>The field takes the typing.</summary>
    public bool Focused { get; set; }

    /// <summary>Letters drawn apart, as a code is read out.</summary>
    public bool Spaced { get; set; }

    public override void Tick(float deltaSeconds)
    {
        clock += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        context.DrawText(Caption, new Rectangle(b.X + 4f, b.Y, b.Width, 30f), 22f, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
        var field = new Rectangle(b.X, b.Y + 34f, b.Width, b.Height - 34f);
        context.FillRounded(field, 14f, ColorMath.Lerp(UiTheme.Card, Color.White, hover * 0.4f));
        context.StrokeRounded(field, 14f, Focused ? 3f : 1.5f, Focused ? UiTheme.Accent : UiTheme.SurfaceBorder);
        var shown = Spaced ? string.Join(" ", Draft.ToCharArray()) : Draft;
        float width = context.Measurer.MeasureWidth(shown, TextSize);
        var at = new Rectangle(field.X + 18f, field.Y, field.Width - 36f, field.Height);
        if (shown.Length == 0) context.DrawText(Example, at, 26f, ColorMath.Fade(UiTheme.Ink, 0.4f), TextAlign.Left, VerticalAlign.Middle);
        else context.DrawText(shown, at, TextSize, UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        if (Focused && clock % NicknameField.BlinkSeconds < NicknameField.BlinkSeconds * 0.6f)
            context.FillRect(new Rectangle(field.X + 18f + (shown.Length == 0 ? 0f : width + 3f), field.Y + field.Height * 0.22f, 3f, field.Height * 0.56f), UiTheme.AccentPressed);
    }
}
