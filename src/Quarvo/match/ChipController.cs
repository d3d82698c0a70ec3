using System.Numerics;
using Quarvo.Platform;
using Quarvo.Rules;

namespace Quarvo.Match;

/// <summary>
/// A participant's pawn on the board. It walks tile by tile along the board's edge to its slot,
/// in the direction the path blocker leaves open, and reports its stop to the engine once.
/// </summary>
public sealed class ChipController : Component
{
    /// <summary>Walking speed, world units per game second.</summary>
    public const float WalkSpeed = 4.2f;

    /// <summary>Horizontal distance to the destination under which the pawn has arrived.</summary>
    public const float ArrivalDistance = 0.1f;

    /// <summary>Game seconds between arrival checks.</summary>
    public const float ArrivalCheckInterval = 0.1f;

    /// <summary>True from a move order until the pawn has arrived; false for a destroyed pawn.</summary>
    public bool moving;

    /// <summary>The participant's colour.</summary>
    public Rgba playerColor = Rgba.White;

    /// <summary>The colour its tint parts are drawn in; set from <see cref="playerColor"/> by <see cref="TintChip"/>.</summary>
    public Rgba tint = Rgba.White;

    /// <summary>Catalogue pawn model id.</summary>
    public int skin;

    /// <summary>World position of the pawn's base.</summary>
    public Vector3 position;

    /// <summary>Heading about the vertical axis, radians.</summary>
    public float yaw;

    /// <summary>Animation parameter "anim": 1 walking, 0 standing.</summary>
    public int anim;

    /// <summary>Footsteps in the current walk.</summary>
    public int stepCount;

    /// <summary>Pitch of the latest footstep: 1 + 0.1 per earlier step, at most 2.</summary>
    public float stepPitch = 1f;

    /// <summary>Progress of the current stride, 0 to 1; the desktop bobs the pawn with it.</summary>
    public float stridePhase;

    /// <summary>Game time of the next arrival check.</summary>
    public double nextCheck;

    /// <summary>The detector that travels with this pawn; destroyed with it.</summary>
    public ChipStartDetector? detector;

    /// <summary>Raised at every footfall, with the footstep's pitch.</summary>
    public event Action<float>? Footstep;

    private readonly Queue<Vector3> waypoints = new();
    private Vector3 destination;

    /// <summary>The pawn slot of the current or last walk, world units.</summary>
    public Vector3 Destination => destination;
    private double giveUpAt;

    /// <summary>Applies <see cref="playerColor"/> to the pawn's tint parts.</summary>
    public void TintChip() => tint = playerColor;

    /// <summary>
    /// Walks the pawn to <paramref name="target"/> (a pawn slot), tile by tile along the edge; when it
    /// arrives it calls the engine's <c>MoveFinished</c> exactly once.
    /// </summary>
    public void Move(Vector3 target)
    {
        moving = true;
        stepCount = 0;
        anim = (int)AnimationType.Move;
        destination = target;
        waypoints.Clear();
        var from = BoardLayout.TileAt(position.X, position.Z);
        var to = BoardLayout.TileAt(target.X, target.Z);
        var path = from > 0 && to > 0 ? WalkPath(from, to, GameController.instance?.pathBlockerTile ?? 0) : Array.Empty<int>();
        foreach (var tile in path) waypoints.Enqueue(BoardLayout.TileCentre(tile));
        waypoints.Enqueue(target);
        // A pawn that cannot reach its slot must not hold the match: it is placed there in the end.
        giveUpAt = Clock.Time + 3 + 0.5 * Math.Max(1, path.Count);
        nextCheck = Clock.Time;
    }

    /// <summary>
    /// The tiles walked through between <paramref name="from"/> and <paramref name="to"/> (neither
    /// included): the way that avoids the blocker tile, else the shorter way (forward on a tie).
    /// </summary>
    public static IReadOnlyList<int> WalkPath(int from, int to, int blocker)
    {
        var forward = Steps(from, to, +1);
        var backward = Steps(from, to, -1);
        var forwardBlocked = Blocked(forward, from, to, +1, blocker);
        var backwardBlocked = Blocked(backward, from, to, -1, blocker);
        if (forwardBlocked != backwardBlocked) return forwardBlocked ? backward : forward;
        return backward.Count < forward.Count ? backward : forward;
    }

    // A way is shut when it passes over the blocker or its first step lands on it. Reaching the
    // blocker only at the end of a whole lap is open: a forward walk to the tile just behind the
    // pawn goes round the board, it does not step back.
    private static bool Blocked(List<int> way, int from, int to, int direction, int blocker) =>
        blocker > 0 && from != to && (way.Contains(blocker) || BoardLayout.NextId(from, direction) == blocker);

    /// <summary>Called at every footfall: plays a footstep whose pitch rises with the step count.</summary>
    public void TouchFloor()
    {
        stepPitch = MathF.Min(2f, 1f + 0.1f * stepCount);
        stepCount++;
        Footstep?.Invoke(stepPitch);
    }

    // A walking pawn moves every frame; a standing one does nothing.
    protected override double QuietUntil => moving ? double.NegativeInfinity : double.PositiveInfinity;

    protected override void Update()
    {
        if (!moving || waypoints.Count == 0) return;
        var travel = WalkSpeed * Clock.DeltaTime;
        while (travel > 0 && waypoints.Count > 0)
        {
            var next = waypoints.Peek();
            var offset = Flat(next - position);
            var distance = offset.Length();
            if (distance > 1e-5f) yaw = MathF.Atan2(offset.X, offset.Z);
            if (distance <= travel)
            {
                position = new Vector3(next.X, position.Y, next.Z);
                travel -= distance;
                waypoints.Dequeue();
                TouchFloor();
                stridePhase = 0;
            }
            else
            {
                position += offset / distance * travel;
                stridePhase = Math.Clamp(stridePhase + travel / BoardLayout.CellSize, 0f, 1f);
                travel = 0;
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (!moving || Clock.Time < nextCheck) return;
        nextCheck = Clock.Time + ArrivalCheckInterval;
        if (Flat(destination - position).Length() < ArrivalDistance)
        {
            Arrive();
        }
        else if (Clock.Time >= giveUpAt)
        {
            position = new Vector3(destination.X, position.Y, destination.Z);
            waypoints.Clear();
            Arrive();
        }
    }

    protected override void OnDestroy()
    {
        moving = false;
        detector?.Destroy();
    }

    private void Arrive()
    {
        anim = (int)AnimationType.Idle;
        moving = false;
        stridePhase = 0;
        GameController.instance?.MoveFinished();
    }

    private static List<int> Steps(int from, int to, int direction)
    {
        var tiles = new List<int>();
        if (from == to) return tiles;
        for (var t = BoardLayout.NextId(from, direction); t != to; t = BoardLayout.NextId(t, direction)) tiles.Add(t);
        return tiles;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
