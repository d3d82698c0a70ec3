using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The closed face of a drop-down: the chosen entry's name and a caret that points down, or up while the list is open.</summary>
public sealed class DropDownHeader : Button
{
    private const float CaretHalfWidth = 9f;
    private const float CaretHeight = 9f;

    public DropDownHeader(Action onClick)
        : base("", onClick)
    {
        Style = ButtonStyle.Secondary;
        // Room on both sides keeps the centred caption clear of the caret.
        TextPadding = 40f;
    }

    /// <summary>The list is open: the caret points up.</summary>
    public bool Open { get; set; }

    public override void Draw(UiDrawContext context)
    {
        base.Draw(context);
        var b = AbsoluteBounds;
        var centre = new Vector2(b.X + b.Width - 26f, b.Y + b.Height / 2f + 2f);
        float tip = Open ? -CaretHeight / 2f : CaretHeight / 2f;
        ArtShapes.Triangle(context,
            centre + new Vector2(-CaretHalfWidth, -tip),
            centre + new Vector2(CaretHalfWidth, -tip),
            centre + new Vector2(0f, tip),
            Enabled ? UiTheme.Text : UiTheme.DisabledText);
    }
}
