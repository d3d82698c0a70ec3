using Raylib_cs;

namespace Quarvo.Desktop.Tests.Smoke;

/// <summary>A PNG read back into pixels, with the few measures the smoke tests check.</summary>
public sealed class ScreenshotImage
{
    private readonly Color[,] pixels;

    public ScreenshotImage(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            Width = image.Width;
            Height = image.Height;
            pixels = new Color[Width, Height];
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                pixels[x, y] = Raylib.GetImageColor(image, x, y);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Distinct colours in a region given in fractions of the image (0..1).</summary>
    public int DistinctColours(float left, float top, float right, float bottom) =>
        Region(left, top, right, bottom).Select(c => (c.R, c.G, c.B)).Distinct().Count();

    /// <summary>Share (0..1) of a region's pixels that <paramref name="match"/> accepts.</summary>
    public double Share(float left, float top, float right, float bottom, Func<Color, bool> match)
    {
        var all = Region(left, top, right, bottom).ToList();
        return all.Count == 0 ? 0 : all.Count(match) / (double)all.Count;
    }

    /// <summary>Share (0..1) of a region's pixels whose colour differs from <paramref name="other"/>'s by more than <paramref name="tolerance"/> in a channel.</summary>
    public double DifferingShare(ScreenshotImage other, float left, float top, float right, float bottom, int tolerance = 24)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var mine = Region(left, top, right, bottom).ToList();
        var theirs = other.Region(left, top, right, bottom).ToList();
        var differing = mine.Zip(theirs).Count(p => Math.Abs(p.First.R - p.Second.R) > tolerance || Math.Abs(p.First.G - p.Second.G) > tolerance || Math.Abs(p.First.B - p.Second.B) > tolerance);
        return mine.Count == 0 ? 0 : differing / (double)mine.Count;
    }

    private IEnumerable<Color> Region(float left, float top, float right, float bottom)
    {
        for (var y = (int)(top * Height); y < (int)(bottom * Height); y++)
        for (var x = (int)(left * Width); x < (int)(right * Width); x++)
            yield return pixels[x, y];
    }
}
