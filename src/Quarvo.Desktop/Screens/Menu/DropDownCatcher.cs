using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// An invisible button over the whole canvas beneath an open list: a click anywhere outside the
/// list closes it and reaches nothing beneath.
/// </summary>
public sealed class DropDownCatcher : Button
{
    public DropDownCatcher(Action onClick)
        : base("", onClick)
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.Fill;
        // No control of its own: Tab passes it, and Escape closes the list through it.
        TakesFocus = false;
        GoesBack = true;
    }

    protected override bool CapturesCanvas => true;

    public override void Draw(UiDrawContext context)
    {
    }
}
