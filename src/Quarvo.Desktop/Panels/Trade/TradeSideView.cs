using System.Globalization;
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Trading;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels.Trade;

/// <summary>
/// One side of the trade offer: who gives (avatar and caption), the money given with the four
/// buttons that change it while the offer can be edited, and up to five tile rows; a hint stands
/// where the rows would be while there are none, and while no partner is chosen the partner's
/// side asks for one. Copies the rules' side in <see cref="Sync"/>; its buttons call the rules'
/// operations for that side. Lets the pointer through between its controls.
/// </summary>
public sealed class TradeSideView : Widget
{
    public const float Width = 356f;
    public const float Height = 270f;

    private const float AvatarSize = 44f;
    private const float CaptionSize = 26f;
    private const float MoneyTop = 52f;
    private const float MoneyHeight = 40f;
    private const float MoneyButtonWidth = 54f;
    private const float MoneyButtonGap = 6f;
    private const float RowsTop = 100f;
    private const float RowGap = 3f;
    private const float AmountSize = 26f;
    private const float HintSize = 20f;

    private readonly TradeTileRow[] rows = new TradeTileRow[Quarvo.Presentation.Trading.RowsPerSide];
    private readonly Button[] moneyButtons;
    private readonly TextFitCache hintLayout = new();
    private float clock;
    private string balancedText = "";
    private float balancedFor, balanced;

    /// <param name="first">The proposer's side (participant 1) rather than the partner's.</param>
    public TradeSideView(bool first)
    {
        First = first;
        Bounds = new Rectangle(0f, 0f, Width, Height);
        var changes = Quarvo.Presentation.Trading.CashSteps;
        moneyButtons = new Button[changes.Length];
        for (int i = 0; i < changes.Length; i++)
        {
            int change = changes[i];
            moneyButtons[i] = Add(new Button(ChangeText(change), () => ChangeAmount(change))
            {
                Style = ButtonStyle.Secondary,
                FontSize = 21f,
                TextPadding = 4f,
                CornerRadius = 12f,
            });
        }
        PlaceMoneyButtons();
        for (int i = 0; i < rows.Length; i++)
        {
            int index = i;
            rows[i] = Add(new TradeTileRow(() => QuitRow(index))
            {
                Bounds = new Rectangle(0f, RowsTop + i * (TradeTileRow.Height + RowGap), Width, TradeTileRow.Height),
                Visible = false,
            });
        }
    }

    /// <summary>Participant 1's side (the proposer, or the one who counters) rather than participant 2's.</summary>
    public bool First { get; }

    /// <summary>Heads the side: "You give", "CPU2 gives", or the partner caption while none is chosen.</summary>
    public string Caption { get; private set; } = "";

    /// <summary>The rules' avatar id; 0 draws the empty picture.</summary>
    public int AvatarId { get; private set; }

    /// <summary>No participant on this side yet: the partner is still to be chosen.</summary>
    public bool Empty { get; private set; }

    /// <summary>The money given as the rules write it ("150$").</summary>
    public string Amount { get; private set; } = "";

    /// <summary>What stands where the rows would be while the side holds no tile; empty while it holds some.</summary>
    public string Hint { get; private set; } = "";

    /// <summary>The rows, in the rules' order; hidden ones hold no tile.</summary>
    public IReadOnlyList<TradeTileRow> Rows => rows;

    /// <summary>The buttons taking off the big and the small amount, and adding the small and the big one, in that order.</summary>
    public IReadOnlyList<Button> MoneyButtons => moneyButtons;

    public Button LessBig => moneyButtons[0];

    public Button LessSmall => moneyButtons[1];

    public Button MoreSmall => moneyButtons[2];

    public Button MoreBig => moneyButtons[3];

    private AvatarInput? Picture { get; set; }

    private bool AmountZero { get; set; } = true;

    // A tip is drawn in a box inviting the tap it asks for; the no-tile line stays plain.
    private bool HintBoxed { get; set; }

    private bool Editable { get; set; }

