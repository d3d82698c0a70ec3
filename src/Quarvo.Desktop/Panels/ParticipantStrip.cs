using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The participants strip along the top edge: one card per rules' slot, left to right by
/// turn-order place, and the floating money changes rising under their slots. It fades in once
/// the slots are filled (after the turn-order roll) and out when the match is gone. A click on a
/// slot is handed to the rules as a tap on that turn-order place (they use it to pick a trade
/// partner while the trade panel is open); while a partner can be picked, the slots that can be
/// picked and the one picked say so.
/// </summary>
public sealed class ParticipantStrip : OpacityGroup
{
    /// <summary>Rise of a money change over its life, virtual px.</summary>
    public const float FloatRise = 34f;

    private const float FloatSize = 28f;
    private const float FloatHeight = 40f;

    private readonly List<ParticipantCard> cards = new();
    private readonly List<FloatingChange> floats = new();
    private bool open;
    private string bankruptText = "";
    private string offlineText = "";
    private string pickText = "";

    public ParticipantStrip()
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.TopBand(OverlayLayout.BannerTop);
        Alpha = 0f;
    }

    /// <summary>One card per slot, in slot (turn-order) order, as last synced.</summary>
    public IReadOnlyList<ParticipantCard> Cards => cards;

    /// <summary>The money changes on screen, as last synced.</summary>
    public IReadOnlyList<FloatingChange> Floats => floats;

    /// <summary>The rules' slots were filled at the last refresh.</summary>
    public bool IsOpen => open;

    /// <summary>
    /// Copies the strip's slots and money changes from <paramref name="ui"/> (closed when null or
    /// empty); avatars come from <paramref name="catalogue"/>. Only reads its arguments.
    /// </summary>
    public void Refresh(InterfaceController? ui, Inputs? catalogue)
    {
        var slots = ui?.players;
        bool shown = slots is { Count: > 0 };
        if (shown && !open)
        {
            bankruptText = GameMultiLang.GetTraduction("STRIP_BANKRUPT");
            offlineText = GameMultiLang.GetTraduction("STRIP_OFFLINE");
            pickText = GameMultiLang.GetTraduction("TRADE_PICK");
            FadeIn(OverlayLayout.FadeSeconds, new Vector2(0f, -30f));
        }
        else if (!shown && open)
        {
            FadeOut(OverlayLayout.FadeSeconds, new Vector2(0f, -20f));
        }
        open = shown;
        if (!shown)
        {
            floats.Clear();
            return;
        }

        SyncCards(slots!, catalogue);
        SyncPicks(ui!);
        SyncMarks(ui!);
        SyncFloats(ui!);
    }

    private void SyncCards(List<PlayerGameplayInput> slots, Inputs? catalogue)
    {
        while (cards.Count < slots.Count)
        {
            var card = Add(new ParticipantCard());
            // The rules decide what a tap on a place means; they ignore it unless a partner can be picked.
            // A seat picks the trade's partner while an offer is composed; otherwise it does nothing.
            card.OnClick = () =>
            {
                if (InterfaceController.instance is { panelTrade.shown: true }) MatchActions.ForLocalSeat(p => new PickTradePartner(p, card.Turn));
            };
            cards.Add(card);
        }
        while (cards.Count > slots.Count)
        {
            Remove(cards[^1]);
            cards.RemoveAt(cards.Count - 1);
        }
        for (int i = 0; i < slots.Count; i++)
        {
            cards[i].Bounds = OverlayLayout.Slot(i, slots.Count, Bounds.Width);
            cards[i].Sync(slots[i], catalogue?.Avatar(slots[i].avatar), bankruptText, offlineText);
        }
    }

    // The rules say which places can be picked as the trade partner and which one is picked; a seat out of play is neither.
    private void SyncPicks(InterfaceController ui)
    {
        var pickable = ui.PickableSlots();
        int chosen = ui.ChosenSlot();
        foreach (var card in cards)
        {
            bool inPlay = card.Visible && !card.OutOfPlay;
            card.Chosen = inPlay && card.Turn == chosen;
            card.Pickable = inPlay && pickable.Contains(card.Turn);
            card.PickLabel = pickText;
            // A seat is a control only while it can be picked; otherwise Tab passes it by.
            card.TakesFocus = card.Pickable;
        }
    }

    // With the colour-blind-safe option, each slot carries the mark of its colour (the slot's place in the colour set).
    private void SyncMarks(InterfaceController ui)
    {
        bool marks = ui.colorBlindMarks;
        for (int i = 0; i < cards.Count; i++) cards[i].Mark = marks ? ColorMarks.ForPlace(i) : null;
    }

    private void SyncFloats(InterfaceController ui)
    {
        floats.Clear();
        var source = ui.moneyFloats;
        for (int i = source.Count - 1; i >= 0; i--)
        {
            var f = source[i];
            int rank = floats.Count(x => x.Slot == f.slot);
            float age = (float)Math.Max(0.0, ui.Now - f.createdAt);
            floats.Add(new FloatingChange(f.slot, f.text, f.gain, age, rank));
        }
    }

    /// <summary>The bottom centre of turn-order place <paramref name="place"/>'s card, in virtual px, for marks hung under a slot.</summary>
    public Vector2 SlotAnchor(int place)
    {
        var slot = OverlayLayout.Slot(place, Math.Max(1, cards.Count), Bounds.Width);
        return new Vector2(slot.X + slot.Width / 2f, slot.Y + slot.Height);
    }

    /// <summary>Where a money change is drawn: under its slot, risen by its age, lower for older ranks.</summary>
    public Rectangle FloatBounds(FloatingChange change, float width)
    {
        var slot = OverlayLayout.Slot(Math.Clamp(change.Slot, 0, Math.Max(0, cards.Count - 1)), cards.Count, Bounds.Width);
        float life = Math.Clamp(change.Age / InterfaceController.MoneyFloatSeconds, 0f, 1f);
        float top = slot.Y + slot.Height + 22f + change.Rank * (FloatHeight + 6f) + FloatRise * (1f - Ease.OutCubic(life));
        return new Rectangle(slot.X + (slot.Width - width) / 2f, top, width, FloatHeight);
    }

    public override void Draw(UiDrawContext context)
    {
        if (Alpha <= 0f) return;
        base.Draw(context);
        context.PushAlpha(Alpha);
        try
        {
            foreach (var change in floats) DrawFloat(context, change);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    private void DrawFloat(UiDrawContext context, FloatingChange change)
    {
        if (change.Slot < 0 || change.Slot >= cards.Count) return;
        float life = change.Age / InterfaceController.MoneyFloatSeconds;
        // In quickly, hold, then fade over the last part of its life.
        float alpha = Math.Clamp(change.Age / 0.12f, 0f, 1f) * Math.Clamp((1f - life) / 0.45f, 0f, 1f);
        if (alpha <= 0f) return;
        float width = context.Measurer.MeasureWidth(change.Text, FloatSize) + 28f;
        var pill = FloatBounds(change, width);
        context.PushAlpha(alpha);
        try
        {
            context.FillRounded(new Rectangle(pill.X, pill.Y + 3f, pill.Width, pill.Height), pill.Height / 2f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
            var rim = new Rectangle(pill.X - 2f, pill.Y - 2f, pill.Width + 4f, pill.Height + 4f);
            context.FillRounded(rim, rim.Height / 2f, FloatingChange.Rim);
            context.FillRounded(pill, pill.Height / 2f, change.Fill);
            context.DrawText(change.Text, pill, FloatSize, FloatingChange.Ink, TextAlign.Center, VerticalAlign.Middle);
        }
        finally
        {
            context.PopAlpha();
        }
    }
}
