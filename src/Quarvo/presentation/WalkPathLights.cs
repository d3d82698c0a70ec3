using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// The walk's lit path as the board shows and plays it: before a pawn walks by the dice, the engine
/// lights the tiles it will pass one after another; each glows in the walker's colour from the
/// frame it lights, fading out over <see cref="GlowSeconds"/>, and ticks once, a little higher at
/// every step. Lives with the board scene; only reads the engine.
/// </summary>
public sealed class WalkPathLights : Component
{
    public static WalkPathLights? instance => Single<WalkPathLights>.Instance;

    /// <summary>Game seconds a tile takes to reach its full glow.</summary>
    public const float RiseSeconds = 0.05f;

    /// <summary>Game seconds from full glow to none: long enough that the path still shows as the pawn sets off.</summary>
    public const float GlowSeconds = 0.7f;

    /// <summary>Volume of one tick, 0 to 1: a path is a quick run of them, so they stay soft.</summary>
    public const float TickVolume = 0.35f;

    /// <summary>Pitch added to the tick at every step along the path, so a long throw is heard climbing.</summary>
    public const float TickPitchStep = 0.045f;

    private readonly PathLight?[] byTile = new PathLight?[BoardLayout.TileCount];
    private int seen;
    private int step;

    protected override void Awake()
    {
        ClaimSingle<WalkPathLights>();
    }

    // A board entered after a walk was cut short must not light the engine's stale tile.
    protected override void Start() => seen = GameController.instance?.litTile ?? 0;

    /// <summary>The latest lighting of tile <paramref name="tileId"/> (1 to 40), or null when it has not been lit on this board.</summary>
    public PathLight? Latest(int tileId) => tileId is >= 1 and <= BoardLayout.TileCount ? byTile[tileId - 1] : null;

    /// <summary>How tile <paramref name="tileId"/> glows at game time <paramref name="now"/>.</summary>
    public PathGlow GlowAt(int tileId, double now)
    {
        if (Latest(tileId) is not { } light) return PathGlow.None;
        var strength = Strength(now - light.At);
        return strength <= 0f ? PathGlow.None : new PathGlow(strength, light.Large, light.Colour);
    }

    /// <summary>How tile <paramref name="tileId"/> glows now.</summary>
    public PathGlow GlowNow(int tileId) => GlowAt(tileId, Clock.Time);

    /// <summary>Glow <paramref name="elapsed"/> game seconds after a tile lit: a quick rise, then an eased fade to 0.</summary>
    public static float Strength(double elapsed)
    {
        if (elapsed < 0 || elapsed >= RiseSeconds + GlowSeconds) return 0f;
        if (elapsed < RiseSeconds) return (float)(elapsed / RiseSeconds);
        var fade = 1f - (float)((elapsed - RiseSeconds) / GlowSeconds);
        return fade * fade * (3f - 2f * fade);
    }

    // The engine moves its lit tile at most once a frame (each step waits for game time to pass), and
    // sets it during the routines or the physics steps, so a look after both sees every tile.
    // Quiet while the lit tile is the one it saw last.
    protected override double QuietUntil => (GameController.instance?.litTile ?? 0) == seen ? double.PositiveInfinity : double.NegativeInfinity;

    protected override void LateUpdate()
    {
        var engine = GameController.instance;
        var lit = engine?.litTile ?? 0;
        if (lit == seen) return;
        seen = lit;
        if (lit < 1 || lit > BoardLayout.TileCount)
        {
            step = 0;
            return;
        }
        var colour = engine!.currentPlayer?.assignedColor ?? Rgba.White;
        byTile[lit - 1] = new PathLight(lit, Clock.Time, step, engine.litTileLarge, colour);
        Speaker.instance?.PlayAudio(SoundType.PathTick, TickVolume, 1f + TickPitchStep * step);
        step++;
    }
}
