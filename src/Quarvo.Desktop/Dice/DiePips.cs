using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Dice;

/// <summary>
/// The die's faces as one texture: six square cells, ivory with dark, softly edged pips, three
/// across and two down, value v in column (v − 1) mod 3 and row (v − 1) div 3. Face coordinates
/// run [0, 1] across a cell. Mipmapped and filtered trilinearly; the caller unloads it.
/// </summary>
internal static class DiePips
{
    /// <summary>Cells across and down the texture.</summary>
    public const int Columns = 3;

    public const int Rows = 2;

    private static readonly Vector3 Ivory = new(0.965f, 0.945f, 0.890f);
    private static readonly Vector3 Ink = new(0.085f, 0.080f, 0.095f);
    private const float PipRadius = 0.085f;
    private const float AceRadius = 0.12f;

    /// <summary>Centres of the pips of <paramref name="value"/> (1 to 6) in face coordinates, [0, 1]².</summary>
    public static IReadOnlyList<Vector2> Spots(int value)
    {
        const float lo = 0.25f, mid = 0.5f, hi = 0.75f;
        return value switch
        {
            1 => [new(mid, mid)],
            2 => [new(lo, lo), new(hi, hi)],
            3 => [new(lo, lo), new(mid, mid), new(hi, hi)],
            4 => [new(lo, lo), new(hi, lo), new(lo, hi), new(hi, hi)],
            5 => [new(lo, lo), new(hi, lo), new(mid, mid), new(lo, hi), new(hi, hi)],
            6 => [new(lo, lo), new(lo, mid), new(lo, hi), new(hi, lo), new(hi, mid), new(hi, hi)],
            _ => throw new ArgumentOutOfRangeException(nameof(value), value, "A face shows 1 to 6."),
        };
    }

    /// <summary>Where face coordinate <paramref name="face"/> of the cell for <paramref name="value"/> lies in the texture, [0, 1]².</summary>
    public static Vector2 TexCoord(int value, Vector2 face)
    {
        int column = (value - 1) % Columns;
        int row = (value - 1) / Columns;
        return new Vector2((column + face.X) / Columns, (row + face.Y) / Rows);
    }

    /// <summary>Paints and uploads the texture; needs a window.</summary>
    /// <param name="cell">Edge of one face's cell in pixels, a power of two.</param>
    public static unsafe Texture2D Atlas(int cell)
    {
        int width = cell * Columns, height = cell * Rows;
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 4));
        for (int value = 1; value <= 6; value++)
        {
            var spots = Spots(value);
            float radius = value == 1 ? AceRadius : PipRadius;
            int x0 = (value - 1) % Columns * cell, y0 = (value - 1) / Columns * cell;
            for (int y = 0; y < cell; y++)
            {
                for (int x = 0; x < cell; x++)
                {
                    var p = new Vector2((x + 0.5f) / cell, (y + 0.5f) / cell);
                    var colour = Shade(p, spots, radius, 1f / cell);
                    byte* o = pixels + ((y0 + y) * width + x0 + x) * 4;
                    o[0] = Encode(colour.X);
                    o[1] = Encode(colour.Y);
                    o[2] = Encode(colour.Z);
                    o[3] = 255;
                }
            }
        }
        return Rendering.MipmappedTexture.UploadAndFree(pixels, width, height, TextureWrap.Clamp);
    }

    // A pip is a shallow, drilled cup: darkest at its lip, where its wall faces away from the light.
    private static Vector3 Shade(Vector2 p, IReadOnlyList<Vector2> spots, float radius, float pixel)
    {
        float nearest = float.MaxValue;
        Vector2 centre = default;
        foreach (var s in spots)
        {
            float d = Vector2.Distance(p, s);
            if (d < nearest) (nearest, centre) = (d, s);
        }
        float inside = Math.Clamp((radius - nearest) / (1.5f * pixel) + 0.5f, 0f, 1f);
        // Light falls from the upper left into the cup: its far wall is a touch lighter.
        var towards = nearest > 1e-5f ? (p - centre) / nearest : Vector2.Zero;
        float wall = MathF.Max(0f, Vector2.Dot(towards, Vector2.Normalize(new Vector2(1f, 1f)))) * MathF.Pow(nearest / radius, 2f);
        var pip = Ink + new Vector3(0.10f) * wall;
        // A faint ring of shade round each pip where the face dips into it.
        float lip = MathF.Exp(-MathF.Pow((nearest - radius) / (0.8f * pixel + 0.012f), 2f)) * 0.10f;
        var face = Ivory * (1f - lip * (1f - inside));
        return Vector3.Lerp(face, pip, inside);
    }

    private static byte Encode(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
}
