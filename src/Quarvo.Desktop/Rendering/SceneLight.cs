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
