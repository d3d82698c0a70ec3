/*
 * Paints a button as a raised card: DrawFace moves and tints the card by the hover and press
 * amounts, calls the picture delegate given at construction for the upper part, and writes Text
 * and Caption below it.
 */
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Casino;

/// <summary>One of the casino's two games to choose: its picture, name and a line about it, the whole card a button.</summary>
internal sealed class GameCard : DrawnButton
{
    private const float Radius = 28f;

    private readonly Action<UiDrawContext, Rectangle> picture;

    public GameCard(Action<UiDrawContext, Rectangle> picture, Action onClick)
        : base("", onClick)
    {
        this.picture = picture;
        Style = ButtonStyle.Secondary;
    }

    public string Caption { get; set; } = "";

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        // Full hover lifts the card by 6; pressing takes 4 back, leaving 2. Only the drawn face
        // moves, and the widget's bounds stay put.
        float rise = 6f * hover - 4f * press;
        var face = new Rectangle(b.X, b.Y - rise, b.Width, b.Height);
        context.DrawShadow(face, Radius, 12f + 6f * hover, 6f + 5f * hover, UiTheme.Shadow);
        context.FillRounded(face, Radius, ColorMath.Lerp(UiTheme.SurfaceRaised, UiTheme.SecondaryHover, hover));
        context.StrokeRounded(face, Radius, 3f, ColorMath.Lerp(UiTheme.SurfaceBorder, UiTheme.Accent, hover));
        // The 200 kept free below holds both texts: on a card 560 high the picture ends at 390,
        // the name starts at 400 and the caption at 468.
        picture(context, new Rectangle(face.X + 40f, face.Y + 30f, face.Width - 80f, face.Height - 200f));
        context.DrawText(Text, new Rectangle(face.X + 20f, face.Y + face.Height - 160f, face.Width - 40f, 64f), UiTheme.HeadingSize, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
        context.DrawText(Caption, new Rectangle(face.X + 20f, face.Y + face.Height - 92f, face.Width - 40f, 60f), 26f, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
    }
}
