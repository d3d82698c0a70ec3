using Quarvo.Desktop.Ui;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// A quiet button at the bottom of the screen while the opening presentation may be skipped, naming
/// the keys that skip it too: it comes with the flight and goes when the turn-order roll takes over
/// (or is skipped to). A click on the board skips as well.
/// </summary>
public sealed class OpeningSkipHint : BoundPanel
{
    private const float Width = 640f;
    private const float Height = 56f;

    public OpeningSkipHint()
        : base(OverlayLayout.RiseFrom, OverlayLayout.SinkTo)
    {
        Anchor = OverlayLayout.BottomCentre(Width, Height);
        Button = Add(new Button("", () => App.OpeningSkipInput.Take(true))
        {
            Bounds = new Rectangle(0f, 0f, Width, Height),
            Style = ButtonStyle.Secondary,
            FontSize = UiTheme.SmallSize + 4f,
            CornerRadius = Height / 2f,
        });
    }

    /// <summary>The skip button; its caption names the keys.</summary>
    public Button Button { get; }

    /// <summary>Shown exactly while <paramref name="skippable"/>.</summary>
    public void Refresh(bool skippable) => Sync(skippable, 1);

    protected override void OnOpening() => Button.Text = GameMultiLang.GetTraduction("OPENING_SKIP");
}
