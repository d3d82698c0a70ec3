using Quarvo.Presentation;
using Quarvo.Match.Actions;
using System.Globalization;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The game-speed pills in the board's top-right corner, one per offered speed, each drawn at the
/// opacity the rules give it; a click stores that speed through the rules' operation. Shown only
/// in a match that is not online.
/// </summary>
public sealed class SpeedControls : Widget
{
    /// <summary>Size of one pill in virtual px.</summary>
    public const float PillWidth = 92f;
    public const float PillHeight = 44f;

    private const float Gap = 8f;
    private const float TrayPadding = 10f;
    private const float Margin = 32f;

    private static readonly Color TrayFill = new(7, 24, 26, 215);

    private readonly List<OpacityGroup> groups = new();
    private readonly List<Button> buttons = new();

    public SpeedControls()
    {
        int count = GameSpeedUtility.Speeds.Length;
        float width = count * PillWidth + (count - 1) * Gap + 2f * TrayPadding;
        float height = PillHeight + 2f * TrayPadding;
        Anchor = Quarvo.Presentation.ScreenAnchor.TopRight(width, height, Margin, Margin);
        Visible = false;

        var tray = Add(new Panel
        {
            Bounds = new Rectangle(0f, 0f, width, height),
            CornerRadius = height / 2f,
            // Darker than the pills, so even a dimmed pill's caption stays readable.
            Fill = TrayFill,
        });
        for (int i = 0; i < count; i++)
        {
            float speed = GameSpeedUtility.Speeds[i];
            var group = tray.Add(new OpacityGroup { Bounds = new Rectangle(TrayPadding + i * (PillWidth + Gap), TrayPadding, PillWidth, PillHeight) });
            var button = group.Add(new Button(Caption(speed), () => SetSpeed(speed))
            {
                Bounds = new Rectangle(0f, 0f, PillWidth, PillHeight),
                CornerRadius = PillHeight / 2f,
                FontSize = 24f,
                TextPadding = 8f,
                Style = ButtonStyle.Secondary,
            });
            groups.Add(group);
            buttons.Add(button);
        }
    }

    /// <summary>The pills, in the order of <see cref="GameSpeedUtility.Speeds"/>.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>The opacity pill <paramref name="index"/> is drawn at, in [0, 1].</summary>
    public float AlphaOf(int index) => groups[index].Alpha;

    /// <summary>A pill's caption: the speed with up to two decimals and "×", e.g. "1.25×".</summary>
    // A replay is watched at the chosen pace without touching the recorded match's own speed.
    private static void SetSpeed(float speed)
    {
        if (Quarvo.Replays.ReplayFeeder.instance is { } replay) replay.rate = speed;
        else MatchActions.ForLocalSeat(p => new SetGameSpeed(p, speed));
    }

    public static string Caption(float speed) => speed.ToString("0.##", CultureInfo.InvariantCulture) + "\u00D7";

    /// <summary>
    /// Shows the pills when <paramref name="speeds"/> exists and <paramref name="game"/> is a match that
    /// is not online, and copies the rules' opacities. Only reads its arguments; either may be null.
    /// </summary>
    public void Refresh(GameSpeedUtility? speeds, Game? game)
    {
        Visible = speeds != null && game is { isOnline: false };
        if (speeds == null) return;
        for (int i = 0; i < groups.Count && i < speeds.alphas.Length; i++)
        {
            float alpha = speeds.alphas[i];
            groups[i].Alpha = alpha;
            // The opaque pill is the stored speed; the accent says so at a glance.
            buttons[i].Style = alpha >= 0.999f ? ButtonStyle.Primary : ButtonStyle.Secondary;
        }
    }
}
