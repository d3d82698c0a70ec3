using Quarvo.Desktop.Ui;
using Quarvo.Replays;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// A pill under the menu button while a recorded match plays: "Replay", then "Replay finished" once
/// it has reached its last step, so a watcher knows the controls are not theirs.
/// </summary>
public sealed class ReplayBadge : Panel
{
    private const float Width = 200f, Height = 44f;

    private readonly Label caption;

    public ReplayBadge()
    {
        Bounds = new Rectangle(32f, 32f + UiTheme.ButtonHeight + 16f, Width, Height);
        CornerRadius = Height / 2f;
        Fill = UiTheme.Accent;
        BorderThickness = 0f;
        BlocksPointer = false;
        caption = Add(new Label("", 24f)
        {
            Bounds = new Rectangle(16f, 0f, Width - 32f, Height),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
            Color = UiTheme.AccentText,
        });
        Visible = false;
    }

    /// <summary>Follows the replay being played, if any.</summary>
    public void Refresh()
    {
        var feeder = ReplayFeeder.instance;
        Visible = feeder != null;
        if (feeder != null) caption.Text = GameMultiLang.GetTraduction(feeder.Finished ? "REPLAY_FINISHED" : "REPLAY_PLAYING");
    }
}
