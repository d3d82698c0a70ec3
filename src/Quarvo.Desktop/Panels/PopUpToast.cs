using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// One pop-up notice: a rounded card in its colour (neutral, amber alert, red loss, green gain)
/// with a mark and the text; a notice about a participant shows its avatar ringed in its colour
/// instead of the mark, and a band of that colour down the card's left edge. It slides in from the right edge, glides to its place in the stack
/// and fades out at the end of its life; its opacity follows its age. Lets the pointer through.
/// </summary>
public sealed class PopUpToast : Widget
{
    public const float Height = 82f;

    /// <summary>Seconds the slide in takes and seconds the fade out takes at the end of its life.</summary>
    public const float EnterSeconds = 0.3f;
    public const float LeaveSeconds = 0.6f;

    private const float GlideSeconds = 0.25f;

    private static readonly Color Neutral = new(38, 88, 86, 245);
    private static readonly Color Alert = new(232, 163, 61, 250);
    private static readonly Color Negative = new(186, 66, 54, 250);
    private static readonly Color Positive = new(44, 140, 82, 250);

    private readonly TextFitCache layout = new();
    private float y = float.NaN;

    public PopUpToast(PopUpMessage message)
    {
        Message = message ?? throw new ArgumentNullException(nameof(message));
    }

    /// <summary>The rules' pop-up shown; only read.</summary>
    public PopUpMessage Message { get; }

    /// <summary>The avatar of the participant the pop-up is about, set by the stack from the catalogue.</summary>
    public AvatarInput? Avatar { get; set; }

    /// <summary>The colour of the participant it is about, or null for news about nobody in particular.</summary>
    public Color? ParticipantColour => Message.participant?.assignedColor.ToColor();

    /// <summary>Game seconds since it appeared.</summary>
    public float Age { get; set; }

    /// <summary>Top of its place in the stack, virtual px; the toast glides there.</summary>
    public float TargetY { get; set; }

    /// <summary>The card's fill for <paramref name="color"/>.</summary>
    public static Color FillFor(PopUpColors color) => color switch
    {
        PopUpColors.Alert => Alert,
        PopUpColors.Negative => Negative,
        PopUpColors.Positive => Positive,
        _ => Neutral,
    };

    /// <summary>Opacity at <see cref="Age"/>, 0 to 1.</summary>
    public float Opacity =>
        Math.Clamp(Age / EnterSeconds, 0f, 1f) * Math.Clamp((InterfaceController.PopUpSeconds - Age) / LeaveSeconds, 0f, 1f);

    public override void Layout()
    {
        var b = Bounds;
        if (float.IsNaN(y)) y = TargetY;
        Bounds = new Rectangle(b.X, y, b.Width, Height);
        base.Layout();
    }

    public override void Tick(float deltaSeconds)
    {
        if (float.IsNaN(y)) y = TargetY;
        // Close the gap a fixed share per frame-time, so the stack settles in about GlideSeconds.
        float k = Math.Clamp(deltaSeconds / GlideSeconds * 3f, 0f, 1f);
        y += (TargetY - y) * k;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        float alpha = Opacity;
        if (alpha <= 0f) return;
        var b = AbsoluteBounds;
        float slide = 60f * (1f - Ease.OutCubic(Math.Clamp(Age / EnterSeconds, 0f, 1f)));
        var card = new Rectangle(b.X + slide, b.Y, b.Width, b.Height);
        var fill = FillFor(Message.colorToShow);
        bool light = Message.colorToShow == PopUpColors.Alert;
        var ink = light ? UiTheme.AccentText : UiTheme.Text;
        context.PushAlpha(alpha);
        try
        {
            context.DrawShadow(card, 18f, 10f, 6f, UiTheme.Shadow);
            context.FillRounded(card, 18f, fill);
            context.StrokeRounded(card, 18f, 1.5f, new Color(255, 255, 255, 40));
            var centre = new Vector2(card.X + 38f, card.Y + card.Height / 2f);
            if (ParticipantColour is { } colour)
            {
                colour.A = 255;
                // A band of the participant's colour along the left edge, inside the card's rounding.
                context.FillRounded(new Rectangle(card.X, card.Y, 14f, card.Height), 7f, colour);
                context.FillRect(new Rectangle(card.X + 7f, card.Y, 9f, card.Height), fill);
                ParticipantArt.Badge(context, Avatar, colour, centre + new Vector2(4f, 0f), 25f);
            }
            else
            {
                ArtShapes.Circle(context, centre, 18f, light ? new Color(36, 28, 18, 60) : new Color(255, 255, 255, 50));
                context.DrawText(Mark(Message.colorToShow), new Rectangle(centre.X - 18f, centre.Y - 18f, 36f, 36f), 26f, ink, TextAlign.Center, VerticalAlign.Middle);
            }
            float textX = ParticipantColour != null ? 84f : 70f;
            var area = new Rectangle(card.X + textX, card.Y + 10f, card.Width - textX - 20f, card.Height - 20f);
            var block = layout.Get(context.Measurer, new TextFitRequest(Message.textToShow ?? "", area.Width, area.Height, 24f, 16f, Wrap: true, Shrink: true));
            context.DrawTextBlock(block, area, ink, TextAlign.Left, VerticalAlign.Middle);
        }
        finally
        {
            context.PopAlpha();
        }
        base.Draw(context);
    }

    private static string Mark(PopUpColors color) => color switch
    {
        PopUpColors.Alert => "!",
        PopUpColors.Negative => "\u2013",
        PopUpColors.Positive => "+",
        _ => "i",
    };
}
