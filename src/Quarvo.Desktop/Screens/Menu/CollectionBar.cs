using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// One kind of the collection on the profile screen: its picture, how many are owned of how many
/// ("Maps: 1/3"), and a bar that grows to the share owned each time the panel opens. Lets the
/// pointer through.
/// </summary>
public sealed class CollectionBar : Widget
{
    private const float BarHeight = 16f;

    private readonly Label caption;

    public CollectionBar(CollectionKind kind)
    {
        Kind = kind;
        caption = Add(new Label("", 26f) { VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
    }

    public CollectionKind Kind { get; }

    /// <summary>What is owned of how many, as the player reads it.</summary>
    public string Text
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    /// <summary>The share owned, 0 to 1.</summary>
    public float Fill { get; set; }

    /// <summary>The item of the kind in use, pictured beside the bar, and the colour set the pawn is shown in.</summary>
    public int ItemInUse { get; set; }
    public int ColorSetInUse { get; set; }

    /// <summary>Seconds since the panel opened, and how long after it this bar starts to grow.</summary>
    public float Age { get; set; }
    public float Delay { get; set; }

    /// <summary>The share drawn now, 0 to <see cref="Fill"/>.</summary>
    public float Shown => Math.Clamp(Fill, 0f, 1f) * Ease.OutCubic((Age - Delay) / ProgressRing.GrowSeconds);

    public override void Layout()
    {
        float picture = Bounds.Height - 20f;
        caption.Bounds = new Rectangle(picture + 34f, 8f, Bounds.Width - picture - 52f, Bounds.Height - BarHeight - 30f);
        base.Layout();
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, 16f, UiTheme.SurfaceRaised);
        float picture = b.Height - 20f;
        CollectionPictures.Draw(context, Kind, ItemInUse, ColorSetInUse, new Rectangle(b.X + 14f, b.Y + 10f, picture, picture));

        var track = new Rectangle(b.X + picture + 34f, b.Y + b.Height - BarHeight - 14f, b.Width - picture - 52f, BarHeight);
        context.FillRounded(track, BarHeight / 2f, ColorMath.Fade(UiTheme.Backdrop, 0.9f));
        float shown = Shown;
        if (shown > 0f)
        {
            // Never thinner than its own round ends, so a small share still reads as a bar.
            float width = Math.Max(BarHeight, track.Width * shown);
            context.FillRounded(new Rectangle(track.X, track.Y, width, BarHeight), BarHeight / 2f, UiTheme.Accent);
            context.FillRounded(new Rectangle(track.X + 4f, track.Y + 3f, Math.Max(0f, width - 8f), 4f), 2f, ColorMath.Fade(Color.White, 0.25f));
        }
        base.Draw(context);
    }
}
