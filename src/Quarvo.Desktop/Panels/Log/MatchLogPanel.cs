using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Log;

/// <summary>
/// The match log at the right edge: a card with its title, the feed of lines and a button that
/// folds it away to a small button of its own, which opens it again; the fold is the session's.
/// The mouse wheel over the feed scrolls it back through older lines, and "Latest" returns to the
/// newest. It shows once the opening presentation is over and follows the rules' <see cref="MatchLog"/>;
/// it changes nothing in the match.
/// </summary>
public sealed class MatchLogPanel : Widget
{
    /// <summary>Seconds the card takes to fold away or open.</summary>
    public const float FoldSeconds = 0.22f;

    /// <summary>Lines one notch of the wheel scrolls.</summary>
    public const int LinesPerNotch = 2;

    private static readonly Vector2 FoldTo = new(40f, 0f);

    private readonly OpacityGroup body;
    private readonly Panel card;
    private readonly Label title;
    private readonly Panel rule;
    private string? textsFor;
    private string hideText = "", showText = "";
    private bool expanded = true;
    private bool seen;

    public MatchLogPanel()
    {
        Visible = false;
        body = Add(new OpacityGroup());
        card = body.Add(new Panel { Fill = UiTheme.Surface, CornerRadius = 20f });
        title = card.Add(new Label("", 26f) { VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        rule = card.Add(new Panel { Fill = UiTheme.Accent, CornerRadius = 2f, BorderThickness = 0f, Shadow = false, BlocksPointer = false });
        Feed = card.Add(new MatchLogFeed());
        Latest = card.Add(new Button("", () => log?.ScrollToLatest()) { Style = ButtonStyle.Primary, FontSize = 20f, CornerRadius = 18f, Visible = false });
        Toggle = Add(new Button("", () => log?.ToggleCollapsed()) { Style = ButtonStyle.Secondary, FontSize = 22f, CornerRadius = 16f });
    }

    private MatchLog? log;

    /// <summary>Folds the log away, or opens it again.</summary>
    public Button Toggle { get; }

    /// <summary>Back to the newest line; shown while the feed is scrolled back.</summary>
    public Button Latest { get; }

    public MatchLogFeed Feed { get; }

    /// <summary>The open card; fully transparent while the log is folded away.</summary>
    public Panel Card => card;

    /// <summary>The card is open (not folded to its button).</summary>
    public bool Expanded => Visible && expanded;

    /// <summary>The card, on the canvas.</summary>
    public Rectangle CardBounds => card.AbsoluteBounds;

    public string Title => title.Text;

    /// <summary>
    /// Copies the log's state into the panel: <paramref name="show"/> false (no match, the opening
    /// still on) hides it all; otherwise the card or its button shows as the log's fold says.
    /// </summary>
    public void Refresh(MatchLog? matchLog, bool show)
    {
        log = matchLog;
        Visible = show && matchLog != null;
        if (!Visible) return;
        LoadTexts();
        // At the right edge of the canvas the window's shape gives.
        var area = MatchLogLayout.Card(Area.X, Area.Y);
        Bounds = area;
        card.Bounds = new Rectangle(0f, 0f, area.Width, area.Height);
        title.Bounds = new Rectangle(MatchLogLayout.Padding + 4f, 6f, area.Width - 2f * MatchLogLayout.Padding - 130f, MatchLogLayout.HeaderHeight - 8f);
        rule.Bounds = new Rectangle(MatchLogLayout.Padding + 4f, MatchLogLayout.HeaderHeight - 4f, 56f, 3f);
        Feed.Bounds = new Rectangle(MatchLogLayout.Padding, MatchLogLayout.HeaderHeight + 12f, area.Width - 2f * MatchLogLayout.Padding, area.Height - MatchLogLayout.HeaderHeight - 12f - MatchLogLayout.Padding);
        Feed.Log = matchLog;
        Latest.Bounds = new Rectangle((area.Width - 170f) / 2f, area.Height - MatchLogLayout.Padding - 38f, 170f, 38f);

        bool open = !matchLog!.Collapsed;
        if (!seen || open != expanded)
        {
            if (open) body.FadeIn(seen ? FoldSeconds : 0f, seen ? FoldTo : Vector2.Zero);
            else body.FadeOut(seen ? FoldSeconds : 0f, FoldTo);
            expanded = open;
            seen = true;
        }
        Toggle.Text = open ? hideText : showText;
        Toggle.Bounds = open
            ? new Rectangle(area.Width - MatchLogLayout.Padding - 120f, (MatchLogLayout.HeaderHeight - MatchLogLayout.ButtonHeight) / 2f + 2f, 120f, MatchLogLayout.ButtonHeight)
            : new Rectangle(area.Width - MatchLogLayout.FoldedWidth, 0f, MatchLogLayout.FoldedWidth, MatchLogLayout.ButtonHeight + 6f);
        Latest.Visible = open && !matchLog.AtLatest;
    }

    /// <summary>
    /// Scrolls the feed by <paramref name="notches"/> of the wheel (positive away from the user, towards
    /// older lines) when <paramref name="pointer"/> is over the open card; true when it did.
    /// </summary>
    public bool Wheel(Vector2 pointer, float notches)
    {
        if (log == null || !Expanded || notches == 0f || !Contains(card.AbsoluteBounds, pointer)) return false;
        log.ScrollBy((int)MathF.Round(notches * LinesPerNotch));
        log.ClampScroll(Feed.UsefulScroll);
        return true;
    }

    // Read again only when the language changes.
    private void LoadTexts()
    {
        var code = GameMultiLang.LoadedCode ?? "";
        if (code == textsFor && textsFor != null) return;
        title.Text = GameMultiLang.GetTraduction("LOG_TITLE");
        showText = title.Text;
        hideText = GameMultiLang.GetTraduction("LOG_HIDE");
        Latest.Text = GameMultiLang.GetTraduction("LOG_LATEST");
        Feed.EmptyText = GameMultiLang.GetTraduction("LOG_EMPTY");
        textsFor = GameMultiLang.LoadedCode ?? "";
    }

    private static bool Contains(Rectangle r, Vector2 p) =>
        p.X >= r.X && p.Y >= r.Y && p.X < r.X + r.Width && p.Y < r.Y + r.Height;
}
