using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A button over the whole canvas beneath an editor: it dims what is behind and turns a click
/// anywhere outside the editor into its action, so nothing beneath is clicked meanwhile.
/// </summary>
public sealed class OutsideClick : Button
{
    public OutsideClick(Action onClick)
        : base("", onClick)
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.Fill;
        TakesFocus = false;
    }

    protected override bool CapturesCanvas => true;

    public override void Draw(UiDrawContext context) =>
        context.FillRect(new Rectangle(0f, 0f, context.CanvasSize.X, context.CanvasSize.Y), ColorMath.Fade(UiTheme.ModalDim, 0.6f));
}
