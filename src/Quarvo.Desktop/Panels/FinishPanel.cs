using System.Globalization;
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Panels.Finish;
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The end-of-match card in the middle of the dimmed board, for a win or a loss: the emblem, the
/// title and a short line; the final standings beside a chart of everyone's worth over the turns;
/// a few figures of the match; and "Play again" (a new match at the same table) beside "Back to
/// menu". It is modal: nothing beneath it takes the pointer while it is open. What it shows is
/// read from the match's record as it opens.
/// </summary>
public sealed class FinishPanel : ModalCardPanel
{
    public const float Width = 1380f;
    public const float Height = 970f;

    private const float Side = 48f;
    private const float ContentTop = 262f;
    private const float StandingsWidth = 560f;
    private const float FiguresTop = 676f;
    private const float FigureHeight = 96f;
    private const float FigureGap = 20f;
    private const float ButtonWidth = 330f;
    private const float ButtonHeight = 70f;
    private const float PayoutTop = 792f;
    private const float PayoutHeight = 64f;

    private readonly bool win;
    private readonly FinishEmblem emblem;
    private readonly Label title;
    private readonly Label line;
    private readonly Label standingsHeading;
    private readonly Label chartHeading;
    private readonly Label worthNote;
    private MatchRecord? record;
    private bool canPlayAgain;

