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
/// the mode's pictogram and how to leave the mode. Shown in every mode but the normal one; lets
/// the pointer through so the tiles under it can still be tapped.
/// </summary>
public sealed class ModeHint : OpacityGroup
{
    public const float Top = 196f;
    public const float Height = 86f;

    private const float TextSize = 28f;
    private const float DoneSize = 20f;
    private const float Disc = 58f;

    private ViewModeEnum shownMode = ViewModeEnum.Normal;
    private string done = "";

    public ModeHint()
    {
        Bounds = new Rectangle(0f, Top, UiTheme.CanvasWidth, Height);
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
            done = GameMultiLang.GetTraduction("MODE_HINT_DONE");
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
        float textWidth = Math.Max(context.Measurer.MeasureWidth(Text, TextSize), context.Measurer.MeasureWidth(done, DoneSize));
        float width = Math.Min(UiTheme.CanvasWidth - 200f, 14f + Disc + 22f + textWidth + 36f);
        var pill = new Rectangle(origin.X + (UiTheme.CanvasWidth - width) / 2f, origin.Y, width, Height);
        var accent = ModeIcons.ColourOf(shownMode);
        context.DrawShadow(pill, Height / 2f, 12f, 6f, UiTheme.Shadow);
        context.FillRounded(pill, Height / 2f, UiTheme.Surface);
        context.StrokeRounded(pill, Height / 2f, 2.5f, accent);

        var centre = new Vector2(pill.X + 14f + Disc / 2f, pill.Y + Height / 2f);
        ArtShapes.Circle(context, centre, Disc / 2f, accent);
        float icon = Disc * 0.72f;
        ModeIcons.Draw(context, shownMode, new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon), accent);

        float textX = centre.X + Disc / 2f + 22f;
        float available = pill.X + pill.Width - 30f - textX;
        context.DrawText(TextFitter.Shorten(context.Measurer, Text, available, TextSize), new Rectangle(textX, pill.Y + 12f, available, 34f), TextSize, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(TextFitter.Shorten(context.Measurer, done, available, DoneSize), new Rectangle(textX, pill.Y + 48f, available, 26f), DoneSize, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
    }
}
