using System.Numerics;
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Where the camera wants to be during each stage of a match's opening presentation: a high
/// sweeping approach, a slow orbit round the board, a close look at the Start tile, then the
/// overview. Pure functions of the time spent in the stage; <see cref="BoardCamera"/> blends
/// between them.
/// </summary>
public static class OpeningShots
{
    /// <summary>Typical length of the approach, seconds; it holds its last framing if the stage lasts longer.</summary>
    public const float PreviewSeconds = 3.1f;

    /// <summary>Typical length of the orbit, seconds; it holds its last framing if the stage lasts longer.</summary>
    public const float OrbitSeconds = 5.5f;

    /// <summary>Typical length of the close look at the first tile, seconds.</summary>
    public const float FirstTileSeconds = 1.5f;

    private const float ApproachFrom = 160f;
    private const float OrbitFrom = 85f;
    private const float OrbitTo = -20f;

    /// <summary>The camera's wanted position and look-at point, world units.</summary>
    /// <param name="stage">The presentation's stage; <see cref="OpeningStage.TurnOrder"/> and <see cref="OpeningStage.None"/> give the overview.</param>
    /// <param name="seconds">Time spent in the stage so far, seconds, ≥ 0.</param>
    /// <param name="idleSeconds">Clock driving the overview's sway, seconds.</param>
    public static (Vector3 Position, Vector3 Target) Shot(OpeningStage stage, float seconds, float idleSeconds)
    {
        var centre = BoardLayout.Centre;
        switch (stage)
        {
            case OpeningStage.Preview:
            {
                float u = Smooth(seconds / PreviewSeconds);
                return (Around(Lerp(ApproachFrom, OrbitFrom, u), Lerp(21f, 14f, u), Lerp(21f, 9.5f, u)), centre);
            }
            case OpeningStage.Orbit:
            {
                float u = Math.Clamp(seconds / OrbitSeconds, 0f, 1f);
                return (Around(Lerp(OrbitFrom, OrbitTo, u), Lerp(14f, 12.5f, u), Lerp(9.5f, 8f, u)), centre);
            }
            case OpeningStage.FirstTile:
            {
                var tile = BoardLayout.TileCentre(1);
                float closer = Lerp(1.15f, 1f, Smooth(seconds / FirstTileSeconds));
                // From outside the corner, on the camera's usual side, so the move back out to the overview is short.
                return (tile + new Vector3(1.9f, 3.3f, -3.2f) * closer, tile + new Vector3(0.35f, 0f, 0.45f));
            }
            default:
            {
                var overview = OverviewCamera.At(idleSeconds);
                return (overview.Position, overview.Target);
            }
        }
    }

    // A point seen from the board centre at a bearing in degrees (0 = the overview's side, growing towards +x), a distance across and a height.
    private static Vector3 Around(float degrees, float distance, float height)
    {
        float a = degrees * MathF.PI / 180f;
        return BoardLayout.Centre + new Vector3(MathF.Sin(a) * distance, height, -MathF.Cos(a) * distance);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
