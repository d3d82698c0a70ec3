using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// A texture fitted inside its bounds with its aspect kept and centred; draws nothing while
/// <see cref="Texture"/> is unset. The texture belongs to the caller. Lets the pointer through.
/// </summary>
public class ImageWidget : Widget
{
    public Texture2D? Texture { get; set; }

    /// <summary>Region of the texture to show, in texels; null for the whole texture.</summary>
    public Rectangle? Source { get; set; }

    /// <summary>Multiplied with the texture's colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The largest rectangle of aspect <paramref name="contentSize"/> that fits centred in <paramref name="area"/>.</summary>
    public static Rectangle FitInside(Rectangle area, Vector2 contentSize)
    {
        if (contentSize.X <= 0f || contentSize.Y <= 0f) return new Rectangle(area.X + area.Width / 2f, area.Y + area.Height / 2f, 0f, 0f);
        float scale = Math.Min(area.Width / contentSize.X, area.Height / contentSize.Y);
        float w = contentSize.X * scale, h = contentSize.Y * scale;
        return new Rectangle(area.X + (area.Width - w) / 2f, area.Y + (area.Height - h) / 2f, w, h);
    }

    public override void Draw(UiDrawContext context)
    {
        if (Texture is { } texture && texture.Id != 0)
        {
            var source = Source ?? new Rectangle(0f, 0f, texture.Width, texture.Height);
            var dest = FitInside(AbsoluteBounds, new Vector2(Math.Abs(source.Width), Math.Abs(source.Height)));
            context.DrawTexture(texture, source, dest, Tint);
        }
        base.Draw(context);
    }
}