    /// <summary>
    /// Copies this side of the offer <paramref name="trading"/> shows: caption, picture (from
    /// <paramref name="catalogue"/>), money, rows and hint, and which money buttons show and can be
    /// used (only while the offer can be edited and the side has a participant; down to 0, up to the
    /// giver's cash). Only reads its arguments.
    /// </summary>
    public void Sync(Quarvo.Presentation.Trading trading, GameController engine, Inputs? catalogue, TradeCaptions captions)
    {
        ArgumentNullException.ThrowIfNull(trading);
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(captions);
        var offer = trading.thisTrade;
        if (offer == null) return;
        int id = First ? offer.player1ID : offer.player2ID;
        var giver = id >= 1 ? engine.Participant(id) : null;
        AvatarId = First ? trading.player1Avatar : trading.player2Avatar;
        Empty = AvatarId == 0 && giver == null;
        Picture = Empty ? null : catalogue?.Avatar(AvatarId);
        string name = First ? trading.player1Name : trading.player2Name;
        Caption = Empty ? captions.Partner : giver != null && giver.id == engine.Me()?.id ? captions.YouGive : captions.Gives(name);

        int amount = First ? offer.player1Amount : offer.player2Amount;
        Amount = First ? trading.player1Amount : trading.player2Amount;
        AmountZero = amount <= 0;
        bool editable = offer.status is TradingStatus.Created or TradingStatus.CounterOffering;
        Editable = editable;
        bool changing = editable && giver != null;
        foreach (var button in moneyButtons) button.Visible = changing;
        if (changing)
        {
            LessBig.Enabled = LessSmall.Enabled = amount > 0;
            MoreSmall.Enabled = MoreBig.Enabled = amount < giver!.money;
        }

        var source = First ? trading.trader1Properties : trading.trader2Properties;
        for (int i = 0; i < rows.Length; i++)
        {
            if (i < source.Count && !Empty) rows[i].Sync(source[i], editable, captions.Mortgaged);
            else rows[i].Visible = false;
        }
        bool anyRow = rows.Any(r => r.Visible);
        string tip = First ? (trading.addPropertyTip ? captions.TipMine : "") : (trading.addPlayer2Tip ? captions.TipTheirs : "");
        HintBoxed = Empty || tip.Length > 0;
        Hint = Empty ? captions.TipPartner : anyRow ? "" : tip.Length > 0 ? tip : captions.NoTiles;
    }

    public override void Tick(float deltaSeconds)
    {
        clock += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        DrawHeader(context, b);
        if (!Empty) DrawAmount(context, b);
        if (Hint.Length > 0) DrawHint(context, b);
        if (Editable && !Empty && !(Hint.Length > 0 && HintBoxed)) DrawFreeRows(context, b);
        DrawChildren(context);
    }

