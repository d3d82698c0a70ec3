using System.Numerics;
using Quarvo.Casino;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Casino;

/// <summary>
/// The slot machine: a cabinet with three reels behind a window of three rows, the pay row in the
/// middle between two arrows, and a handle on its side that goes down as the reels start. While
/// the rules turn the reels each row scrolls; on the last round the outer rows rest first, then the
/// pay row. Its start and back controls follow the rules' ones.
/// </summary>
internal sealed class SlotMachineView : CasinoGameView
{
    private const float Cell = 170f, CellWidth = 196f, Gap = 10f;
    private static readonly Vector2 Cabinet = new(250f, 0f);
    private static readonly Vector2 CabinetSize = new(760f, 650f);

    // The pay row stands in the middle: the rules' row 1 is drawn second from the top.
    private static readonly int[] DrawnRow = [1, 0, 2];

    private Slots? slots;
    private float handle;

    public SlotMachineView()
        : base(() => Slots.instance?.InitSlots())
    {
    }

    public void Refresh(Slots? state, double time)
    {
        slots = state;
        FollowControls(state, time);
    }

    public override void Tick(float deltaSeconds)
    {
        handle = Ease.Toward(handle, slots is { handleDown: true } ? 1f : 0f, deltaSeconds, 0.12f);
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var o = AbsoluteOrigin;
        var body = new Rectangle(o.X + Cabinet.X, o.Y + Cabinet.Y, CabinetSize.X, CabinetSize.Y);
        DrawHandle(context, body);
        context.DrawShadow(body, 40f, 18f, 10f, UiTheme.Shadow);
        context.FillRounded(body, 40f, CasinoArt.Cherry);
        context.FillRounded(new Rectangle(body.X + 14f, body.Y + 14f, body.Width - 28f, body.Height - 28f), 30f, RgbaColor.Scale(CasinoArt.Cherry, 0.8f));
        DrawLights(context, body);

        var window = new Rectangle(body.X + (body.Width - 3f * CellWidth - 2f * Gap) / 2f, body.Y + 84f, 3f * CellWidth + 2f * Gap, 3f * Cell + 2f * Gap);
        context.FillRounded(new Rectangle(window.X - 16f, window.Y - 16f, window.Width + 32f, window.Height + 32f), 20f, CasinoArt.Brass);
        for (int r = 0; r < 3; r++)
        {
            var row = Row(r);
            for (int c = 0; c < 3; c++) DrawCell(context, CellRect(window, DrawnRow[r], c), row, r, c);
        }
        DrawPayRow(context, window);
        DrawControls(context);
    }

    private string[] Row(int r) => slots == null ? ["", "", ""] : r switch { 0 => slots.row1, 1 => slots.row2, _ => slots.row3 };

    private static Rectangle CellRect(Rectangle window, int drawnRow, int column) =>
        new(window.X + column * (CellWidth + Gap), window.Y + drawnRow * (Cell + Gap), CellWidth, Cell);

    private void DrawCell(UiDrawContext ctx, Rectangle cell, string[] row, int r, int c)
    {
        ctx.FillRect(cell, CasinoArt.Ivory);
        var table = slots?.Table ?? [];
        CanvasClip.Begin(cell);
        try
        {
            if (Spinning(r))
            {
                // A strip of the table's pictures running down the reel, a little blurred by speed.
                float speed = 7.5f;
                float run = (float)(Now * speed + c * 0.37 + r * 0.21);
                float shift = (run - MathF.Floor(run)) * Cell;
                int first = (int)MathF.Floor(run);
                for (int k = -1; k <= 1; k++)
                {
                    var at = new Rectangle(cell.X, cell.Y + shift + k * Cell - Cell * 0.05f, cell.Width, Cell * 1.1f);
                    int pick = table.Count == 0 ? 0 : Mod(first * 5 - k * 3 + c * 7 + r, table.Count);
                    ctx.PushAlpha(0.75f);
                    CasinoArt.Prize(ctx, table.Count == 0 ? null : table[pick], Square(at), amount: false);
                    ctx.PopAlpha();
                }
                ctx.FillRect(new Rectangle(cell.X, cell.Y, cell.Width, Cell * 0.18f), ColorMath.Fade(CasinoArt.Ivory, 0.8f));
                ctx.FillRect(new Rectangle(cell.X, cell.Y + Cell * 0.82f, cell.Width, Cell * 0.18f), ColorMath.Fade(CasinoArt.Ivory, 0.8f));
            }
            else
            {
                // A row just come to rest bounces once into place.
                float since = slots == null ? 1f : (float)(Now - slots.rowChangedAt[r]);
                float bounce = since is >= 0f and < 0.25f ? MathF.Sin(since / 0.25f * MathF.PI) * 12f : 0f;
                var prize = table.FirstOrDefault(p => p.image == row[c]);
                CasinoArt.Prize(ctx, prize, Square(new Rectangle(cell.X, cell.Y + bounce, cell.Width, Cell)));
            }
        }
        finally
        {
            CanvasClip.End();
        }
        // The drum's curve: shade towards its top and bottom edges.
        ctx.FillRect(new Rectangle(cell.X, cell.Y, cell.Width, 10f), new Color(0, 0, 0, 40));
        ctx.FillRect(new Rectangle(cell.X, cell.Y + Cell - 10f, cell.Width, 10f), new Color(0, 0, 0, 40));
    }

