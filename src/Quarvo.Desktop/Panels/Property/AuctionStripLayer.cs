using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Cards;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Trading;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// What an auction adds to the participants strip: under each place, small cards in the
/// auctioned tile's colour, one per tile of its kind and set the participant owns, and a bubble
/// with the new price where each bid came from. Places are found through <see cref="SlotAnchor"/>.
/// Fades in while the auction panel is open; lets the pointer through.
/// </summary>
public sealed class AuctionStripLayer : OpacityGroup
{
    /// <summary>Game seconds a bid bubble stays on screen.</summary>
    public const float BubbleSeconds = 1.8f;

    public const float MarkerWidth = 20f;
    public const float MarkerHeight = 28f;
    private const float MarkerStep = 14f;
    private const float MarkerGap = 10f;

    /// <summary>Distance in virtual px from a slot's anchor down to the top of its bubble's tail.</summary>
    public const float BubbleDrop = 50f;
    public const float BubbleHeight = 46f;
    private const float BubbleText = 26f;
    private const float Tail = 12f;

    private readonly List<int> markers = new();
    private readonly List<BidBubbleView> bubbles = new();
    private bool open;

    public AuctionStripLayer()
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.Fill;
        Alpha = 0f;
        Interactable = false;
    }

    /// <summary>
    /// The bottom centre of turn-order place <c>i</c>'s card on the strip, in virtual px; markers
    /// hang below it and bubbles below them.
    /// </summary>
    public Func<int, Vector2> SlotAnchor { get; set; } = _ => Vector2.Zero;

    /// <summary>The auction panel was open at the last refresh (the layer is up or fading in).</summary>
    public bool IsOpen => open;

    /// <summary>Markers per turn-order place, as last synced.</summary>
    public IReadOnlyList<int> Markers => markers;

    /// <summary>The colour the markers are drawn in: the auctioned tile's header colour.</summary>
    public Color MarkerColour { get; private set; } = Color.White;

    /// <summary>The bubbles on screen, at most one per place (the latest), as last synced.</summary>
    public IReadOnlyList<BidBubbleView> Bubbles => bubbles;

    /// <summary>
    /// Copies the auction's markers and recent bids while <paramref name="shown"/>; bubbles older than
    /// <see cref="BubbleSeconds"/> at <paramref name="now"/> (game seconds) are left out. Only reads its arguments.
    /// </summary>
    public void Refresh(bool shown, Auction? auction, Game? game, double now)
    {
        shown = shown && auction != null;
        if (shown && !open) FadeIn(OverlayLayout.FadeSeconds);
        else if (!shown && open) FadeOut(OverlayLayout.FadeSeconds);
        open = shown;
        if (!shown) return;

        markers.Clear();
        markers.AddRange(auction!.markers);
        var header = auction.card.header.ToColor();
        header.A = 255;
        MarkerColour = header;

        bubbles.Clear();
        for (int i = auction.bidBubbles.Count - 1; i >= 0; i--)
        {
            var bid = auction.bidBubbles[i];
            float age = (float)Math.Max(0.0, now - bid.createdAt);
            if (age >= BubbleSeconds || bubbles.Any(b => b.Slot == bid.slot)) continue;
            var bidder = game?.players.FirstOrDefault(p => p.turnOrder == bid.slot);
            var colour = bidder?.assignedColor.ToColor() ?? UiTheme.Accent;
            colour.A = 255;
            bubbles.Add(new BidBubbleView(bid.slot, bid.text, colour, age));
        }
    }

    /// <summary>Where <paramref name="bubble"/>'s body is drawn, <paramref name="width"/> px wide, at the end of its rise.</summary>
    public Rectangle BubbleBounds(BidBubbleView bubble, float width)
    {
        var anchor = SlotAnchor(bubble.Slot);
        return new Rectangle(anchor.X - width / 2f, anchor.Y + BubbleDrop + Tail, width, BubbleHeight);
    }

    public override void Draw(UiDrawContext context)
    {
        if (Alpha <= 0f) return;
        context.PushAlpha(Alpha);
        try
        {
            for (int place = 0; place < markers.Count; place++) DrawMarkers(context, place, markers[place]);
            foreach (var bubble in bubbles) DrawBubble(context, bubble);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    // A small fan of cards, like a hand of the tile's colour set.
    private void DrawMarkers(UiDrawContext context, int place, int count)
    {
        if (count <= 0) return;
        var anchor = SlotAnchor(place);
        float width = MarkerWidth + (count - 1) * MarkerStep;
        float left = anchor.X - width / 2f;
        for (int k = 0; k < count; k++)
        {
            var card = new Rectangle(left + k * MarkerStep, anchor.Y + MarkerGap, MarkerWidth, MarkerHeight);
            float tilt = (k - (count - 1) / 2f) * 7f;
            using var turn = new CanvasTransform(new Vector2(card.X + card.Width / 2f, card.Y + card.Height), 1f, 1f, tilt);
            context.FillRounded(new Rectangle(card.X, card.Y + 2f, card.Width, card.Height), 4f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
            context.FillRounded(card, 4f, UiTheme.Card);
            context.FillRounded(new Rectangle(card.X + 2.5f, card.Y + 2.5f, card.Width - 5f, 9f), 2.5f, MarkerColour);
            context.FillRect(new Rectangle(card.X + 5f, card.Y + 15f, card.Width - 10f, 2f), UiTheme.CardBorder);
            context.FillRect(new Rectangle(card.X + 5f, card.Y + 20f, card.Width - 12f, 2f), UiTheme.CardBorder);
        }
    }

    // Pops in from small, holds, then rises a little and fades over its last half second.
    private void DrawBubble(UiDrawContext context, BidBubbleView bubble)
    {
        float width = context.Measurer.MeasureWidth(bubble.Text, BubbleText) + 34f;
        var body = BubbleBounds(bubble, width);
        float pop = Math.Clamp(bubble.Age / 0.22f, 0f, 1f);
        float leave = Math.Clamp((bubble.Age - (BubbleSeconds - 0.5f)) / 0.5f, 0f, 1f);
        float scale = 0.55f + 0.45f * BackOut(pop);
        body.Y -= 10f * leave;
        var tip = new Vector2(body.X + body.Width / 2f, body.Y - Tail);
        context.PushAlpha(Math.Min(Math.Clamp(bubble.Age / 0.08f, 0f, 1f), 1f - leave));
        try
        {
            using var grow = new CanvasTransform(tip, scale, scale);
            context.FillRounded(new Rectangle(body.X, body.Y + 4f, body.Width, body.Height), body.Height / 2f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
            Span<Vector2> tail = stackalloc Vector2[] { tip, new(tip.X + Tail, body.Y + 2f), new(tip.X - Tail, body.Y + 2f) };
            ArtShapes.Polygon(context, tail, bubble.Colour);
            context.FillRounded(body, body.Height / 2f, bubble.Colour);
            var inner = new Rectangle(body.X + 3f, body.Y + 3f, body.Width - 6f, body.Height - 6f);
            context.FillRounded(inner, inner.Height / 2f, UiTheme.Card);
            context.DrawText(bubble.Text, body, BubbleText, UiTheme.Ink, TextAlign.Center, VerticalAlign.Middle);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    // Overshoots a little before settling: a pop.
    private static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        float u = t - 1f;
        return 1f + (c1 + 1f) * u * u * u + c1 * u * u;
    }
}
