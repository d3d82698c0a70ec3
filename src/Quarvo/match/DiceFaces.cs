using System.Numerics;

namespace Quarvo.Match;

/// <summary>
/// Which face of a die shows which value, and how a die is read. A die's own axes are right (+x),
/// up (+y) and forward (−z, the direction a right-handed, y-up frame looks along, as in raylib);
/// the value is read from whichever of them points clearly up or down. The die's model lays out
/// its pips from <see cref="Normal"/>, so what is drawn on top is what is read.
/// </summary>
public static class DiceFaces
{
    /// <summary>A die's right axis in its own frame.</summary>
    public static readonly Vector3 Right = Vector3.UnitX;

    /// <summary>A die's up axis in its own frame.</summary>
    public static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>A die's forward axis in its own frame.</summary>
    public static readonly Vector3 Forward = -Vector3.UnitZ;

    /// <summary>How far an axis must lean towards the vertical to decide the reading (cosine, 0.6 ≈ 53°).</summary>
    public const float Clearly = 0.6f;

    /// <summary>
    /// The outward normal, in the die's own frame, of the face that shows <paramref name="value"/>.
    /// Opposite faces add up to 7.
    /// </summary>
    /// <param name="value">Face value, 1 to 6.</param>
    public static Vector3 Normal(int value) => value switch
    {
        // Right pointing down leaves the −x face on top.
        1 => -Right,
        6 => Right,
        4 => -Up,
        3 => Up,
        // Forward pointing down leaves the face behind it (+z) on top.
        2 => -Forward,
        5 => Forward,
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, "A face shows 1 to 6."),
    };

    /// <summary>
    /// The value on top of a die turned by <paramref name="rotation"/> (die frame to world, y up):
    /// the first of the rules below that holds, or 0 when no face points clearly up.
    /// </summary>
    /// <returns>1 to 6, or 0.</returns>
    public static int Read(Quaternion rotation)
    {
        float right = Vector3.Transform(Right, rotation).Y;
        float up = Vector3.Transform(Up, rotation).Y;
        float forward = Vector3.Transform(Forward, rotation).Y;
        if (-right > Clearly) return 1;
        if (right > Clearly) return 6;
        if (-up > Clearly) return 4;
        if (up > Clearly) return 3;
        if (-forward > Clearly) return 2;
        if (forward > Clearly) return 5;
        return 0;
    }

    /// <summary>A rotation (die frame to world) that lays the die flat with <paramref name="value"/> on top.</summary>
    /// <param name="value">Face value, 1 to 6.</param>
    public static Quaternion Resting(int value)
    {
        var normal = Normal(value);
        float cos = Vector3.Dot(normal, Vector3.UnitY);
        if (cos > 0.999f) return Quaternion.Identity;
        // The face under the die: any half turn about a level axis brings it up.
        if (cos < -0.999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(cos));
    }
}
