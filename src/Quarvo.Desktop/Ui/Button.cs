using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// A rounded push button with a one-line caption that shrinks to fit. <see cref="UiRoot"/> sets its
/// hover and press state and fires <see cref="OnClick"/>; the look eases between states.
/// </summary>
public class Button : Widget
{
    private readonly TextFitCache captionLayout = new();
    private float hoverBlend;
    private float pressBlend;

    public Button(string text = "", Action? onClick = null)
    {
        Text = text;
        OnClick = onClick;
        BlocksPointer = true;
    }

    /// <summary>Caption; also the name <see cref="UiRoot.FindButton"/> looks for.</summary>
    public string Text { get; set; }

    /// <summary>Called once per completed click, after the frame's dispatch.</summary>
    public Action? OnClick { get; set; }

    /// <summary>Disabled buttons are drawn greyed, still block the pointer, and never click.</summary>
    public bool Enabled { get; set; } = true;

    public ButtonStyle Style { get; set; } = ButtonStyle.Primary;

    /// <summary>
    /// Tab stops on it while it can be clicked. Off for catch-all buttons (a click beside a panel
    /// closes it), which are no control of their own, and for buttons that would do nothing now.
    /// </summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>Escape presses it: the back or close of its panel.</summary>
    public bool GoesBack { get; set; }

    /// <summary>The keyboard focus is on it (set by <see cref="UiRoot"/>); its ring is drawn by the root.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Caption size in virtual px before shrinking.</summary>
    public float FontSize { get; set; } = UiTheme.ButtonTextSize;

    /// <summary>Smallest caption size in virtual px the caption may shrink to.</summary>
    public float MinFontSize { get; set; } = UiTheme.MinTextSize;

    /// <summary>Corner radius in virtual px.</summary>
    public float CornerRadius { get; set; } = UiTheme.ButtonCornerRadius;

    /// <summary>Horizontal space in virtual px kept clear between the caption and each side.</summary>
    public float TextPadding { get; set; } = 18f;

    /// <summary>The pointer is over it and it could be clicked (set by <see cref="UiRoot"/>).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A press that started on it is held over it (set by <see cref="UiRoot"/>).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Enabled, effectively visible and inside no non-interactable group.</summary>
    public bool IsInteractive => Enabled && IsEffectivelyVisible && IsInteractable && !IsWatching;

    /// <summary>The look for this frame. A button in a non-interactable group keeps its colours (it may be fading out) but is never hovered.</summary>
    public ButtonVisual Visual =>
        !Enabled || IsWatching ? ButtonVisual.Disabled
        : IsPressed ? ButtonVisual.Pressed
        : IsHovered ? ButtonVisual.Hover
        : ButtonVisual.Normal;

    public override void Tick(float deltaSeconds)
    {
        hoverBlend = Ease.Toward(hoverBlend, IsHovered || IsPressed ? 1f : 0f, deltaSeconds, UiTheme.HoverSeconds);
        pressBlend = Ease.Toward(pressBlend, IsPressed ? 1f : 0f, deltaSeconds, UiTheme.PressSeconds);
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var bounds = AbsoluteBounds;
        var palette = UiTheme.PaletteFor(Style);
        bool disabled = Visual == ButtonVisual.Disabled;

        Color fill;
        Color textColor;
        if (disabled)
        {
            fill = UiTheme.DisabledFill;
            textColor = UiTheme.DisabledText;
        }
        else
        {
            fill = ColorMath.Lerp(ColorMath.Lerp(palette.Normal, palette.Hover, hoverBlend), palette.Pressed, pressBlend);
            textColor = palette.Text;
        }

        // A slight sink while pressed, about the centre.
        float scale = disabled ? 1f : 1f - 0.035f * Ease.OutCubic(pressBlend);
        var face = Scale(bounds, scale);
        float lift = disabled ? 0f : 3f * (1f - pressBlend);

        if (!disabled) context.FillRounded(Offset(face, 0f, lift + 1f), CornerRadius, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        context.FillRounded(face, CornerRadius, fill);

        var area = new Rectangle(face.X + TextPadding, face.Y, Math.Max(1f, face.Width - 2f * TextPadding), face.Height);
        var block = captionLayout.Get(context.Measurer, new TextFitRequest(Text, area.Width, area.Height, FontSize, MinFontSize, Wrap: false, Shrink: true));
        context.DrawTextBlock(block, area, textColor, TextAlign.Center, VerticalAlign.Middle);

        base.Draw(context);
    }

    private static Rectangle Scale(Rectangle r, float factor)
    {
        float w = r.Width * factor, h = r.Height * factor;
        return new Rectangle(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }

    private static Rectangle Offset(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);
}
