using System.Globalization;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The nickname being typed: a light field with the text, a blinking caret after it and how many
/// of the <see cref="Core.NicknameLength"/> places are used, with the keys' hint under it.
/// </summary>
public sealed class NicknameField : Panel
{
    /// <summary>Seconds of one caret blink (on, then off).</summary>
    public const float BlinkSeconds = 1.05f;

    private const float TextSize = 34f;
    private const float CountSize = 20f;
    private const float HintSize = 20f;

    private string draft = "";
    private float clock;

    public NicknameField()
    {
        Fill = UiTheme.Card;
        BorderColor = UiTheme.Accent;
        BorderThickness = 3f;
        CornerRadius = 14f;
    }

    /// <summary>The text typed so far.</summary>
    public string Draft
    {
        get => draft;
        set
        {
            if (value == draft) return;
            draft = value ?? "";
            // Typing keeps the caret lit.
            clock = 0f;
        }
    }

    /// <summary>The line under the field naming the keys.</summary>
    public string Hint { get; set; } = "";

    /// <summary>Virtual px between the field's bottom and the hint's top, enough to clear what the field sits in.</summary>
    public float HintGap { get; set; } = 12f;

    /// <summary>The caret is drawn this frame.</summary>
    public bool CaretOn => clock % BlinkSeconds < BlinkSeconds * 0.6f;

    public override void Tick(float deltaSeconds)
    {
        clock += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        base.Draw(context);
        var b = AbsoluteBounds;
        string count = $"{draft.Length.ToString(CultureInfo.InvariantCulture)}/{Core.NicknameLength.ToString(CultureInfo.InvariantCulture)}";
        float countWidth = context.Measurer.MeasureWidth(count, CountSize);
        float room = b.Width - 2f * 16f - countWidth - 14f;
        // The end of a long name stays in view, where the caret is.
        string shown = draft;
        while (shown.Length > 0 && context.Measurer.MeasureWidth(shown, TextSize) > room) shown = shown[1..];
        float width = context.Measurer.MeasureWidth(shown, TextSize);
        context.DrawText(shown, new Rectangle(b.X + 16f, b.Y, width + 2f, b.Height), TextSize, UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        if (CaretOn) context.FillRect(new Rectangle(b.X + 16f + width + 3f, b.Y + b.Height * 0.2f, 3f, b.Height * 0.6f), UiTheme.AccentPressed);
        var full = draft.Length >= Core.NicknameLength;
        context.DrawText(count, new Rectangle(b.X + b.Width - 16f - countWidth, b.Y, countWidth, b.Height), CountSize, full ? UiTheme.Danger : ColorMath.Fade(UiTheme.Ink, 0.55f), TextAlign.Left, VerticalAlign.Middle);

        if (Hint.Length == 0) return;
        float hintWidth = context.Measurer.MeasureWidth(Hint, HintSize) + 28f;
        var tag = new Rectangle(b.X, b.Y + b.Height + HintGap, hintWidth, 34f);
        context.FillRounded(tag, 17f, UiTheme.Surface);
        context.StrokeRounded(tag, 17f, 1.5f, UiTheme.SurfaceBorder);
        context.DrawText(Hint, tag, HintSize, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
    }
}
