using System.Numerics;
using Jitter2.LinearMath;

namespace Quarvo.Match;

/// <summary>Conversions between the physics engine's vectors and the game's; both use y up and the same quaternion convention.</summary>
internal static class DiceMath
{
    public static JVector ToPhysics(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToGame(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToPhysics(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToGame(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
