using System.Globalization;
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The turn-order card of a new match: a title, a caption and one row per participant, each row
/// standing at its rules' place so rows slide when the places change. It fades in when the roll's
/// panel is shown and out when it is hidden; while hidden it keeps its last look for the fade.
/// </summary>
public sealed class TurnOrderPanel : OpacityGroup
{
    /// <summary>Seconds the card takes to fade in or out.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>Badge texts exist for this many places.</summary>
    public const int BadgeCount = 4;

    private static readonly Vector2 EnterFrom = new(0f, 28f);
    private static readonly Vector2 LeaveTo = new(0f, -18f);

    private readonly Panel card;
    private readonly Label title;
    private readonly Label caption;
    private readonly TurnOrderRowStack stack;
    private readonly List<TurnOrderRow> rows = new();
    private readonly string[] badgeTexts = new string[BadgeCount];

    public TurnOrderPanel()
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.Fill;
        Alpha = 0f;
        Interactable = false;
        Add(new ScreenDim());
        card = Add(new Panel { Anchor = TurnOrderLayout.Card(0) });
        title = card.Add(new Label("", 48f)
        {
            Bounds = new Rectangle(0f, 30f, TurnOrderLayout.CardWidth, 60f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        caption = card.Add(new Label("", 24f)
        {
            Bounds = new Rectangle(0f, 90f, TurnOrderLayout.CardWidth, 30f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });
        card.Add(new Panel
        {
            Bounds = new Rectangle(TurnOrderLayout.CardWidth / 2f - 36f, 128f, 72f, 4f),
            Fill = UiTheme.Accent,
            CornerRadius = 2f,
            BorderThickness = 0f,
            Shadow = false,
        });
        stack = card.Add(new TurnOrderRowStack());
    }

    /// <summary>The rules' panel was shown at the last refresh (the card is open or fading in).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The card, whose bounds are relative to the canvas (moved by the fade's offset while it runs).</summary>
    public Panel Card => card;

    public string Title => title.Text;

    /// <summary>One row per participant in list order, as last synced.</summary>
    public IReadOnlyList<TurnOrderRow> Rows => rows;

    /// <summary>
    /// Copies the roll's state into the card: opens or closes it, and while open syncs one row per
    /// participant. Reads <paramref name="ordering"/> and <paramref name="catalogue"/> only; either may
    /// be null (no match, menu), which closes the card.
    /// </summary>
    public void Refresh(PlayersOrderingController? ordering, Inputs? catalogue)
    {
        bool shown = ordering is { shown: true };
        if (shown && !IsOpen)
        {
            LoadTexts();
            FadeIn(FadeSeconds, EnterFrom);
        }
        else if (!shown && IsOpen)
        {
            FadeOut(FadeSeconds, LeaveTo);
        }
        IsOpen = shown;
        if (shown) SyncRows(ordering!.rows, catalogue);
    }

    private void SyncRows(List<OrderRow> source, Inputs? catalogue)
    {
        while (rows.Count < source.Count) rows.Add(stack.Add(new TurnOrderRow()));
        while (rows.Count > source.Count)
        {
            stack.Remove(rows[^1]);
            rows.RemoveAt(rows.Count - 1);
        }

        card.Anchor = TurnOrderLayout.Card(source.Count);
        stack.Bounds = new Rectangle(0f, 0f, card.Bounds.Width, card.Bounds.Height);
        for (int i = 0; i < source.Count; i++)
        {
            var row = source[i];
            rows[i].Sync(row, catalogue?.Avatar(row.avatar), BadgeText(row.badge));
        }
    }

    // Read when the card opens: the language is the profile's at that moment.
    private void LoadTexts()
    {
        title.Text = GameMultiLang.GetTraduction("ORDER_TITLE");
        caption.Text = GameMultiLang.GetTraduction("ORDER_CAPTION");
        for (int i = 0; i < BadgeCount; i++) badgeTexts[i] = GameMultiLang.GetTraduction("ORDER_BADGE_" + i);
    }

    private string BadgeText(int place) =>
        place >= 0 && place < BadgeCount && !string.IsNullOrEmpty(badgeTexts[place]) ? badgeTexts[place] : (place + 1).ToString(CultureInfo.InvariantCulture);
}
