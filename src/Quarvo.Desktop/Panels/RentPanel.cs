using Quarvo.Content;
using Quarvo.Desktop.Panels.Property;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The rent notice at the bottom centre: the charged tile's property card and a speech bubble with
/// the rules' sentence and who pays whom, each named in its own colour. Follows the rent notice of
/// the queue that shows the passing notices one at a time, and the rules' opacity and input switch
/// while their rent panel stays open (an editing mode of the board makes it invisible).
/// </summary>
public sealed class RentPanel : BoundPanel
{
    private const float CardWidth = 268f;
    private const float Gap = 22f;
    private const float BubbleWidth = 470f;
    private const float BubbleHeight = 262f;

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

    /// <summary>Follows the rent notice on screen; closed when <paramref name="ui"/> is null. Only reads its arguments.</summary>
    public void Refresh(InterfaceController? ui, Inputs? catalogue)
    {
        Sync(ui?.noticeQueue.Display(NoticeKind.Rent));
        if (ui == null || !IsOpen || ui.noticeQueue.current is not { kind: NoticeKind.Rent } rent) return;
        CardView.Card = rent.card;
        Bubble.Text = rent.body;
        Bubble.ShowParties = rent.participant != null && rent.payee != null;
        Bubble.From = Side(rent.participant, catalogue);
        Bubble.To = Side(rent.payee, catalogue);
        Bubble.Settled = rent.paid;
    }

    private static SpeechBubble.Party Side(PlayerBasic? player, Inputs? catalogue) =>
        player == null ? SpeechBubble.Party.Nobody : new(player.nickname, catalogue?.Avatar(player.avatar), player.assignedColor.ToColor());

    protected override void OnOpening() => CardView.ReloadCaptions();
}
