using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A round button with an arrow head pointing left or right. Its label (what scripts look for) is
/// its name, such as "Previous map"; the arrow is what is drawn. Disabled, it is drawn faint.
/// </summary>
public sealed class ArrowButton : DrawnButton
{
    public ArrowButton(int direction, Action onClick)
        : base("", onClick)
    {
        Direction = direction < 0 ? -1 : 1;
    }

    /// <summary>−1 points left, +1 right.</summary>
    public int Direction { get; }

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        float radius = Math.Min(b.Width, b.Height) / 2f - 2f * press;
        if (!Enabled)
        {
            ArtShapes.Ring(context, centre, radius - 2f, radius, ColorMath.Fade(UiTheme.DisabledText, 0.45f));
            MenuIcons.Chevron(context, Square(centre, radius * 0.9f), Direction, ColorMath.Fade(UiTheme.DisabledText, 0.5f));
            return;
        }
        ArtShapes.Circle(context, centre + new Vector2(0f, 3f), radius, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius, ColorMath.Lerp(ColorMath.Lerp(UiTheme.Secondary, UiTheme.SecondaryHover, hover), UiTheme.SecondaryPressed, press));
        ArtShapes.Ring(context, centre, radius - 2f, radius, ColorMath.Lerp(UiTheme.SurfaceBorder, UiTheme.Accent, hover));
        MenuIcons.Chevron(context, Square(centre, radius * 0.9f), Direction, ColorMath.Lerp(UiTheme.Text, UiTheme.AccentHover, hover));
    }

    private static Rectangle Square(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, 2f * half, 2f * half);
}
