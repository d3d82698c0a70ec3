using Quarvo.Content;
using Quarvo.Desktop.Panels.Property;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The rent panel at the bottom centre: the charged tile's property card and a speech bubble with
/// the rules' sentence and who pays whom. Follows the rules' rent panel, its opacity and its input
/// switch (an editing mode of the board makes it invisible).
/// </summary>
public sealed class RentPanel : BoundPanel
{
    private const float CardWidth = 268f;
    private const float Gap = 22f;
    private const float BubbleWidth = 450f;
    private const float BubbleHeight = 236f;

    private static readonly float CardHeight = PropertyCardView.HeightFor(CardWidth);

    public RentPanel()
        : base(OverlayLayout.RiseFrom, OverlayLayout.SinkTo)
    {
        Anchor = OverlayLayout.BottomCentre(CardWidth + Gap + BubbleWidth, CardHeight);
        // The card and the bubble take the pointer, so a tap on them does not reach the board.
        CardView = Add(new PropertyCardView { Bounds = new Rectangle(0f, 0f, CardWidth, CardHeight), BlocksPointer = true });
        Bubble = Add(new SpeechBubble { Bounds = new Rectangle(CardWidth + Gap, 34f, BubbleWidth, BubbleHeight), BlocksPointer = true });
    }

    public PropertyCardView CardView { get; }

    public SpeechBubble Bubble { get; }

    /// <summary>Follows the rules' rent panel; closed when <paramref name="ui"/> is null. Only reads its arguments.</summary>
    public void Refresh(InterfaceController? ui, Inputs? catalogue)
    {
        Sync(ui?.panelPayRent);
        if (ui == null || !IsOpen) return;
        var rent = ui.payRent;
        CardView.Card = rent.card;
        Bubble.Text = rent.bubbleText;
        Bubble.ShowParties = rent.payer != null && rent.owner != null;
        Bubble.From = rent.payer == null ? null : catalogue?.Avatar(rent.payer.avatar);
        Bubble.To = rent.owner == null ? null : catalogue?.Avatar(rent.owner.avatar);
        Bubble.Settled = rent.paymentDone;
    }

    protected override void OnOpening() => CardView.ReloadCaptions();
}
