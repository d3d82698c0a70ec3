using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The property card of a tapped tile, large in the middle of a dimmed screen. A click anywhere,
/// or on the close button, asks the rules to close it (they ignore requests in its first second).
/// Follows the rules' card viewer.
/// </summary>
public sealed class CardViewer : BoundPanel
{
    public const float CardWidth = 400f;

    private static readonly float CardHeight = PropertyCardView.HeightFor(CardWidth);

    private readonly Label hint;

    public CardViewer()
        : base(new System.Numerics.Vector2(0f, 30f), new System.Numerics.Vector2(0f, 16f))
    {
        Anchor = ScreenAnchor.Fill;
        Backdrop = Add(new BackdropButton(Close));
        // Laid out on the design canvas and kept in the middle of the real one.
        float top = (UiTheme.CanvasHeight - CardHeight) / 2f - 22f;
        var card = new Rectangle((UiTheme.CanvasWidth - CardWidth) / 2f, top, CardWidth, CardHeight);
        CardView = Add(new PropertyCardView { Anchor = ScreenAnchor.FromDesign(card.ToScreenRect()) });
        CloseButton = Add(new CloseButton(Close) { Anchor = ScreenAnchor.FromDesign(new ScreenRect(card.X + card.Width - 30f, card.Y - 26f, 56f, 56f)) });
        // The hint sits on a pill of its own, readable over any part of the board; clicks pass through it.
        var pill = Add(new Panel
        {
            Anchor = ScreenAnchor.FromDesign(new ScreenRect((UiTheme.CanvasWidth - 320f) / 2f, card.Y + card.Height + 18f, 320f, 40f)),
            CornerRadius = 20f,
            Shadow = false,
            BlocksPointer = false,
        });
        hint = pill.Add(new Label("", UiTheme.SmallSize)
        {
            Bounds = new Rectangle(0f, 0f, 320f, 40f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
        });
    }

    /// <summary>The dimmed layer under the card; clicking it closes the viewer.</summary>
    public BackdropButton Backdrop { get; }

    public PropertyCardView CardView { get; }

    public CloseButton CloseButton { get; }

    /// <summary>Follows the rules' card viewer and shows its card; a null <paramref name="ui"/> closes it. Only reads it.</summary>
    public void Refresh(InterfaceController? ui)
    {
        Sync(ui?.cardDetail);
        if (ui != null && IsOpen) CardView.Card = ui.cardViewer;
    }

    protected override void OnOpening()
    {
        CardView.ReloadCaptions();
        CloseButton.Text = GameMultiLang.GetTraduction("CARDVIEW_CLOSE");
        hint.Text = GameMultiLang.GetTraduction("CARDVIEW_HINT");
    }

    private static void Close() => InterfaceController.instance?.CloseCardDetail();
}
