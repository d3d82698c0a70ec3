using System.Globalization;
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Rewards;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Rewards;

/// <summary>
/// A won prize in a card over the dimmed screen: its picture, what it is, the control that doubles
/// a currency prize after a tip break, and the one that collects it. Follows the newest prize panel
/// of its screen; closing it shows the one before, if any.
/// </summary>
public sealed class PrizeCard : ModalCardPanel
{
    public const float Width = 760f;
    public const float Height = 620f;

    private readonly int screen;
    private readonly Label title;
    private readonly Label what;
    private readonly PrizePicture picture;
    private RewardPanel? prize;
    private int openings;

    /// <param name="screen">The scene whose prizes it shows.</param>
    public PrizeCard(int screen)
        : base(Width, Height, new Vector2(0f, 40f), new Vector2(0f, 20f), 0.25f)
    {
        this.screen = screen;
        title = AddTitle(30f, 60f, UiTheme.HeadingSize);
        picture = Card.Add(new PrizePicture { Bounds = new Rectangle((Width - 250f) / 2f, 100f, 250f, 250f) });
        what = Card.Add(new Label("", 34f)
        {
            Bounds = new Rectangle(40f, 360f, Width - 80f, 90f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Wrap = true,
            AutoShrink = true,
        });
        float buttonWidth = (Width - 80f - 24f) / 2f;
        Double = Card.Add(new Button("", () => prize?.RequestX2()) { Bounds = new Rectangle(40f, Height - 40f - 76f, buttonWidth, 76f), FontSize = 26f });
        Collect = Card.Add(new Button("", () => prize?.DestroyMe())
        {
            Bounds = new Rectangle(Width - 40f - buttonWidth, Height - 40f - 76f, buttonWidth, 76f),
            Style = ButtonStyle.Secondary,
            GoesBack = true,
        });
    }

    /// <summary>Doubles a coin, gem or ticket prize after a tip break; hidden for an item.</summary>
    public Button Double { get; }

    public Button Collect { get; }

    public string Title => title.Text;

    /// <summary>What the prize is: "x5 coins", "A new avatar…".</summary>
    public string What => what.Text;

    /// <summary>Follows the newest prize panel shown on this screen; closed when there is none.</summary>
    public void Refresh(GameController? engine)
    {
        var newest = engine?.rewardPanels.LastOrDefault(p => p.shown && p.Screen == screen);
        if (newest != prize && newest != null) openings++;
        prize = newest;
        picture.Prize = prize;
        Sync(prize != null, openings);
        if (prize == null) return;
        var currency = prize.thisPrize.IsCurrency;
        Double.Visible = currency;
        Double.Enabled = prize.x2Interactable;
        Double.Text = GameMultiLang.GetTraduction(prize.doubled ? "PRIZE_DOUBLED" : prize.x2Interactable ? "PRIZE_DOUBLE" : "PRIZE_DOUBLE_WAIT");
        Collect.Bounds = currency
            ? new Rectangle(Width - 40f - Double.Bounds.Width, Collect.Bounds.Y, Double.Bounds.Width, Collect.Bounds.Height)
            : new Rectangle((Width - Double.Bounds.Width) / 2f, Collect.Bounds.Y, Double.Bounds.Width, Collect.Bounds.Height);
        what.Text = Describe(prize);
    }

    protected override void OnOpening()
    {
        title.Text = GameMultiLang.GetTraduction("PRIZE_TITLE");
        Collect.Text = GameMultiLang.GetTraduction("PRIZE_COLLECT");
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        picture.Age = OpenAge;
    }

    private static string Describe(RewardPanel prize)
    {
        var p = prize.thisPrize;
        var amount = (p.IsCurrency && prize.doubled ? p.quantity * 2 : p.quantity).ToString(CultureInfo.InvariantCulture);
        return p.type switch
        {
            PrizeType.Coins => GameMultiLang.GetTraduction("PRIZE_COINS", amount),
            PrizeType.Gems => GameMultiLang.GetTraduction("PRIZE_GEMS", amount),
            PrizeType.CasinoTicket => GameMultiLang.GetTraduction("PRIZE_TICKETS", amount),
            _ when prize.itemGiven == null => GameMultiLang.GetTraduction("PRIZE_ALL_OWNED"),
            PrizeType.Avatar => GameMultiLang.GetTraduction("PRIZE_NEW_AVATAR"),
            PrizeType.Pawn => GameMultiLang.GetTraduction("PRIZE_NEW_PAWN"),
            _ => GameMultiLang.GetTraduction("PRIZE_NEW_COLORSET"),
        };
    }
}
