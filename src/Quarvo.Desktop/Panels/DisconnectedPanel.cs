/*
 * Shows a notice driven by the InterfaceController given to Refresh. Sync receives the
 * controller's panel, or null without a controller, and the remaining seconds are then copied into
 * the countdown label; the title is looked up in OnOpening.
 */
using System.Globalization;
using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>The lost-connection notice of an online match: the match is frozen while the seconds left count down.</summary>
public sealed class DisconnectedPanel : ModalCardPanel
{
    public const float Width = 640f;
    public const float Height = 300f;

    private readonly Label title;
    private readonly Label countdown;

    public DisconnectedPanel()
        : base(Width, Height, new Vector2(0f, 30f), new Vector2(0f, 10f), 0.25f)
    {
        title = AddTitle(40f, 110f, UiTheme.HeadingSize);
        countdown = Card.Add(new Label("", UiTheme.TitleSize)
        {
            Bounds = new Rectangle(40f, 170f, Width - 80f, 90f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.Accent,
        });
    }

    public string Countdown => countdown.Text;

    public void Refresh(InterfaceController? ui)
    {
        Sync(ui?.panelDisconnected);
        // Runs after Sync because it depends on IsOpen. With a null controller or a closed panel
        // the label keeps its last number, which Countdown still returns.
        if (ui != null && IsOpen) countdown.Text = ui.disconnectionCountdown.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnOpening() => title.Text = GameMultiLang.GetTraduction("DISCONNECTED_TITLE");
}
