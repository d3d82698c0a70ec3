using System.Globalization;
using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The match's options card over the dimmed board: sound, music and full-screen switches, the
/// fast-forward control, the colour-blind-safe marks, the rules page, leaving the match (it is
/// saved to be continued) and back to the game (Escape too). Modal while open.
/// </summary>
public sealed class OptionsPanel : ModalCardPanel
{
    /// <summary>
    /// What the leave control does while the board shows a network table's match, whose seats are
    /// the table's rather than the board's own: the window leaves the table. Null elsewhere.
    /// </summary>
    public static Action? LeaveTable { get; set; }

    public const float Width = 640f;
    public const float Height = 632f + 2f * RowHeight;
    private const float RowHeight = 76f;
    private const float Margin = 48f;

    private readonly Label title;
    private readonly Button sound;
    private readonly Button music;
    private readonly Button fullscreen;
    private readonly Button speed;
    private readonly Button marks;
    private readonly Button rules;
    private readonly Button leave;
    private readonly Button resume;

    // Each row's place with every row shown; an online match has no fast-forward row, and the rows under it move up.
    private readonly List<(Button row, float y)> rows = new();
    private bool? speedShown;

    public OptionsPanel()
        : base(Width, Height, new Vector2(0f, 40f), new Vector2(0f, 16f), 0.25f)
    {
        title = AddTitle(36f, 60f, UiTheme.HeadingSize, Margin);
        float y = 122f;
        Button Row(Action click, ButtonStyle style = ButtonStyle.Secondary)
        {
            var button = Card.Add(new Button("", click) { Bounds = new Rectangle(Margin, y, Width - 2 * Margin, RowHeight - 12f), Style = style });
            rows.Add((button, y));
            y += RowHeight;
            return button;
        }
        sound = Row(() => InterfaceController.instance?.ToggleSound());
        music = Row(() => InterfaceController.instance?.ToggleMusic());
        fullscreen = Row(() => InterfaceController.instance?.ToggleFullscreen());
        speed = Row(() => MatchActions.ForLocalSeat(p => new FastForward(p)));
        marks = Row(() => InterfaceController.instance?.ToggleColorBlindMarks());
        rules = Row(() => InterfaceController.instance?.OpenRules());
        y += 12f;
        leave = Row(() =>
        {
            if (LeaveTable is { } table) table();
            else MatchActions.ForLocalSeat(p => new LeaveMatch(p));
        }, ButtonStyle.Danger);
        resume = Row(() => InterfaceController.instance?.ToggleOptions(), ButtonStyle.Primary);
        resume.GoesBack = true;
    }

    public Button Sound => sound;

    public Button Music => music;

    /// <summary>Fills the whole screen or keeps a window (F11 does the same).</summary>
    public Button Fullscreen => fullscreen;

    public Button Speed => speed;

    /// <summary>The colour-blind-safe marks' switch.</summary>
    public Button Marks => marks;

    /// <summary>The rules page's row.</summary>
    public Button Rules => rules;

    public Button Leave => leave;

    public Button Resume => resume;

    /// <summary>Follows the rules' options panel and its switches; closed when <paramref name="ui"/> is null.</summary>
    public void Refresh(InterfaceController? ui, float timeScale)
    {
        Sync(ui?.panelOptions);
        if (ui == null || !IsOpen) return;
        ShowSpeedRow(ui.FastForwardOffered);
        sound.Text = GameMultiLang.GetTraduction(ui.optionsSoundAlpha >= 1f ? "OPTIONS_SOUND_ON" : "OPTIONS_SOUND_OFF");
        music.Text = GameMultiLang.GetTraduction(ui.optionsMusicAlpha >= 1f ? "OPTIONS_MUSIC_ON" : "OPTIONS_MUSIC_OFF");
        fullscreen.Text = GameMultiLang.GetTraduction(ui.Fullscreen ? "OPTIONS_FULLSCREEN_ON" : "OPTIONS_FULLSCREEN_OFF");
        speed.Text = GameMultiLang.GetTraduction("OPTIONS_SPEED", timeScale.ToString("0.##", CultureInfo.InvariantCulture));
        marks.Text = GameMultiLang.GetTraduction(ui.colorBlindMarks ? "OPTIONS_MARKS_ON" : "OPTIONS_MARKS_OFF");
    }

    private void ShowSpeedRow(bool shown)
    {
        if (speedShown == shown) return;
        speedShown = shown;
        speed.Visible = shown;
        var lift = shown ? 0f : RowHeight;
        var below = false;
        foreach (var (row, y) in rows)
        {
            below |= row == speed;
            row.Bounds = row.Bounds with { Y = below && row != speed ? y - lift : y };
        }
        var height = Height - lift;
        Card.Bounds = Card.Bounds with { Height = height };
        Anchor = OverlayLayout.Centre(Width, height);
    }

    protected override void OnOpening()
    {
        title.Text = GameMultiLang.GetTraduction("OPTIONS_TITLE");
        rules.Text = GameMultiLang.GetTraduction("MENU_RULES");
        leave.Text = GameMultiLang.GetTraduction("OPTIONS_LEAVE");
        resume.Text = GameMultiLang.GetTraduction("OPTIONS_RESUME");
    }
}
