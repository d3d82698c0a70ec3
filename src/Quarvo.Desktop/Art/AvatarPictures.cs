using Quarvo.Content;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// The avatars' painted badges as textures, each painted once on the CPU the first time it is
/// asked for and kept: in colour, and greyed for a participant out of play. Entries are keyed by
/// what the picture shows, so a catalogue loaded again reuses them. Painting needs no window, but
/// making the texture does; <see cref="Release"/> frees them all before the window closes.
/// </summary>
internal static class AvatarPictures
{
    /// <summary>Edge of every badge texture in pixels; mipmaps serve the smaller sizes.</summary>
    public const int Size = 256;

    /// <summary>Brightness kept by the greyed badge, so it reads as out of play next to coloured ones.</summary>
    public const float GreyBrightness = 0.82f;

    private static readonly Dictionary<Look, Texture2D> Textures = new();

    /// <summary>The badge of <paramref name="avatar"/> (null: the neutral one), greyed when asked.</summary>
    public static Texture2D For(AvatarInput? avatar, bool greyed)
    {
        var look = Look.Of(avatar, greyed);
        if (!Textures.TryGetValue(look, out var texture))
        {
            texture = Upload(Paint(avatar, greyed), AvatarPortrait.EdgeColor(avatar));
            Textures[look] = texture;
        }
        return texture;
    }

    /// <summary>Paints the badge of <paramref name="avatar"/> at <paramref name="size"/> pixels; greyed when asked.</summary>
    public static PixelCanvas Paint(AvatarInput? avatar, bool greyed, int size = Size)
    {
        var canvas = new PixelCanvas(size);
        AvatarPortrait.Paint(canvas, avatar);
        if (greyed) canvas.Desaturate(GreyBrightness);
        return canvas;
    }

    /// <summary>Unloads every texture made; later requests paint them again.</summary>
    public static void Release()
    {
        foreach (var texture in Textures.Values) Raylib.UnloadTexture(texture);
        Textures.Clear();
    }

    private static unsafe Texture2D Upload(PixelCanvas canvas, Color edge)
    {
        var bytes = canvas.ToRgba(edge);
        var data = (byte*)Raylib.MemAlloc((uint)bytes.Length);
        bytes.AsSpan().CopyTo(new Span<byte>(data, bytes.Length));
        // Badges are shown from a few dozen pixels up to full size: mipmaps keep the small ones smooth.
        return Rendering.ProceduralTextures.Upload(data, canvas.Size, TextureWrap.Clamp);
    }

    private readonly record struct Look(bool Known, Rgba Background, Rgba Skin, HairStyle Hair, Rgba HairColor, Rgba Outfit, AvatarAccessory Wears, Rgba Accent, bool Greyed)
    {
        public static Look Of(AvatarInput? a, bool greyed) => a == null
            ? new Look(false, default, default, default, default, default, default, default, greyed)
            : new Look(true, a.background, a.skinTone, a.hair, a.hairColor, a.outfit, a.accessories, a.accent, greyed);
    }
}