    // Rows turn while the reels do; on the last round each rests from its last change on.
    private bool Spinning(int r)
    {
        if (slots is not { reelsSpinning: true }) return false;
        return slots.round < slots.totalLoops || (r == 0 && slots.rowChangedAt[0] < slots.rowChangedAt[1]);
    }

    private static Rectangle Square(Rectangle r)
    {
        float side = Math.Min(r.Width, r.Height) * 0.86f;
        return CasinoArt.Around(CasinoArt.Centre(r), side);
    }

    private void DrawPayRow(UiDrawContext ctx, Rectangle window)
    {
        var row = CellRect(window, 1, 0);
        float y = row.Y + Cell / 2f;
        var band = new Rectangle(window.X - 6f, row.Y - 6f, window.Width + 12f, Cell + 12f);
        bool win = slots is { reelsSpinning: false, lastPrize: not null } && ReelRow.AllEqual(slots.row1) && slots.row1[0] == slots.lastPrize.image;
        float pulse = win ? 0.6f + 0.4f * MathF.Sin((float)Now * 8f) : 1f;
        ctx.StrokeRounded(band, 10f, 5f, ColorMath.Fade(win ? UiTheme.AccentHover : CasinoArt.Brass, pulse));
        Arrow(ctx, new Vector2(window.X - 44f, y), 1f);
        Arrow(ctx, new Vector2(window.X + window.Width + 44f, y), -1f);
    }

    private static void Arrow(UiDrawContext ctx, Vector2 tip, float direction)
    {
        ArtShapes.Triangle(ctx, tip + new Vector2(direction * 16f, 0f), tip + new Vector2(-direction * 14f, -20f), tip + new Vector2(-direction * 14f, 20f), CasinoArt.Brass);
    }

    private static void DrawLights(UiDrawContext ctx, Rectangle body)
    {
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector2(body.X + 80f + i * (body.Width - 160f) / 8f, body.Y + 42f);
            ArtShapes.Circle(ctx, at, 9f, i % 2 == 0 ? CasinoArt.Brass : CasinoArt.Ivory);
        }
        var foot = new Rectangle(body.X + 60f, body.Y + body.Height - 56f, body.Width - 120f, 28f);
        ctx.FillRounded(foot, 14f, RgbaColor.Scale(CasinoArt.Cherry, 0.6f));
    }

    // The lever on the right: upright at rest, swung down while the reels run.
    private void DrawHandle(UiDrawContext ctx, Rectangle body)
    {
        var pivot = new Vector2(body.X + body.Width + 6f, body.Y + body.Height * 0.52f);
        ctx.FillRounded(new Rectangle(pivot.X - 10f, pivot.Y - 40f, 40f, 80f), 12f, RgbaColor.Scale(CasinoArt.Brass, 0.7f));
        float angle = (-70f + 140f * handle) * MathF.PI / 180f;
        var end = pivot + new Vector2(MathF.Cos(angle) * 40f + 14f, MathF.Sin(angle) * 230f);
        Span<Vector2> rod = [pivot + new Vector2(14f, 0f), end];
        ArtShapes.Stroke(ctx, rod, 14f, new Color(200, 204, 210, 255));
        ArtShapes.Circle(ctx, end, 30f, RgbaColor.Scale(CasinoArt.Cherry, 1.15f));
        ArtShapes.Circle(ctx, end + new Vector2(-9f, -9f), 9f, new Color(255, 255, 255, 110));
    }

    private static int Mod(int value, int m) => ((value % m) + m) % m;
}
