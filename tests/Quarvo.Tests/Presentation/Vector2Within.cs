using System.Numerics;

namespace Quarvo.Tests.Presentation;

/// <summary>Two points are equal when each coordinate differs by at most <see cref="tolerance"/>.</summary>
internal sealed class Vector2Within(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    public int GetHashCode(Vector2 v) => 0;
}
