using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>A colour laid over the whole canvas to push the scene back; it lets the pointer through.</summary>
internal sealed class ScreenDim : Widget
{
    public Color Color { get; set; } = ColorMath.Fade(UiTheme.ModalDim, 0.5f);

    public override void Draw(UiDrawContext context)
    {
        context.FillRect(new Rectangle(0f, 0f, context.CanvasSize.X, context.CanvasSize.Y), Color);
        base.Draw(context);
    }
}
