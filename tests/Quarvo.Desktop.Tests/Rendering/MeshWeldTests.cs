using System.Numerics;
using Quarvo.Desktop.Rendering;

namespace Quarvo.Desktop.Tests.Rendering;

public class MeshWeldTests
{
    // A wrong index would tear the solid or light it from the wrong side: every corner must come back as it was added.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Welded_corners_give_back_every_triangle_as_added_and_shared_corners_are_stored_once(bool faceted)
    {
        var builder = new MeshBuilder();
        builder.AddLathe(new[] { new Vector2(0f, 0f), new Vector2(0.15f, 0f), new Vector2(0.1f, 0.3f), new Vector2(0f, 0.4f) }, 16, faceted);
        builder.AddBevelledBox(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0.2f, 1f), 0.02f, withBottom: true);

        var (order, kept) = builder.Weld();

        Assert.Equal(builder.Positions.Count, order.Length);
        for (int i = 0; i < order.Length; i++)
        {
            Assert.Equal(builder.Positions[i], builder.Positions[kept[order[i]]]);
            Assert.Equal(builder.Normals[i], builder.Normals[kept[order[i]]]);
        }
        Assert.Equal(kept.Count, kept.Distinct().Count());
        // Neighbouring triangles share their corners: a smooth lathe shares more of them than a faceted one.
        Assert.True(kept.Count < order.Length * (faceted ? 0.8 : 0.6), $"{kept.Count} of {order.Length} corners stored");
    }
}
