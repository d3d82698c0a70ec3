using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The turn banner: a wide slanted band in the participant's colour with its avatar and the
/// rules' sentence. It slides in from the left, rests, and slides out to the right within the
/// banner's life; its motion is worked out from the banner's age, so it needs no state of its own.
/// Lets the pointer through.
/// </summary>
public sealed class TurnBanner : Widget
{
    public const float Width = 1040f;

    /// <summary>Seconds the slide in and the slide out each take.</summary>
    public const float SlideSeconds = 0.4f;

    private const float Slant = 46f;
    private const float AvatarSize = 84f;
    private const float TextSize = 44f;

    public TurnBanner()
    {
        Anchor = OverlayLayout.TopCentre(Width, OverlayLayout.BannerHeight, OverlayLayout.BannerTop);
        Visible = false;
    }

    public string Text { get; private set; } = "";

    public Color Background { get; private set; }

    public AvatarInput? Avatar { get; private set; }

    /// <summary>Game seconds since the banner appeared.</summary>
    public float Age { get; private set; }

    /// <summary>
    /// Shows <paramref name="advice"/> at its age by <paramref name="now"/> (game seconds), or nothing
    /// when it is null. Only reads its arguments.
    /// </summary>
    public void Refresh(TurnAdvice? advice, double now, Inputs? catalogue)
    {
        Visible = advice != null;
        if (advice == null) return;
        Text = advice.text ?? "";
        Background = advice.background.ToColor();
        Avatar = catalogue?.Avatar(advice.userAvatar);
        Age = (float)Math.Max(0.0, now - advice.createdAt);
    }

    /// <summary>
    /// Horizontal shift of the band from its resting place at <paramref name="age"/>, px, on a canvas
    /// <paramref name="canvasWidth"/> px wide: from off the left edge, to 0, to off the right.
    /// </summary>
    public static float Shift(float age, float canvasWidth)
    {
        float enter = Math.Clamp(age / SlideSeconds, 0f, 1f);
        float leave = Math.Clamp((age - (InterfaceController.TurnAdviceSeconds - SlideSeconds)) / SlideSeconds, 0f, 1f);
        float away = (canvasWidth + Width) / 2f;
        return -away * (1f - Ease.OutCubic(enter)) + away * leave * leave * leave;
    }

    public override void Draw(UiDrawContext context)
    {
        float enter = Math.Clamp(Age / SlideSeconds, 0f, 1f);
        float leave = Math.Clamp((Age - (InterfaceController.TurnAdviceSeconds - SlideSeconds)) / SlideSeconds, 0f, 1f);
        float alpha = Math.Min(Ease.OutCubic(enter), 1f - leave);
        if (alpha <= 0f) return;

        var b = AbsoluteBounds;
        float x = b.X + Shift(Age, context.CanvasSize.X);
        var fill = Background;
        fill.A = 255;
        var ink = RgbaColor.Luma(fill) > 0.6f ? UiTheme.Ink : Color.White;
        context.PushAlpha(alpha);
        try
        {
            var shadow = ColorMath.Fade(UiTheme.Shadow, 0.9f);
            Band(context, x + 6f, b.Y + 10f, b.Width, b.Height, shadow);
            Band(context, x, b.Y, b.Width, b.Height, RgbaColor.Scale(fill, 0.78f));
            Band(context, x + 4f, b.Y, b.Width - 8f, b.Height - 8f, fill);

            float avatarX = x + Slant + 26f;
            var disc = new Vector2(avatarX + AvatarSize / 2f, b.Y + (b.Height - 8f) / 2f);
            ArtShapes.Circle(context, disc, AvatarSize / 2f + 6f, new Color(255, 255, 255, 235));
            AvatarArt.Draw(context, Avatar, new Rectangle(disc.X - AvatarSize / 2f, disc.Y - AvatarSize / 2f, AvatarSize, AvatarSize));

            float textX = avatarX + AvatarSize + 28f;
            float textWidth = Math.Max(0f, x + b.Width - Slant - 30f - textX);
            string line = TextFitter.Shorten(context.Measurer, Text, textWidth, TextSize);
            context.DrawText(line, new Rectangle(textX, b.Y, textWidth, b.Height - 8f), TextSize, ink, TextAlign.Left, VerticalAlign.Middle);
        }
        finally
        {
            context.PopAlpha();
        }
        base.Draw(context);
    }

    // A parallelogram leaning right: the top edge starts a slant further right than the bottom.
    private static void Band(UiDrawContext context, float x, float y, float width, float height, Color color)
    {
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(x + Slant, y), new(x + width, y), new(x + width - Slant, y + height), new(x, y + height),
        };
        ArtShapes.Polygon(context, corners, color);
    }
}
