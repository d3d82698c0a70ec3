/*
 * Draws a won prize as an animation driven wholly by two values its owner sets, Prize and Age; the
 * widget keeps no clock, so the picture stands still unless Age is advanced each frame. Draw
 * paints the burst first, then DrawPrize over it at the size reached so far. DrawPrize picks the
 * art by prize type, taking currencies from RewardIcons and looking items up in the Inputs
 * catalogue, with a grey picture when no item was given.
 */
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Quarvo.Rewards;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Rewards;

/// <summary>
/// The picture of a prize: the currency's coin, gem or ticket, or the item it gave (the painted
/// avatar, the pawn's shape, the colour set's swatches); behind it, once the prize's effect shows,
/// a slowly turning burst of light with stars.
/// </summary>
internal sealed class PrizePicture : Widget
{
    private static readonly Color Glow = new(255, 226, 150, 255);

    public RewardPanel? Prize { get; set; }

    /// <summary>Seconds since the card opened: the picture grows in, the burst turns.</summary>
    public float Age { get; set; }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        float side = Math.Min(b.Width, b.Height);
        // Uses the full side, not the growing size, so the burst has its whole reach from the
        // first frame that effectShown is true.
        if (Prize is { effectShown: true }) DrawBurst(context, centre, side * 0.5f, Age);
        // Growth ends at half a second: Age 0.25 eases from 0.5, and from 0.5 on the clamp holds
        // it at full size. In a 250 by 250 box that is 250 * 0.72 = 180 px.
        float grow = Ease.OutBack(Math.Clamp(Age / 0.5f, 0f, 1f));
        if (grow <= 0.01f || Prize == null) return;
        float size = side * 0.72f * grow;
        var area = new Rectangle(centre.X - size / 2f, centre.Y - size / 2f, size, size);
        DrawPrize(context, Prize, area);
    }

    private static void DrawPrize(UiDrawContext context, RewardPanel prize, Rectangle area)
    {
        var catalogue = Inputs.instance;
        switch (prize.thisPrize.type)
        {
            case PrizeType.Coins:
                RewardIcons.Draw(context, RewardKind.Coins, area);
                break;
            case PrizeType.Gems:
                RewardIcons.Draw(context, RewardKind.Gems, area);
                break;
            case PrizeType.CasinoTicket:
                RewardIcons.Draw(context, RewardKind.Tickets, area);
                break;
            case PrizeType.Avatar:
                ArtShapes.Ring(context, new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f), area.Width / 2f, area.Width / 2f + 6f, UiTheme.Accent);
                AvatarArt.Draw(context, prize.itemGiven is { } avatar ? catalogue?.Avatar(avatar) : null, area, greyed: prize.itemGiven == null);
                break;
            case PrizeType.Pawn:
                // Both a missing item and a failed catalogue lookup leave skin null, which draws a
                // cone in the disabled colour.
                var skin = prize.itemGiven is { } pawn ? catalogue?.Skin(pawn) : null;
                PawnSilhouette.Draw(context, skin?.model ?? PawnShape.Cone, area, skin == null ? UiTheme.DisabledText : UiTheme.Accent);
                break;
            default:
                var set = prize.itemGiven is { } colours ? catalogue?.ColorSet(colours) : null;
                DrawSwatches(context, set, area);
                break;
        }
    }

    // Four chips of the set's colours fanned out like cards; grey when nothing new was given.
    private static void DrawSwatches(UiDrawContext context, ColorSetInput? set, Rectangle area)
    {
        int count = Math.Max(1, Math.Min(4, set?.colors.Count ?? 4));
        float chip = area.Width * 0.34f;
        for (int i = 0; i < count; i++)
        {
            var colour = set != null ? set.colors[i].ToColor() : UiTheme.DisabledFill;
            // Spreads the chips evenly between margins of 8%. At width 180 a chip is 61.2 wide and
            // four start at 14.4, 44.4, 74.4 and 104.4, overlapping. The inner Max keeps a single
            // chip from dividing by zero.
            float x = area.X + area.Width * 0.08f + i * (area.Width - chip - area.Width * 0.16f) / Math.Max(1, count - 1);
            var rect = new Rectangle(x, area.Y + area.Height * 0.24f + (i % 2) * area.Height * 0.1f, chip, chip * 1.3f);
            context.FillRounded(rect, chip * 0.18f, RgbaColor.Scale(colour, 0.7f));
            context.FillRounded(new Rectangle(rect.X + 4f, rect.Y + 4f, rect.Width - 8f, rect.Height - 8f), chip * 0.15f, colour);
        }
    }

    private static void DrawBurst(UiDrawContext context, Vector2 centre, float radius, float age)
    {
        const int rays = 12;
        float turn = age * 18f;
        // Allocated once outside the loop and refilled for each ray, so the stack does not grow
        // per pass.
        Span<Vector2> ray = stackalloc Vector2[3];
        for (int i = 0; i < rays; i++)
        {
            float a0 = (turn + i * 360f / rays) * MathF.PI / 180f;
            // Rays start 30 degrees apart and each spans 180 / 12 * 0.8 = 12 degrees, leaving gaps
            // of 18. At 18 degrees a second a full turn takes 20 seconds.
            float a1 = a0 + MathF.PI / rays * 0.8f;
            ray[0] = centre;
            ray[1] = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius * 1.25f;
            ray[2] = centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius * 1.25f;
            ArtShapes.Polygon(context, ray, ColorMath.Fade(Glow, 0.16f));
        }
        ArtShapes.Circle(context, centre, radius * 0.78f, ColorMath.Fade(Glow, 0.22f));
        for (int i = 0; i < 6; i++)
        {
            // The minus sign turns the stars against the rays, at 28.8 degrees a second; adding i
            // inside the sines below keeps them from pulsing in step.
            float a = (i * 60f - turn * 1.6f) * MathF.PI / 180f;
            float r = radius * (1.0f + 0.08f * MathF.Sin(age * 3f + i));
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            float size = radius * 0.11f * (0.8f + 0.2f * MathF.Sin(age * 5f + i * 1.7f));
            MenuIcons.Star(context, new Rectangle(at.X - size, at.Y - size, size * 2f, size * 2f), ColorMath.Fade(Glow, 0.9f));
        }
    }
}
