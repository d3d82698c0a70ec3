using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// One bidder of an auction: its avatar ringed in its colour, its name and the last price it bid.
/// The leader's cell is filled with its colour and outlined. Lets the pointer through.
/// </summary>
public sealed class BidderCell : Widget
{
    private const float NameSize = 21f;
    private const float BidSize = 23f;

    public string Name { get; set; } = "";

    /// <summary>The last bid with "$", or the no-bid mark.</summary>
    public string Bid { get; set; } = "";

    public AvatarInput? Avatar { get; set; }

    public Color Colour { get; set; } = UiTheme.Accent;

    /// <summary>This bidder holds the highest bid.</summary>
    public bool Leads { get; set; }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var colour = Colour;
        colour.A = 255;
        float radius = b.Height / 2f;
        var fill = Leads ? RgbaColor.Mix(UiTheme.SurfaceRaised, colour, 0.45f) : UiTheme.SurfaceRaised;
        context.FillRounded(b, radius, fill);
        if (Leads) context.StrokeRounded(b, radius, 2.5f, colour);
        ParticipantArt.Badge(context, Avatar, colour, new Vector2(b.X + radius, b.Y + radius), radius - 3f);

        float bidWidth = Math.Min(context.Measurer.MeasureWidth(Bid, BidSize), b.Width * 0.45f);
        var bidArea = new Rectangle(b.X + b.Width - 14f - bidWidth, b.Y, bidWidth, b.Height);
        context.DrawText(Bid, bidArea, BidSize, Leads ? UiTheme.AccentHover : UiTheme.Text, TextAlign.Right, VerticalAlign.Middle);
        float nameX = b.X + 2f * radius + 8f;
        float nameWidth = Math.Max(0f, bidArea.X - 8f - nameX);
        string name = TextFitter.Shorten(context.Measurer, Name, nameWidth, NameSize);
        context.DrawText(name, new Rectangle(nameX, b.Y, nameWidth, b.Height), NameSize, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
        base.Draw(context);
    }
}
