using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The round picture of a notice card: a disc in the notice's accent colour holding its icon, or
/// the participant's avatar. It pops in over <see cref="PopSeconds"/> from the age it is given.
/// Lets the pointer through.
/// </summary>
internal sealed class NoticeDisc : Widget
{
    public const float PopSeconds = 0.45f;

    public NoticeIcon Icon { get; set; }

    public Color Accent { get; set; } = UiTheme.Accent;

    public AvatarInput? Avatar { get; set; }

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
        var area = new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius);
        if (Icon == NoticeIcon.Avatar)
        {
            ArtShapes.Circle(context, centre, radius + 5f, Accent);
            context.PushAlpha(Faded ? 0.7f : 1f);
            try
            {
                AvatarArt.Draw(context, Avatar, area);
            }
            finally
            {
                context.PopAlpha();
            }
        }
        else
        {
            ArtShapes.Circle(context, centre + new Vector2(0f, 4f), radius, ColorMath.Fade(UiTheme.Shadow, 0.8f));
            ArtShapes.Circle(context, centre, radius, RgbaColor.Scale(Accent, 0.8f));
            ArtShapes.Circle(context, centre, radius * 0.9f, Accent);
            var inner = new Rectangle(centre.X - radius * 0.62f, centre.Y - radius * 0.62f, radius * 1.24f, radius * 1.24f);
            if (Icon == NoticeIcon.Coin) PanelIcons.Coin(context, inner, new Color(250, 214, 110, 255));
            else PanelIcons.Bars(context, inner, new Color(242, 236, 222, 255));
        }
        base.Draw(context);
    }
}
