using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The round picture of a notice card. With a participant it shows that participant's avatar ringed
/// in its colour, and the notice's icon (coin, bars) on a small badge in the notice's accent; without
/// one, the icon alone on a disc in the accent colour. It pops in over <see cref="PopSeconds"/> from
/// the age it is given. Lets the pointer through.
/// </summary>
internal sealed class NoticeDisc : Widget
{
    public const float PopSeconds = 0.45f;

    /// <summary>Seconds after the disc the icon's badge pops in.</summary>
    private const float BadgeDelay = 0.12f;

    public NoticeIcon Icon { get; set; }

    public Color Accent { get; set; } = UiTheme.Accent;

    /// <summary>The participant's avatar; drawn when <see cref="Icon"/> is <see cref="NoticeIcon.Avatar"/> or <see cref="HasParticipant"/> is set.</summary>
    public AvatarInput? Avatar { get; set; }

    /// <summary>The participant's colour, ringing its avatar.</summary>
    public Color? Ring { get; set; }

    /// <summary>The notice is about a participant: its avatar takes the disc and the icon moves to a badge.</summary>
    public bool HasParticipant { get; set; }

    /// <summary>Draws the avatar greyed out (a participant who is out).</summary>
    public bool Faded { get; set; }

    /// <summary>Seconds since the card opened.</summary>
    public float Age { get; set; } = PopSeconds;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float scale = Motion.BackOut(Age / PopSeconds);
        if (scale <= 0.01f) return;
        float radius = Math.Min(b.Width, b.Height) / 2f * scale;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        if (Icon == NoticeIcon.Avatar || HasParticipant)
        {
            ParticipantArt.Badge(context, Avatar, Ring ?? Accent, centre, radius + 5f, Faded);
            if (Icon != NoticeIcon.Avatar)
            {
                float badgeScale = Motion.BackOut((Age - BadgeDelay) / PopSeconds);
                var spot = centre + new Vector2(radius * 0.72f, radius * 0.72f);
                if (badgeScale > 0.01f) DrawIcon(context, spot, radius * 0.42f * badgeScale);
            }
        }
        else
        {
            DrawIcon(context, centre, radius);
        }
        base.Draw(context);
    }

    private void DrawIcon(UiDrawContext context, Vector2 centre, float radius)
    {
        ArtShapes.Circle(context, centre + new Vector2(0f, 4f), radius, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        ArtShapes.Circle(context, centre, radius, RgbaColor.Scale(Accent, 0.8f));
        ArtShapes.Circle(context, centre, radius * 0.9f, Accent);
        var inner = new Rectangle(centre.X - radius * 0.62f, centre.Y - radius * 0.62f, radius * 1.24f, radius * 1.24f);
        if (Icon == NoticeIcon.Coin) PanelIcons.Coin(context, inner, new Color(250, 214, 110, 255));
        else PanelIcons.Bars(context, inner, new Color(242, 236, 222, 255));
    }
}
