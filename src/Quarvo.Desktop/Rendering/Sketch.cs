using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Shape drawing in a picture's own unit box: (0, 0) is the picture's centre, ±0.5 its edges, y
/// down as on the texture. Every call maps through the box given at construction, so one picture
/// can be drawn at any size and place. Draws with raylib's 2D shapes into the current target.
/// </summary>
internal readonly struct Sketch
{
    private readonly Vector2 centre;
    private readonly float size;

    /// <param name="centre">Centre of the picture, texture px.</param>
    /// <param name="size">Edge of the picture's square box, texture px.</param>
    public Sketch(Vector2 centre, float size)
    {
        this.centre = centre;
        this.size = size;
    }

    /// <summary>The texture point of unit point (x, y).</summary>
    public Vector2 P(float x, float y) => centre + new Vector2(x, y) * size;

    /// <summary>A unit length in texture px.</summary>
    public float L(float length) => length * size;

    public void Rect(float x0, float y0, float x1, float y1, Color color) =>
        Raylib.DrawRectangleRec(Box(x0, y0, x1, y1), color);

    /// <summary>A rectangle whose corners are rounded by <paramref name="radius"/> unit lengths.</summary>
    public void Rounded(float x0, float y0, float x1, float y1, float radius, Color color)
    {
        var r = Box(x0, y0, x1, y1);
        Raylib.DrawRectangleRounded(r, Roundness(r, L(radius)), 10, color);
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> unit lengths wide, lying inside it.</summary>
    public void RoundedOutline(float x0, float y0, float x1, float y1, float radius, float thickness, Color color)
    {
        float t = thickness;
        var r = Box(x0 + t, y0 + t, x1 - t, y1 - t);
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, L(Math.Max(0f, radius - t))), 10, L(t), color);
    }

    public void Circle(float x, float y, float radius, Color color) => Raylib.DrawCircleV(P(x, y), L(radius), color);

    /// <summary>A ring between two radii over an arc; angles in degrees, 0 to the right, growing clockwise.</summary>
    public void Ring(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, Color color) =>
        Raylib.DrawRing(P(x, y), L(inner), L(outer), fromDegrees, toDegrees, 36, color);

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), L(thickness), color);

    /// <summary>A filled triangle; the corners may come in either order.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var pa = P(a.X, a.Y);
        var pb = P(b.X, b.Y);
        var pc = P(c.X, c.Y);
        // raylib culls triangles that are not counter-clockwise on screen (y down).
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0f) (pb, pc) = (pc, pb);
        Raylib.DrawTriangle(pa, pb, pc, color);
    }

    /// <summary>A convex polygon given by its corners in order (either direction).</summary>
    public void Convex(ReadOnlySpan<Vector2> corners, Color color)
    {
        for (int i = 1; i + 1 < corners.Length; i++) Triangle(corners[0], corners[i], corners[i + 1], color);
    }

    private Rectangle Box(float x0, float y0, float x1, float y1)
    {
        var a = P(x0, y0);
        var b = P(x1, y1);
        return new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    // raylib's roundness is a share of half the shorter side.
    private static float Roundness(Rectangle r, float radius)
    {
        float half = Math.Min(r.Width, r.Height) / 2f;
        return half <= 0f ? 0f : Math.Clamp(radius / half, 0f, 1f);
    }
}
