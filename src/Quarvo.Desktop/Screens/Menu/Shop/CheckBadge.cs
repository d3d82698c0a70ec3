using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>The round green badge with a tick that marks the item in use.</summary>
internal static class CheckBadge
{
    public static readonly Color Green = new(86, 190, 118, 255);

    /// <param name="centre">Middle of the badge, virtual px.</param>
    /// <param name="radius">Its radius, virtual px.</param>
    public static void Draw(UiDrawContext ctx, Vector2 centre, float radius)
    {
        ArtShapes.Circle(ctx, centre + new Vector2(0f, radius * 0.12f), radius, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(ctx, centre, radius, Color.White);
        ArtShapes.Circle(ctx, centre, radius * 0.84f, Green);
        Span<Vector2> tick = stackalloc Vector2[]
        {
            centre + new Vector2(-0.42f, 0.02f) * radius,
            centre + new Vector2(-0.12f, 0.32f) * radius,
            centre + new Vector2(0.44f, -0.3f) * radius,
        };
        ArtShapes.Stroke(ctx, tick, radius * 0.2f, Color.White);
    }
}
