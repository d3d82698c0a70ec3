using System.Numerics;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Dice;

/// <summary>
/// Draws dice: the rounded, pipped <see cref="DieModel"/> at a die's pose, lit by the shader it
/// was given (set that shader's surface finish before drawing if it has one), and a soft blot on
/// the board beneath it. Owns its meshes and textures; borrows the shader, which must outlive it.
/// </summary>
public sealed class DieRenderer : IDisposable
{
    private readonly DieModel model;
    private readonly DieShadow shadow = new();
    private bool disposed;

    /// <summary>Builds the die's model (needs a window) and points it at <paramref name="shader"/>, e.g. the board's lit shader.</summary>
    public DieRenderer(Shader shader)
    {
        model = new DieModel(shader);
    }

    /// <summary>Colour (sRGB) the die's texture is multiplied by; white keeps it ivory.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Draws one die; call between <c>BeginMode3D</c> and <c>EndMode3D</c>.</summary>
    /// <param name="position">Centre of the die, world units.</param>
    /// <param name="rotation">Die frame to world.</param>
    /// <param name="visible">When false nothing is drawn.</param>
    public void Draw(Vector3 position, Quaternion rotation, bool visible)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!visible)
        {
            return;
        }
        shadow.Draw(position, DicePhysics.Edge);
        var (axis, degrees) = AxisAngle(rotation);
        Raylib.DrawModelEx(model.Model, position, axis, degrees, Vector3.One, Tint);
    }

    /// <summary>Draws a die of the game at its current pose, if it is shown.</summary>
    public void Draw(DiceThrowing die) => Draw(die.position, die.rotation, die.visible);

    /// <summary>The axis and angle, in degrees, of a rotation, as raylib's model drawing takes them.</summary>
    internal static (Vector3 Axis, float Degrees) AxisAngle(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        if (q.W < 0f)
        {
            q = -q;
        }
        float sine = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        if (sine < 1e-6f)
        {
            return (Vector3.UnitY, 0f);
        }
        var axis = new Vector3(q.X, q.Y, q.Z) / sine;
        return (axis, 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f)) * (180f / MathF.PI));
    }

    /// <summary>Releases the model, the blot and their textures; the shader is left to its owner.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        model.Dispose();
        shadow.Dispose();
    }
}
