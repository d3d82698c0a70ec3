namespace Quarvo.Presentation;

/// <summary>
/// The screen the match camera is seen on, as the camera frames its shots for it: the picture's
/// shape and the part of it the HUD leaves free. The window writes it every frame from its layout;
/// headless it stays a bare 16:9 screen.
/// </summary>
public sealed class CameraFrame
{
    /// <summary>Width over height of the picture, &gt; 0.</summary>
    public float aspect = 16f / 9f;

    /// <summary>
    /// The area no HUD covers, fractions of the picture (0 to 1, from the top-left corner, y down):
    /// where a shot puts what it is about.
    /// </summary>
    public ScreenRect free = new(0f, 0f, 1f, 1f);
}