    /// <param name="win">True for the winning panel, false for the losing one.</param>
    public FinishPanel(bool win)
        : base(Width, Height, new Vector2(0f, 50f), new Vector2(0f, 20f), 0.4f)
    {
        this.win = win;
        emblem = Card.Add(new FinishEmblem { Bounds = new Rectangle(Width / 2f - 52f, 26f, 104f, 104f), Win = win });
        title = AddTitle(138f, 62f, UiTheme.TitleSize);
        line = Card.Add(new Label("", UiTheme.BodySize)
        {
            Bounds = new Rectangle(Side, 198f, Width - 2f * Side, 40f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });

        standingsHeading = Card.Add(Heading(new Rectangle(Side, ContentTop, StandingsWidth, 36f)));
        Standings = Card.Add(new StandingsList { Bounds = new Rectangle(Side, ContentTop + 46f, StandingsWidth, 4f * StandingsList.RowHeight + 3f * StandingsList.RowGap) });
        float chartLeft = Side + StandingsWidth + 40f;
        float chartWidth = Width - Side - chartLeft;
        chartHeading = Card.Add(Heading(new Rectangle(chartLeft, ContentTop, chartWidth, 36f)));
        Chart = Card.Add(new WorthChart { Bounds = new Rectangle(chartLeft, ContentTop + 46f, chartWidth, 300f) });
        worthNote = Card.Add(new Label("", 19f)
        {
            Bounds = new Rectangle(chartLeft, ContentTop + 46f + 306f, chartWidth, 50f),
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
            MinFontSize = 15f,
        });

        float figureWidth = (Width - 2f * Side - 3f * FigureGap) / 4f;
        Figures = Enumerable.Range(0, 4)
            .Select(i => Card.Add(new FigureTile { Bounds = new Rectangle(Side + i * (figureWidth + FigureGap), FiguresTop, figureWidth, FigureHeight) }))
            .ToArray();

        Payout = Card.Add(new PayoutStrip(Width - 2f * Side, PayoutHeight));
        Payout.Bounds = new Rectangle(Side, PayoutTop, Width - 2f * Side, PayoutHeight);
        Button = Card.Add(new Button("", () => MatchActions.ForLocalSeat(p => new FinishMatch(p))) { Style = ButtonStyle.Secondary });
        PlayAgain = Card.Add(new Button("", () => MatchActions.ForLocalSeat(p => new PlayAgain(p))));
        PlaceButtons(true);
    }

    /// <summary>The coins and tickets the match paid, and the bonus that triples them.</summary>
    public PayoutStrip Payout { get; }

    /// <summary>"Back to menu": leaves the finished match.</summary>
    public Button Button { get; }

    /// <summary>"Play again": a new match with the same seats on the same map; offered for a match against bots.</summary>
    public Button PlayAgain { get; }

    public string Title => title.Text;

    public StandingsList Standings { get; }

    public WorthChart Chart { get; }

    /// <summary>Turns played, rent collected, the biggest rent, properties bought.</summary>
    public IReadOnlyList<FigureTile> Figures { get; }

    /// <summary>Follows the rules' win or lose panel and reads the match's record as it opens; closed when <paramref name="ui"/> is null.</summary>
    public void Refresh(InterfaceController? ui, MatchRecord? matchRecord)
    {
        record = matchRecord;
        var engine = GameController.instance;
        canPlayAgain = ui != null && engine != null && InterfaceController.CanPlayAgain(engine);
        Sync(win ? ui?.panelFinishWin : ui?.panelFinishLose);
        Payout.Refresh(ui?.finishGamePanel);
    }

    protected override void OnOpening()
    {
        title.Text = GameMultiLang.GetTraduction(win ? "WIN_TITLE" : "LOSE_TITLE");
        line.Text = GameMultiLang.GetTraduction(win ? "WIN_LINE" : "LOSE_LINE");
        Button.Text = GameMultiLang.GetTraduction("BACK_TO_MENU");
        PlayAgain.Text = GameMultiLang.GetTraduction("FINISH_PLAY_AGAIN");
        standingsHeading.Text = GameMultiLang.GetTraduction("FINISH_STANDINGS");
        chartHeading.Text = GameMultiLang.GetTraduction("FINISH_CHART");
        worthNote.Text = GameMultiLang.GetTraduction("FINISH_WORTH_NOTE");
        Payout.LoadTexts();
        PlayAgain.Visible = canPlayAgain;
        PlaceButtons(canPlayAgain);
        FillFromRecord();
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        emblem.Age = OpenAge;
        Standings.Age = OpenAge;
        Chart.Age = OpenAge;
    }

    private void FillFromRecord()
    {
        var standings = record?.Standings() ?? Array.Empty<Standing>();
        Standings.Fill(standings, Inputs.instance, GameMultiLang.GetTraduction("MENU_LOBBY_YOU"),
            turn => turn > 0 ? GameMultiLang.GetTraduction("FINISH_OUT", turn) : GameMultiLang.GetTraduction("FINISH_LEFT"));
        var byId = standings.ToDictionary(s => s.Player);
        if (record != null)
        {
            Chart.Fill(record.worth,
                id => byId.TryGetValue(id, out var s) ? (s.Color.ToColor(), s.Out) : (UiTheme.TextMuted, false),
                turn => GameMultiLang.GetTraduction("FINISH_CHART_TURN", turn));
        }
        var figures = record?.figures ?? new MatchFigures();
        SetFigure(0, figures.turns.ToString(CultureInfo.InvariantCulture), GameMultiLang.GetTraduction("FINISH_TURNS"), "");
        SetFigure(1, Rules.TileController.Money(figures.rentsCollected), GameMultiLang.GetTraduction("FINISH_RENTS"), "");
        var rentTile = figures.biggestRentTile > 0 ? GameController.instance?.currentGame?.tiles.FirstOrDefault(t => t.id == figures.biggestRentTile) : null;
        SetFigure(2, Rules.TileController.Money(figures.biggestRent), GameMultiLang.GetTraduction("FINISH_BIGGEST_RENT"), rentTile == null ? "" : Rules.Streets.TileTitle(rentTile));
        SetFigure(3, figures.propertiesBought.ToString(CultureInfo.InvariantCulture), GameMultiLang.GetTraduction("FINISH_BOUGHT"), "");
    }

    private void SetFigure(int index, string value, string caption, string detail)
    {
        Figures[index].Value = value;
        Figures[index].Caption = caption;
        Figures[index].Detail = detail;
    }

    // Side by side when both are offered, "Back to menu" alone in the middle otherwise.
    private void PlaceButtons(bool both)
    {
        float y = Height - 30f - ButtonHeight;
        if (both)
        {
            Button.Bounds = new Rectangle(Width / 2f - 14f - ButtonWidth, y, ButtonWidth, ButtonHeight);
            PlayAgain.Bounds = new Rectangle(Width / 2f + 14f, y, ButtonWidth, ButtonHeight);
        }
        else
        {
            Button.Bounds = new Rectangle((Width - ButtonWidth) / 2f, y, ButtonWidth, ButtonHeight);
        }
    }

    private static Label Heading(Rectangle bounds) => new("", 28f)
    {
        Bounds = bounds,
        VerticalAlign = VerticalAlign.Middle,
        AutoShrink = true,
    };
}
