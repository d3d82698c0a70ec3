using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Trading;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Trade;

/// <summary>
/// One tile of a side of the trade offer: the tile's colour bar, its name and price, and a
/// "mortgaged" tag on a mortgaged tile. While the offer can be edited it is a button that takes
/// the tile off the offer, and shows a cross under the pointer. Copies the rules' row in
/// <see cref="Sync"/>; <see cref="Button.Text"/> is the tile's name.
/// </summary>
public sealed class TradeTileRow : Button
{
    public const float Height = 31f;

    private const float NameSize = 20f;
    private const float PriceSize = 19f;
    private const float TagSize = 15f;
    private const float PriceWidth = 60f;

    private static readonly Color Price = new(232, 214, 170, 255);

    private float hoverBlend;
    private string mortgagedLabel = "";

    public TradeTileRow(Action onClick)
        : base("", onClick)
    {
    }

    /// <summary>The tile shown; 0 while the row is hidden.</summary>
    public int TileId { get; private set; }

    public Color Header { get; private set; } = Color.White;

    /// <summary>The tile's price as the rules write it ("200$").</summary>
    public string Value { get; private set; } = "";

    public bool Mortgaged { get; private set; }

    /// <summary>Copies <paramref name="row"/>: shown while the rules hold a tile in it; a click removes it only while <paramref name="editable"/>.</summary>
    /// <param name="mortgagedText">What the mortgaged tag reads.</param>
    public void Sync(TradingProperty row, bool editable, string mortgagedText)
    {
        ArgumentNullException.ThrowIfNull(row);
        Visible = row.holder;
        Enabled = editable;
        TileId = row.holder ? row.tileId : 0;
        Text = row.name ?? "";
        Header = row.header.ToColor();
        Value = row.value ?? "";
        Mortgaged = row.mortgaged;
        mortgagedLabel = mortgagedText;
    }

    public override void Tick(float deltaSeconds)
    {
        hoverBlend = Ease.Toward(hoverBlend, IsHovered || IsPressed ? 1f : 0f, deltaSeconds, UiTheme.HoverSeconds);
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float hover = Ease.OutCubic(hoverBlend);
        var header = Header;
        header.A = 255;
        context.FillRounded(b, 10f, ColorMath.Lerp(UiTheme.SurfaceRaised, UiTheme.SecondaryHover, 0.6f * hover));
        if (hover > 0.01f) context.StrokeRounded(b, 10f, 1.5f, ColorMath.Fade(UiTheme.Danger, hover));

        var bar = new Rectangle(b.X + 7f, b.Y + 5f, 20f, b.Height - 10f);
        context.FillRounded(bar, 5f, Mortgaged ? RgbaColor.Mix(header, UiTheme.DisabledFill, 0.55f) : header);
        context.StrokeRounded(bar, 5f, 1.5f, RgbaColor.Scale(header, 0.7f));

        float right = b.X + b.Width - 10f;
        var price = new Rectangle(right - PriceWidth, b.Y, PriceWidth, b.Height);
        context.PushAlpha(1f - hover);
        try
        {
            context.DrawText(Value, price, PriceSize, Mortgaged ? UiTheme.TextMuted : Price, TextAlign.Right, VerticalAlign.Middle);
        }
        finally
        {
            context.PopAlpha();
        }
        if (hover > 0.01f) DrawCross(context, new Vector2(right - 12f, b.Y + b.Height / 2f), hover);
        right -= PriceWidth + 8f;

        if (Mortgaged && mortgagedLabel.Length > 0)
        {
            float width = context.Measurer.MeasureWidth(mortgagedLabel, TagSize) + 14f;
            var tag = new Rectangle(right - width, b.Y + 6f, width, b.Height - 12f);
            context.FillRounded(tag, tag.Height / 2f, ColorMath.Fade(UiTheme.Danger, 0.9f));
            context.DrawText(mortgagedLabel, tag, TagSize, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
            right = tag.X - 8f;
        }

        float nameX = bar.X + bar.Width + 10f;
        float nameWidth = Math.Max(0f, right - nameX);
        string name = TextFitter.Shorten(context.Measurer, Text, nameWidth, NameSize);
        context.DrawText(name, new Rectangle(nameX, b.Y, nameWidth, b.Height), NameSize, Mortgaged ? UiTheme.TextMuted : UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        DrawChildren(context);
    }

    // The cross that says a click takes the tile off the offer.
    private static void DrawCross(UiDrawContext context, Vector2 centre, float amount)
    {
        float radius = 11f;
        context.PushAlpha(amount);
        try
        {
            ArtShapes.Circle(context, centre, radius, UiTheme.Danger);
            float arm = radius * 0.42f;
            Span<Vector2> a = stackalloc Vector2[] { centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm) };
            Span<Vector2> c = stackalloc Vector2[] { centre + new Vector2(arm, -arm), centre + new Vector2(-arm, arm) };
            ArtShapes.Stroke(context, a, 2.6f, UiTheme.Text);
            ArtShapes.Stroke(context, c, 2.6f, UiTheme.Text);
        }
        finally
        {
            context.PopAlpha();
        }
    }
}
