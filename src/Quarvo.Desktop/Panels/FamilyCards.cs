using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The small cards of a colour set side by side, each with the set's header colour, the street's
/// name and its price; they rise in one after another from the age they are given. Lets the
/// pointer through.
/// </summary>
internal sealed class FamilyCards : Widget
{
    public const float CardWidth = 104f;
    public const float CardHeight = 132f;
    private const float Gap = 12f;
    private const float StaggerSeconds = 0.12f;
    private const float RiseSeconds = 0.35f;

    private readonly List<(string Name, string Price)> cards = new();
    private readonly List<TextFitCache> layouts = new();

    /// <summary>The header colour every card shows.</summary>
    public Color Header { get; set; } = Color.White;

    /// <summary>Seconds since the panel opened.</summary>
    public float Age { get; set; } = 10f;

    public int Count => cards.Count;

    public void SetCards(IEnumerable<(string Name, string Price)> source)
    {
        cards.Clear();
        cards.AddRange(source);
        while (layouts.Count < cards.Count) layouts.Add(new TextFitCache());
    }

    /// <summary>Width the cards take side by side, px.</summary>
    public static float WidthFor(int count) => Math.Max(0, count) * CardWidth + Math.Max(0, count - 1) * Gap;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float left = b.X + (b.Width - WidthFor(cards.Count)) / 2f;
        var header = Header;
        header.A = 255;
        var ink = RgbaColor.Luma(header) > 0.58f ? UiTheme.Ink : Color.White;
        for (int i = 0; i < cards.Count; i++)
        {
            float t = Math.Clamp((Age - i * StaggerSeconds) / RiseSeconds, 0f, 1f);
            if (t <= 0f) continue;
            float lift = 26f * (1f - Motion.BackOut(t));
            var card = new Rectangle(left + i * (CardWidth + Gap), b.Y + (b.Height - CardHeight) / 2f + lift, CardWidth, CardHeight);
            context.PushAlpha(Math.Min(1f, t * 2f));
            try
            {
                context.DrawShadow(card, 10f, 8f, 5f, UiTheme.Shadow);
                context.FillRounded(card, 10f, UiTheme.Card);
                context.StrokeRounded(card, 10f, 1.5f, UiTheme.CardBorder);
                var band = new Rectangle(card.X + 6f, card.Y + 6f, card.Width - 12f, 30f);
                context.FillRounded(band, 6f, header);
                var nameArea = new Rectangle(card.X + 8f, card.Y + 42f, card.Width - 16f, 56f);
                var block = layouts[i].Get(context.Measurer, new TextFitRequest(cards[i].Name, nameArea.Width, nameArea.Height, 18f, 12f, Wrap: true, Shrink: true));
                context.DrawTextBlock(block, nameArea, UiTheme.Ink, TextAlign.Center, VerticalAlign.Middle);
                context.DrawText(cards[i].Price, new Rectangle(card.X, card.Y + card.Height - 32f, card.Width, 24f), 18f, new Color(104, 112, 104, 255), TextAlign.Center, VerticalAlign.Middle);
                // A check mark on the band: the set is whole.
                var c = new System.Numerics.Vector2(band.X + band.Width / 2f, band.Y + band.Height / 2f);
                Art.ArtShapes.Stroke(context, new[] { c + new System.Numerics.Vector2(-8f, 0f), c + new System.Numerics.Vector2(-2f, 6f), c + new System.Numerics.Vector2(9f, -6f) }, 3.5f, ink);
            }
            finally
            {
                context.PopAlpha();
            }
        }
        base.Draw(context);
    }
}
