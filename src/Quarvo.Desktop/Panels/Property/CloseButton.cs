/*
 * Paints a round button as stacked circles under two crossed strokes, sized from the shorter side
 * of its bounds and filled by the base button's visual state; the base also receives the click
 * action.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>A round close button with a cross; <see cref="Button.Text"/> names it but is not drawn.</summary>
public sealed class CloseButton : Button
{
    public CloseButton(Action onClick)
        : base("", onClick)
    {
    }

    public override void Draw(UiDrawContext context)
    {
        var centre = AbsoluteCenter;
        float radius = MathF.Min(Bounds.Width, Bounds.Height) / 2f;
        var fill = Visual switch
        {
            ButtonVisual.Pressed => UiTheme.SecondaryPressed,
            ButtonVisual.Hover => UiTheme.SecondaryHover,
            _ => UiTheme.Secondary,
        };
        ArtShapes.Circle(context, centre + new Vector2(0f, 3f), radius, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius, UiTheme.SurfaceBorder);
        // Drawn over the border disc and 3 px smaller in radius, which leaves a 3 px ring of
        // border colour showing.
        ArtShapes.Circle(context, centre, radius - 3f, fill);
        // The cross scales with the disc: 56 px bounds give radius 28, so each arm ends about 10
        // px across and down from the centre.
        float arm = radius * 0.36f;
        Span<Vector2> a = stackalloc Vector2[] { centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm) };
        Span<Vector2> b = stackalloc Vector2[] { centre + new Vector2(arm, -arm), centre + new Vector2(-arm, arm) };
        ArtShapes.Stroke(context, a, radius * 0.16f, UiTheme.Text);
        ArtShapes.Stroke(context, b, radius * 0.16f, UiTheme.Text);
        DrawChildren(context);
    }
}
