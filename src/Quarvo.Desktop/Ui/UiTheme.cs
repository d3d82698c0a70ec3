using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// Shared colours and sizes so every screen looks like the same game: dark teal surfaces, cream
/// type, a warm amber accent. Sizes are virtual px; the canvas is designed at 1920 × 1080 (see
/// <see cref="Quarvo.Presentation.UiSpace"/> for how it follows the window).
/// </summary>
public static class UiTheme
{
    /// <summary>The design canvas, virtual px; the real one is as wide as the window's shape makes it.</summary>
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public static readonly Color Backdrop = new(11, 40, 42, 255);
    public static readonly Color Surface = new(20, 64, 64, 250);
    public static readonly Color SurfaceRaised = new(28, 82, 80, 255);
    public static readonly Color SurfaceBorder = new(86, 138, 130, 255);
    public static readonly Color Card = new(244, 236, 216, 255);
    public static readonly Color CardBorder = new(206, 190, 156, 255);

    /// <summary>Body text on dark surfaces.</summary>
    public static readonly Color Text = new(243, 235, 215, 255);

    /// <summary>Secondary text on dark surfaces (captions, hints).</summary>
    public static readonly Color TextMuted = new(176, 196, 188, 255);

    /// <summary>Text on cream cards.</summary>
    public static readonly Color Ink = new(30, 43, 41, 255);

    public static readonly Color Accent = new(232, 163, 61, 255);
    public static readonly Color AccentHover = new(244, 184, 88, 255);
    public static readonly Color AccentPressed = new(201, 136, 40, 255);
    public static readonly Color AccentText = new(36, 28, 18, 255);

    public static readonly Color Secondary = new(40, 102, 99, 255);
    // Hover fills stay dark enough for the cream caption to keep a 4.5 contrast ratio.
    public static readonly Color SecondaryHover = new(46, 114, 110, 255);
    public static readonly Color SecondaryPressed = new(31, 84, 81, 255);

    public static readonly Color Danger = new(164, 54, 40, 255);
    public static readonly Color DangerHover = new(180, 64, 48, 255);
    public static readonly Color DangerPressed = new(140, 44, 32, 255);

    /// <summary>A choice that is not the one taken (an unselected pill): dark and quiet, yet readable.</summary>
    public static readonly Color Quiet = new(18, 50, 52, 255);
    public static readonly Color QuietHover = new(30, 70, 70, 255);
    public static readonly Color QuietPressed = new(14, 40, 42, 255);
    public static readonly Color QuietText = new(196, 212, 204, 255);

    /// <summary>
    /// The keyboard focus ring: near-white, unlike any hover or selection edge, in a dark halo that
    /// keeps it visible on the cream cards as on the dark board.
    /// </summary>
    public static readonly Color FocusRing = new(252, 250, 240, 255);
    public static readonly Color FocusHalo = new(4, 16, 18, 220);

    public static readonly Color DisabledFill = new(66, 82, 82, 255);
    public static readonly Color DisabledText = new(134, 148, 146, 255);

    /// <summary>The turn countdown's ring: calm above half, warning at half or less, alert in the last quarter or seconds.</summary>
    public static readonly Color TimerCalm = new(104, 200, 150, 255);
    public static readonly Color TimerWarning = new(240, 180, 60, 255);
    public static readonly Color TimerAlert = new(226, 72, 56, 255);

    /// <summary>The ring's colour for <paramref name="urgency"/>.</summary>
    public static Color TimerColor(Quarvo.Presentation.TimerUrgency urgency) => urgency switch
    {
        Quarvo.Presentation.TimerUrgency.Alert => TimerAlert,
        Quarvo.Presentation.TimerUrgency.Warning => TimerWarning,
        _ => TimerCalm,
    };

    public static readonly Color Shadow = new(0, 0, 0, 110);
    public static readonly Color ModalDim = new(4, 16, 18, 165);

    public const float PanelCornerRadius = 22f;
    public const float ButtonCornerRadius = 14f;
    public const float BorderThickness = 2f;
    public const float ShadowOffset = 8f;
    public const float ShadowSpread = 14f;

    public const float Padding = 28f;
    public const float Spacing = 16f;
    public const float ButtonHeight = 64f;
    public const float ButtonMinWidth = 180f;

    public const float TitleSize = 56f;
    public const float HeadingSize = 40f;
    public const float BodySize = 28f;
    public const float ButtonTextSize = 30f;
    public const float SmallSize = 20f;
    public const float MinTextSize = 16f;

    /// <summary>Seconds a button takes to ease fully into or out of its hover look.</summary>
    public const float HoverSeconds = 0.12f;

    /// <summary>Seconds a button takes to ease into or out of its pressed look.</summary>
    public const float PressSeconds = 0.06f;

    /// <summary>Seconds a panel's fade in or out lasts.</summary>
    public const float PanelFadeSeconds = 0.18f;

    /// <summary>The colours of <paramref name="style"/>.</summary>
    public static ButtonPalette PaletteFor(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => new ButtonPalette(Secondary, SecondaryHover, SecondaryPressed, Text),
        ButtonStyle.Danger => new ButtonPalette(Danger, DangerHover, DangerPressed, Text),
        ButtonStyle.Quiet => new ButtonPalette(Quiet, QuietHover, QuietPressed, QuietText),
        _ => new ButtonPalette(Accent, AccentHover, AccentPressed, AccentText),
    };
}
