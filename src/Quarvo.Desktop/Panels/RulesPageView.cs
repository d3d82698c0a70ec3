using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The rules' text in a window that scrolls: each section's heading and paragraphs, wrapped to the
/// view's width. Lines are drawn only inside the view and fade out at its top and bottom edges, so
/// the text slides under them. The scroll eases toward where it was sent and never leaves the
/// text. Lets the pointer through.
/// </summary>
public sealed class RulesPageView : Widget
{
    public const float HeadingSize = 36f;
    public const float BodySize = 27f;

    /// <summary>Virtual px of the fade at the top and bottom of the view.</summary>
    public const float FadeBand = 36f;

    private const float ParagraphGap = 14f;
    private const float SectionGap = 40f;
    private const float HeadingGap = 12f;
    private const float ScrollSeconds = 0.18f;

    private readonly List<Line> lines = new();
    private readonly List<float> sectionTops = new();
    private IReadOnlyList<RulesSection> sections = Array.Empty<RulesSection>();
    private float arrangedWidth = -1f;
    private float target;
    private int jumped = -1;

    /// <summary>Virtual px of text scrolled above the view's top, as drawn.</summary>
    public float Offset { get; private set; }

    /// <summary>Where the scroll is easing to, virtual px.</summary>
    public float Target => target;

    /// <summary>Height of the whole text, virtual px, as last arranged.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Furthest the text can scroll: what does not fit in the view.</summary>
    public float MaxOffset => Math.Max(0f, ContentHeight - Bounds.Height);

    /// <summary>
    /// The section being read: the one last jumped to while the scroll stays there, else the one
    /// whose heading was last scrolled past the view's top (0 at the start).
    /// </summary>
    public int CurrentSection
    {
        get
        {
            if (jumped >= 0) return jumped;
            int current = 0;
            for (int i = 0; i < sectionTops.Count; i++)
                if (sectionTops[i] <= target + FadeBand + 1f) current = i;
            return current;
        }
    }

    /// <summary>Top of each section in the text, virtual px, as last arranged.</summary>
    public IReadOnlyList<float> SectionTops => sectionTops;

    /// <summary>The sections shown; new ones start at the top.</summary>
    public IReadOnlyList<RulesSection> Sections
    {
        get => sections;
        set
        {
            if (ReferenceEquals(value, sections)) return;
            sections = value ?? Array.Empty<RulesSection>();
            arrangedWidth = -1f;
            target = Offset = 0f;
            jumped = -1;
        }
    }

    /// <summary>Sends the scroll <paramref name="pixels"/> further down (up when negative), within the text.</summary>
    public void ScrollBy(float pixels)
    {
        if (pixels == 0f) return;
        target = Math.Clamp(target + pixels, 0f, MaxOffset);
        jumped = -1;
    }

    /// <summary>Sends the scroll to the heading of section <paramref name="index"/>, or as near as the end of the text lets it.</summary>
    public void ScrollTo(int index)
    {
        if (index < 0 || index >= sectionTops.Count) return;
        // The heading comes to rest just under the top fade, fully drawn.
        target = Math.Clamp(sectionTops[index] - FadeBand, 0f, MaxOffset);
        jumped = index;
    }

    /// <summary>Lays the text out for the view's width with <paramref name="measurer"/>; does nothing when that width is already laid out.</summary>
    public void Arrange(ITextMeasurer measurer)
    {
        float width = Bounds.Width;
        if (width == arrangedWidth) return;
        arrangedWidth = width;
        lines.Clear();
        sectionTops.Clear();
        float y = 0f;
        for (int s = 0; s < sections.Count; s++)
        {
            if (s > 0) y += SectionGap;
            sectionTops.Add(y);
            y = Add(measurer, sections[s].Title, HeadingSize, UiTheme.AccentHover, width, y) + HeadingGap;
            var paragraphs = sections[s].Body.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            for (int p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0) y += ParagraphGap;
                y = Add(measurer, paragraphs[p], BodySize, UiTheme.Text, width, y);
            }
        }
        ContentHeight = y;
        target = Math.Clamp(target, 0f, MaxOffset);
        Offset = Math.Clamp(Offset, 0f, MaxOffset);
    }

    private float Add(ITextMeasurer measurer, string text, float size, Color colour, float width, float y)
    {
        var block = TextFitter.Fit(measurer, new TextFitRequest(text, width, 0f, size, size, Wrap: true, Shrink: false));
        for (int i = 0; i < block.Lines.Count; i++) lines.Add(new Line(block.Lines[i], y + i * block.LineAdvance, size, colour));
        return y + block.Height;
    }

    public override void Tick(float deltaSeconds)
    {
        // Closes a share of the gap each frame, so a long jump and a wheel notch both settle quickly.
        float k = Math.Clamp(deltaSeconds / ScrollSeconds * 3f, 0f, 1f);
        Offset += (target - Offset) * k;
        if (MathF.Abs(target - Offset) < 0.5f) Offset = target;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        Arrange(context.Measurer);
        var b = AbsoluteBounds;
        foreach (var line in lines)
        {
            float top = b.Y + line.Y - Offset;
            float bottom = top + line.Size;
            if (bottom <= b.Y || top >= b.Y + b.Height || line.Text.Length == 0) continue;
            // Fades toward an edge with more text beyond it, so half-shown lines are barely there;
            // the fade grows in as the first text leaves the top, and goes as the last arrives.
            float above = Math.Min(1f, Offset / FadeBand), below = Math.Min(1f, (MaxOffset - Offset) / FadeBand);
            float fade = Math.Min(
                1f - above * (1f - Math.Clamp((top - b.Y) / FadeBand, 0f, 1f)),
                1f - below * (1f - Math.Clamp((b.Y + b.Height - bottom) / FadeBand, 0f, 1f)));
            if (fade <= 0.01f) continue;
            context.PushAlpha(fade);
            try
            {
                context.DrawText(line.Text, new Vector2(b.X, top), line.Size, line.Colour);
            }
            finally
            {
                context.PopAlpha();
            }
        }
        DrawScrollBar(context, b);
        base.Draw(context);
    }

    // A thin track down the right edge; the thumb's length is the share of the text in view.
    private void DrawScrollBar(UiDrawContext context, Rectangle b)
    {
        if (MaxOffset <= 0f) return;
        var track = new Rectangle(b.X + b.Width + 18f, b.Y, 6f, b.Height);
        context.FillRounded(track, 3f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.35f));
        float share = b.Height / ContentHeight;
        float length = Math.Max(40f, track.Height * share);
        float y = track.Y + (track.Height - length) * (Offset / MaxOffset);
        context.FillRounded(new Rectangle(track.X - 1f, y, track.Width + 2f, length), 4f, UiTheme.Accent);
    }

    private readonly record struct Line(string Text, float Y, float Size, Color Colour);
}
