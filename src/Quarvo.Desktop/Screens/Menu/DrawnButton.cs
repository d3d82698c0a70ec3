using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A button that paints its own face instead of the plain rounded one, given how far it has eased
/// into its hover and pressed looks. Clicks, the disabled rule and the label scripts look for are
/// the plain button's.
/// </summary>
public abstract class DrawnButton : Button
{
    private float hover;
    private float press;

    protected DrawnButton(string text, Action? onClick)
        : base(text, onClick)
    {
    }

    public override void Tick(float deltaSeconds)
    {
        hover = Ease.Toward(hover, IsHovered || IsPressed ? 1f : 0f, deltaSeconds, UiTheme.HoverSeconds);
        press = Ease.Toward(press, IsPressed ? 1f : 0f, deltaSeconds, UiTheme.PressSeconds);
        base.Tick(deltaSeconds);
    }

    public sealed override void Draw(UiDrawContext context)
    {
        DrawFace(context, Ease.OutCubic(hover), Ease.OutCubic(press));
        DrawChildren(context);
    }

    /// <param name="hover">0 at rest to 1 under the pointer.</param>
    /// <param name="press">0 to 1 while held down.</param>
    protected abstract void DrawFace(UiDrawContext context, float hover, float press);
}
