using System.Numerics;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The badges a tile shows in the building, mortgage and trading modes: a round coloured badge
/// with a house or the hotel and a plus or minus, a banknote with an arrow out (mortgage) or
/// back in (pay off), or two crossing arrows (trade).
/// </summary>
internal static class ActionSymbols
{
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Build = new(52, 150, 84, 255);
    private static readonly Color Demolish = new(222, 124, 42, 255);
    private static readonly Color Mortgage = new(196, 52, 52, 255);
    private static readonly Color Unmortgage = new(38, 132, 120, 255);
    private static readonly Color Trade = new(50, 104, 196, 255);

    /// <summary>Draws the badge of <paramref name="symbol"/> in the square of edge <paramref name="size"/> px centred on <paramref name="centre"/>; nothing for <see cref="TileActionSymbol.None"/>.</summary>
    public static void Draw(TileActionSymbol symbol, Vector2 centre, float size, TilePalette palette, TileFont font)
    {
        Color? badge = symbol switch
        {
            TileActionSymbol.AddBuilding or TileActionSymbol.AddHotel => Build,
            TileActionSymbol.QuitBuilding or TileActionSymbol.QuitHotel => Demolish,
            TileActionSymbol.Mortgage => Mortgage,
            TileActionSymbol.Unmortgage => Unmortgage,
            TileActionSymbol.Trade => Trade,
            _ => null,
        };
        if (badge is not { } colour) return;
        var s = new Sketch(centre, size);
        s.Circle(0.02f, 0.03f, 0.5f, RgbaColor.Mix(palette.Paper, palette.Ink, 0.35f));
        s.Circle(0f, 0f, 0.5f, colour);
        s.Ring(0f, 0f, 0.42f, 0.46f, 0f, 360f, new Color(255, 255, 255, 150));
        switch (symbol)
        {
            case TileActionSymbol.AddBuilding: House(s, colour, plus: true); break;
            case TileActionSymbol.QuitBuilding: House(s, colour, plus: false); break;
            case TileActionSymbol.AddHotel: Hotel(s, colour, plus: true); break;
            case TileActionSymbol.QuitHotel: Hotel(s, colour, plus: false); break;
            case TileActionSymbol.Mortgage: Note(s, font, up: false); break;
            case TileActionSymbol.Unmortgage: Note(s, font, up: true); break;
            default: Swap(s); break;
        }
    }

    private static void House(Sketch s, Color badge, bool plus)
    {
        s.Triangle(new(-0.3f, -0.02f), new(0.3f, -0.02f), new(0f, -0.3f), White);
        s.Rect(-0.22f, -0.03f, 0.22f, 0.26f, White);
        Sign(s, badge, 0.12f, plus);
    }

    // The hotel: a long, low block under a shallow roof.
    private static void Hotel(Sketch s, Color badge, bool plus)
    {
        s.Convex([new(-0.36f, -0.04f), new(-0.28f, -0.2f), new(0.28f, -0.2f), new(0.36f, -0.04f)], White);
        s.Rect(-0.32f, -0.05f, 0.32f, 0.24f, White);
        Sign(s, badge, 0.1f, plus);
    }

    private static void Sign(Sketch s, Color badge, float y, bool plus)
    {
        s.Rect(-0.12f, y - 0.03f, 0.12f, y + 0.03f, badge);
        if (plus) s.Rect(-0.03f, y - 0.12f, 0.03f, y + 0.12f, badge);
    }

    private static void Note(Sketch s, TileFont font, bool up)
    {
        s.Rounded(-0.3f, -0.06f, 0.3f, 0.28f, 0.04f, White);
        font.DrawCentred("$", s.P(0f, 0.11f), s.L(0.3f), 0f, up ? Unmortgage : Mortgage);
        float tip = up ? -0.36f : -0.1f;
        float tail = up ? -0.12f : -0.34f;
        s.Rect(-0.04f, Math.Min(tip, tail) + (up ? 0.08f : 0f), 0.04f, Math.Max(tip, tail) - (up ? 0f : 0.08f), White);
        s.Triangle(new(-0.12f, tip + (up ? 0.1f : -0.1f)), new(0.12f, tip + (up ? 0.1f : -0.1f)), new(0f, tip), White);
    }

    private static void Swap(Sketch s)
    {
        s.Rect(-0.2f, -0.15f, 0.18f, -0.07f, White);
        s.Triangle(new(0.32f, -0.11f), new(0.14f, -0.25f), new(0.14f, 0.03f), White);
        s.Rect(-0.18f, 0.07f, 0.2f, 0.15f, White);
        s.Triangle(new(-0.32f, 0.11f), new(-0.14f, -0.03f), new(-0.14f, 0.25f), White);
    }
}
