using System.Runtime.InteropServices;
using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Antialiasing chosen once the renderer is known: each frame's 3D scene is drawn into a multisampled
/// framebuffer of the window's pixel size and then resolved into the window, under the panels. A window asked for
/// samples when it opens keeps them whatever turns out to draw it, and a software rasteriser pays
/// for them on every pixel (more than half of each frame) without showing them on the screen.
/// Needs the window; owns GPU memory until disposed.
/// </summary>
public sealed unsafe class SceneMultisampling : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColourAttachment = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;
    private const uint Complete = 0x8CD5;
    private const int ColourBit = 0x4000;
    private const uint MaxSamples = 0x8D57;
    private const uint RendererName = 0x1F01;
    private const uint Nearest = 0x2600;

    private readonly nint[] gl;
    private uint framebuffer, colour, depth;
    private int width, height;
    private bool drawing, disposed;

    private SceneMultisampling(int samples, nint[] gl)
    {
        Samples = samples;
        this.gl = gl;
    }

    /// <summary>Samples per pixel of the frame's framebuffer.</summary>
    public int Samples { get; }

    /// <summary>What the driver calls its renderer, or "" when it cannot be asked.</summary>
    public static string Renderer()
    {
        if (GlLibrary.Find("glGetString") is not { } f) return "";
        var text = ((delegate* unmanaged<uint, byte*>)f[0])(RendererName);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>Whether <paramref name="renderer"/> names a rasteriser that runs on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>The samples a frame is drawn with: <paramref name="asked"/> when given, else 4 on a graphics card and none on a software rasteriser.</summary>
    public static int Choose(int? asked, string renderer) => asked ?? (IsSoftware(renderer) ? 0 : 4);

    /// <summary>A multisampled scene of <paramref name="samples"/> (at most what the driver allows), or null for none or when the driver lacks the calls.</summary>
    public static SceneMultisampling? Create(int samples)
    {
        if (samples <= 1) return null;
        var gl = GlLibrary.Find("glGenFramebuffers", "glDeleteFramebuffers", "glBindFramebuffer", "glGenRenderbuffers", "glDeleteRenderbuffers",
            "glBindRenderbuffer", "glRenderbufferStorageMultisample", "glFramebufferRenderbuffer", "glCheckFramebufferStatus", "glBlitFramebuffer", "glGetIntegerv");
        if (gl == null) return null;
        int most = 0;
        ((delegate* unmanaged<uint, int*, void>)gl[10])(MaxSamples, &most);
        return most > 1 ? new SceneMultisampling(Math.Min(samples, most), gl) : null;
    }

    /// <summary>Directs the draws that follow into the multisampled framebuffer, made to the window's pixel size; call outside any texture or 3D mode.</summary>
    /// <returns>False, drawing into the window as before, when the framebuffer cannot be made.</returns>
    public bool Begin()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (w <= 0 || h <= 0) return false;
        if (framebuffer == 0 || w != width || h != height)
        {
            Release();
            if (!Make(w, h)) return false;
        }
        Rlgl.DrawRenderBatchActive();
        Bind(Framebuffer, framebuffer);
        drawing = true;
        return true;
    }

    /// <summary>Resolves the frame into the window and draws into the window again.</summary>
    public void End()
    {
        if (!drawing) return;
        drawing = false;
        Rlgl.DrawRenderBatchActive();
        Bind(ReadFramebuffer, framebuffer);
        Bind(DrawFramebuffer, 0);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)gl[9])(0, 0, width, height, 0, 0, width, height, ColourBit, Nearest);
        Bind(Framebuffer, 0);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Release();
    }

    private bool Make(int w, int h)
    {
        uint fb;
        ((delegate* unmanaged<int, uint*, void>)gl[0])(1, &fb);
        uint* buffers = stackalloc uint[2];
        ((delegate* unmanaged<int, uint*, void>)gl[3])(2, buffers);
        framebuffer = fb;
        colour = buffers[0];
        depth = buffers[1];
        width = w;
        height = h;
        Storage(colour, Rgba8, w, h);
        Storage(depth, Depth24, w, h);
        Bind(Framebuffer, framebuffer);
        ((delegate* unmanaged<uint, uint, uint, uint, void>)gl[7])(Framebuffer, ColourAttachment, Renderbuffer, colour);
        ((delegate* unmanaged<uint, uint, uint, uint, void>)gl[7])(Framebuffer, DepthAttachment, Renderbuffer, depth);
        var status = ((delegate* unmanaged<uint, uint>)gl[8])(Framebuffer);
        Bind(Framebuffer, 0);
        if (status == Complete) return true;
        Log.Warning($"graphics: a {Samples}-sample framebuffer of {w}x{h} could not be made (status 0x{status:X}); the frame is drawn without antialiasing");
        Release();
        return false;
    }

    private void Storage(uint buffer, uint format, int w, int h)
    {
        ((delegate* unmanaged<uint, uint, void>)gl[5])(Renderbuffer, buffer);
        ((delegate* unmanaged<uint, int, uint, int, int, void>)gl[6])(Renderbuffer, Samples, format, w, h);
        ((delegate* unmanaged<uint, uint, void>)gl[5])(Renderbuffer, 0);
    }

    private void Bind(uint target, uint id) => ((delegate* unmanaged<uint, uint, void>)gl[2])(target, id);

    private void Release()
    {
        if (framebuffer != 0)
        {
            uint fb = framebuffer;
            ((delegate* unmanaged<int, uint*, void>)gl[1])(1, &fb);
        }
        uint* buffers = stackalloc uint[2] { colour, depth };
        if (colour != 0 || depth != 0) ((delegate* unmanaged<int, uint*, void>)gl[4])(2, buffers);
        framebuffer = colour = depth = 0;
        width = height = 0;
    }
}
