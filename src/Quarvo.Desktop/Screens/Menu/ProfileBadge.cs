using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A small amber disc with a trophy on the corner's avatar: it opens the profile screen, and is the
/// keyboard's stop for it. Its caption ("Profile") is not drawn; it names the control for scripts.
/// </summary>
public sealed class ProfileBadge : DrawnButton
{
    public ProfileBadge(Action? onClick)
        : base("", onClick)
    {
        CornerRadius = 22f;
    }

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        float radius = MathF.Min(b.Width, b.Height) / 2f * (1f + 0.08f * hover - 0.06f * press);
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        ArtShapes.Circle(context, centre + new Vector2(0f, 2f), radius + 1f, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        ArtShapes.Circle(context, centre, radius, UiTheme.Backdrop);
        ArtShapes.Circle(context, centre, radius - 3f, ColorMath.Lerp(UiTheme.Accent, UiTheme.AccentHover, hover));
        float icon = radius * 1.3f;
        PanelIcons.Trophy(context, new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon), UiTheme.AccentText);
    }
}
