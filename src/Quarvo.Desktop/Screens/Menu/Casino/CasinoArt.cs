using System.Globalization;
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Casino;

/// <summary>
/// The casino's pictures: a prize as the reels and the wheel show it (its currency or the kind of
/// item it gives, with the amount), the wheel's blank and its question mark, and a star burst.
/// </summary>
internal static class CasinoArt
{
    public static readonly Color Felt = new(16, 52, 50, 255);
    public static readonly Color Brass = new(226, 178, 84, 255);
    public static readonly Color Cherry = new(178, 52, 58, 255);
    public static readonly Color Ivory = new(248, 240, 222, 255);

    private static readonly Color[] Swatches = [new(226, 86, 74, 255), new(82, 156, 226, 255), new(110, 196, 108, 255), new(246, 200, 76, 255)];

    /// <summary>Draws <paramref name="prize"/> in <paramref name="area"/>, with its amount when it grants currency.</summary>
    public static void Prize(UiDrawContext ctx, CasinoPrize? prize, Rectangle area, bool amount = true)
    {
        if (prize == null) return;
        var inner = Shrink(area, 0.12f);
        switch (prize.type)
        {
            case PrizeType.Coins:
                if (prize.quantity >= 20)
                {
                    // A pile for the big coin prizes, so the reels tell them from the small ones.
                    PanelIcons.Coin(ctx, Offset(Shrink(inner, 0.2f), -0.16f, 0.1f), RgbaColor.Scale(RewardIcons.Gold, 0.85f));
                    PanelIcons.Coin(ctx, Offset(Shrink(inner, 0.2f), 0.16f, 0.1f), RgbaColor.Scale(RewardIcons.Gold, 0.92f));
                    PanelIcons.Coin(ctx, Offset(Shrink(inner, 0.2f), 0f, -0.12f), RewardIcons.Gold);
                }
                else
                {
                    RewardIcons.Draw(ctx, RewardKind.Coins, inner);
                }
                break;
            case PrizeType.Gems:
                RewardIcons.Draw(ctx, RewardKind.Gems, inner);
                break;
            case PrizeType.CasinoTicket:
                RewardIcons.Draw(ctx, RewardKind.Tickets, inner);
                break;
            case PrizeType.Avatar:
                Bust(ctx, inner);
                break;
            case PrizeType.Pawn:
                PawnSilhouette.Draw(ctx, PawnShape.Cone, inner, UiTheme.Accent);
                break;
            default:
                Fan(ctx, inner);
                break;
        }
        if (amount && prize.IsCurrency)
        {
            string text = "x" + prize.quantity.ToString(CultureInfo.InvariantCulture);
            float size = area.Height * 0.22f;
            float width = size * (0.7f + 0.62f * text.Length);
            var pill = new Rectangle(area.X + area.Width - width - area.Width * 0.04f, area.Y + area.Height * 0.72f, width, size * 1.25f);
            ctx.FillRounded(pill, pill.Height / 2f, new Color(20, 30, 30, 200));
            ctx.DrawText(text, pill, size, Ivory, TextAlign.Center, VerticalAlign.Middle);
        }
    }

    /// <summary>The slot not yet shown: a disc with a question mark.</summary>
    public static void Unknown(UiDrawContext ctx, Rectangle area)
    {
        var c = Centre(area);
        ArtShapes.Circle(ctx, c, area.Width * 0.36f, new Color(255, 255, 255, 40));
        ctx.DrawText("?", area, area.Height * 0.55f, Ivory, TextAlign.Center, VerticalAlign.Middle);
    }

    /// <summary>A slot with no prize: a faint ring crossed once.</summary>
    public static void Empty(UiDrawContext ctx, Rectangle area)
    {
        var c = Centre(area);
        float r = area.Width * 0.26f;
        var faint = new Color(255, 255, 255, 90);
        ArtShapes.Ring(ctx, c, r - 5f, r, faint);
        Span<Vector2> bar = [c + new Vector2(-r * 0.7f, r * 0.7f), c + new Vector2(r * 0.7f, -r * 0.7f)];
        ArtShapes.Stroke(ctx, bar, 5f, faint);
    }

    /// <summary>Stars flying out of <paramref name="centre"/> and fading, <paramref name="age"/> seconds after they burst.</summary>
    public static void Stars(UiDrawContext ctx, Vector2 centre, float radius, float age)
    {
        const float life = 0.8f;
        if (age < 0f || age > life) return;
        float k = age / life;
        var glow = ColorMath.Fade(new Color(255, 230, 150, 255), 1f - k);
        for (int i = 0; i < 6; i++)
        {
            float a = (i * 60f + 15f) * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * (0.3f + 0.9f * Ease.OutCubic(k));
            float size = radius * 0.22f * (1f - 0.5f * k);
            MenuIcons.Star(ctx, new Rectangle(at.X - size, at.Y - size, size * 2f, size * 2f), glow);
        }
    }

    public static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    public static Rectangle Around(Vector2 centre, float side) => new(centre.X - side / 2f, centre.Y - side / 2f, side, side);

    private static Rectangle Shrink(Rectangle r, float by) =>
        new(r.X + r.Width * by, r.Y + r.Height * by, r.Width * (1f - 2f * by), r.Height * (1f - 2f * by));

    private static Rectangle Offset(Rectangle r, float x, float y) => new(r.X + r.Width * x, r.Y + r.Height * y, r.Width, r.Height);

    // Head and shoulders: an avatar yet to be picked from the catalogue.
    private static void Bust(UiDrawContext ctx, Rectangle area)
    {
        var s = new IconSquare(area);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.5f), s.L(0.47f), UiTheme.Accent);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.4f), s.L(0.17f), Ivory);
        ArtShapes.Ring(ctx, s.P(0.5f, 0.92f), 0f, s.L(0.3f), Ivory, 180f, 360f);
    }

    // Four colour chips fanned out like cards.
    private static void Fan(UiDrawContext ctx, Rectangle area)
    {
        float chip = area.Width * 0.34f;
        for (int i = 0; i < Swatches.Length; i++)
        {
            float x = area.X + area.Width * 0.06f + i * (area.Width - chip - area.Width * 0.12f) / (Swatches.Length - 1);
            var rect = new Rectangle(x, area.Y + area.Height * 0.2f + (i % 2) * area.Height * 0.1f, chip, chip * 1.4f);
            ctx.FillRounded(rect, chip * 0.18f, RgbaColor.Scale(Swatches[i], 0.7f));
            ctx.FillRounded(new Rectangle(rect.X + 4f, rect.Y + 4f, rect.Width - 8f, rect.Height - 8f), chip * 0.15f, Swatches[i]);
        }
    }
}
