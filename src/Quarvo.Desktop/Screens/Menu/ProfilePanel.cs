/*
 * Lays out the profile screen once in the constructor, then fills it with figures taken from the
 * controller's profile. LoadTexts supplies the translated captions and has to run before an
 * opening, because the table's row names are copied from it at that moment. Refresh remembers the
 * current profile and passes the controller's panel to Sync, while OnOpening copies the figures
 * into the widgets. Tick then hands the panel's open age to the rings and bars, which animate from
 * it. Buttons only call the controller; the panel changes no profile data itself.
 */
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The profile screen over the dimmed menu: the avatar and nickname with the matches played, the
/// coins and gems earned, two rings (matches won, the collection complete) that fill as it opens,
/// the matches of each kind, the collection per kind as bars, the control that opens the avatar
/// picker, and a close button (Escape too).
/// Follows the rules' profile panel and reads its figures as it opens.
/// </summary>
public sealed class ProfilePanel : BoundPanel
{
    public const float Width = 1280f;
    public const float Height = 880f;

    private const float Side = 48f;
    private const float AvatarSize = 148f;
    /// <summary>
    /// The vertical positions depend on one another: rings end at 234 + 196 = 430, their captions
    /// run from 442 to 498, and the collection starts at 518. A larger ring or caption needs
    /// CollectionTop moved too.
    /// </summary>
    private const float RingsTop = 234f;
    private const float RingSize = 196f;
    /// <summary>
    /// Each ring is centred in a column of this width, so two columns from Side end at 48 + 600 =
    /// 648, short of the table at 704.
    /// </summary>
    private const float RingColumn = 300f;
    private const float TableLeft = 704f;
    private const float CollectionTop = 518f;
    private const float BarHeight = 80f;
    private const float BarGap = 14f;

    private static readonly Color CompletionColor = new(94, 196, 156, 255);

    private readonly Label nickname;
    private readonly Label played;
    private readonly Label wonCaption;
    private readonly Label completionCaption;
    private readonly Label matchesHeading;
    private readonly Label collectionHeading;
    /// <summary>
    /// Starts with four empty names so that OnOpening can index rows 0 to 3 even before LoadTexts
    /// has replaced them.
    /// </summary>
    private string[] rowLabels = ["", "", "", ""];
    /// <summary>
    /// The profile seen by the latest Refresh, null without a menu. OnOpening takes no argument and
    /// reads it from here.
    /// </summary>
    private Quarvo.Lobby.Profile? shown;

