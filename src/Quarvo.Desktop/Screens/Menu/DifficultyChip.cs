/*
 * Draws a pill whose colour and lit pips follow Level, with the label and the three pips centred
 * together as one group. The chip never changes Level on a click: it only runs the handler it was
 * given, and shows whatever Text and Level hold at the next draw.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A bot's level as a pill in the level's colour with one to three pips; a click moves the bot to
/// the next level.
/// </summary>
public sealed class DifficultyChip : DrawnButton
{
    private const float TextSize = 28f;

    private static readonly Color[] LevelColors = { new(92, 176, 110, 255), UiTheme.Accent, new(206, 88, 66, 255) };

    public DifficultyChip(Action onClick)
        : base("", onClick)
    {
    }

    /// <summary>0 easy, 1 medium, 2 hard; picks the colour and the pips lit.</summary>
    public int Level { get; set; } = 1;

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        float sink = 2f * press;
        // A press lowers the top edge by up to 2 px while the bottom edge stays put.
        var face = new Rectangle(b.X, b.Y + sink, b.Width, b.Height - sink);
        var color = LevelColors[Math.Clamp(Level, 0, LevelColors.Length - 1)];
        // Taking the sink off again keeps the shadow's top at 3 px below the bounds, so the face
        // moves towards it when pressed.
        context.FillRounded(new Rectangle(face.X, face.Y + 3f - sink, face.Width, face.Height), face.Height / 2f, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        context.FillRounded(face, face.Height / 2f, RgbaColor.Mix(color, Color.White, 0.16f * hover));
        if (hover > 0f) context.StrokeRounded(face, face.Height / 2f, 2f, ColorMath.Fade(Color.White, 0.6f * hover));

        // The ink is chosen from the unhovered level colour, so it does not flip while the hover
        // lightens the face.
        var ink = RgbaColor.Luma(color) > 0.55f ? UiTheme.AccentText : Color.White;
        const float pip = 7f, pipGap = 6f;
        // Three pips 14 wide and two gaps of 6 make 54. With a label 60 wide the group is 60 + 14
        // + 54 = 128, so in a chip 200 wide it starts 36 from the left.
        float pips = 3f * 2f * pip + 2f * pipGap;
        float textWidth = context.Measurer.MeasureWidth(Text, TextSize);
        float total = textWidth + 14f + pips;
        float x = face.X + (face.Width - total) / 2f;
        context.DrawText(Text, new Rectangle(x, face.Y, textWidth + 2f, face.Height), TextSize, ink, TextAlign.Left, VerticalAlign.Middle);
        float px = x + textWidth + 14f + pip;
        // Level 0 fills one pip and level 2 all three; the rest are rings. Only the colour lookup
        // clamps Level, so a negative one would fill none.
        for (int i = 0; i < 3; i++)
        {
            var centre = new Vector2(px + i * (2f * pip + pipGap), face.Y + face.Height / 2f);
            if (i <= Level) ArtShapes.Circle(context, centre, pip, ink);
            else ArtShapes.Ring(context, centre, pip - 2f, pip, ColorMath.Fade(ink, 0.7f));
        }
    }
}
