using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The full-screen option's picture: a screen on its stand with arrows pointing out of its corners, fitted centred in a square of the area (virtual px).</summary>
internal static class ScreenIcon
{
    public static void Draw(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        ctx.StrokeRounded(s.R(0.08f, 0.14f, 0.84f, 0.56f), s.L(0.06f), s.L(0.07f), color);
        ctx.FillRect(s.R(0.46f, 0.7f, 0.08f, 0.1f), color);
        ctx.FillRounded(s.R(0.3f, 0.8f, 0.4f, 0.07f), s.L(0.03f), color);
        // Four arrow heads in the screen's corners, pointing outwards.
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var tip = s.P(0.5f + x * 0.25f, 0.42f + y * 0.16f);
            var along = s.L(0.13f);
            ArtShapes.Triangle(ctx, tip, tip - new Vector2(x * along, 0f), tip - new Vector2(0f, y * along), color);
        }
    }
}
