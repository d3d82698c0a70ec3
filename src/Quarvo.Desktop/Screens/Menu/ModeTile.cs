using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A tile of the mode choice: a picture, the mode's name and a line about it. A locked tile is a
/// disabled button drawn grey with a padlock and a tag saying it comes later, so the mode's place
/// is visible without pretending it works.
/// </summary>
public sealed class ModeTile : DrawnButton
{
    private const float Radius = 26f;
    private const float LockSize = 20f;

    private readonly TextFitCache titleLayout = new();
    private readonly TextFitCache captionLayout = new();

    /// <summary>
    /// The click action may be null, as for tiles that are created only to be shown locked.
    /// </summary>
    public ModeTile(ModeIcon icon, Action? onClick = null)
        : base("", onClick)
    {
        Icon = icon;
    }

    public ModeIcon Icon { get; }

    /// <summary>The line under the name; empty for none.</summary>
    public string Caption { get; set; } = "";

    /// <summary>What the tag of a locked tile reads.</summary>
    public string LockText { get; set; } = "";

    /// <summary>The mode is not available: the tile never takes clicks.</summary>
    public bool Locked
    {
        // No separate state is held: setting Enabled directly also changes the locked look.
        get => !Enabled;
        set => Enabled = !value;
    }

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        bool locked = Locked;
        bool primary = Style == ButtonStyle.Primary;
        float rise = locked ? 0f : 6f * hover - 4f * press;
        var face = new Rectangle(b.X, b.Y - rise, b.Width, b.Height);

        context.DrawShadow(face, Radius, 10f + 6f * hover, 6f + 5f * hover, ColorMath.Fade(UiTheme.Shadow, locked ? 0.5f : 1f));
        var fill = locked ? RgbaColor.Mix(UiTheme.Surface, UiTheme.DisabledFill, 0.45f)
            : primary ? ColorMath.Lerp(ColorMath.Lerp(UiTheme.Accent, UiTheme.AccentHover, hover), UiTheme.AccentPressed, press)
            : ColorMath.Lerp(ColorMath.Lerp(UiTheme.SurfaceRaised, UiTheme.SecondaryHover, hover), UiTheme.SecondaryPressed, press);
        context.FillRounded(face, Radius, fill);
        // A thin sheen along the top edge reads as a raised face.
        context.FillRounded(new Rectangle(face.X + Radius, face.Y + 4f, face.Width - 2f * Radius, 5f), 2.5f, new Color(255, 255, 255, locked ? 10 : 40));
        var border = locked ? ColorMath.Fade(UiTheme.SurfaceBorder, 0.35f)
            : primary ? UiTheme.AccentPressed
            : ColorMath.Lerp(UiTheme.SurfaceBorder, UiTheme.Accent, hover);
        context.StrokeRounded(face, Radius, 2f + hover, border);

        var ink = locked ? UiTheme.DisabledText : primary ? UiTheme.AccentText : UiTheme.Text;
        var muted = locked ? UiTheme.DisabledText : primary ? ColorMath.Fade(UiTheme.AccentText, 0.78f) : UiTheme.TextMuted;
        bool big = face.Height >= 200f;
        // A tile about as wide as it is tall stacks its picture over its name, which keeps whole words.
        if (!big && face.Width < 1.6f * face.Height)
        {
            float size = face.Height * 0.46f;
            var area = new Rectangle(face.X + (face.Width - size) / 2f, face.Y + 12f, size, size);
            ModeIcons.Draw(context, Icon, area, locked ? UiTheme.DisabledText : primary ? UiTheme.AccentText : UiTheme.Accent, locked);
            var under = new Rectangle(face.X + 10f, area.Y + size + 4f, face.Width - 20f, face.Y + face.Height - area.Y - size - 12f);
            var name = titleLayout.Get(context.Measurer, new TextFitRequest(Text, under.Width, under.Height, 24f, UiTheme.MinTextSize, Wrap: true, Shrink: true));
            context.DrawTextBlock(name, under, ink, TextAlign.Center, VerticalAlign.Middle);
            if (locked) DrawLockTag(context, face);
            return;
        }
        float pad = big ? 34f : 22f;
        float iconSize = big ? face.Height - 2f * pad - 20f : face.Height - 2f * pad;
        var iconArea = new Rectangle(face.X + pad, face.Y + (face.Height - iconSize) / 2f, iconSize, iconSize);
        if (big) ArtShapes.Circle(context, new Vector2(iconArea.X + iconSize / 2f, iconArea.Y + iconSize / 2f), iconSize * 0.56f, ColorMath.Fade(UiTheme.Backdrop, primary ? 0.16f : 0.35f));
        ModeIcons.Draw(context, Icon, iconArea, locked ? UiTheme.DisabledText : primary ? UiTheme.AccentText : UiTheme.Accent, locked);

        float textX = iconArea.X + iconSize + (big ? 34f : 18f);
        float textWidth = Math.Max(1f, face.X + face.Width - pad - textX);
        float titleSize = big ? 54f : 32f;
        bool hasCaption = Caption.Length > 0;
        // A small tile's name may take two lines rather than shrink out of reach ("Online match").
        bool wrapTitle = !big && !hasCaption;
        float titleHeight = wrapTitle ? face.Height - 20f : titleSize * 1.3f;
        float captionHeight = hasCaption ? (big ? 70f : 30f) : 0f;
        float top = face.Y + (face.Height - titleHeight - captionHeight) / 2f;
        var title = titleLayout.Get(context.Measurer, new TextFitRequest(Text, textWidth, titleHeight, titleSize, UiTheme.MinTextSize, Wrap: wrapTitle, Shrink: true));
        context.DrawTextBlock(title, new Rectangle(textX, top, textWidth, titleHeight), ink, TextAlign.Left, VerticalAlign.Middle);
        if (hasCaption)
        {
            var caption = captionLayout.Get(context.Measurer, new TextFitRequest(Caption, textWidth, captionHeight, big ? 27f : 20f, UiTheme.MinTextSize, Wrap: true, Shrink: true));
            context.DrawTextBlock(caption, new Rectangle(textX, top + titleHeight, textWidth, captionHeight), muted, TextAlign.Left, VerticalAlign.Top);
        }
        if (locked) DrawLockTag(context, face);
    }

    // The padlock and "later" tag in the top-right corner.
    private void DrawLockTag(UiDrawContext context, Rectangle face)
    {
        float textWidth = LockText.Length > 0 ? context.Measurer.MeasureWidth(LockText, LockSize) : 0f;
        // The padlock with its margins takes 40 px, which is the whole tag when there is no text.
        // A text 60 px wide makes it 114, with the words from 36 to 96.
        float width = 40f + textWidth + (textWidth > 0f ? 14f : 0f);
        // Anchored by its right edge, 14 px inside the face, so longer text grows the tag to the
        // left.
        var tag = new Rectangle(face.X + face.Width - width - 14f, face.Y + 14f, width, 32f);
        context.FillRounded(tag, 16f, UiTheme.Backdrop);
        context.StrokeRounded(tag, 16f, 1.5f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.5f));
        MenuIcons.Lock(context, new Rectangle(tag.X + 10f, tag.Y + 5f, 22f, 22f), UiTheme.TextMuted);
        if (textWidth > 0f) context.DrawText(LockText, new Rectangle(tag.X + 36f, tag.Y, textWidth, tag.Height), LockSize, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
    }
}
