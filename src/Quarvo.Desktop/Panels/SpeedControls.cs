using Quarvo.Presentation;
using Quarvo.Match.Actions;
using System.Globalization;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The game-speed pills in the board's top-right corner, one per offered speed, over a caption
/// saying this is the game speed kept for every match (the options' fast-forward only hurries the
/// match on screen); a click stores that speed through the rules' operation. The stored speed is
/// the accent pill; the others, which the rules dim, are drawn quiet but readable. Shown only in a
/// match that is not online.
/// </summary>
public sealed class SpeedControls : Widget
{
    /// <summary>Size of one pill in virtual px.</summary>
    public const float PillWidth = 92f;
    public const float PillHeight = 44f;

    private const float Gap = 8f;
    private const float TrayPadding = 10f;
    private const float Margin = 32f;
    private const float CaptionSize = 18f;
    private const float CaptionHeight = 24f;

    /// <summary>The tray behind the pills and their caption; nearly opaque, so the board never shows through the text.</summary>
    public static readonly Color TrayFill = new(7, 24, 26, 238);

    /// <summary>The caption's colour on the tray.</summary>
    public static readonly Color CaptionColor = UiTheme.TextMuted;

    private readonly List<Button> buttons = new();
    private readonly float[] ruleAlphas;
    private readonly Label caption;

    public SpeedControls()
    {
        int count = GameSpeedUtility.Speeds.Length;
        float width = count * PillWidth + (count - 1) * Gap + 2f * TrayPadding;
        float height = PillHeight + CaptionHeight + 2f * TrayPadding;
        ruleAlphas = new float[count];
        Anchor = Quarvo.Presentation.ScreenAnchor.TopRight(width, height, Margin, Margin);
        Visible = false;

        var tray = Add(new Panel
        {
            Bounds = new Rectangle(0f, 0f, width, height),
            CornerRadius = height / 2f,
            // Darker than the quiet pills, so each pill's edge shows on it.
            Fill = TrayFill,
        });
        caption = tray.Add(new Label("", CaptionSize)
        {
            Bounds = new Rectangle(TrayPadding + 8f, TrayPadding + PillHeight, width - 2f * TrayPadding - 16f, CaptionHeight),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
            MinFontSize = 12f,
            Color = CaptionColor,
        });
        for (int i = 0; i < count; i++)
        {
            float speed = GameSpeedUtility.Speeds[i];
            var button = tray.Add(new Button(CaptionOf(speed), () => SetSpeed(speed))
            {
                Bounds = new Rectangle(TrayPadding + i * (PillWidth + Gap), TrayPadding, PillWidth, PillHeight),
                CornerRadius = PillHeight / 2f,
                FontSize = 24f,
                TextPadding = 8f,
                Style = ButtonStyle.Quiet,
            });
            buttons.Add(button);
        }
    }

    /// <summary>The pills, in the order of <see cref="GameSpeedUtility.Speeds"/>.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>The opacity the rules give pill <paramref name="index"/>, in [0, 1]: 1 for the stored speed, dimmed for the others.</summary>
    public float AlphaOf(int index) => ruleAlphas[index];

    /// <summary>The caption under the pills ("Game speed, all matches").</summary>
    public string Caption => caption.Text;

    // A replay is watched at the chosen pace without touching the recorded match's own speed.
    private static void SetSpeed(float speed)
    {
        if (Quarvo.Replays.ReplayFeeder.instance is { } replay) replay.rate = speed;
        else MatchActions.ForLocalSeat(p => new SetGameSpeed(p, speed));
    }

    /// <summary>A pill's caption: the speed with up to two decimals and "×", e.g. "1.25×".</summary>
    public static string CaptionOf(float speed) => speed.ToString("0.##", CultureInfo.InvariantCulture) + "\u00D7";

    /// <summary>
    /// Shows the pills when <paramref name="speeds"/> exists and <paramref name="game"/> is a match that
    /// is not online, and copies the rules' opacities. Only reads its arguments; either may be null.
    /// </summary>
    public void Refresh(GameSpeedUtility? speeds, Game? game)
    {
        Visible = speeds != null && game is { isOnline: false };
        if (speeds == null) return;
        // Read each time, as the language may have changed in the menu since the last match.
        // A replay is watched at its own pace: the pill lit is that pace, not the stored speed.
        var replay = Quarvo.Replays.ReplayFeeder.instance?.rate;
        if (Visible) caption.Text = GameMultiLang.GetTraduction(replay == null ? "SPEED_CAPTION" : "REPLAY_SPEED_CAPTION");
        for (int i = 0; i < buttons.Count && i < speeds.alphas.Length; i++)
        {
            ruleAlphas[i] = replay is float rate
                ? (Math.Abs(GameSpeedUtility.Speeds[i] - rate) <= 0.05f ? 1f : GameSpeedUtility.DimAlpha)
                : speeds.alphas[i];
            // The opaque pill is the stored speed; the accent says so at a glance. A dimmed pill is
            // drawn in the quiet style instead of see-through, so its caption stays readable.
            buttons[i].Style = ruleAlphas[i] >= 0.999f ? ButtonStyle.Primary : ButtonStyle.Quiet;
        }
    }
}
