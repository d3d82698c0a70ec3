using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// A short notice at the bottom centre: a round picture that pops in, a title and a sentence. Used
/// for the tax, go-to-jail and bankruptcy notices; the overlay fills it from the notice on screen.
/// A notice about a participant shows its avatar ringed in its colour, and the strip down the card's
/// edge takes that colour too.
/// </summary>
public sealed class NoticeCard : BoundPanel
{
    public const float Width = 660f;
    public const float Height = 168f;

    private const float DiscSize = 112f;

    private readonly Color accent;
    private readonly AccentStrip strip;
    private readonly NoticeDisc disc;
    private readonly Label title;
    private readonly Label body;

    public NoticeCard(NoticeIcon icon, Color accent)
        : base(OverlayLayout.RiseFrom, OverlayLayout.SinkTo)
    {
        this.accent = accent;
        Anchor = OverlayLayout.BottomCentre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height) });
        strip = Add(new AccentStrip(accent));
        strip.Fit(Height);
        disc = Add(new NoticeDisc { Bounds = new Rectangle(34f, (Height - DiscSize) / 2f, DiscSize, DiscSize), Icon = icon, Accent = accent });
        float textX = 34f + DiscSize + 30f;
        title = Add(new Label("", UiTheme.HeadingSize)
        {
            Bounds = new Rectangle(textX, 30f, Width - textX - 30f, 50f),
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        body = Add(new Label("", 26f)
        {
            Bounds = new Rectangle(textX, 84f, Width - textX - 30f, Height - 84f - 20f),
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
        });
    }

    public string Title
    {
        get => title.Text;
        set => title.Text = value ?? "";
    }

    public string Body
    {
        get => body.Text;
        set => body.Text = value ?? "";
    }

    /// <summary>The avatar of the participant the notice is about.</summary>
    public AvatarInput? Avatar => disc.Avatar;

    /// <summary>The colour of the participant the notice is about, or null for a notice about nobody.</summary>
    public Color? ParticipantColour => disc.Ring;

    /// <summary>Draws the avatar greyed out.</summary>
    public bool AvatarFaded
    {
        get => disc.Faded;
        set => disc.Faded = value;
    }

    /// <summary>Shows <paramref name="avatar"/> ringed in <paramref name="colour"/>; a null colour is a notice about nobody in particular.</summary>
    public void ShowParticipant(AvatarInput? avatar, Color? colour)
    {
        disc.HasParticipant = colour != null;
        disc.Avatar = avatar;
        disc.Ring = colour;
        strip.Fill = colour is { } c ? new Color(c.R, c.G, c.B, (byte)255) : accent;
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        disc.Age = OpenAge;
    }
}