    public ProfilePanel()
        : base(new Vector2(0f, 36f), new Vector2(0f, 16f))
    {
        Anchor = OverlayLayout.Centre(Width, Height);
        // Opaque, so the menu's large title does not show through behind the figures.
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height), Modal = true, Fill = new Color(UiTheme.Surface.R, UiTheme.Surface.G, UiTheme.Surface.B, (byte)255) });
        Add(new Rule { Bounds = new Rectangle(Side, 208f, Width - 2f * Side, 2f) });
        Avatar = Add(new AvatarMedallion { Bounds = new Rectangle(Side, 40f, AvatarSize, AvatarSize) });
        float textLeft = Side + AvatarSize + 32f;
        float pillWidth = 340f;
        // What remains between the avatar and the earned pills: 1280 - 48 - 340 - 32 - 228 = 632.
        float textWidth = Width - Side - pillWidth - 32f - textLeft;
        nickname = Add(new Label("", 50f) { Bounds = new Rectangle(textLeft, 50f, textWidth, 70f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        float changeWidth = 250f;
        // Gives up the button's width and a gap of 20, leaving 632 - 250 - 20 = 362, so a long
        // text shrinks instead of running under the button.
        played = Add(new Label("", 28f) { Bounds = new Rectangle(textLeft, 124f, textWidth - changeWidth - 20f, 44f), VerticalAlign = VerticalAlign.Middle, Color = UiTheme.TextMuted, AutoShrink = true });
        // Beside the figures under the name, where the avatar it changes is in view.
        ChangeAvatar = Add(new Button("", () => MenuController.instance?.OpenAvatarPicker())
        {
            Style = ButtonStyle.Secondary,
            FontSize = 24f,
            Bounds = new Rectangle(textLeft + textWidth - changeWidth, 122f, changeWidth, 50f),
        });
        CoinsEarned = Add(new EarnedPill(true) { Bounds = new Rectangle(Width - Side - pillWidth, 52f, pillWidth, 58f) });
        GemsEarned = Add(new EarnedPill(false) { Bounds = new Rectangle(Width - Side - pillWidth, 122f, pillWidth, 58f) });

        WonRing = Add(new ProgressRing { Bounds = RingBounds(0), Delay = 0.15f });
        CompletionRing = Add(new ProgressRing { Bounds = RingBounds(1), Delay = 0.3f, Color = CompletionColor });
        wonCaption = Add(RingCaption(0));
        completionCaption = Add(RingCaption(1));

        matchesHeading = Add(Heading(new Rectangle(TableLeft, RingsTop - 22f, Width - Side - TableLeft, 44f)));
        Tally = Add(new TallyTable { Bounds = new Rectangle(TableLeft, RingsTop + 26f, Width - Side - TableLeft, TallyTable.FullHeight) });

        collectionHeading = Add(Heading(new Rectangle(Side, CollectionTop, Width - 2f * Side, 44f)));
        // Two bars and one gap fill the inner width: (1280 - 96 - 14) / 2 = 585.
        float barWidth = (Width - 2f * Side - BarGap) / 2f;
        // Bars follow the enum's value order in two columns, and OnOpening fills them by index, so
        // a change to CollectionKind must be matched there. Index 3 lands in column 1, row 1, at x
        // 647 and y 662, and starts after 0.59 s. ToArray runs the Select once, so each bar is
        // added a single time.
        Bars = Enum.GetValues<CollectionKind>().Select((kind, i) => Add(new CollectionBar(kind)
        {
            Bounds = new Rectangle(Side + (i % 2) * (barWidth + BarGap), CollectionTop + 50f + (i / 2) * (BarHeight + BarGap), barWidth, BarHeight),
            Delay = 0.35f + 0.08f * i,
        })).ToArray();

        Close = Add(new Button("", () => MenuController.instance?.CloseProfile())
        {
            GoesBack = true,
            Bounds = new Rectangle((Width - 300f) / 2f, Height - 32f - 68f, 300f, 68f),
        });
    }

    public AvatarMedallion Avatar { get; }

    public EarnedPill CoinsEarned { get; }

    public EarnedPill GemsEarned { get; }

    /// <summary>Matches won, per hundred played.</summary>
    public ProgressRing WonRing { get; }

    /// <summary>The share of the catalogue owned beyond the starting items.</summary>
    public ProgressRing CompletionRing { get; }

    public TallyTable Tally { get; }

    /// <summary>Maps, avatars, pawns and colour sets, in that order.</summary>
    public IReadOnlyList<CollectionBar> Bars { get; }

    /// <summary>Opens the avatar picker.</summary>
    public Button ChangeAvatar { get; }

    public Button Close { get; }

    /// <summary>
    /// Read from the label, so it is the name as of the last filled opening, and empty before that.
    /// </summary>
    public string Nickname => nickname.Text;

    public void LoadTexts()
    {
        matchesHeading.Text = T("PROFILE_MATCHES");
        collectionHeading.Text = T("PROFILE_COLLECTION");
        Tally.SetCaptions(T("PROFILE_COLUMN_PLAYED"), T("PROFILE_COLUMN_WON"), T("PROFILE_COLUMN_RATE"));
        rowLabels = [T("PROFILE_VS_BOTS"), T("PROFILE_VS_ONLINE"), T("PROFILE_VS_FRIENDS"), T("PROFILE_ALL_MATCHES")];
        Close.Text = T("MENU_CLOSE");
        ChangeAvatar.Text = T("PROFILE_CHANGE_AVATAR");
        // 101 texts, for 0 to 100 inclusive: a ring uses the list only when it holds more than 100
        // entries, and takes the rounded percentage as index. Both rings share the one array.
        var counting = Enumerable.Range(0, 101).Select(n => GameMultiLang.GetTraduction("PROFILE_PERCENT", n)).ToArray();
        WonRing.Counting = counting;
        CompletionRing.Counting = counting;
    }

    /// <summary>Follows the rules' profile panel; closed when <paramref name="menu"/> is null. Only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        // Set before Sync, so that an OnOpening raised from there reads this call's profile rather
        // than the previous one.
        shown = menu?.profile;
        Sync(menu?.panelProfile);
        // The picker changes the avatar while the screen is open.
        if (shown != null && IsOpen && Avatar.Avatar?.id != shown.avatar)
        {
            // Only the medallion and the avatars bar are updated here; other figures stay as they
            // were at opening. A failed lookup leaves null, which differs from any id, so the next
            // Refresh tries again.
            Avatar.Avatar = Inputs.instance?.Avatar(shown.avatar);
            Bars[1].ItemInUse = shown.avatar;
        }
    }

    protected override void OnOpening()
    {
        // Without a profile the widgets keep their earlier contents.
        if (shown == null) return;
        var p = shown;
        Avatar.Avatar = Inputs.instance?.Avatar(p.avatar);
        nickname.Text = p.nickname;
        played.Text = p.playedText;
        CoinsEarned.Text = p.coinsEarnedText;
        GemsEarned.Text = p.gemsEarnedText;
        (WonRing.Fill, WonRing.Figure, wonCaption.Text) = (p.wonFill, p.wonFigure, p.wonText);
        (CompletionRing.Fill, CompletionRing.Figure, completionCaption.Text) = (p.completionFill, p.completionFigure, p.completionText);
        Func<int, string> percent = n => GameMultiLang.GetTraduction("PROFILE_PERCENT", n);
        Tally.SetRow(0, rowLabels[0], p.vsBots, percent);
        Tally.SetRow(1, rowLabels[1], p.vsOnline, percent);
        Tally.SetRow(2, rowLabels[2], p.vsFriends, percent);
        Tally.SetRow(3, rowLabels[3], p.total, percent);
        SetBar(Bars[0], p.mapsText, p.maps, p.scenario, p.colorSet);
        SetBar(Bars[1], p.avatarsText, p.avatars, p.avatar, p.colorSet);
        SetBar(Bars[2], p.pawnsText, p.pawns, p.skin, p.colorSet);
        SetBar(Bars[3], p.colorSetsText, p.colorSets, p.colorSet, p.colorSet);
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        // Copied after the base tick, so the animations use the age as that step leaves it. The
        // first ring, delayed 0.15 s, is full at 1.05 s.
        WonRing.Age = OpenAge;
        CompletionRing.Age = OpenAge;
        foreach (var bar in Bars) bar.Age = OpenAge;
    }

    /// <summary>
    /// The colour set in use goes to each bar, whatever its kind; for the colour sets bar it is
    /// also the item in use.
    /// </summary>
    private static void SetBar(CollectionBar bar, string text, CollectionProgress progress, int inUse, int colorSet)
    {
        bar.Text = text;
        bar.Fill = progress.Fill;
        bar.ItemInUse = inUse;
        bar.ColorSetInUse = colorSet;
    }

    private static Rectangle RingBounds(int column) =>
        new(Side + column * RingColumn + (RingColumn - RingSize) / 2f, RingsTop, RingSize, RingSize);

    private static Label RingCaption(int column) => new("", 24f)
    {
        Bounds = new Rectangle(Side + column * RingColumn, RingsTop + RingSize + 12f, RingColumn, 56f),
        Align = TextAlign.Center,
        VerticalAlign = VerticalAlign.Top,
        Color = UiTheme.TextMuted,
        Wrap = true,
        AutoShrink = true,
    };

    private static Label Heading(Rectangle bounds) => new("", 30f)
    {
        Bounds = bounds,
        VerticalAlign = VerticalAlign.Middle,
        AutoShrink = true,
    };

    // A faint line between the header and the figures.
    private sealed class Rule : Widget
    {
        public override void Draw(UiDrawContext context) => context.FillRounded(AbsoluteBounds, 1f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.45f));
    }

    private static string T(string key) => GameMultiLang.GetTraduction(key);
}
