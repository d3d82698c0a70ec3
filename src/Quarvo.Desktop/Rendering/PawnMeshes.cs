using System.Numerics;
using Quarvo.Content;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The pawn models, one per <see cref="PawnShape"/>: turned solids, outlines pushed out across and a
/// lofted hull, each with a body that takes the participant's colour and details that keep their
/// own (tyres, glass, sails, a gold stand). Local frame: +z is the way the pawn faces, +y up. Every
/// pawn stands at y = 0 within about 0.2 units of its centre and is at most about 0.72 units tall,
/// so four fit on one tile's slots.
/// </summary>
internal static class PawnMeshes
{
    /// <summary>Radius of the turned pawns' base, world units.</summary>
    public const float BaseRadius = 0.15f;

    private const int Round = 28;

    /// <summary>Builds and uploads the meshes of <paramref name="shape"/> (needs a window).</summary>
    public static PawnSolid Build(PawnShape shape)
    {
        var builder = new PawnSolidBuilder();
        switch (shape)
        {
            case PawnShape.Car: Car(builder); break;
            case PawnShape.Gem: Gem(builder); break;
            case PawnShape.Tower: Tower(builder.Body); break;
            case PawnShape.Boat: Boat(builder); break;
            case PawnShape.Rocket: Rocket(builder); break;
            default: Cone(builder.Body); break;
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

    // A rounded little car: a body and a roof in the tint over a glass cabin, on four tyres with chrome hubs.
    private static void Car(PawnSolidBuilder s)
    {
        PawnParts.ExtrudeAcross(s.Body, new Vector2[]
        {
            new(-0.19f, 0.045f), new(0.19f, 0.045f), new(0.2f, 0.075f), new(0.195f, 0.13f), new(0.16f, 0.162f), new(-0.16f, 0.162f), new(-0.195f, 0.14f), new(-0.2f, 0.08f),
        }, 0.1f, 0.022f);
        PawnParts.ExtrudeAcross(s.In(PawnPaint.Glass), new Vector2[]
        {
            new(-0.14f, 0.155f), new(0.075f, 0.155f), new(0.025f, 0.245f), new(-0.105f, 0.25f), new(-0.135f, 0.2f),
        }, 0.085f, 0.012f);
        PawnParts.ExtrudeAcross(s.Body, new Vector2[]
        {
            new(-0.116f, 0.242f), new(0.036f, 0.24f), new(0.03f, 0.262f), new(-0.108f, 0.266f),
        }, 0.089f, 0.008f);
        foreach (float z in new[] { -0.2f, 0.19f })
            s.In(PawnPaint.Chrome).AddBevelledBox(new Vector3(-0.095f, 0.045f, z), new Vector3(0.095f, 0.072f, z + 0.025f), 0.006f, withBottom: true);
        foreach (float x in new[] { -0.085f, 0.05f })
            s.In(PawnPaint.Lamp).AddBevelledBox(new Vector3(x, 0.095f, 0.186f), new Vector3(x + 0.035f, 0.122f, 0.202f), 0.004f, withBottom: true);

        var tyre = new List<Vector2> { new(0f, -0.024f), new(0.042f, -0.024f), new(0.056f, -0.02f), new(0.062f, -0.01f), new(0.063f, 0f), new(0.062f, 0.01f), new(0.056f, 0.02f), new(0.042f, 0.024f), new(0f, 0.024f) };
        var hub = new List<Vector2> { new(0f, -0.027f), new(0.03f, -0.027f), new(0.03f, 0.027f), new(0f, 0.027f) };
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            foreach (float z in new[] { -0.12f, 0.12f })
            {
                // Turned about y, then laid on its side so the axle runs across.
                s.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.063f, z);
                s.In(PawnPaint.Tyre).AddLathe(tyre, 20);
                s.In(PawnPaint.Chrome).AddLathe(hub, 12);
            }
        }
        s.Transform = Matrix4x4.Identity;
    }

    // A cut stone held up on a gold stand: few sides and flat facets.
    private static void Gem(PawnSolidBuilder s)
    {
        s.In(PawnPaint.Gold).AddLathe(Foot(0.07f).Concat(new Vector2[] { new(0.045f, 0.12f), new(0.04f, 0.22f), new(0f, 0.22f) }).ToList(), Round);
        s.Body.AddLathe(new Vector2[]
        {
            new(0f, 0.17f), new(0.155f, 0.41f), new(0.155f, 0.44f), new(0.095f, 0.54f), new(0f, 0.54f),
        }, 8, faceted: true);
    }

    // A castle tower: a waisted shaft under a wide top with six merlons round its rim.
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

