using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The pictograms and colours of the four board modes, matching the badges the tiles show in
/// each mode: two crossing arrows (trade, blue), a banknote (mortgage, red), a house with a plus
/// (build, green) or a minus (sell, orange). Drawn in white on the mode's colour.
/// </summary>
public static class ModeIcons
{
    public static readonly Color Trade = new(50, 104, 196, 255);
    public static readonly Color Mortgage = new(196, 52, 52, 255);
    public static readonly Color Build = new(52, 150, 84, 255);
    public static readonly Color Sell = new(222, 124, 42, 255);

    private static readonly Color White = new(255, 255, 255, 255);

    /// <summary>The colour of <paramref name="mode"/>; the accent for modes without a button.</summary>
    public static Color ColourOf(ViewModeEnum mode) => mode switch
    {
        ViewModeEnum.Trading => Trade,
        ViewModeEnum.Mortgage => Mortgage,
        ViewModeEnum.AddBuilding => Build,
        ViewModeEnum.QuitBuilding => Sell,
        _ => UiTheme.Accent,
    };

    /// <summary>Draws the pictogram of <paramref name="mode"/> fitted in <paramref name="area"/>; <paramref name="ground"/> is the colour it stands on, used for cut-outs.</summary>
    public static void Draw(UiDrawContext ctx, ViewModeEnum mode, Rectangle area, Color ground)
    {
        var s = new IconSquare(area);
        switch (mode)
        {
            case ViewModeEnum.Trading: Swap(ctx, s); break;
            case ViewModeEnum.Mortgage: Note(ctx, s, ground); break;
            case ViewModeEnum.AddBuilding: House(ctx, s, ground, plus: true); break;
            case ViewModeEnum.QuitBuilding: House(ctx, s, ground, plus: false); break;
        }
    }

    private static void Swap(UiDrawContext ctx, IconSquare s)
    {
        ctx.FillRounded(s.R(0.14f, 0.28f, 0.5f, 0.11f), s.L(0.03f), White);
        Span<Vector2> right = stackalloc Vector2[] { s.P(0.6f, 0.16f), s.P(0.86f, 0.335f), s.P(0.6f, 0.51f) };
        ArtShapes.Polygon(ctx, right, White);
        ctx.FillRounded(s.R(0.36f, 0.61f, 0.5f, 0.11f), s.L(0.03f), White);
        Span<Vector2> left = stackalloc Vector2[] { s.P(0.4f, 0.49f), s.P(0.14f, 0.665f), s.P(0.4f, 0.84f) };
        ArtShapes.Polygon(ctx, left, White);
    }

    private static void Note(UiDrawContext ctx, IconSquare s, Color ground)
    {
        ctx.FillRounded(s.R(0.1f, 0.3f, 0.8f, 0.44f), s.L(0.06f), White);
        ctx.StrokeRounded(s.R(0.16f, 0.36f, 0.68f, 0.32f), s.L(0.04f), s.L(0.025f), ground);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.52f), s.L(0.11f), ground);
        ctx.DrawText("$", s.R(0.39f, 0.41f, 0.22f, 0.22f), s.L(0.2f), White, TextAlign.Center, VerticalAlign.Middle);
        ArtShapes.Circle(ctx, s.P(0.26f, 0.52f), s.L(0.03f), ground);
        ArtShapes.Circle(ctx, s.P(0.74f, 0.52f), s.L(0.03f), ground);
    }

    private static void House(UiDrawContext ctx, IconSquare s, Color ground, bool plus)
    {
        Span<Vector2> roof = stackalloc Vector2[] { s.P(0.12f, 0.48f), s.P(0.46f, 0.16f), s.P(0.8f, 0.48f) };
        ArtShapes.Polygon(ctx, roof, White);
        ctx.FillRect(s.R(0.22f, 0.46f, 0.48f, 0.38f), White);
        ctx.FillRect(s.R(0.39f, 0.62f, 0.14f, 0.22f), ground);
        // The sign sits in a white disc at the lower right, cut out of the house.
        var centre = s.P(0.74f, 0.72f);
        ArtShapes.Circle(ctx, centre, s.L(0.2f), ground);
        ArtShapes.Circle(ctx, centre, s.L(0.16f), White);
        ctx.FillRect(s.R(0.65f, 0.6975f, 0.18f, 0.045f), ground);
        if (plus) ctx.FillRect(s.R(0.7175f, 0.63f, 0.045f, 0.18f), ground);
    }
}
