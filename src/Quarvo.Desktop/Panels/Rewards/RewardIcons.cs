/*
 * Maps a currency to its icon and colour in one place, so PrizePicture and RewardAmount show the
 * same art. Draw passes coins and gems to shared icon painters and sends any other kind to Ticket,
 * which builds its picture from layered shapes placed by fractions of the area.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Rewards;

/// <summary>The three currencies' pictures in their colours, and the casino ticket's own.</summary>
internal static class RewardIcons
{
    public static readonly Color Gold = new(250, 214, 110, 255);
    public static readonly Color GemBlue = new(110, 206, 236, 255);
    public static readonly Color TicketRed = new(236, 112, 96, 255);

    public static void Draw(UiDrawContext ctx, RewardKind kind, Rectangle area)
    {
        switch (kind)
        {
            case RewardKind.Coins:
                PanelIcons.Coin(ctx, area, Gold);
                break;
            case RewardKind.Gems:
                MenuIcons.Gem(ctx, area, GemBlue);
                break;
            default:
                Ticket(ctx, area, TicketRed);
                break;
        }
    }

    /// <summary>A ticket stub, tilted, with notched ends and a dotted tear line.</summary>
    public static void Ticket(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.7f);
        Span<Vector2> body = stackalloc Vector2[] { s.P(0.1f, 0.36f), s.P(0.82f, 0.18f), s.P(0.92f, 0.6f), s.P(0.2f, 0.78f) };
        // The body's corners moved down by 0.04; painted first, so only a darker lower rim stays
        // visible.
        Span<Vector2> shadow = stackalloc Vector2[] { s.P(0.1f, 0.4f), s.P(0.82f, 0.22f), s.P(0.92f, 0.64f), s.P(0.2f, 0.82f) };
        ArtShapes.Polygon(ctx, shadow, dark);
        ArtShapes.Polygon(ctx, body, color);
        // Notches where a stub is torn off.
        ArtShapes.Circle(ctx, s.P(0.15f, 0.57f), s.L(0.07f), UiTheme.Surface);
        // Each notch is centred on the middle of a short end, here halfway between (0.82, 0.18)
        // and (0.92, 0.6). It is painted over the body, so it must come after it.
        ArtShapes.Circle(ctx, s.P(0.87f, 0.39f), s.L(0.07f), UiTheme.Surface);
        for (int i = 0; i < 4; i++)
        {
            // Runs from 0.2 to 0.74 along the tear line, keeping the dots off its two ends.
            float t = 0.2f + i * 0.18f;
            ArtShapes.Circle(ctx, Vector2.Lerp(s.P(0.63f, 0.25f), s.P(0.72f, 0.68f), t), s.L(0.025f), dark);
        }
        var star = s.R(0.26f, 0.36f, 0.28f, 0.28f);
        MenuIcons.Star(ctx, star, RgbaColor.Mix(color, Color.White, 0.65f));
    }
}
