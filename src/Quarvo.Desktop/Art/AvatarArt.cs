using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// The catalogue's avatars as round badges, each a character painted once into a texture
/// (<see cref="AvatarPictures"/>) and drawn here at any size over a soft drop shadow.
/// </summary>
public static class AvatarArt
{
    /// <summary>
    /// Draws <paramref name="avatar"/> as a badge fitted centred in <paramref name="area"/> (virtual
    /// px); null (an avatar the catalogue lacks) draws a plain neutral badge with a head-and-shoulders
    /// figure. A <paramref name="greyed"/> badge is drawn without colour, for a participant out of play.
    /// </summary>
    public static void Draw(UiDrawContext ctx, AvatarInput? avatar, Rectangle area, bool greyed = false)
    {
        float radius = MathF.Min(area.Width, area.Height) / 2f;
        if (radius <= 0f || ctx.Alpha <= 0f) return;
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        ArtShapes.Circle(ctx, centre + new Vector2(0f, radius * 0.07f), radius * 1.04f, ColorMath.Fade(UiTheme.Shadow, 0.45f));

        var texture = AvatarPictures.For(avatar, greyed);
        // The texture's badge fills a share of its square; size the square so the badge has the asked radius.
        float side = 2f * radius / AvatarPortrait.BadgeShare;
        var dest = new Rectangle(centre.X - side / 2f, centre.Y - side / 2f, side, side);
        ctx.DrawTexture(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Color.White);
    }
}
