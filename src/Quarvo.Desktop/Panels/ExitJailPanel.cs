using System.Globalization;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The local human's ways out of jail at the bottom centre: a free pass, paying the fine, or
/// rolling for a double, each enabled as the rules say, with which of the three turns in jail
/// this is. Follows the rules' panel, its opacity and its input switch.
/// </summary>
public sealed class ExitJailPanel : BoundPanel
{
    public const float Width = 900f;
    public const float Height = 236f;

    private const float DiscSize = 96f;

    private readonly Label title;
    private readonly Label caption;
    private readonly NoticeDisc disc;
    private string cardText = "";
    private int shownCards = -1;
    private bool loading;

    public ExitJailPanel()
        : base(OverlayLayout.RiseFrom, OverlayLayout.SinkTo)
    {
        Anchor = OverlayLayout.BottomCentre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height) });
        disc = Add(new NoticeDisc
        {
            Bounds = new Rectangle(30f, 24f, DiscSize, DiscSize),
            Icon = NoticeIcon.Bars,
            Accent = new Color(92, 110, 120, 255),
        });
        float textX = 30f + DiscSize + 26f;
        title = Add(new Label("", UiTheme.HeadingSize)
        {
            Bounds = new Rectangle(textX, 26f, Width - textX - 30f, 50f),
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        caption = Add(new Label("", 24f)
        {
            Bounds = new Rectangle(textX, 78f, Width - textX - 30f, 40f),
            Color = UiTheme.TextMuted,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        var row = Add(new Row
        {
            Bounds = new Rectangle(30f, Height - 30f - 76f, Width - 60f, 76f),
            Spacing = 18f,
            CrossAlign = CrossAlign.Stretch,
        });
        float buttonWidth = (Width - 60f - 2f * 18f) / 3f;
        CardButton = row.Add(new Button("", () => MatchActions.ForLocalSeat(p => new UseFreeExitCard(p)))
        {
            Bounds = new Rectangle(0f, 0f, buttonWidth, 76f),
            Style = ButtonStyle.Secondary,
            FontSize = 28f,
        });
        PayButton = row.Add(new Button("", () => MatchActions.ForLocalSeat(p => new PayJailFine(p)))
        {
            Bounds = new Rectangle(0f, 0f, buttonWidth, 76f),
            Style = ButtonStyle.Secondary,
            FontSize = 28f,
        });
        DoublesButton = row.Add(new Button("", () => MatchActions.ForLocalSeat(p => new TryForDoubles(p)))
        {
            Bounds = new Rectangle(0f, 0f, buttonWidth, 76f),
            FontSize = 28f,
        });
    }

    /// <summary>Leave with a free pass; enabled only while the participant holds one.</summary>
    public Button CardButton { get; }

    /// <summary>Pay the fine; enabled only with more cash than the fine.</summary>
    public Button PayButton { get; }

    /// <summary>Roll for a double; always enabled.</summary>
    public Button DoublesButton { get; }

    public string Caption => caption.Text;

    /// <summary>Follows the rules' exit-jail panel; closed when <paramref name="ui"/> is null. Only reads its arguments.</summary>
    public void Refresh(InterfaceController? ui)
    {
        Sync(ui?.panelExitJailOptions);
        if (ui == null || !IsOpen) return;
        var options = ui.exitJailOptions;
        if (loading) LoadTexts(options);
        CardButton.Enabled = options.freeExitEnabled;
        PayButton.Enabled = options.payEnabled;
        int cards = options.player?.freeJailCards ?? 0;
        if (cards != shownCards)
        {
            shownCards = cards;
            CardButton.Text = cards > 1 ? cardText + " \u00D7" + cards.ToString(CultureInfo.InvariantCulture) : cardText;
        }
    }

    // The texts are read once per opening, as the panel starts to open.
    protected override void OnOpening() => loading = true;

    private void LoadTexts(ExitJailOptions options)
    {
        loading = false;
        title.Text = GameMultiLang.GetTraduction("JAIL_OPTIONS_TITLE");
        cardText = GameMultiLang.GetTraduction("JAIL_USE_CARD");
        shownCards = -1;
        PayButton.Text = GameMultiLang.GetTraduction("JAIL_PAY", Match.GameController.JailFine);
        DoublesButton.Text = GameMultiLang.GetTraduction("JAIL_TRY_DOUBLES");
        // The countdown reads 3, 2 and 1 over the three turns in jail; the last one's miss costs the fine.
        int left = options.player?.turnsInJail ?? 3;
        caption.Text = left <= 1
            ? GameMultiLang.GetTraduction("JAIL_OPTIONS_LAST", Match.GameController.JailFine)
            : GameMultiLang.GetTraduction("JAIL_OPTIONS_CAPTION", Math.Clamp(4 - left, 1, 3));
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        disc.Age = OpenAge;
    }
}
