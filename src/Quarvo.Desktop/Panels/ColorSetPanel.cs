using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The colour-set presentation at the bottom centre: the set's cards, all in the header colour of
/// the family's first tile, a title and who now holds the whole set. Follows the colour-set notice of
/// the queue that shows the passing notices one at a time.
/// </summary>
public sealed class ColorSetPanel : BoundPanel
{
    private const float Width = 760f;
    private const float Height = 196f;

    private readonly FamilyCards cards;
    private readonly Label title;
    private readonly Label caption;
    private bool filling;

    public ColorSetPanel()
        : base(OverlayLayout.RiseFrom, OverlayLayout.SinkTo)
    {
        Anchor = OverlayLayout.BottomCentre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height) });
        float cardsWidth = FamilyCards.WidthFor(3) + 20f;
        cards = Add(new FamilyCards { Bounds = new Rectangle(24f, 14f, cardsWidth, Height - 28f) });
        float textX = 24f + cardsWidth + 24f;
        title = Add(new Label("", UiTheme.HeadingSize)
        {
            Bounds = new Rectangle(textX, 30f, Width - textX - 28f, 52f),
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        caption = Add(new Label("", 25f)
        {
            Bounds = new Rectangle(textX, 88f, Width - textX - 28f, Height - 88f - 24f),
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
        });
    }

    /// <summary>How many cards the presentation shows: the tiles of the family.</summary>
    public int CardCount => cards.Count;

    /// <summary>The header colour every card shows.</summary>
    public Color Header => cards.Header;

    public string Caption => caption.Text;

    /// <summary>Follows the colour-set notice on screen, reading the family's tiles from <paramref name="game"/>. Only reads its arguments.</summary>
    public void Refresh(InterfaceController? ui, Game? game)
    {
        Sync(game == null ? null : ui?.noticeQueue.Display(NoticeKind.ColorSet));
        if (!filling || ui == null || game == null || ui.noticeQueue.current is not { kind: NoticeKind.ColorSet } notice) return;
        filling = false;
        Fill(notice, game);
    }

    // The family is read once per opening, as the presentation starts.
    protected override void OnOpening() => filling = true;

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        cards.Age = OpenAge;
    }

    private void Fill(Notice notice, Game game)
    {
        var tiles = game.tiles.Where(t => t.family == notice.family).ToList();
        cards.Header = tiles.Count > 0 ? tiles[0].headerColor.ToColor() : Color.White;
        cards.SetCards(tiles.Select(t => (Streets.StreetName(t.id), TileController.Money(t.cost))));
        title.Text = notice.title;
        caption.Text = notice.body;
    }
}
