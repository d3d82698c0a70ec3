using System.Numerics;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Collects a pawn's two meshes: what is added to <see cref="Body"/> takes the participant's tint,
/// what is added through <see cref="In"/> keeps a <see cref="PawnPaint"/> colour. Both share the
/// contact shadow baked at the foot and the current <see cref="Transform"/>.
/// </summary>
internal sealed class PawnSolidBuilder
{
    private readonly MeshBuilder details;
    private bool hasDetails;

    public PawnSolidBuilder()
    {
        // The foot of every pawn sits in its own contact shadow: darker the nearer the board a point lies once placed.
        Func<Vector3, float> occlusion = p => 0.55f + 0.45f * Math.Clamp(Vector3.Transform(p, Transform).Y / 0.08f, 0f, 1f);
        Body = new MeshBuilder { Occlusion = occlusion };
        details = new MeshBuilder { Occlusion = occlusion };
    }

    public MeshBuilder Body { get; }

    /// <summary>Placement of what is added next to either mesh.</summary>
    public Matrix4x4 Transform
    {
        get => Body.Transform;
        set
        {
            Body.Transform = value;
            details.Transform = value;
        }
    }

    /// <summary>The details' mesh, set to paint what is added next in <paramref name="paint"/>.</summary>
    public MeshBuilder In(PawnPaint paint)
    {
        hasDetails = true;
        var uv = PawnPalette.Uv(paint);
        details.Projection = _ => uv;
        return details;
    }

    /// <summary>Uploads the meshes (needs the window).</summary>
    public PawnSolid Build() => new(Body.Build(), hasDetails ? details.Build() : null);
}
