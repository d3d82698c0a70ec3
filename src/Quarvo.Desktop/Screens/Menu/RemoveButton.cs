/*
 * Draws a round badge as stacked discs with a cross on top, all derived from one square that the
 * hover and press blends resize.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>A round badge with a cross on a slot's corner: a click frees the seat. Its label is the cross itself.</summary>
public sealed class RemoveButton : DrawnButton
{
    public const string Label = "\u00D7";

    public RemoveButton(Action onClick)
        : base(Label, onClick)
    {
    }

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        // Hover widens the face and press takes that back: 46 px bounds become 50 px at hover 1,
        // press 0, and return to 46 when both are 1. The centre stays put.
        float grow = 2f * hover - 2f * press;
        var face = new Rectangle(b.X - grow, b.Y - grow, b.Width + 2f * grow, b.Height + 2f * grow);
        var centre = new Vector2(face.X + face.Width / 2f, face.Y + face.Height / 2f);
        float radius = face.Width / 2f;
        ArtShapes.Circle(context, centre + new Vector2(0f, 3f), radius, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius, UiTheme.Surface);
        // Being 3 px smaller, this disc leaves the surface disc beneath visible as a rim.
        ArtShapes.Circle(context, centre, radius - 3f, ColorMath.Lerp(RgbaColor.Scale(UiTheme.Danger, 0.9f), UiTheme.DangerHover, hover));
        MenuIcons.Cross(context, new Rectangle(centre.X - radius * 0.62f, centre.Y - radius * 0.62f, radius * 1.24f, radius * 1.24f), Color.White);
    }
}
