using System.Numerics;
using Quarvo.Content;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The pawn solids, one per <see cref="PawnShape"/>, turned on a lathe from (radius, height)
/// profiles with a few added parts. Every pawn stands on a base of radius <see cref="BaseRadius"/>
/// at y = 0 and is at most about 0.72 world units tall, so four fit on one tile's slots.
/// </summary>
internal static class PawnMeshes
{
    /// <summary>Radius of every pawn's base, world units.</summary>
    public const float BaseRadius = 0.15f;

    private const int Round = 28;

    /// <summary>Builds and uploads the solid of <paramref name="shape"/> (needs a window).</summary>
    public static Mesh Build(PawnShape shape)
    {
        var builder = new MeshBuilder
        {
            // The foot of every pawn sits in its own contact shadow.
            Occlusion = p => 0.55f + 0.45f * Math.Clamp(p.Y / 0.08f, 0f, 1f),
        };
        switch (shape)
        {
            case PawnShape.Capsule: Capsule(builder); break;
            case PawnShape.Gem: Gem(builder); break;
            case PawnShape.Tower: Tower(builder); break;
            case PawnShape.Disc: Disc(builder); break;
            case PawnShape.Spire: Spire(builder); break;
            default: Cone(builder); break;
        }
        return builder.Build();
    }

    private static List<Vector2> Foot(float top) => new()
    {
        new(0f, 0f), new(BaseRadius, 0f), new(BaseRadius, 0.035f), new(BaseRadius - 0.02f, 0.055f), new(BaseRadius - 0.035f, top),
    };

    // The classic playing piece: a cone rising from the foot to a collar and a ball.
    private static void Cone(MeshBuilder b)
    {
        var profile = Foot(0.07f);
        profile.AddRange(new Vector2[] { new(0.05f, 0.4f), new(0.09f, 0.415f), new(0.09f, 0.44f), new(0.05f, 0.455f) });
        AddArc(profile, new Vector2(0f, 0.535f), 0.09f, -62f, 90f, 10);
        b.AddLathe(profile, Round);
    }

    private static void Capsule(MeshBuilder b)
    {
        var profile = Foot(0.07f);
        profile.AddRange(new Vector2[] { new(0.1f, 0.09f), new(0.1f, 0.3f), new(0.112f, 0.315f), new(0.112f, 0.335f), new(0.1f, 0.35f) });
        AddArc(profile, new Vector2(0f, 0.5f), 0.1f, 0f, 90f, 10);
        b.AddLathe(profile, Round);
    }

    // A cut stone on a short stem: few sides and flat facets.
    private static void Gem(MeshBuilder b)
    {
        b.AddLathe(Foot(0.07f).Concat(new Vector2[] { new(0.045f, 0.12f), new(0.04f, 0.22f), new(0f, 0.22f) }).ToList(), Round);
        b.AddLathe(new Vector2[]
        {
            new(0f, 0.17f), new(0.155f, 0.41f), new(0.155f, 0.44f), new(0.095f, 0.54f), new(0f, 0.54f),
        }, 8, faceted: true);
    }

    // A keep: a waisted shaft under a wide top with six merlons round its rim.
    private static void Tower(MeshBuilder b)
    {
        var profile = Foot(0.08f);
        profile.AddRange(new Vector2[]
        {
            new(0.095f, 0.12f), new(0.08f, 0.4f), new(0.125f, 0.43f), new(0.125f, 0.49f), new(0.085f, 0.49f), new(0.085f, 0.465f), new(0f, 0.465f),
        });
        b.AddLathe(profile, Round);
        for (int i = 0; i < 6; i++)
        {
            b.Transform = Matrix4x4.CreateRotationY(i * MathF.PI / 3f);
            b.AddBevelledBox(new Vector3(0.085f, 0.489f, -0.032f), new Vector3(0.125f, 0.55f, 0.032f), 0.006f, withBottom: false);
        }
        b.Transform = Matrix4x4.Identity;
    }

    // A broad playing disc with a knob to lift it by.
    private static void Disc(MeshBuilder b)
    {
        b.AddLathe(new Vector2[]
        {
            new(0f, 0f), new(0.165f, 0f), new(0.165f, 0.075f), new(0.145f, 0.1f), new(0.11f, 0.105f), new(0.11f, 0.125f), new(0.09f, 0.14f),
            new(0.045f, 0.15f), new(0.04f, 0.3f), new(0.08f, 0.325f), new(0.085f, 0.36f), new(0.065f, 0.39f), new(0f, 0.4f),
        }, Round);
    }

    // A slender needle with a collar.
    private static void Spire(MeshBuilder b)
    {
        var profile = Foot(0.07f);
        profile.AddRange(new Vector2[]
        {
            new(0.055f, 0.22f), new(0.04f, 0.34f), new(0.075f, 0.355f), new(0.075f, 0.38f), new(0.04f, 0.395f), new(0.03f, 0.56f), new(0f, 0.72f),
        });
        b.AddLathe(profile, Round);
    }

    // Points on a circle of the (radius, height) plane, from one angle to another in degrees (0 = outward, 90 = straight up).
    private static void AddArc(List<Vector2> profile, Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            profile.Add(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
    }
}
