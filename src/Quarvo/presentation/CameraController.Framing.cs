using System.Numerics;
using Quarvo.Rules;

namespace Quarvo.Presentation;

// The shots the camera frames for the screen it is seen on: the overview of the whole board for
// the dice, and the close shot of a pawn and the tile it walks to (or of a tile flown to), each
// placed in the part of the picture the HUD leaves free, whatever the window's shape.
public sealed partial class CameraController
{
    // Every shot looks down without yaw at one slope, so changing between them only slides the
    // camera: on a 16:9 screen or a wider one the dice view's old 7.7 : 5.5, steeper on a squarer
    // screen, whose spare height would otherwise lie empty above and below the board. The depth
    // also sets how far the pan bounds lie behind the board: the camera stands about that far
    // behind the point it looks at.
    private const float ShotHeight = 7.7f;
    private const float FollowDepth = 5.5f;
    private const float SquareScreenPitchDegrees = 66f;

    // What the overview keeps in the picture beyond the tiles: the board's rim, and its sides below the tiles' tops.
    private const float OverviewMargin = 0.45f;
    private const float OverviewBelow = 0.3f;

    // The height of a standing pawn, kept in the picture above the tile it stands on.
    private const float PawnHeight = 1f;

    // How much of the reach a close shot shows towards the seat and beyond, and the most of the
    // table before the board's near edge it takes in for that, world units.
    private const float SeatSideReach = 1.2f;
    private const float FarSideReach = 0.8f;
    private const float NearTable = 0.25f;

    /// <summary>How far below the horizon every shot looks, degrees, on a 16:9 screen or a wider one.</summary>
    public static readonly float WidePitchDegrees = MathF.Atan2(ShotHeight, FollowDepth) * 180f / MathF.PI;

    /// <summary>
    /// How far below the horizon the shots look on a screen of <paramref name="aspect"/> (width over
    /// height), degrees: <see cref="WidePitchDegrees"/> from 16:9 on, steeper towards a square screen.
    /// </summary>
    public static float ShotPitch(float aspect)
    {
        float squareness = Math.Clamp((16f / 9f - aspect) / (16f / 9f - 1f), 0f, 1f);
        return WidePitchDegrees + (SquareScreenPitchDegrees - WidePitchDegrees) * squareness;
    }

