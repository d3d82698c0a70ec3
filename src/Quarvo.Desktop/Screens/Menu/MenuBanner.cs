/*
 * Turns the state of the rules' slide rotator into a clickable card that cross-fades when the
 * slide changes. Refresh copies the current index and texts, and on a new index remembers the old
 * one and restarts the fade; Tick advances that fade, and Draw blends the two slides by it. The
 * three share the two indexes and the fade value, so Refresh must have found a slide before Draw
 * paints anything. The click goes to the menu controller and leaves this state untouched.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The banner under the mode choice: the slide on show (a picture, a title and a line), dots for
/// the slides, and a fade from one slide to the next. A click acts on the slide on show. Follows the
/// rules' banner; its text is the slide's title, so a scripted click can name it.
/// </summary>
public sealed class MenuBanner : Button
{
    private const float FadeSeconds = 0.45f;

    private SliderRotator? rotator;
    /// <summary>
    /// Indexes into the rotator's slides; -1 means none yet.
    /// </summary>
    private int shownIndex = -1, previousIndex = -1;
    private float fade = 1f;

    public MenuBanner()
        : base("", () => MenuController.instance?.OpenBanner())
    {
        Style = ButtonStyle.Secondary;
        CornerRadius = 20f;
    }

    /// <summary>The line under the title of the slide on show.</summary>
    public string Line { get; private set; } = "";

    public void Refresh(MenuController? menu)
    {
        // Assigned before the check, so a null menu also clears the rotator and Draw then paints
        // nothing.
        rotator = menu?.banner;
        if (rotator?.Shown is not { } slide) return;
        if (rotator.current != shownIndex)
        {
            // The old index must be saved before it is overwritten. Going from slide 0 to 1 gives
            // previous 0 and fade 0; the very first slide has previous -1 and starts at fade 1,
            // fully visible.
            previousIndex = shownIndex;
            shownIndex = rotator.current;
            fade = previousIndex < 0 ? 1f : 0f;
        }
        Text = GameMultiLang.GetTraduction(slide.titleKey);
        Line = GameMultiLang.GetTraduction(slide.lineKey);
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        // Capped at 1, where the old slide is no longer drawn; a 0.09 s tick adds 0.2.
        fade = Math.Min(1f, fade + deltaSeconds / FadeSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        if (rotator == null || shownIndex < 0) return;
        var fill = IsHovered ? UiTheme.SecondaryHover : UiTheme.Secondary;
        context.FillRounded(new Rectangle(b.X, b.Y + 3f, b.Width, b.Height), CornerRadius, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        context.FillRounded(b, CornerRadius, fill);
        context.StrokeRounded(b, CornerRadius, 2f, ColorMath.Fade(UiTheme.Accent, IsHovered ? 0.9f : 0.45f));
        if (previousIndex >= 0 && fade < 1f)
        {
            context.PushAlpha(1f - fade);
            var slide = rotator.Slides[previousIndex];
            // Looked up here because Text and Line already hold the incoming slide's words.
            DrawSlide(context, b, slide, GameMultiLang.GetTraduction(slide.titleKey), GameMultiLang.GetTraduction(slide.lineKey));
            context.PopAlpha();
        }
        context.PushAlpha(fade);
        DrawSlide(context, b, rotator.Slides[shownIndex], Text, Line);
        context.PopAlpha();
        DrawDots(context, b, rotator.Slides.Count, shownIndex);
    }

    private static void DrawSlide(UiDrawContext context, Rectangle b, SliderScreen slide, string title, string line)
    {
        float side = b.Height - 20f;
        var picture = new Rectangle(b.X + 18f, b.Y + 10f, side, side);
        ArtShapes.Circle(context, new Vector2(picture.X + side / 2f, picture.Y + side / 2f), side / 2f, ColorMath.Fade(UiTheme.Backdrop, 0.6f));
        var icon = new Rectangle(picture.X + side * 0.15f, picture.Y + side * 0.15f, side * 0.7f, side * 0.7f);
        ModeIcons.Draw(context, slide.type switch { SliderType.Shop => ModeIcon.Bag, SliderType.Casino => ModeIcon.Chip, _ => ModeIcon.Globe }, icon, UiTheme.Accent, false);
        float x = picture.X + side + 22f;
        // Keeps 150 px free on the right for the dots and chevron.
        float width = b.X + b.Width - 150f - x;
        context.DrawText(TextFitter.Shorten(context.Measurer, title, width, 28f), new Rectangle(x, b.Y + 8f, width, 38f), 28f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(TextFitter.Shorten(context.Measurer, line, width, 21f), new Rectangle(x, b.Y + 44f, width, 30f), 21f, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
        MenuIcons.Chevron(context, new Rectangle(b.X + b.Width - 62f, b.Y + (b.Height - 36f) / 2f, 36f, 36f), 1, UiTheme.Accent);
    }

    private static void DrawDots(UiDrawContext context, Rectangle b, int count, int current)
    {
        // The last dot stays 84 px from the right edge and extra ones extend left: three sit at
        // 116, 100 and 84.
        float x = b.X + b.Width - 84f - (count - 1) * 16f;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(x + i * 16f, b.Y + b.Height / 2f);
            ArtShapes.Circle(context, at, i == current ? 5f : 3.5f, i == current ? UiTheme.Accent : UiTheme.TextMuted);
        }
    }
}
