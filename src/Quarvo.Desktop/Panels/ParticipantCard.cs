using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// One participant's slot on the strip: avatar, turn place, nickname and cash on a card edged in
/// the slot's holder colour (bright on turn, dimmed otherwise), the timer ring around the avatar
/// while a turn timer runs, and the bankrupt and offline markers. A participant out of play keeps
/// an opaque card, drawn in greys under its marker, that takes no clicks. It copies what it shows
/// from the rules' slot in <see cref="Sync"/> and only animates its own look. It is a button: the
/// strip decides what a click does, and while a trade partner is being chosen the card says it can
/// be picked (<see cref="Pickable"/>) or is the one picked (<see cref="Chosen"/>). Its
/// <see cref="Button.Text"/> is the nickname, so a scripted click can name the slot.
/// </summary>
public sealed class ParticipantCard : Button
{
    /// <summary>Seconds the card takes to rise into or settle out of its on-turn look.</summary>
    public const float TurnSeconds = 0.3f;

    /// <summary>Seconds the cash flashes after it changes.</summary>
    public const float CashFlashSeconds = 0.6f;

    private const float CardRadius = 18f;
    private const float AvatarSize = 64f;
    private const float NameSize = 24f;
    private const float CashSize = 32f;
    private const float MarkerSize = 17f;
    private const float PickSize = 17f;
    private const float MarkRadius = 16f;

    /// <summary>Seconds the card takes to ease into or out of its pickable and hovered looks.</summary>
    public const float PickSeconds = 0.16f;

    private static readonly Color BankruptRed = new(214, 84, 66, 255);
    private static readonly Color OfflineGrey = new(120, 134, 134, 255);
    private static readonly Color OutBody = new(58, 62, 62, 255);
    private static readonly Color OutText = new(150, 156, 156, 255);

    private float turnBlend;
    private float cashFlash = CashFlashSeconds;
    private float pickBlend;
    private float hoverBlend;
    private float chosenBlend;
    private float clock;
    private string pickText = "";
    private bool synced;
    private string bankruptText = "";
    private string offlineText = "";

    public int PlayerId { get; private set; }

    public string Nickname { get; private set; } = "";

    /// <summary>Cash text as the rules write it ("1500$").</summary>
    public string Cash { get; private set; } = "";

    /// <summary>The turn-order place shown, 0 = first.</summary>
    public int Turn { get; private set; }

    /// <summary>The avatar painted; null when the catalogue has none with the slot's id.</summary>
    public AvatarInput? Avatar { get; private set; }

    /// <summary>The colour the holders show now: the slot colour on turn, dimmed otherwise.</summary>
    public Color HolderColor { get; private set; } = Color.White;

    public bool OnTurn { get; private set; }

    public bool Bankrupt { get; private set; }

    public bool Disconnected { get; private set; }

    /// <summary>The participant no longer plays: the card is greyed and offers no action (<see cref="Button.Enabled"/> is false).</summary>
    public bool OutOfPlay { get; private set; }

    /// <summary>The timer ring is drawn; <see cref="TimerFill"/> (0 to 1) is how much of it.</summary>
    public bool TimerVisible { get; private set; }

    public float TimerFill { get; private set; } = 1f;

    /// <summary>How pressing the countdown is: the ring's and the icon's colour.</summary>
    public TimerUrgency TimerUrgency { get; private set; }

    /// <summary>The slot's own colour, which the timer ring takes even on a dimmed slot.</summary>
    public Color SlotColor { get; private set; } = Color.White;

    /// <summary>A click now picks this participant as the trade partner: the card invites it (and more so under the pointer).</summary>
    public bool Pickable { get; set; }

    /// <summary>This participant is the trade partner of the offer being composed.</summary>
    public bool Chosen { get; set; }

    /// <summary>The mark of the slot's colour, drawn on the card's corner; null when the colour-blind-safe option is off.</summary>
    public ColorMark? Mark { get; set; }

    /// <summary>What the tag under a hovered pickable card reads.</summary>
    public string PickLabel
    {
        get => pickText;
        set => pickText = value ?? "";
    }