    /// <summary>The orientation every framed shot is seen at on the frame's screen: straight along +z, looking down at <see cref="ShotPitch"/>.</summary>
    public Quaternion ShotRotation
    {
        get
        {
            float pitch = ShotPitch(frame.aspect) * MathF.PI / 180f;
            return CameraRotation.Looking(new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch))) ?? Quaternion.Identity;
        }
    }

    /// <summary>The screen the shots are framed for; the window writes it every frame.</summary>
    public CameraFrame frame = new();

    /// <summary>Share of the free area's width and height kept clear inside each of its edges, [0, 0.25].</summary>
    public float framingMargin = 0.03f;

    /// <summary>
    /// Share of the free area's height, from its top, that holds the tiles a close shot is about
    /// (0.2 to 1): the rest is where the landing panels open.
    /// </summary>
    public float subjectShare = 0.6f;

    /// <summary>Half the side of the patch of board a close shot shows around what it is about, world units: about four tiles each way.</summary>
    public float shotReach = 4.4f;

    /// <summary>
    /// Where the camera stands for a close shot of <paramref name="subject"/> on its way to
    /// <paramref name="destination"/> (the same point for a pawn at rest or a tile): both, with the
    /// patch of board around each, inside the free part of <see cref="frame"/>, the two tiles
    /// themselves in its upper part, clear of the panels that open at the bottom, seen at
    /// <see cref="ShotRotation"/>. Shots are framed for the 60° view whatever the zoom, so a zoom
    /// blend closes in on the middle of the shot instead of moving the camera.
    /// </summary>
    public Vector3 ShotOf(Vector3 subject, Vector3 destination) => Shot(subject, destination, BoardLayout.Centre);

    /// <summary>
    /// Where the camera stands for the flight to <paramref name="tile"/>'s centre: framed as a close
    /// shot, with the tile where it stays in the free area when the zoom closes in to
    /// <see cref="CloseInFieldOfView"/> about the middle of the picture.
    /// </summary>
    public Vector3 TileShot(Vector3 tile) => Shot(tile, tile, BoardLayout.Centre, CloseInFieldOfView);

    private Vector3 Shot(Vector3 subject, Vector3 destination, Vector3 toward, float closeIn = DiceFieldOfView)
    {
        var free = Inside(frame.free);
        var clear = free with { Height = free.Height * Math.Clamp(subjectShare, 0.2f, 1f) };
        // A narrower zoom spreads the picture about its middle by this much.
        float spread = MathF.Tan(DiceFieldOfView * MathF.PI / 360f) / MathF.Tan(Math.Clamp(closeIn, 1f, DiceFieldOfView) * MathF.PI / 360f);
        if (spread > 1f)
        {
            var safe = ScreenRect.FromEdges(0.5f + (free.X - 0.5f) / spread, 0.5f + (free.Y - 0.5f) / spread, 0.5f + (free.Right - 0.5f) / spread, 0.5f + (free.Bottom - 0.5f) / spread);
            clear = ScreenRect.FromEdges(Math.Max(clear.X, safe.X), Math.Max(clear.Y, safe.Y), Math.Min(clear.Right, safe.Right), Math.Min(clear.Bottom, safe.Bottom));
        }
        var points = new List<(Vector3, ScreenRect)>(28);
        AddSubject(points, subject, free, clear);
        if (Vector3.DistanceSquared(subject, destination) > 1e-6f) AddSubject(points, destination, free, clear);
        return CameraFraming.Fit(points, ShotRotation, DiceFieldOfView, Aspect, free, toward);
    }

    /// <summary>Frames the dice view for <see cref="frame"/>: the whole board, its rim included, in the free area at 60°.</summary>
    public void FrameOverview()
    {
        float low = BoardLayout.MinX - OverviewMargin, high = BoardLayout.MinX + BoardLayout.Width + OverviewMargin;
        float near = BoardLayout.MinZ - OverviewMargin, far = BoardLayout.MinZ + BoardLayout.Width + OverviewMargin;
        var points = new List<Vector3>(8);
        foreach (var y in new[] { BoardLayout.SurfaceY - OverviewBelow, BoardLayout.SurfaceY })
        {
            points.Add(new Vector3(low, y, near));
            points.Add(new Vector3(high, y, near));
            points.Add(new Vector3(low, y, far));
            points.Add(new Vector3(high, y, far));
        }
        diceThrowing = CameraFraming.Fit(points, ShotRotation, DiceFieldOfView, Aspect, Inside(frame.free));
        diceThrowingLookAt = GroundOnAxis(diceThrowing);
    }

    /// <summary>The point of the board's surface on the axis of a shot taken from <paramref name="shot"/>.</summary>
    public Vector3 GroundOnAxis(Vector3 shot)
    {
        var forward = CameraRotation.Forward(ShotRotation);
        return shot + forward * ((BoardLayout.SurfaceY - shot.Y) / forward.Y);
    }

    private float Aspect => frame.aspect > 0f ? frame.aspect : 16f / 9f;

    // The free area less the framing margin inside its edges; the whole picture when it is too small to frame in.
    private ScreenRect Inside(ScreenRect free)
    {
        float share = Math.Clamp(framingMargin, 0f, 0.25f);
        var inside = new ScreenRect(free.X + free.Width * share, free.Y + free.Height * share, free.Width * (1f - 2f * share), free.Height * (1f - 2f * share));
        return inside.Width > 1e-3f && inside.Height > 1e-3f ? inside : new ScreenRect(0f, 0f, 1f, 1f);
    }

    // The tile under a point and the standing pawn's head above it, held to the upper part of the
    // free area, and the patch of board around it, held to the whole free area: more of the patch
    // towards the seat than beyond, and held to the board and its rim and a strip of the table
    // before its near edge. On a screen wider than 16:9 the patch is shallower, so the shot, set by
    // its height, does not take in the table at the sides; on a squarer one it is wider, so the
    // shot, set by its width, does not close in on a few tiles.
    private void AddSubject(List<(Vector3, ScreenRect)> points, Vector3 at, ScreenRect free, ScreenRect clear)
    {
        float wideness = 16f / 9f / Math.Max(0.1f, frame.aspect);
        float depth = shotReach * Math.Min(1f, wideness);
        float across = shotReach * MathF.Sqrt(Math.Max(1f, wideness));
        var ground = at with { Y = BoardLayout.SurfaceY };
        float h = BoardLayout.CellSize / 2f;
        foreach (var corner in new[] { new Vector3(-h, 0f, -h), new Vector3(h, 0f, -h), new Vector3(-h, 0f, h), new Vector3(h, 0f, h) })
            points.Add((ground + corner, clear));
        points.Add((ground + new Vector3(0f, PawnHeight, 0f), clear));
        float low = BoardLayout.MinX - OverviewMargin, high = BoardLayout.MinX + BoardLayout.Width + OverviewMargin;
        float near = BoardLayout.MinZ - OverviewMargin - NearTable, far = BoardLayout.MinZ + BoardLayout.Width + OverviewMargin;
        float x0 = Math.Clamp(ground.X - across, low, high), x1 = Math.Clamp(ground.X + across, low, high);
        float z0 = Math.Clamp(ground.Z - depth * SeatSideReach, near, far), z1 = Math.Clamp(ground.Z + depth * FarSideReach, near, far);
        points.Add((new Vector3(x0, BoardLayout.SurfaceY, z0), free));
        points.Add((new Vector3(x1, BoardLayout.SurfaceY, z0), free));
        points.Add((new Vector3(x0, BoardLayout.SurfaceY, z1), free));
        points.Add((new Vector3(x1, BoardLayout.SurfaceY, z1), free));
    }
}
