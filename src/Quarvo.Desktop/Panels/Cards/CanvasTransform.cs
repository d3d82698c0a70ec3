using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

/// <summary>
/// Scales and turns everything drawn until <see cref="Dispose"/> about a canvas point: shapes,
/// textures and text alike, since the transform applies to every vertex sent to the batch. Used
/// for the card flip (a horizontal squash) and the stamps (a tilt).
/// </summary>
public readonly struct CanvasTransform : IDisposable
{
    /// <param name="pivot">Fixed point in virtual px.</param>
    /// <param name="scaleX">Horizontal factor, > 0 (a non-positive factor would flip the triangles' winding).</param>
    /// <param name="scaleY">Vertical factor, > 0.</param>
    /// <param name="degrees">Turn clockwise on screen, degrees.</param>
    public CanvasTransform(Vector2 pivot, float scaleX, float scaleY, float degrees = 0f)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0f);
        if (degrees != 0f) Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        Rlgl.Scalef(Math.Max(1e-4f, scaleX), Math.Max(1e-4f, scaleY), 1f);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
    }

    public void Dispose() => Rlgl.PopMatrix();
}
