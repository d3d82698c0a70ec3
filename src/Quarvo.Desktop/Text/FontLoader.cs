using System.ComponentModel;
using System.Diagnostics;
using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.Text;

/// <summary>
/// Finds the UI's TrueType font through fontconfig and loads it at a ladder of base sizes, so text
/// from 16 to 128 virtual px is drawn from a rasterisation at most about 1.4× larger. Falls back to
/// the built-in bitmap font, with one error line in the log, when no usable font file is found.
/// </summary>
/// <remarks>
/// Each atlas gets mipmaps and bilinear filtering. With mipmaps present, bilinear samples the single
/// nearest level, so the small downscale between ladder steps reads from the full-size glyphs and
/// stays sharp (trilinear would blend in the half-size level and soften every size between steps),
/// while text drawn far smaller, as in a shrunken window, still gets a mip level instead of shimmer.
/// </remarks>
public static class FontLoader
{
    public const string PreferredFamily = "DejaVu Sans";

    /// <summary>Pixel heights the font is rasterised at; drawing picks the nearest one at or above the wanted size.</summary>
    public static readonly IReadOnlyList<int> BaseSizes = new[] { 16, 20, 24, 30, 40, 56, 72, 96, 128 };

    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Printable ASCII, Latin-1 letters and signs, and typographic quotes, dashes and the ellipsis.</summary>
    public static int[] Codepoints()
    {
        var points = new List<int>();
        for (int c = 32; c <= 126; c++) points.Add(c);
        for (int c = 160; c <= 255; c++) points.Add(c);
        points.AddRange(new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026 });
        return points.ToArray();
    }

    /// <summary>
    /// Finds the UI font and loads its smallest size, to know it can be loaded; each other size is
    /// loaded when text first needs it, so a window that never shows large type never holds it.
    /// Needs the window (and so the graphics context) to be open.
    /// </summary>
    public static UiFonts LoadUiFonts(string family = PreferredFamily)
    {
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Fonts can only be loaded once the window is open.");

        string? path = FindFontFile(family, out string problem);
        if (path is null) return Fallback(problem);

        int[] codepoints = Codepoints();
        if (LoadAt(path, BaseSizes[0], codepoints, TextureFilter.Bilinear) is not { } first)
            return Fallback($"\"{path}\" could not be loaded at {BaseSizes[0]} px");
        Log.Info($"UI font: {path} at {string.Join(", ", BaseSizes)} px, each size loaded when first drawn.");
        return new UiFonts(BaseSizes, size =>
        {
            var font = size == BaseSizes[0] ? first : LoadAt(path, size, codepoints, TextureFilter.Bilinear);
            if (font == null) Log.Error($"UI font: \"{path}\" could not be loaded at {size} px; a neighbouring size is drawn instead.");
            return font;
        });
    }

    /// <summary>
    /// The face in <paramref name="path"/> rasterised at <paramref name="size"/> px with its atlas
    /// mipmapped and filtered by <paramref name="filter"/>, or null when it cannot be loaded. Only
    /// the atlas is kept: the glyphs' own pictures, which drawing and measuring never read, are let go.
    /// </summary>
    public static unsafe Font? LoadAt(string path, int size, int[] codepoints, TextureFilter filter)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = Rendering.MipmappedTexture.Upload(atlas, TextureWrap.Clamp);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, filter);
        return font;
    }

    /// <summary>
    /// The font file fontconfig matches for <paramref name="family"/>, or null with the reason in
    /// <paramref name="problem"/> when fc-match cannot run or names no readable .ttf/.otf file.
    /// </summary>
    public static string? FindFontFile(string family, out string problem)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(family);
        start.ArgumentList.Add("--format=%{file}");

        string output;
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                problem = "fc-match did not start";
                return null;
            }
            var reading = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeout))
            {
                process.Kill();
                problem = "fc-match did not answer in time";
                return null;
            }
            output = reading.GetAwaiter().GetResult().Trim();
            if (process.ExitCode != 0)
            {
                problem = $"fc-match exited with code {process.ExitCode}";
                return null;
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            problem = $"fc-match could not run ({e.Message})";
            return null;
        }

        if (output.Length == 0)
        {
            problem = $"fc-match found no font for \"{family}\"";
            return null;
        }
        if (!File.Exists(output))
        {
            problem = $"fc-match named \"{output}\", which does not exist";
            return null;
        }
        string extension = Path.GetExtension(output).ToLowerInvariant();
        if (extension is not (".ttf" or ".otf"))
        {
            problem = $"fc-match named \"{output}\", which is not a .ttf or .otf file";
            return null;
        }
        problem = string.Empty;
        return output;
    }

    private static UiFonts Fallback(string problem)
    {
        Log.Error($"No TrueType UI font: {problem}; drawing text with the built-in bitmap font.");
        // The built-in font is rasterised at 10 px and spaced by a tenth of the size.
        return new UiFonts(new[] { Raylib.GetFontDefault() }, ownsFonts: false, spacingPerPx: 0.1f);
    }
}
