using System.Numerics;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The scene's lighting as the lit shader applies it, for surfaces whose light is baked on the CPU
/// instead (the table). Colours are linear RGB, positions world units.
/// </summary>
/// <param name="TowardsLight">Unit vector from the scene towards the key light.</param>
/// <param name="LightColour">The key light's intensity, each channel about [0, 1.5].</param>
/// <param name="Sky">Fill seen by surfaces facing up, each channel [0, 1].</param>
/// <param name="Ground">Fill seen by surfaces facing down, each channel [0, 1].</param>
/// <param name="PoolCentre">World (x, z) of the lamp's footprint.</param>
/// <param name="PoolInner">Radius of full lamp light, world units.</param>
/// <param name="PoolOuter">Radius where the lamp light has faded to <paramref name="PoolFloor"/>, world units.</param>
/// <param name="PoolFloor">Brightness left beyond the pool, [0, 1].</param>
public readonly record struct SceneLight(
    Vector3 TowardsLight, Vector3 LightColour, Vector3 Sky, Vector3 Ground,
    Vector2 PoolCentre, float PoolInner, float PoolOuter, float PoolFloor)
{
    /// <summary>
    /// The scene's light: a warm key from above, in front of (low z) and left of (+x) the board as
    /// the default camera sees it, a cool sky fill, and a lamp over the board's middle.
    /// </summary>
    public static SceneLight Default { get; } = new(
        Vector3.Normalize(new Vector3(0.42f, 1f, -0.5f)), new Vector3(1.02f, 0.92f, 0.78f),
        new Vector3(0.30f, 0.33f, 0.40f), new Vector3(0.12f, 0.10f, 0.085f),
        new Vector2(-5f, 2.5f), 4f, 28f, 0.38f);

    /// <summary>How much of the lamp reaches the point (x, z) on the xz plane: 1 in the pool, down to the floor beyond it.</summary>
    public float Pool(float x, float z)
    {
        float r = Vector2.Distance(new Vector2(x, z), PoolCentre);
        return 1f + (PoolFloor - 1f) * SmoothStep(PoolInner, PoolOuter, r);
    }

    /// <summary>GLSL's smoothstep: 0 below <paramref name="from"/>, 1 above <paramref name="to"/>, eased between.</summary>
    public static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
