using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// An end-of-match card in the middle of the dimmed board, for a win or a loss: the emblem, the
/// title, a short line and the button back to the menu, which leaves the finished match. It is
/// modal: nothing beneath it takes the pointer while it is open.
/// </summary>
public sealed class FinishPanel : ModalCardPanel
{
    public const float Width = 780f;
    public const float Height = 500f;

    private readonly bool win;
    private readonly FinishEmblem emblem;
    private readonly Label title;
    private readonly Label line;

    /// <param name="win">True for the winning panel, false for the losing one.</param>
    public FinishPanel(bool win)
        : base(Width, Height, new Vector2(0f, 50f), new Vector2(0f, 20f), 0.4f)
    {
        this.win = win;
        Card.Add(new Panel
        {
            Bounds = new Rectangle(Width / 2f - 40f, 300f, 80f, 4f),
            Fill = UiTheme.Accent,
            CornerRadius = 2f,
            BorderThickness = 0f,
            Shadow = false,
            BlocksPointer = false,
        });
        emblem = Card.Add(new FinishEmblem { Bounds = new Rectangle(Width / 2f - 66f, 46f, 132f, 132f), Win = win });
        title = AddTitle(204f, 70f, UiTheme.TitleSize);
        line = Card.Add(new Label("", UiTheme.BodySize)
        {
            Bounds = new Rectangle(60f, 312f, Width - 120f, 70f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
        });
        Button = Card.Add(new Button("", () => MatchActions.ForLocalSeat(p => new FinishMatch(p)))
        {
            Bounds = new Rectangle((Width - 340f) / 2f, Height - 36f - 76f, 340f, 76f),
        });
    }

    /// <summary>"Back to menu": leaves the finished match.</summary>
    public Button Button { get; }

    public string Title => title.Text;

    /// <summary>Follows the rules' win or lose panel; closed when <paramref name="ui"/> is null.</summary>
    public void Refresh(InterfaceController? ui) => Sync(win ? ui?.panelFinishWin : ui?.panelFinishLose);

    protected override void OnOpening()
    {
        title.Text = GameMultiLang.GetTraduction(win ? "WIN_TITLE" : "LOSE_TITLE");
        line.Text = GameMultiLang.GetTraduction(win ? "WIN_LINE" : "LOSE_LINE");
        Button.Text = GameMultiLang.GetTraduction("BACK_TO_MENU");
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        emblem.Age = OpenAge;
    }
}
