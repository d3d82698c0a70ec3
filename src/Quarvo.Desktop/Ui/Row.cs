using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// Stacks its visible children along one axis with spacing and padding, keeping each child's size
/// (except under <see cref="CrossAlign.Stretch"/>). Hidden children take no room. Positions are
/// set by <see cref="Layout"/>, which <see cref="UiRoot.Update"/> calls every frame.
/// </summary>
public class Row : Widget
{
    public LayoutDirection Direction { get; set; } = LayoutDirection.Horizontal;

    /// <summary>Gap between neighbouring children in virtual px.</summary>
    public float Spacing { get; set; } = UiTheme.Spacing;

    /// <summary>Space kept clear inside every edge in virtual px.</summary>
    public float Padding { get; set; }

    public MainAlign Align { get; set; } = MainAlign.Start;

    public CrossAlign CrossAlign { get; set; } = CrossAlign.Start;

    /// <summary>Resize the row to its content plus padding instead of aligning content within fixed bounds.</summary>
    public bool AutoSize { get; set; }

    public override void Layout()
    {
        // Children first, so nested auto-sized rows report their real size.
        base.Layout();

        bool horizontal = Direction == LayoutDirection.Horizontal;
        var placed = Children.Where(c => c.Visible).ToList();
        float contentMain = placed.Sum(c => MainSize(c.Bounds, horizontal)) + Spacing * Math.Max(0, placed.Count - 1);
        float contentCross = placed.Count == 0 ? 0f : placed.Max(c => CrossSize(c.Bounds, horizontal));

        if (AutoSize)
        {
            float w = (horizontal ? contentMain : contentCross) + 2f * Padding;
            float h = (horizontal ? contentCross : contentMain) + 2f * Padding;
            Bounds = new Rectangle(Bounds.X, Bounds.Y, w, h);
        }

        float innerMain = MainSize(Bounds, horizontal) - 2f * Padding;
        float innerCross = CrossSize(Bounds, horizontal) - 2f * Padding;
        float cursor = Padding + Align switch
        {
            MainAlign.Center => (innerMain - contentMain) / 2f,
            MainAlign.End => innerMain - contentMain,
            _ => 0f,
        };

        foreach (var child in placed)
        {
            var b = child.Bounds;
            float main = MainSize(b, horizontal);
            float cross = CrossAlign == CrossAlign.Stretch ? innerCross : CrossSize(b, horizontal);
            float crossPos = Padding + CrossAlign switch
            {
                CrossAlign.Center => (innerCross - cross) / 2f,
                CrossAlign.End => innerCross - cross,
                _ => 0f,
            };
            child.Bounds = horizontal ? new Rectangle(cursor, crossPos, main, cross) : new Rectangle(crossPos, cursor, cross, main);
            cursor += main + Spacing;
            if (CrossAlign == CrossAlign.Stretch) child.Layout();
        }
    }

    private static float MainSize(Rectangle r, bool horizontal) => horizontal ? r.Width : r.Height;

    private static float CrossSize(Rectangle r, bool horizontal) => horizontal ? r.Height : r.Width;
}
