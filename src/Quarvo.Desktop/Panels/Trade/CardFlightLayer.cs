using System.Numerics;
using Quarvo.Desktop.Panels.Cards;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Trade;

/// <summary>
/// The tile cards a completed trade sends from the giver's strip slot to the receiver's: each a
/// small card in its tile's colour with the tile's name. It flies along the strip, eased, swelling
/// and leaning a little as it crosses the slots between, then shrinks away into the receiver's
/// slot. The rules drop each card once it is gone; this layer only draws them, and lets the
/// pointer through.
/// </summary>
public sealed class CardFlightLayer : Widget
{
    /// <summary>The card's size at scale 1, virtual px.</summary>
    public static readonly Vector2 CardSize = new(88f, 112f);

    /// <summary>The card's scale as it leaves and as it lands; it swells to <see cref="PeakScale"/> halfway.</summary>
    public const float RestScale = 0.8f;

    public const float PeakScale = 1.15f;

    /// <summary>Game seconds a card takes to fade in as it sets off.</summary>
    public const float AppearSeconds = 0.12f;

    private const float BandHeight = 26f;
    private const float TitleSize = 16f;
    private const int TrailGhosts = 3;
    private const float TrailSpacing = 0.06f;

    private readonly List<CardFlightView> flights = new();

    public CardFlightLayer()
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.Fill;
    }

    /// <summary>Game seconds from setting off to gone: the flight and the shrink.</summary>
    public static float LifeSeconds => CardChange.FlightSeconds + CardChange.ShrinkSeconds;

    /// <summary>The bottom centre of turn-order place <c>i</c>'s card on the strip, virtual px.</summary>
    public Func<int, Vector2> SlotAnchor { get; set; } = _ => Vector2.Zero;

    /// <summary>The cards on screen, oldest first, as last synced.</summary>
    public IReadOnlyList<CardFlightView> Flights => flights;

    /// <summary>Copies <paramref name="ui"/>'s flying cards with their ages at its game time; no match clears the layer. Only reads it.</summary>
    public void Refresh(InterfaceController? ui)
    {
        flights.Clear();
        if (ui == null) return;
        foreach (var change in ui.cardChanges)
        {
            float age = (float)Math.Max(0.0, ui.Now - change.createdAt);
            if (age >= LifeSeconds) continue;
            var colour = change.color.ToColor();
            colour.A = 255;
            flights.Add(new CardFlightView(change.fromSlot, change.toSlot, colour, change.title ?? "", age));
        }
    }

    /// <summary>
    /// Where <paramref name="flight"/>'s card is <paramref name="age"/> game seconds after setting
    /// off: its centre in virtual px, its scale (0 once shrunk away) and its tilt in degrees (clockwise).
    /// </summary>
    public (Vector2 Centre, float Scale, float Tilt) Place(CardFlightView flight, float age)
    {
        var from = SlotCentre(flight.From);
        var to = SlotCentre(flight.To);
        if (age >= CardChange.FlightSeconds)
        {
            float shrink = Math.Clamp((age - CardChange.FlightSeconds) / CardChange.ShrinkSeconds, 0f, 1f);
            return (to, RestScale * (1f - Ease.OutCubic(shrink)), 0f);
        }
        float e = InOutCubic(Math.Clamp(age / CardChange.FlightSeconds, 0f, 1f));
        float swell = MathF.Sin(MathF.PI * e);
        // Leans into the way it travels, and straightens as it lands.
        return (Vector2.Lerp(from, to, e), RestScale + (PeakScale - RestScale) * swell, 8f * swell * MathF.Sign(to.X - from.X));
    }

    public override void Draw(UiDrawContext context)
    {
        foreach (var flight in flights) DrawFlight(context, flight);
        DrawChildren(context);
    }

    private void DrawFlight(UiDrawContext context, CardFlightView flight)
    {
        float alpha = Math.Clamp(flight.Age / AppearSeconds, 0f, 1f);
        if (alpha <= 0f) return;
        context.PushAlpha(alpha);
        try
        {
            // A faint trail while it moves fast, none once it has landed.
            for (int k = TrailGhosts; k >= 1 && flight.Age < CardChange.FlightSeconds; k--)
            {
                float back = flight.Age - TrailSpacing * k;
                if (back <= 0f) continue;
                var (at, size, turn) = Place(flight, back);
                using var ghost = new CanvasTransform(at, size, size, turn);
                context.FillRounded(CardAt(at), 10f, ColorMath.Fade(flight.Colour, 0.2f / k));
            }
            var (centre, scale, tilt) = Place(flight, flight.Age);
            if (scale <= 0.01f) return;
            using var place = new CanvasTransform(centre, scale, scale, tilt);
            DrawCard(context, CardAt(centre), flight);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    // A tile face in small: the colour band, the name under it and two faint print lines.
    private static void DrawCard(UiDrawContext context, Rectangle card, CardFlightView flight)
    {
        context.DrawShadow(card, 10f, 8f, 6f, UiTheme.Shadow);
        context.FillRounded(card, 10f, UiTheme.Card);
        context.StrokeRounded(card, 10f, 2f, UiTheme.CardBorder);
        var band = new Rectangle(card.X + 5f, card.Y + 5f, card.Width - 10f, BandHeight);
        context.FillRounded(band, 6f, flight.Colour);
        context.StrokeRounded(band, 6f, 1.5f, RgbaColor.Scale(flight.Colour, 0.75f));
        var area = new Rectangle(card.X + 7f, band.Y + band.Height + 6f, card.Width - 14f, card.Height - BandHeight - 34f);
        var block = TextFitter.Fit(context.Measurer, new TextFitRequest(flight.Title, area.Width, area.Height, TitleSize, 11f, Wrap: true, Shrink: true));
        context.DrawTextBlock(block, area, UiTheme.Ink, TextAlign.Center, VerticalAlign.Middle);
        float lines = card.Y + card.Height - 18f;
        context.FillRect(new Rectangle(card.X + 16f, lines, card.Width - 32f, 2f), UiTheme.CardBorder);
        context.FillRect(new Rectangle(card.X + 24f, lines + 6f, card.Width - 48f, 2f), UiTheme.CardBorder);
    }

    private static Rectangle CardAt(Vector2 centre) =>
        new(centre.X - CardSize.X / 2f, centre.Y - CardSize.Y / 2f, CardSize.X, CardSize.Y);

    private Vector2 SlotCentre(int place) => SlotAnchor(place) - new Vector2(0f, OverlayLayout.SlotHeight / 2f);

    private static float InOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
}
