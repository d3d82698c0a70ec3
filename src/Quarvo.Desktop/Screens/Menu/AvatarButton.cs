using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The avatar in the profile corner, in its amber ring: a click opens the profile screen. Under the
/// pointer the ring brightens and widens. The profile badge beside it is the keyboard's way in, so
/// this one takes no Tab stop of its own.
/// </summary>
public sealed class AvatarButton : DrawnButton
{
    public AvatarButton(Action? onClick)
        : base("", onClick)
    {
        TakesFocus = false;
    }

    public AvatarInput? Avatar { get; set; }

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        float radius = MathF.Min(b.Width, b.Height) / 2f;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        float grow = 1f - 0.03f * press;
        ArtShapes.Ring(context, centre, radius, radius + 4f + 3f * hover, ColorMath.Lerp(UiTheme.Accent, UiTheme.AccentHover, hover));
        float r = radius * grow;
        AvatarArt.Draw(context, Avatar, new Rectangle(centre.X - r, centre.Y - r, 2f * r, 2f * r));
    }
}
