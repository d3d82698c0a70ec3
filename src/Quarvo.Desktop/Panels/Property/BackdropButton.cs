using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>A dimmed layer over the whole canvas that is itself a button: a click anywhere on it fires <see cref="Button.OnClick"/>.</summary>
public sealed class BackdropButton : Button
{
    public BackdropButton(Action onClick)
        : base("", onClick)
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.Fill;
        // No control of its own: Tab passes it, and Escape goes back through it.
        TakesFocus = false;
        GoesBack = true;
    }

    public Color Dim { get; set; } = UiTheme.ModalDim;

    public override void Draw(UiDrawContext context)
    {
        context.FillRect(AbsoluteBounds, Dim);
        DrawChildren(context);
    }
}
