using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// A square picture painted on the CPU, for pictures made once and kept as textures. Shapes are
/// filled with smooth edges: a shape's cover of each pixel is measured exactly across and on
/// <see cref="SubRows"/> lines down, then laid over what is there. Needs no window, so pictures
/// can be painted at any moment and checked in tests. Coordinates are pixels, y down; colours are
/// straight sRGB and kept premultiplied inside.
/// </summary>
internal sealed class PixelCanvas
{
    /// <summary>Sample lines per pixel row.</summary>
    public const int SubRows = 5;

    private readonly float[] pixels;
    private readonly float[] cover;
    private readonly List<Edge> edges = new();
    private readonly List<Edge> active = new();
    private readonly List<(float X, int Winding)> crossings = new();
    private float[]? clip;

    /// <param name="size">Width and height in pixels, at least 1.</param>
    public PixelCanvas(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        Size = size;
        pixels = new float[size * size * 4];
        cover = new float[size + 1];
    }

    public int Size { get; }

    /// <summary>From now on only the inside of this circle is painted (smoothly at its edge); <see cref="ClearClip"/> lifts it.</summary>
    public void ClipToCircle(Vector2 centre, float radius)
    {
        clip ??= new float[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                clip[y * Size + x] = Math.Clamp(radius - d + 0.5f, 0f, 1f);
            }
        }
    }

    public void ClearClip() => clip = null;

    /// <summary>Fills one simple or self-touching polygon, corners in either order.</summary>
    public void Fill(ReadOnlySpan<Vector2> polygon, Color color)
    {
        edges.Clear();
        AddContour(polygon, normalise: true);
        Rasterise(color, evenOdd: false);
    }

    /// <summary>
    /// Fills several contours at once. By default their union (each contour counts once, whichever
    /// way it winds), so overlapping pieces of one shape do not darken their overlaps; with
    /// <paramref name="evenOdd"/>, a point inside an even number of contours is left out (holes).
    /// </summary>
    public void Fill(IEnumerable<Vector2[]> contours, Color color, bool evenOdd = false)
    {
        edges.Clear();
        foreach (var contour in contours) AddContour(contour, normalise: !evenOdd);
        Rasterise(color, evenOdd);
    }

    /// <summary>The pixel at (x, y) as straight sRGB; transparent black where nothing was painted.</summary>
    public Color Pixel(int x, int y)
    {
        int i = (y * Size + x) * 4;
        float a = pixels[i + 3];
        if (a <= 0f) return new Color(0, 0, 0, 0);
        return new Color(ToByte(pixels[i] / a), ToByte(pixels[i + 1] / a), ToByte(pixels[i + 2] / a), ToByte(a));
    }

    /// <summary>
    /// The picture as straight RGBA bytes, row by row from the top. Wholly transparent pixels take
    /// the colour <paramref name="bleed"/>, so filtering at a shape's edge does not pull in black.
    /// </summary>
    public byte[] ToRgba(Color bleed)
    {
        var bytes = new byte[Size * Size * 4];
        for (int p = 0; p < Size * Size; p++)
        {
            var c = Pixel(p % Size, p / Size);
            if (c.A == 0) c = new Color(bleed.R, bleed.G, bleed.B, (byte)0);
            bytes[p * 4] = c.R;
            bytes[p * 4 + 1] = c.G;
            bytes[p * 4 + 2] = c.B;
            bytes[p * 4 + 3] = c.A;
        }
        return bytes;
    }

    /// <summary>Turns every pixel grey by its brightness, then scales that brightness by <paramref name="brightness"/>.</summary>
    public void Desaturate(float brightness)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float luma = (0.299f * pixels[i] + 0.587f * pixels[i + 1] + 0.114f * pixels[i + 2]) * brightness;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = Math.Min(luma, pixels[i + 3]);
        }
    }

    private void AddContour(ReadOnlySpan<Vector2> points, bool normalise)
    {
        if (points.Length < 3) return;
        // A union counts every contour once, so all are walked the same way round.
        bool reverse = normalise && SignedArea(points) < 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            if (reverse) (a, b) = (b, a);
            if (a.Y == b.Y) continue;
            edges.Add(a.Y < b.Y ? new Edge(a, b, 1) : new Edge(b, a, -1));
        }
    }

    private void Rasterise(Color color, bool evenOdd)
    {
        if (edges.Count == 0 || color.A == 0) return;
        float top = float.MaxValue, bottom = float.MinValue, left = float.MaxValue, right = float.MinValue;
        foreach (var e in edges)
        {
            top = MathF.Min(top, e.Top.Y);
            bottom = MathF.Max(bottom, e.Bottom.Y);
            left = MathF.Min(left, MathF.Min(e.Top.X, e.Bottom.X));
            right = MathF.Max(right, MathF.Max(e.Top.X, e.Bottom.X));
        }
        int rowFrom = Math.Max(0, (int)MathF.Floor(top));
        int rowTo = Math.Min(Size - 1, (int)MathF.Ceiling(bottom));
        int colFrom = Math.Clamp((int)MathF.Floor(left), 0, Size - 1);
        int colTo = Math.Clamp((int)MathF.Ceiling(right), 0, Size - 1);
        float alpha = color.A / 255f;
        var rgb = new Vector3(color.R, color.G, color.B) / 255f;

        // Edges enter the active list as the sample lines reach their tops and leave past their bottoms.
        edges.Sort((p, q) => p.Top.Y.CompareTo(q.Top.Y));
        active.Clear();
        int waiting = 0;
        for (int row = rowFrom; row <= rowTo; row++)
        {
            Array.Clear(cover, colFrom, colTo - colFrom + 2);
            for (int s = 0; s < SubRows; s++)
            {
                float y = row + (s + 0.5f) / SubRows;
                while (waiting < edges.Count && edges[waiting].Top.Y <= y) active.Add(edges[waiting++]);
                int kept = 0;
                for (int k = 0; k < active.Count; k++)
                    if (active[k].Bottom.Y > y) active[kept++] = active[k];
                active.RemoveRange(kept, active.Count - kept);
                CoverLine(y, evenOdd);
            }
            for (int x = colFrom; x <= colTo; x++)
            {
                int p = row * Size + x;
                float c = Math.Min(1f, cover[x]) * alpha * (clip?[p] ?? 1f);
                if (c <= 0f) continue;
                int i = p * 4;
                float keep = 1f - c;
                pixels[i] = rgb.X * c + pixels[i] * keep;
                pixels[i + 1] = rgb.Y * c + pixels[i + 1] * keep;
                pixels[i + 2] = rgb.Z * c + pixels[i + 2] * keep;
                pixels[i + 3] = c + pixels[i + 3] * keep;
            }
        }
    }

    // Adds one sample line's share of cover to the row: the inside spans where the line crosses the edges.
    private void CoverLine(float y, bool evenOdd)
    {
        crossings.Clear();
        foreach (var e in active)
        {
            if (y < e.Top.Y || y >= e.Bottom.Y) continue;
            float t = (y - e.Top.Y) / (e.Bottom.Y - e.Top.Y);
            crossings.Add((e.Top.X + t * (e.Bottom.X - e.Top.X), e.Winding));
        }
        if (crossings.Count < 2) return;
        crossings.Sort((p, q) => p.X.CompareTo(q.X));
        int winding = 0;
        float start = 0f;
        foreach (var (x, w) in crossings)
        {
            bool wasInside = Inside(winding, evenOdd);
            winding += w;
            bool isInside = Inside(winding, evenOdd);
            if (!wasInside && isInside) start = x;
            else if (wasInside && !isInside) AddSpan(start, x, 1f / SubRows);
        }
    }

    private static bool Inside(int winding, bool evenOdd) => evenOdd ? (winding & 1) != 0 : winding != 0;

    private void AddSpan(float from, float to, float weight)
    {
        from = Math.Clamp(from, 0f, Size);
        to = Math.Clamp(to, 0f, Size);
        if (to <= from) return;
        int first = (int)from, last = (int)to;
        if (first == last)
        {
            cover[first] += (to - from) * weight;
            return;
        }
        cover[first] += (first + 1 - from) * weight;
        for (int x = first + 1; x < last; x++) cover[x] += weight;
        if (last < Size) cover[last] += (to - last) * weight;
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - a.Y * b.X;
        }
        return sum / 2f;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private readonly record struct Edge(Vector2 Top, Vector2 Bottom, int Winding);
}
