using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The rules' pop-ups stacked down the right edge, the newest on top; older ones glide down as
/// new ones arrive and each fades out at the end of its life. Lets the pointer through.
/// </summary>
public sealed class PopUpStack : Widget
{
    private const float Gap = 12f;

    private readonly List<PopUpToast> toasts = new();

    public PopUpStack()
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.TopRight(OverlayLayout.PopUpWidth, UiTheme.CanvasHeight / 2f, OverlayLayout.Margin, OverlayLayout.PopUpTop);
    }

    /// <summary>The pop-ups on screen, newest first, as last synced.</summary>
    public IReadOnlyList<PopUpToast> Toasts => toasts;

    /// <summary>Where a toast at <paramref name="place"/> (0 = newest) comes to rest, relative to the stack's top.</summary>
    public static float PlaceY(int place) => place * (PopUpToast.Height + Gap);

    /// <summary>
    /// Shows the pop-ups of <paramref name="ui"/> (none when null) at their ages, with the avatars of the
    /// participants they are about from <paramref name="catalogue"/>. Only reads its arguments.
    /// </summary>
    public void Refresh(InterfaceController? ui, Inputs? catalogue = null) => Refresh(ui?.popUps, ui?.Now ?? 0.0, catalogue);

    /// <summary>Shows the pop-ups of <paramref name="source"/> (none when null) at their ages on a clock at <paramref name="now"/>; only reads them.</summary>
    public void Refresh(IReadOnlyList<PopUpMessage>? source, double now, Inputs? catalogue = null)
    {
        for (int i = toasts.Count - 1; i >= 0; i--)
        {
            if (source != null && source.Contains(toasts[i].Message)) continue;
            Remove(toasts[i]);
            toasts.RemoveAt(i);
        }
        if (source == null) return;
        foreach (var message in source)
        {
            if (toasts.Any(t => ReferenceEquals(t.Message, message))) continue;
            var who = message.participant;
            var toast = new PopUpToast(message)
            {
                Bounds = new Rectangle(0f, 0f, OverlayLayout.PopUpWidth, PopUpToast.Height),
                Avatar = who == null ? null : catalogue?.Avatar(who.avatar),
            };
            toasts.Add(Add(toast));
        }
        // Newest first: the rules add at the end of their list.
        toasts.Sort((a, b) => b.Message.createdAt.CompareTo(a.Message.createdAt));
        for (int i = 0; i < toasts.Count; i++)
        {
            toasts[i].Age = (float)Math.Max(0.0, now - toasts[i].Message.createdAt);
            toasts[i].TargetY = PlaceY(i);
        }
    }
}
