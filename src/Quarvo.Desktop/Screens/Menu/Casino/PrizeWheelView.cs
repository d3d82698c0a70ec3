/*
 * Draws the prize wheel from the rules' state, which Refresh stores and Draw reads anew each time.
 * Draw paints from back to front: rim, sectors, slot contents, pegs, hub, pointer and controls.
 * The wheel's parts are placed from one angle, measured counter-clockwise from the top, which
 * ScreenDegrees converts for ring segments and At for points. The two must agree, or pictures and
 * pegs drift off their sectors.
 */
using System.Numerics;
using Quarvo.Casino;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Casino;

/// <summary>
/// The prize wheel: eight slots around a hub, each showing its prize, a blank or a question mark,
/// stars as each slot is filled, pegs on the rim at the slots' edges and the pointer on top that
/// the pegs flick as they pass. The wheel stands at the rules' angle. Its start and back controls
/// follow the rules' ones.
/// </summary>
internal sealed class PrizeWheelView : CasinoGameView
{
    private const float Radius = 300f;
    /// <summary>
    /// Measured from the view's corner; the rim reaches x = 954, clear of the controls that start
    /// at 1090.
    /// </summary>
    private static readonly Vector2 Hub = new(630f, 340f);
    private static readonly Color[] Sectors = [new(178, 52, 58, 255), new(28, 96, 92, 255)];

    private Roulette? wheel;

    public PrizeWheelView()
        : base(() => Roulette.instance?.InitRoulette())
    {
    }

    public void Refresh(Roulette? state, double time)
    {
        // Keeps the reference, not a copy, so Draw sees changes made to the game after this call.
        wheel = state;
        FollowControls(state, time);
    }

    public override void Draw(UiDrawContext context)
    {
        var centre = AbsoluteOrigin + Hub;
        float angle = (float)(wheel?.angle ?? 0.0);
        ArtShapes.Circle(context, centre + new Vector2(0f, 12f), Radius + 26f, UiTheme.Shadow);
        ArtShapes.Circle(context, centre, Radius + 24f, CasinoArt.Brass);
        ArtShapes.Circle(context, centre, Radius + 10f, RgbaColor.Scale(CasinoArt.Brass, 0.6f));
        for (int i = 0; i < WheelGeometry.Slots; i++)
        {
            float middle = ScreenDegrees(i * (float)WheelGeometry.SlotDegrees + angle);
            float half = (float)WheelGeometry.SlotDegrees / 2f;
            var fill = Sectors[i % 2];
            // The winner's sector lights up only once the wheel has stopped and the round is over,
            // so the result isn't given away early.
            if (wheel is { spinning: false, winner: >= 0 } && wheel.winner == i && !wheel.playing) fill = RgbaColor.Scale(fill, 1.25f);
            ArtShapes.Ring(context, centre, 70f, Radius, fill, middle - half, middle + half);
        }
        // A second loop, so that no sector is painted over a neighbour's picture or stars.
        for (int i = 0; i < WheelGeometry.Slots; i++) DrawSlot(context, centre, i, angle);
        DrawPegs(context, centre, angle);
        // Two wider than the 70 where sectors and peg lines begin, hiding their inner ends.
        ArtShapes.Circle(context, centre, 72f, CasinoArt.Brass);
        ArtShapes.Circle(context, centre, 56f, CasinoArt.Felt);
        MenuIcons.Star(context, CasinoArt.Around(centre, 70f), CasinoArt.Brass);
        DrawPointer(context, centre, angle);

        DrawControls(context);
    }

    // The rules measure counter-clockwise from the pointer at the top; the drawing clockwise from +x.
    private static float ScreenDegrees(float fromPointer) => -90f - fromPointer;

