using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Services.Ads;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Break;

/// <summary>
/// The tip break's card over everything, on the menu and on the board: its title, the tip with its
/// picture, a ring counting the seconds down to the reward, and a skip button that gives the reward
/// up (Escape presses it). It is modal: nothing beneath it takes the pointer while it is open.
/// It follows the break service's card and only its skip button calls back.
/// </summary>
public sealed class BreakPanel : ModalCardPanel
{
    public const float Width = 1000f;
    public const float Height = 560f;

    private const float Side = 48f;
    private const float TextLeft = 290f;
    private const float FooterTop = 364f;
    private const float ClockSize = 140f;

    /// <summary>The tip's type size, virtual px, and the smallest it may shrink to in its area.</summary>
    public const float TipSize = 31f;
    public const float TipMinSize = 20f;

    private readonly Label title;
    private readonly Label heading;
    private readonly Label tip;
    private readonly Label caption;
    private readonly TipArt picture;
    private readonly BreakClock clock;
    private readonly Panel bar;
    private readonly Panel barFill;
    private BreakCard? card;

    public BreakPanel()
        : base(Width, Height, new Vector2(0f, 40f), new Vector2(0f, 16f), 0.3f)
    {
        title = AddTitle(30f, 62f, UiTheme.HeadingSize);
        picture = Card.Add(new TipArt { Bounds = new Rectangle(Side + 8f, 120f, 200f, 200f) });
        heading = Card.Add(new Label("", 24f)
        {
            Bounds = new Rectangle(TextLeft, 118f, Width - TextLeft - Side, 34f),
            Color = UiTheme.Accent,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        tip = Card.Add(new Label("", TipSize)
        {
            Bounds = new Rectangle(TextLeft, 158f, Width - TextLeft - Side, 172f),
            Wrap = true,
            AutoShrink = true,
            MinFontSize = TipMinSize,
        });
        Card.Add(Rule(new Rectangle(Side, FooterTop - 18f, Width - 2f * Side, 2f), UiTheme.SurfaceBorder));

        clock = Card.Add(new BreakClock { Bounds = new Rectangle(Side, FooterTop + 8f, ClockSize, ClockSize) });
        float captionLeft = Side + ClockSize + 26f;
        float captionWidth = Width - Side - SkipWidth - 32f - captionLeft;
        caption = Card.Add(new Label("", 28f)
        {
            Bounds = new Rectangle(captionLeft, FooterTop + 30f, captionWidth, 44f),
            Color = UiTheme.TextMuted,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        bar = Card.Add(Rule(new Rectangle(captionLeft, FooterTop + 88f, captionWidth, 12f), UiTheme.Backdrop));
        barFill = Card.Add(Rule(new Rectangle(captionLeft, FooterTop + 88f, 0f, 12f), UiTheme.Accent));
        Skip = Card.Add(new Button("", () => BreakService.instance?.Skip())
        {
            Bounds = new Rectangle(Width - Side - SkipWidth, FooterTop + 42f, SkipWidth, 76f),
            Style = ButtonStyle.Secondary,
            GoesBack = true,
        });
    }

    private const float SkipWidth = 330f;

    /// <summary>Closes the break at once; the reward is lost.</summary>
    public Button Skip { get; }

    public string Title => title.Text;

    public string Tip => tip.Text;

    /// <summary>Where the tip is written, virtual px within the card.</summary>
    public Rectangle TipArea => tip.Bounds;

    public string Caption => caption.Text;

    /// <summary>The whole seconds the ring shows.</summary>
    public int Seconds => clock.Seconds;

    /// <summary>Follows <paramref name="breakCard"/>; closed when it is null. Only reads it.</summary>
    public void Refresh(BreakCard? breakCard)
    {
        card = breakCard;
        Sync(breakCard?.panel);
        if (card == null || !IsOpen) return;
        caption.Text = card.caption;
        clock.Seconds = card.SecondsShown;
        clock.Remaining = 1f - card.progress;
        var track = bar.Bounds;
        barFill.Bounds = new Rectangle(track.X, track.Y, track.Width * Math.Clamp(card.progress, 0f, 1f), track.Height);
        barFill.Visible = card.progress > 0f;
    }

    // Read once per opening: a break that gave way to another opens again with the new tip.
    protected override void OnOpening()
    {
        if (card == null) return;
        title.Text = card.title;
        heading.Text = card.heading;
        tip.Text = card.tip;
        Skip.Text = card.skip;
        picture.Picture = card.picture;
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        picture.Age = OpenAge;
    }

    private static Panel Rule(Rectangle bounds, Color fill) => new()
    {
        Bounds = bounds,
        Fill = fill,
        CornerRadius = bounds.Height / 2f,
        BorderThickness = 0f,
        Shadow = false,
        BlocksPointer = false,
    };
}
