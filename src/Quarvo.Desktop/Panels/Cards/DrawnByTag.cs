using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

/// <summary>
/// The tag under a deck's card naming who draws it: the participant's avatar ringed in its colour and
/// the sentence on a pill of that colour. It drops in shortly after the card arrives.
/// </summary>
public sealed class DrawnByTag
{
    public const float Height = 56f;
    private const float TextSize = 26f;
    private const float DropSeconds = 0.3f;

    /// <summary>Seconds after the card's arrival the tag starts to drop in.</summary>
    private const float Delay = 0.15f;

    public string Text { get; set; } = "";

    public AvatarInput? Avatar { get; set; }

    /// <summary>The drawer's colour; without one no tag is drawn.</summary>
    public Color? Colour { get; set; }

    /// <summary>Draws the tag with its top centre at <paramref name="topCentre"/>, <paramref name="age"/> seconds after the card opened.</summary>
    public void Draw(UiDrawContext context, Vector2 topCentre, float age)
    {
        if (Colour is not { } colour || Text.Length == 0) return;
        colour.A = 255;
        float t = Ease.OutCubic(Math.Clamp((age - Delay) / DropSeconds, 0f, 1f));
        if (t <= 0f) return;
        float textWidth = Math.Min(context.Measurer.MeasureWidth(Text, TextSize), 520f);
        float width = Height + 14f + textWidth + 28f;
        var pill = new Rectangle(topCentre.X - width / 2f, topCentre.Y - 16f * (1f - t), width, Height);
        context.PushAlpha(t);
        try
        {
            context.DrawShadow(pill, Height / 2f, 10f, 6f, UiTheme.Shadow);
            context.FillRounded(pill, Height / 2f, colour);
            ParticipantArt.Badge(context, Avatar, colour, new Vector2(pill.X + Height / 2f, pill.Y + Height / 2f), Height / 2f - 3f);
            var area = new Rectangle(pill.X + Height + 10f, pill.Y, pill.Width - Height - 28f, Height);
            string line = TextFitter.Shorten(context.Measurer, Text, area.Width, TextSize);
            context.DrawText(line, area, TextSize, ParticipantArt.InkOn(colour), TextAlign.Left, VerticalAlign.Middle);
        }
        finally
        {
            context.PopAlpha();
        }
    }
}
