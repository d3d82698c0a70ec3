using System.Globalization;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The player's matches on the profile screen: a row per kind (against bots, online, with friends, all) with the
/// matches played, won and the share won, under a line of column captions. Lets the pointer through.
/// </summary>
public sealed class TallyTable : Widget
{
    public const int Rows = 4;
    public const float HeaderHeight = 34f;
    public const float RowHeight = 40f;
    public const float RowGap = 8f;

    /// <summary>Height of the whole table, captions and rows.</summary>
    public const float FullHeight = HeaderHeight + RowsGap + Rows * RowHeight + (Rows - 1) * RowGap;

    // Between the captions and the first row.
    private const float RowsGap = 6f;

    private const float FigureWidth = 104f;

    private readonly Label[] header = new Label[4];
    private readonly Label[,] cells = new Label[Rows, 4];

    public TallyTable()
    {
        for (int c = 0; c < 4; c++)
        {
            header[c] = Add(new Label("", 22f) { Color = UiTheme.TextMuted, VerticalAlign = VerticalAlign.Middle, AutoShrink = true, Align = c == 0 ? TextAlign.Left : TextAlign.Center });
            for (int r = 0; r < Rows; r++)
            {
                cells[r, c] = Add(new Label("", c == 0 ? 26f : 30f)
                {
                    VerticalAlign = VerticalAlign.Middle,
                    AutoShrink = true,
                    Align = c == 0 ? TextAlign.Left : TextAlign.Center,
                    Color = c == 3 ? UiTheme.Accent : UiTheme.Text,
                });
            }
        }
    }

    /// <summary>The text of row <paramref name="row"/> (0 against bots, 1 online, 2 all), column <paramref name="column"/> (0 the kind, 1 played, 2 won, 3 the share).</summary>
    public string Cell(int row, int column) => cells[row, column].Text;

    /// <summary>The column captions: the kinds' column (blank), played, won and the share won.</summary>
    public void SetCaptions(string played, string won, string share)
    {
        header[1].Text = played;
        header[2].Text = won;
        header[3].Text = share;
    }

    /// <summary>Sets row <paramref name="row"/> to <paramref name="label"/> and <paramref name="tally"/>; <paramref name="percent"/> turns a whole percentage into its text.</summary>
    public void SetRow(int row, string label, MatchTally tally, Func<int, string> percent)
    {
        cells[row, 0].Text = label;
        cells[row, 1].Text = tally.Played.ToString(CultureInfo.InvariantCulture);
        cells[row, 2].Text = tally.Won.ToString(CultureInfo.InvariantCulture);
        cells[row, 3].Text = tally.Played > 0 ? percent(tally.WonPercent) : "–";
    }

    public override void Layout()
    {
        float labelWidth = Bounds.Width - 3f * FigureWidth - 36f;
        for (int c = 0; c < 4; c++)
        {
            float x = c == 0 ? 20f : 20f + labelWidth + (c - 1) * FigureWidth;
            float w = c == 0 ? labelWidth - 8f : FigureWidth;
            header[c].Bounds = new Rectangle(x, 0f, w, HeaderHeight);
            for (int r = 0; r < Rows; r++) cells[r, c].Bounds = new Rectangle(x, RowTop(r), w, RowHeight);
        }
        base.Layout();
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        for (int r = 0; r < Rows; r++)
        {
            // The last row sums the others: set apart by a quieter fill.
            var fill = r == Rows - 1 ? ColorMath.Fade(UiTheme.Backdrop, 0.55f) : UiTheme.SurfaceRaised;
            context.FillRounded(new Rectangle(b.X, b.Y + RowTop(r), b.Width, RowHeight), 14f, fill);
        }
        base.Draw(context);
    }

    private static float RowTop(int row) => HeaderHeight + RowsGap + row * (RowHeight + RowGap);
}
