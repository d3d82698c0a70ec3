using System.Numerics;

namespace Quarvo.Presentation;

/// <summary>
/// How the UI's virtual canvas lies on a window of a given size. The canvas is 1080 units tall and
/// as wide as the window's shape makes it, so a wider window gets more room at the sides rather
/// than black bars; a window narrower than <see cref="MinWidth"/> units is scaled by its width
/// instead, and the canvas grows taller, so the widest panel still fits. The canvas covers the
/// whole window: one scale on both axes, no offset.
/// </summary>
public readonly record struct UiSpace
{
    /// <summary>
    /// Narrowest canvas, virtual units: the menu's lobby (1560) with a margin at each side; a 4:3
    /// or square window is scaled to this width.
    /// </summary>
    public const float MinWidth = 1600f;

    private UiSpace(Vector2 window, float scale)
    {
        Window = window;
        Scale = scale;
    }

    /// <summary>The window's size, pixels.</summary>
    public Vector2 Window { get; }

    /// <summary>Window pixels per virtual unit, &gt; 0.</summary>
    public float Scale { get; }

    /// <summary>The canvas's size, virtual units: at least <see cref="MinWidth"/> wide and 1080 tall.</summary>
    public Vector2 Canvas => Window / Scale;

    /// <summary>The space of a window <paramref name="width"/> × <paramref name="height"/> pixels (each taken as at least 1).</summary>
    public static UiSpace ForWindow(float width, float height)
    {
        var window = new Vector2(Math.Max(1f, width), Math.Max(1f, height));
        float scale = window.Y / ScreenAnchor.DesignHeight;
        if (window.X / scale < MinWidth) scale = window.X / MinWidth;
        return new UiSpace(window, scale);
    }

    /// <summary>A window point, pixels, on the canvas.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => windowPoint / Scale;

    /// <summary>A canvas point in window pixels.</summary>
    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale;
}
