using System.Numerics;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>
/// The window as the screens see it, frame by frame: the UI's canvas for the window's present
/// shape (its size in virtual px and the scale onto the window), the mouse mapped onto it, and the
/// UI's pass drawn scaled straight into the window over the scene, which is drawn at the window's
/// own size. Nothing is drawn offscreen first, so the window's multisampling reaches the board too.
/// </summary>
public sealed class WindowView
{
    /// <summary>This frame's mapping between window pixels and the canvas; measured by <see cref="Measure"/>.</summary>
    public UiSpace Space { get; private set; } = UiSpace.ForWindow(ScreenAnchor.DesignWidth, ScreenAnchor.DesignHeight);

    /// <summary>Reads the window's size for this frame.</summary>
    public void Measure() => Space = UiSpace.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The mouse on the canvas, virtual px.</summary>
    public Vector2 Mouse => Space.ToCanvas(Raylib.GetMousePosition());

    /// <summary>Starts drawing in canvas px (inside BeginDrawing, after the scene).</summary>
    public void BeginUi() => Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, Space.Scale));

    public void EndUi() => Raylib.EndMode2D();
}