    /// <summary>
    /// The same turn as ScreenDegrees, as a point: 0 gives straight up, 90 gives straight left. The
    /// picture placed there stays upright while the wheel turns.
    /// </summary>
    private static Vector2 At(Vector2 centre, float fromPointer, float radius)
    {
        float a = fromPointer * MathF.PI / 180f;
        return centre + new Vector2(-MathF.Sin(a), -MathF.Cos(a)) * radius;
    }

    private void DrawSlot(UiDrawContext ctx, Vector2 centre, int i, float angle)
    {
        var at = At(centre, i * (float)WheelGeometry.SlotDegrees + angle, Radius * 0.64f);
        var area = CasinoArt.Around(at, 118f);
        // Before a game is known, each slot shows the question mark.
        var face = wheel?.faces[i] ?? WheelFace.Unknown;
        switch (face)
        {
            case WheelFace.Prize:
                // An index outside the table becomes null, for which CasinoArt.Prize draws nothing
                // and the sector stays bare.
                int index = wheel!.prizesOnWheel[i];
                var table = wheel.Table;
                CasinoArt.Prize(ctx, index >= 0 && index < table.Count ? table[index] : null, area);
                break;
            case WheelFace.Empty:
                CasinoArt.Empty(ctx, area);
                break;
            default:
                CasinoArt.Unknown(ctx, area);
                break;
        }
        // Called for each slot at each draw; Stars itself skips ages below 0 or above 0.8 seconds.
        if (wheel != null) CasinoArt.Stars(ctx, at, 90f, (float)(Now - wheel.starsAt[i]));
    }

    private static void DrawPegs(UiDrawContext ctx, Vector2 centre, float angle)
    {
        for (int i = 0; i < WheelGeometry.Slots; i++)
        {
            // Half a slot before the slot's middle, so each peg sits on the border between two
            // sectors.
            float edge = i * (float)WheelGeometry.SlotDegrees - (float)WheelGeometry.SlotDegrees / 2f + angle;
            var line0 = At(centre, edge, 70f);
            var line1 = At(centre, edge, Radius);
            Span<Vector2> line = [line0, line1];
            ArtShapes.Stroke(ctx, line, 4f, CasinoArt.Brass);
            ArtShapes.Circle(ctx, At(centre, edge, Radius + 2f), 9f, CasinoArt.Ivory);
        }
    }

    // The pointer leans away as a peg pushes it and springs back once the peg has passed.
    private static void DrawPointer(UiDrawContext ctx, Vector2 centre, float angle)
    {
        double slot = WheelGeometry.SlotDegrees;
        // Degrees the last peg has moved clockwise past the top, as the angle falls. With slots of
        // 45 degrees, angle 20 gives 2.5; angle 30 gives -7.5, which the next line wraps to 37.5.
        double into = -(angle - slot / 2) % slot;
        if (into < 0) into += slot;
        // Rises to 1 over the first 8 degrees, falls back over the next 6, then rests: 4 gives
        // 0.5, 11 gives 0.5, 20 gives 0.
        float push = into < 8 ? (float)(into / 8) : into < 14 ? (float)(1 - (into - 8) / 6) : 0f;
        // With y pointing down, a negative turn swings the tip to the right, the way a clockwise
        // peg carries it, by 22 degrees at most.
        float lean = -push * 22f * MathF.PI / 180f;
        var tip = centre + new Vector2(0f, -Radius + 24f);
        var root = centre + new Vector2(0f, -Radius - 40f);
        Vector2 Turn(Vector2 p) => root + Rotate(p - root, lean);
        ArtShapes.Triangle(ctx, Turn(tip + new Vector2(0f, 6f)), Turn(root + new Vector2(-30f, 4f)), Turn(root + new Vector2(30f, 4f)), new Color(0, 0, 0, 90));
        ArtShapes.Triangle(ctx, Turn(tip), Turn(root + new Vector2(-28f, 0f)), Turn(root + new Vector2(28f, 0f)), CasinoArt.Ivory);
        ArtShapes.Circle(ctx, root, 16f, CasinoArt.Brass);
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
