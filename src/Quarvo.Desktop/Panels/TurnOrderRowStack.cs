using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// Holds the turn-order rows and draws the sliding ones last, so a row on its way to its place
/// passes over the rows it crosses instead of under them.
/// </summary>
internal sealed class TurnOrderRowStack : Widget
{
    public override void Draw(UiDrawContext context)
    {
        DrawRows(context, moving: false);
        DrawRows(context, moving: true);
    }

    private void DrawRows(UiDrawContext context, bool moving)
    {
        foreach (var child in Children)
        {
            if (!child.Visible) continue;
            bool sliding = child is TurnOrderRow row && row.IsMoving;
            if (sliding == moving) child.Draw(context);
        }
    }
}
