using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>
/// The 1920×1080 canvas everything is drawn on, scaled into the window with letterboxing; maps
/// the window's mouse back onto it.
/// </summary>
public sealed class VirtualCanvas : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1080;

    private RenderTexture2D target;

    public VirtualCanvas()
    {
        target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Where the canvas lands in the window, in window pixels.</summary>
    public Rectangle Destination
    {
        get
        {
            float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            var scale = MathF.Min(w / Width, h / Height);
            return new Rectangle((w - Width * scale) / 2, (h - Height * scale) / 2, Width * scale, Height * scale);
        }
    }

    /// <summary>A window point in canvas coordinates.</summary>
    public Vector2 ToCanvas(Vector2 window)
    {
        var d = Destination;
        return new Vector2((window.X - d.X) * Width / d.Width, (window.Y - d.Y) * Height / d.Height);
    }

    public void BeginDraw() => Raylib.BeginTextureMode(target);

    public void EndDraw() => Raylib.EndTextureMode();

    /// <summary>Draws the canvas into the window (inside BeginDrawing).</summary>
    public void Present()
    {
        Raylib.ClearBackground(Color.Black);
        // Render textures are stored upside down. Blending is off for the copy: translucent draws
        // lowered the canvas's own alpha, and blending it onto the window would darken those parts.
        var source = new Rectangle(0, 0, Width, -Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, source, Destination, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
