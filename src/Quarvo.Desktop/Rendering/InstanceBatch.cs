using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// World transforms gathered over a frame for one mesh, drawn in one instanced call with the lit
/// shader's instanced program. The buffer is kept and grown, so a frame allocates nothing.
/// </summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[16];

    /// <summary>Instances gathered since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds one instance placed by <paramref name="world"/> (rotation, translation and a uniform scale).</summary>
    public void Add(Matrix4x4 world)
    {
        if (Count == transforms.Length) Array.Resize(ref transforms, Count * 2);
        // raylib reads its matrices column by column: System.Numerics' rows.
        transforms[Count++] = Matrix4x4.Transpose(world);
    }

    /// <summary>Draws every instance of <paramref name="mesh"/> with <paramref name="material"/>; nothing when there is none.</summary>
    public void Draw(Mesh mesh, Material material)
    {
        if (Count > 0) Raylib.DrawMeshInstanced(mesh, material, transforms, Count);
    }
}
