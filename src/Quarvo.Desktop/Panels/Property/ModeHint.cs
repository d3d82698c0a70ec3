using System.Globalization;
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The line above the board that says what a tap on a tile does in the current board mode, with
/// the mode's pictogram. Shown in every mode but the normal one; lets the pointer through so the
/// tiles under it can still be tapped.
/// </summary>
public sealed class ModeHint : OpacityGroup
{
    /// <summary>Top of the line: under the strip's money changes, over the board's far edge.</summary>
    public const float Top = 188f;
    public const float Height = 58f;

    private const float TextSize = 26f;
    private const float Disc = 42f;

    private ViewModeEnum shownMode = ViewModeEnum.Normal;

    public ModeHint()
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.TopBand(Height, Top);
        Alpha = 0f;
        Interactable = false;
    }

    /// <summary>The mode the line is about; <see cref="ViewModeEnum.Normal"/> when none.</summary>
    public ViewModeEnum Mode { get; private set; } = ViewModeEnum.Normal;

    /// <summary>What a tap does in <see cref="Mode"/>, as shown.</summary>
    public string Text { get; private set; } = "";

    /// <summary>True while the line is up (or fading in).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Follows <paramref name="engine"/>'s board mode; no match closes the line. Only reads it.</summary>
    public void Refresh(GameController? engine)
    {
        var mode = engine?.currentGame != null ? engine.viewMode : ViewModeEnum.Normal;
        bool open = mode is ViewModeEnum.Mortgage or ViewModeEnum.Trading or ViewModeEnum.AddBuilding or ViewModeEnum.QuitBuilding;
        if (open && (!IsOpen || mode != shownMode))
        {
            Text = GameMultiLang.GetTraduction("MODE_HINT_" + ((int)mode).ToString(CultureInfo.InvariantCulture));
            shownMode = mode;
            FadeIn(OverlayLayout.FadeSeconds, new Vector2(0f, -16f));
        }
        else if (!open && IsOpen)
        {
            FadeOut(OverlayLayout.FadeSeconds, new Vector2(0f, -10f));
        }
        IsOpen = open;
        // The last mode stays on the line while it fades away.
        Mode = open ? mode : ViewModeEnum.Normal;
    }

    public override void Draw(UiDrawContext context)
    {
        if (Alpha <= 0f || string.IsNullOrEmpty(Text)) return;
        context.PushAlpha(Alpha);
        try
        {
            DrawLine(context);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    private void DrawLine(UiDrawContext context)
    {
        var origin = AbsoluteOrigin + Offset;
        float textWidth = context.Measurer.MeasureWidth(Text, TextSize);
        float width = Math.Min(Bounds.Width - 200f, 8f + Disc + 18f + textWidth + 30f);
        var pill = new Rectangle(origin.X + (Bounds.Width - width) / 2f, origin.Y, width, Height);
        var accent = ModeIcons.ColourOf(shownMode);
        context.DrawShadow(pill, Height / 2f, 12f, 6f, UiTheme.Shadow);
        context.FillRounded(pill, Height / 2f, UiTheme.Surface);
        context.StrokeRounded(pill, Height / 2f, 2.5f, accent);

        var centre = new Vector2(pill.X + 8f + Disc / 2f, pill.Y + Height / 2f);
        ArtShapes.Circle(context, centre, Disc / 2f, accent);
        float icon = Disc * 0.72f;
        ModeIcons.Draw(context, shownMode, new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon), accent);

        float textX = centre.X + Disc / 2f + 18f;
        float available = pill.X + pill.Width - 30f - textX;
        context.DrawText(TextFitter.Shorten(context.Measurer, Text, available, TextSize), new Rectangle(textX, pill.Y, available, Height), TextSize, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
    }
}
