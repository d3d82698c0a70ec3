using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>A painted avatar in a wide amber ring, fitted centred in its bounds. Lets the pointer through.</summary>
public sealed class AvatarMedallion : Widget
{
    public AvatarInput? Avatar { get; set; }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float radius = MathF.Min(b.Width, b.Height) / 2f;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        ArtShapes.Ring(context, centre, radius - 2f, radius + 5f, UiTheme.Accent);
        float r = radius - 4f;
        AvatarArt.Draw(context, Avatar, new Rectangle(centre.X - r, centre.Y - r, 2f * r, 2f * r));
        base.Draw(context);
    }
}
