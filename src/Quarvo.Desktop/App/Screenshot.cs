using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>Saves what the window shows, to the exact path given.</summary>
public static class Screenshot
{
    /// <summary>Call between drawing the frame and presenting it. Returns whether the file was written.</summary>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Draws are batched; flush them so the read sees the finished frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var ok = Raylib.ExportImage(image, full);
            if (ok) Log.Info($"screenshot saved to {full}");
            else Log.Error($"could not write the screenshot {full}");
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