    // A sailing boat: a hull in the tint with a wooden deck and mast, two cream sails and a pennant in the tint.
    private static void Boat(PawnSolidBuilder s)
    {
        const float deck = 0.13f;
        var deckOutline = PawnParts.Hull(s.Body, 0.4f, deck,
            t => 0.1f * MathF.Sqrt(Math.Max(0f, 1f - MathF.Pow((t - 0.4f) / (t < 0.4f ? 0.55f : 0.6f), 2f))),
            t => 0.12f * (1f - 0.3f * t * t));
        PawnParts.FlatTop(s.In(PawnPaint.Wood), deckOutline, deck + 0.001f);

        s.Transform = Matrix4x4.CreateTranslation(0f, 0f, 0.03f);
        s.In(PawnPaint.Wood).AddLathe(new Vector2[] { new(0f, deck), new(0.011f, deck), new(0.009f, 0.64f), new(0f, 0.64f) }, 10);
        s.Transform = Matrix4x4.Identity;
        s.In(PawnPaint.Wood).AddBevelledBox(new Vector3(-0.008f, 0.17f, -0.175f), new Vector3(0.008f, 0.184f, 0.03f), 0.003f, withBottom: true);

        PawnParts.Sheet(s.In(PawnPaint.Sail), Fan(new Vector3(0f, 0.62f, 0.02f), new Vector3(0f, 0.19f, 0.02f), new Vector3(0f, 0.19f, -0.17f), new Vector3(0.04f, 0.33f, -0.04f)));
        PawnParts.Sheet(s.In(PawnPaint.Sail), Fan(new Vector3(0f, 0.53f, 0.04f), new Vector3(0f, 0.155f, 0.045f), new Vector3(0f, 0.145f, 0.19f), new Vector3(0.03f, 0.27f, 0.09f)));
        PawnParts.Sheet(s.Body, new Vector3[] { new(0f, 0.64f, 0.033f), new(0f, 0.59f, 0.033f), new(0f, 0.615f, -0.06f) });
    }

    // A rocket on three fins: a body in the tint with a chrome band and porthole, and a dark nozzle.
    private static void Rocket(PawnSolidBuilder s)
    {
        s.Body.AddLathe(new Vector2[]
        {
            new(0f, 0.07f), new(0.055f, 0.07f), new(0.07f, 0.1f), new(0.082f, 0.16f), new(0.086f, 0.24f), new(0.086f, 0.36f),
            new(0.082f, 0.43f), new(0.07f, 0.5f), new(0.05f, 0.56f), new(0.026f, 0.61f), new(0.008f, 0.64f), new(0f, 0.645f),
        }, Round);
        s.In(PawnPaint.Dark).AddLathe(new Vector2[] { new(0f, 0f), new(0.05f, 0f), new(0.052f, 0.012f), new(0.04f, 0.04f), new(0.034f, 0.075f), new(0f, 0.075f) }, 20);
        s.In(PawnPaint.Chrome).AddLathe(new Vector2[] { new(0.08f, 0.38f), new(0.09f, 0.384f), new(0.09f, 0.4f), new(0.08f, 0.404f) }, Round);

        // The porthole faces forward: turned about y, then stood up on the body's front.
        s.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.29f, 0.075f);
        s.In(PawnPaint.Chrome).AddLathe(new Vector2[] { new(0f, 0f), new(0.036f, 0f), new(0.036f, 0.014f), new(0f, 0.014f) }, 20);
        s.In(PawnPaint.Glass).AddLathe(new Vector2[] { new(0f, 0f), new(0.025f, 0f), new(0.025f, 0.019f), new(0f, 0.019f) }, 20);

        var fin = new Vector2[] { new(0.05f, 0.22f), new(0.085f, 0.2f), new(0.16f, 0.06f), new(0.165f, 0f), new(0.12f, 0f), new(0.06f, 0.07f) };
        for (int i = 0; i < 3; i++)
        {
            // One fin straight back, two forward to the sides, so the porthole shows between them.
            s.Transform = Matrix4x4.CreateRotationY(MathF.PI / 3f + i * 2f * MathF.PI / 3f);
            PawnParts.ExtrudeAcross(s.Body, fin, 0.011f, 0.004f);
        }
        s.Transform = Matrix4x4.Identity;
    }

    // Three triangles round a point pushed out of the plane of a, b and c: a sail that fills with wind.
    private static Vector3[] Fan(Vector3 a, Vector3 b, Vector3 c, Vector3 belly) => new[] { a, b, belly, b, c, belly, c, a, belly };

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
