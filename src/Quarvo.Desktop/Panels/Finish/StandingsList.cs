using System.Globalization;
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Log;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Finish;

/// <summary>
/// The final standings on the end card: one row per participant in its place, with the place in a
/// medal, the avatar, the name in its colour, the final worth, and for one who went out, when.
/// Rows slide in one after another as the card opens. Lets the pointer through.
/// </summary>
public sealed class StandingsList : Widget
{
    public const float RowHeight = 80f;
    public const float RowGap = 8f;

    private const float StaggerSeconds = 0.08f;
    private const float SlideSeconds = 0.35f;

    private static readonly Color[] Medals =
    {
        new(236, 178, 62, 255),
        new(196, 206, 210, 255),
        new(200, 134, 88, 255),
    };

    private readonly List<Row> rows = new();

    /// <summary>Seconds since the card opened: drives the rows' entrance.</summary>
    public float Age { get; set; } = 10f;

    /// <summary>The rows as last filled, first place first.</summary>
    public IReadOnlyList<Row> Rows => rows;

    /// <summary>Fills the rows from <paramref name="standings"/>, naming avatars from <paramref name="catalogue"/>.</summary>
    /// <param name="outText">What an out participant's line says, given the turn it went out in (0: not known).</param>
    public void Fill(IReadOnlyList<Standing> standings, Inputs? catalogue, string youText, Func<int, string> outText)
    {
        ArgumentNullException.ThrowIfNull(standings);
        rows.Clear();
        foreach (var s in standings)
            rows.Add(new Row(s, catalogue?.Avatar(s.Avatar), Rules.TileController.Money(s.Worth), s.Out ? outText(s.OutTurn) : "", s.Local ? youText : ""));
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        for (int i = 0; i < rows.Count; i++)
        {
            float t = Ease.OutCubic(Math.Clamp((Age - 0.15f - i * StaggerSeconds) / SlideSeconds, 0f, 1f));
            if (t <= 0f) continue;
            var area = new Rectangle(b.X + 30f * (1f - t), b.Y + i * (RowHeight + RowGap), b.Width, RowHeight);
            context.PushAlpha(t * (rows[i].Standing.Out ? 0.72f : 1f));
            try
            {
                DrawRow(context, rows[i], area);
            }
            finally
            {
                context.PopAlpha();
            }
        }
        base.Draw(context);
    }

    private static void DrawRow(UiDrawContext context, Row row, Rectangle area)
    {
        var s = row.Standing;
        var colour = s.Out ? UiTheme.DisabledText : LogLook.Legible(s.Color.ToColor());
        context.FillRounded(area, 16f, s.Local ? RgbaColor.Mix(UiTheme.SurfaceRaised, s.Color.ToColor(), 0.14f) : UiTheme.SurfaceRaised);
        context.FillRounded(new Rectangle(area.X + 10f, area.Y + 14f, 5f, area.Height - 28f), 2.5f, colour);

        float mid = area.Y + area.Height / 2f;
        var medal = new Vector2(area.X + 50f, mid);
        var medalColour = s.Place <= Medals.Length && !s.Out ? Medals[s.Place - 1] : UiTheme.Secondary;
        ArtShapes.Circle(context, medal + new Vector2(0f, 2f), 24f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, medal, 24f, medalColour);
        context.DrawText(s.Place.ToString(CultureInfo.InvariantCulture), new Rectangle(medal.X - 24f, medal.Y - 24f, 48f, 48f), 26f,
            s.Place <= Medals.Length && !s.Out ? UiTheme.AccentText : UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);

        AvatarArt.Draw(context, row.Avatar, new Rectangle(area.X + 88f, mid - 28f, 56f, 56f));

        float worthWidth = context.Measurer.MeasureWidth(row.Worth, 30f);
        float nameX = area.X + 160f;
        float nameRight = area.X + area.Width - 24f - worthWidth - 16f;
        bool twoLines = row.Note.Length > 0;
        float nameY = twoLines ? area.Y + 10f : area.Y;
        float nameHeight = twoLines ? 36f : area.Height;
        float tagWidth = row.Tag.Length > 0 ? context.Measurer.MeasureWidth(row.Tag, 18f) + 18f : 0f;
        string name = TextFitter.Shorten(context.Measurer, s.Nickname, Math.Max(0f, nameRight - nameX - tagWidth - 10f), 28f);
        context.DrawText(name, new Rectangle(nameX, nameY, nameRight - nameX, nameHeight), 28f, colour, TextAlign.Left, VerticalAlign.Middle);
        if (tagWidth > 0f)
        {
            float x = nameX + context.Measurer.MeasureWidth(name, 28f) + 10f;
            var tag = new Rectangle(x, nameY + nameHeight / 2f - 13f, tagWidth, 26f);
            context.FillRounded(tag, 13f, UiTheme.Accent);
            context.DrawText(row.Tag, tag, 18f, UiTheme.AccentText, TextAlign.Center, VerticalAlign.Middle);
        }
        if (twoLines)
            context.DrawText(row.Note, new Rectangle(nameX, area.Y + 46f, nameRight - nameX, 24f), 20f, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(row.Worth, new Rectangle(area.X, area.Y, area.Width - 24f, area.Height), 30f, s.Out ? UiTheme.DisabledText : UiTheme.Text, TextAlign.Right, VerticalAlign.Middle);
    }

    /// <summary>One participant's row as drawn: its standing, avatar, worth text, out note and "you" tag.</summary>
    public sealed record Row(Standing Standing, AvatarInput? Avatar, string Worth, string Note, string Tag);
}
