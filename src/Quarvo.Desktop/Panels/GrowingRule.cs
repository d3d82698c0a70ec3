using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Panels;

/// <summary>A thin accent rule with a dot at each end that grows out from its centre. Lets the pointer through.</summary>
internal sealed class GrowingRule : Widget
{
    /// <summary>Half the rule's full length, px.</summary>
    public float HalfLength { get; set; } = 180f;

    /// <summary>How far it has grown, 0 to 1.</summary>
    public float Spread { get; set; } = 1f;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float half = HalfLength * Spread;
        float mid = b.X + b.Width / 2f;
        float y = b.Y + b.Height / 2f;
        context.FillRounded(new Raylib_cs.Rectangle(mid - half, y - 2f, 2f * half, 4f), 2f, UiTheme.Accent);
        ArtShapes.Circle(context, new Vector2(mid - half - 12f, y), 4f * Spread, UiTheme.Accent);
        ArtShapes.Circle(context, new Vector2(mid + half + 12f, y), 4f * Spread, UiTheme.Accent);
        base.Draw(context);
    }
}