    /// <summary>Copies <paramref name="slot"/> into the card.</summary>
    /// <param name="slot">The rules' slot; only read.</param>
    /// <param name="avatar">The catalogue avatar of <c>slot.avatar</c>, or null.</param>
    /// <param name="bankruptLabel">What the bankrupt marker reads.</param>
    /// <param name="offlineLabel">What the offline marker reads.</param>
    public void Sync(PlayerGameplayInput slot, AvatarInput? avatar, string bankruptLabel, string offlineLabel)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Visible = slot.shown;
        if (synced && slot.money != Cash) cashFlash = 0f;
        synced = true;
        PlayerId = slot.playerID;
        Nickname = slot.name ?? "";
        Text = Nickname;
        Cash = slot.money ?? "";
        Turn = slot.turn;
        Avatar = avatar;
        HolderColor = slot.holderColor.ToColor();
        SlotColor = slot.color.ToColor();
        OnTurn = slot.onTurn;
        Bankrupt = slot.bankrupt;
        Disconnected = slot.disconnected;
        OutOfPlay = slot.outOfPlay;
        Enabled = !OutOfPlay;
        TimerVisible = slot.timerIconVisible;
        TimerFill = Math.Clamp(slot.timerFill, 0f, 1f);
        TimerUrgency = slot.timerUrgency;
        bankruptText = bankruptLabel;
        offlineText = offlineLabel;
    }

    public override void Tick(float deltaSeconds)
    {
        turnBlend = Ease.Toward(turnBlend, OnTurn && !OutOfPlay ? 1f : 0f, deltaSeconds, TurnSeconds);
        cashFlash = Math.Min(CashFlashSeconds, cashFlash + deltaSeconds);
        pickBlend = Ease.Toward(pickBlend, Pickable ? 1f : 0f, deltaSeconds, PickSeconds);
        hoverBlend = Ease.Toward(hoverBlend, Pickable && IsInteractive && (IsHovered || IsPressed) ? 1f : 0f, deltaSeconds, PickSeconds);
        chosenBlend = Ease.Toward(chosenBlend, Chosen ? 1f : 0f, deltaSeconds, PickSeconds);
        clock += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        float t = Ease.OutCubic(turnBlend);
        var b = AbsoluteBounds;
        float hover = Ease.OutCubic(hoverBlend);
        // The card on turn drops a little lower, out of the row, so the eye finds it; a hovered pick rises.
        var card = new Rectangle(b.X, b.Y + 8f * t - 4f * hover, b.Width, b.Height);
        // Out of play the card stays opaque, so the board never shows through it; greys say the seat is out.
        DrawCard(context, card, t);
        DrawPick(context, card, hover);
        if (Mark is { } mark) ColorMarkArt.Chip(context, new Vector2(card.X + 6f, card.Y + 6f), MarkRadius, mark, SlotColor);
        if (Bankrupt) DrawMarker(context, card, bankruptText, BankruptRed, Color.White);
        else if (Disconnected) DrawMarker(context, card, offlineText, OfflineGrey, Color.White);
        DrawChildren(context);
    }

    // Pickable: a breathing accent edge; hovered: a full edge, a warmer face and the tag under it;
    // chosen: a steady edge and a tick on the corner.
    private void DrawPick(UiDrawContext context, Rectangle card, float hover)
    {
        float pick = Ease.OutCubic(pickBlend);
        float chosen = Ease.OutCubic(chosenBlend);
        if (pick <= 0.01f && chosen <= 0.01f) return;
        var accent = UiTheme.Accent;
        float breath = 0.5f + 0.5f * MathF.Sin(clock * 4f);
        if (hover > 0.01f) context.FillRounded(card, CardRadius, ColorMath.Fade(accent, 0.14f * hover));
        float edge = Math.Max(chosen, pick * (0.6f + 0.3f * breath + 0.1f * hover));
        var ring = new Rectangle(card.X - 4f, card.Y - 4f, card.Width + 8f, card.Height + 8f);
        if (pick > 0.01f)
        {
            // A soft halo outside the edge, breathing, so the slots read as choices from across the screen.
            var halo = new Rectangle(ring.X - 4f, ring.Y - 4f, ring.Width + 8f, ring.Height + 8f);
            context.StrokeRounded(halo, CardRadius + 8f, 4f, ColorMath.Fade(accent, pick * (0.12f + 0.14f * breath + 0.2f * hover)));
        }
        context.StrokeRounded(ring, CardRadius + 4f, 3f + 1f * Math.Max(hover, chosen), ColorMath.Fade(accent, edge));
        if (chosen > 0.01f) DrawTick(context, new Vector2(card.X + card.Width - 4f, card.Y + 4f), chosen);
        if (hover > 0.01f && pickText.Length > 0)
        {
            float width = context.Measurer.MeasureWidth(pickText, PickSize) + 26f;
            var tag = new Rectangle(card.X + (card.Width - width) / 2f, card.Y + card.Height - 12f + 6f * (1f - hover), width, 26f);
            context.PushAlpha(hover);
            try
            {
                context.FillRounded(new Rectangle(tag.X, tag.Y + 2f, tag.Width, tag.Height), 13f, ColorMath.Fade(UiTheme.Shadow, 0.8f));
                context.FillRounded(tag, 13f, accent);
                context.DrawText(pickText, tag, PickSize, UiTheme.AccentText, TextAlign.Center, VerticalAlign.Middle);
            }
            finally
            {
                context.PopAlpha();
            }
        }
    }

    private static void DrawTick(UiDrawContext context, Vector2 centre, float amount)
    {
        float radius = 13f * (0.6f + 0.4f * amount);
        ArtShapes.Circle(context, centre + new Vector2(0f, 2f), radius + 2f, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        ArtShapes.Circle(context, centre, radius + 2f, UiTheme.Surface);
        ArtShapes.Circle(context, centre, radius, UiTheme.Accent);
        Span<Vector2> tick = stackalloc Vector2[]
        {
            centre + new Vector2(-0.45f, 0.02f) * radius,
            centre + new Vector2(-0.12f, 0.34f) * radius,
            centre + new Vector2(0.46f, -0.3f) * radius,
        };
        ArtShapes.Stroke(context, tick, radius * 0.24f, UiTheme.AccentText);
    }

    private void DrawCard(UiDrawContext context, Rectangle card, float t)
    {
        var holder = HolderColor;
        holder.A = 255;
        if (OutOfPlay) holder = Grey(holder, 0.5f);
        context.DrawShadow(card, CardRadius, 6f + 8f * t, 4f + 4f * t, ColorMath.Fade(UiTheme.Shadow, 0.7f + 0.3f * t));
        if (t > 0.01f)
        {
            var glow = new Rectangle(card.X - 5f, card.Y - 5f, card.Width + 10f, card.Height + 10f);
            context.StrokeRounded(glow, CardRadius + 5f, 4f, ColorMath.Fade(holder, 0.45f * t));
        }
        var body = OutOfPlay ? OutBody : RgbaColor.Mix(UiTheme.Surface, holder, 0.1f + 0.1f * t);
        body.A = 255;
        context.FillRounded(card, CardRadius, body);
        context.StrokeRounded(card, CardRadius, 2f + t, ColorMath.Lerp(ColorMath.Fade(holder, 0.7f), holder, t));
        // The holder band along the bottom edge carries the colour even for dim slots.
        context.FillRounded(new Rectangle(card.X + 16f, card.Y + card.Height - 9f, card.Width - 32f, 5f), 2.5f, holder);

        float midY = card.Y + (card.Height - 6f) / 2f;
        var avatarArea = new Rectangle(card.X + 16f, midY - AvatarSize / 2f, AvatarSize, AvatarSize);
        var centre = new Vector2(avatarArea.X + AvatarSize / 2f, midY);
        var timerColor = UiTheme.TimerColor(TimerUrgency);
        if (TimerVisible)
        {
            float outer = AvatarSize / 2f + 8f;
            // The alert ring pulses, so the last seconds catch the eye from across the screen.
            if (TimerUrgency == TimerUrgency.Alert) timerColor = ColorMath.Lerp(timerColor, Color.White, 0.25f * (0.5f + 0.5f * MathF.Sin(clock * 10f)));
            ArtShapes.Ring(context, centre, outer - 6f, outer, ColorMath.Fade(UiTheme.Backdrop, 0.9f));
            if (TimerFill > 0f) ArtShapes.Ring(context, centre, outer - 6f, outer, timerColor, -90f, -90f + 360f * TimerFill);
        }
        AvatarArt.Draw(context, Avatar, avatarArea, greyed: OutOfPlay);
        DrawTurnBadge(context, new Vector2(avatarArea.X + AvatarSize - 6f, avatarArea.Y + AvatarSize - 6f), holder);
        if (TimerVisible) DrawTimerIcon(context, new Vector2(avatarArea.X + AvatarSize - 4f, avatarArea.Y + 4f), timerColor);

        float textX = avatarArea.X + AvatarSize + 16f;
        float textWidth = Math.Max(0f, card.X + card.Width - 14f - textX);
        string name = TextFitter.Shorten(context.Measurer, Nickname, textWidth, NameSize);
        context.DrawText(name, new Rectangle(textX, card.Y + 16f, textWidth, NameSize + 6f), NameSize, OutOfPlay ? OutText : UiTheme.TextMuted);

        float flash = OutOfPlay ? 0f : 1f - cashFlash / CashFlashSeconds;
        var cashColor = OutOfPlay ? OutText : ColorMath.Lerp(UiTheme.Text, UiTheme.AccentHover, flash);
        float cashSize = CashSize * (1f + 0.08f * flash);
        string cash = TextFitter.Shorten(context.Measurer, Cash, textWidth, cashSize);
        context.DrawText(cash, new Rectangle(textX, card.Y + 44f, textWidth, CashSize + 8f), cashSize, cashColor);
    }

    // The turn place, 1-based, in a small disc on the avatar's corner.
    private void DrawTurnBadge(UiDrawContext context, Vector2 centre, Color holder)
    {
        const float radius = 12f;
        ArtShapes.Circle(context, centre, radius + 2f, UiTheme.Surface);
        ArtShapes.Circle(context, centre, radius, holder);
        var ink = RgbaColor.Luma(holder) > 0.55f ? UiTheme.Ink : Color.White;
        string place = (Turn + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        context.DrawText(place, new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), 16f, ink, TextAlign.Center, VerticalAlign.Middle);
    }

    // A small stopwatch on the avatar's corner: a disc in the ring's colour, its crown and one hand.
    private static void DrawTimerIcon(UiDrawContext context, Vector2 centre, Color color)
    {
        const float radius = 11f;
        context.FillRounded(new Rectangle(centre.X - 3f, centre.Y - radius - 6f, 6f, 5f), 1.5f, UiTheme.Surface);
        ArtShapes.Circle(context, centre, radius + 2f, UiTheme.Surface);
        ArtShapes.Circle(context, centre, radius, color);
        ArtShapes.Circle(context, centre, radius - 3f, UiTheme.Surface);
        Span<Vector2> hand = stackalloc Vector2[] { centre, centre + new Vector2(0f, -(radius - 5f)) };
        ArtShapes.Stroke(context, hand, 2.2f, color);
        Span<Vector2> hour = stackalloc Vector2[] { centre, centre + new Vector2(radius - 6f, 0f) };
        ArtShapes.Stroke(context, hour, 2.2f, color);
    }

    // The colour's brightness as a grey, scaled and lifted a little so it still shows on the grey card.
    private static Color Grey(Color c, float brightness)
    {
        byte level = (byte)Math.Clamp(RgbaColor.Luma(c) * 255f * brightness + 40f, 0f, 255f);
        return new Color(level, level, level, c.A);
    }

    private static void DrawMarker(UiDrawContext context, Rectangle card, string text, Color fill, Color ink)
    {
        if (string.IsNullOrEmpty(text)) return;
        float width = context.Measurer.MeasureWidth(text, MarkerSize) + 22f;
        var pill = new Rectangle(card.X + card.Width - width - 10f, card.Y - 11f, width, 26f);
        context.FillRounded(new Rectangle(pill.X, pill.Y + 2f, pill.Width, pill.Height), 13f, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        context.FillRounded(pill, 13f, fill);
        context.DrawText(text, pill, MarkerSize, ink, TextAlign.Center, VerticalAlign.Middle);
    }
}