    // While tiles can still be added, the rows left free show as faint slots, so the room left reads at a glance.
    private void DrawFreeRows(UiDrawContext context, Rectangle b)
    {
        int used = Math.Max(1, rows.Count(r => r.Visible));
        for (int i = used; i < rows.Length; i++)
        {
            var slot = new Rectangle(b.X, b.Y + RowsTop + i * (TradeTileRow.Height + RowGap), Width, TradeTileRow.Height);
            context.FillRounded(slot, 10f, ColorMath.Fade(UiTheme.Backdrop, 0.22f));
            context.StrokeRounded(slot, 10f, 1.5f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.16f));
        }
    }

    private void DrawHeader(UiDrawContext context, Rectangle b)
    {
        var area = new Rectangle(b.X, b.Y, AvatarSize, AvatarSize);
        var centre = new Vector2(area.X + AvatarSize / 2f, area.Y + AvatarSize / 2f);
        ArtShapes.Circle(context, centre, AvatarSize / 2f + 4f, UiTheme.SurfaceRaised);
        if (Empty) DrawEmptyPicture(context, centre, AvatarSize / 2f);
        else AvatarArt.Draw(context, Picture, area);
        float x = b.X + AvatarSize + 14f;
        float width = Math.Max(0f, b.X + b.Width - x);
        string caption = TextFitter.Shorten(context.Measurer, Caption, width, CaptionSize);
        context.DrawText(caption, new Rectangle(x, b.Y, width, AvatarSize), CaptionSize, Empty ? UiTheme.TextMuted : UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
    }

    // A faint ring with a question mark: the place of the participant still to be chosen.
    private void DrawEmptyPicture(UiDrawContext context, Vector2 centre, float radius)
    {
        float breath = 0.5f + 0.5f * MathF.Sin(clock * 3f);
        ArtShapes.Circle(context, centre, radius * 0.9f, UiTheme.Backdrop);
        ArtShapes.Ring(context, centre, radius * 0.9f - 2.5f, radius * 0.9f, ColorMath.Fade(UiTheme.Accent, 0.45f + 0.4f * breath));
        context.DrawText("?", new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), 30f, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
    }

    // The money given: between the money buttons while they show, across the side otherwise.
    private void DrawAmount(UiDrawContext context, Rectangle b)
    {
        bool changing = moneyButtons[0].Visible;
        float left = changing ? 2f * (MoneyButtonWidth + MoneyButtonGap) : 0f;
        var pill = new Rectangle(b.X + left, b.Y + MoneyTop, Width - 2f * left, MoneyHeight);
        context.FillRounded(pill, 12f, UiTheme.Backdrop);
        context.StrokeRounded(pill, 12f, 1.5f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.6f));
        float textWidth = context.Measurer.MeasureWidth(Amount, AmountSize);
        const float coin = 24f, gap = 8f;
        float start = pill.X + (pill.Width - coin - gap - textWidth) / 2f;
        var colour = AmountZero ? UiTheme.TextMuted : UiTheme.AccentHover;
        PanelIcons.Coin(context, new Rectangle(start, pill.Y + (pill.Height - coin) / 2f, coin, coin), AmountZero ? UiTheme.DisabledText : UiTheme.Accent);
        context.DrawText(Amount, new Rectangle(start + coin + gap, pill.Y, textWidth + 2f, pill.Height), AmountSize, colour, TextAlign.Left, VerticalAlign.Middle);
    }

    private void DrawHint(UiDrawContext context, Rectangle b)
    {
        float top = Empty ? MoneyTop : RowsTop;
        var box = new Rectangle(b.X, b.Y + top, Width, Height - 3f - top);
        if (!HintBoxed)
        {
            var line = new Rectangle(box.X, box.Y, box.Width, TradeTileRow.Height);
            context.FillRounded(line, 10f, ColorMath.Fade(UiTheme.Backdrop, 0.45f));
            context.DrawText(Hint, line, HintSize, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
            return;
        }
        context.FillRounded(box, 14f, ColorMath.Fade(UiTheme.Backdrop, 0.5f));
        context.StrokeRounded(box, 14f, 2f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.45f));
        float arrow = Empty ? 56f : 0f;
        if (Empty) DrawUpArrow(context, new Vector2(box.X + box.Width / 2f, box.Y + 44f));
        var area = new Rectangle(box.X + 24f, box.Y + arrow, box.Width - 48f, box.Height - arrow);
        float width = BalancedWidth(context.Measurer, Hint, area.Width, area.Height);
        var block = hintLayout.Get(context.Measurer, new TextFitRequest(Hint, width, area.Height, HintSize, UiTheme.MinTextSize, Wrap: true, Shrink: true));
        context.DrawTextBlock(block, new Rectangle(area.X + (area.Width - width) / 2f, area.Y, width, area.Height), UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
    }

    // The narrowest width that wraps the hint into as many lines at the same size as the full width
    // does, so its lines come out about even instead of a long line over a lone word.
    private float BalancedWidth(ITextMeasurer measurer, string text, float width, float height)
    {
        if (text == balancedText && width == balancedFor) return balanced;
        var full = TextFitter.Fit(measurer, new TextFitRequest(text, width, height, HintSize, UiTheme.MinTextSize, Wrap: true, Shrink: true));
        float best = width;
        for (float w = width - 8f; w >= width / 2f; w -= 8f)
        {
            var trial = TextFitter.Fit(measurer, new TextFitRequest(text, w, height, HintSize, UiTheme.MinTextSize, Wrap: true, Shrink: true));
            if (trial.Lines.Count != full.Lines.Count || trial.FontSize != full.FontSize || !trial.Fits) break;
            best = w;
        }
        (balancedText, balancedFor, balanced) = (text, width, best);
        return best;
    }

    // Points at the strip above, bobbing, while a partner is to be chosen there.
    private void DrawUpArrow(UiDrawContext context, Vector2 tip)
    {
        float bob = 5f * MathF.Sin(clock * 4f);
        tip.Y += bob;
        var accent = UiTheme.Accent;
        Span<Vector2> head = stackalloc Vector2[] { tip + new Vector2(0f, -16f), tip + new Vector2(15f, 2f), tip + new Vector2(-15f, 2f) };
        ArtShapes.Polygon(context, head, accent);
        context.FillRounded(new Rectangle(tip.X - 4.5f, tip.Y, 9f, 18f), 3f, accent);
    }

    private void PlaceMoneyButtons()
    {
        float right = Width - 2f * MoneyButtonWidth - MoneyButtonGap;
        float[] xs = { 0f, MoneyButtonWidth + MoneyButtonGap, right, right + MoneyButtonWidth + MoneyButtonGap };
        for (int i = 0; i < moneyButtons.Length; i++) moneyButtons[i].Bounds = new Rectangle(xs[i], MoneyTop, MoneyButtonWidth, MoneyHeight);
    }

    private void ChangeAmount(int change)
    {
        var first = First;
        MatchActions.ForLocalSeat(p => new ChangeTradeCash(p, first, change));
    }

    private void QuitRow(int index)
    {
        var first = First;
        MatchActions.ForLocalSeat(p => new DropTradeTile(p, first, index));
    }

    // An en dash stands for the minus sign, which the UI fonts carry.
    private static string ChangeText(int change) =>
        (change < 0 ? "\u2013" : "+") + Math.Abs(change).ToString(CultureInfo.InvariantCulture);
}
